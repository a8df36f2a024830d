using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Watches the game's own X window on a connection of its own: whether it is unmapped (minimised) or lies wholly
/// under other windows, and whether the X server asked for it to be painted again. Raylib tells neither. Without a
/// compositor a covered window is told so; under one it never is, and then only minimising counts.
/// </summary>
internal sealed partial class X11WindowWatch : IDisposable
{
    const string Lib = "libX11.so.6";
    const long ExposureMask = 1L << 15, VisibilityChangeMask = 1L << 16, StructureNotifyMask = 1L << 17;
    const int Expose = 12, VisibilityNotify = 15, UnmapNotify = 18, MapNotify = 19;
    const int VisibilityFullyObscured = 2;
    // An XEvent is a union of 24 longs; the fields read here sit at fixed offsets on 64-bit systems.
    const int EventLongs = 24, WindowOffset = 32, VisibilityStateOffset = 40;

    nint display;
    readonly nuint window;
    readonly byte[] ev = new byte[EventLongs * 8];
    bool mapped = true, obscured, exposed;

    X11WindowWatch(nint display, nuint window)
    {
        this.display = display;
        this.window = window;
        XSelectInput(display, window, (nint)(ExposureMask | VisibilityChangeMask | StructureNotifyMask));
        XFlush(display);
    }

    /// <summary>True while nothing of the window can be seen: unmapped, or fully covered.</summary>
    public bool IsHidden => !mapped || obscured;

    /// <summary>
    /// Watches this process's window with the given title; null when there is no X display or library, or the window
    /// is not found.
    /// </summary>
    public static X11WindowWatch? Open(string title)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrWhiteSpace(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            nint d = XOpenDisplay(0);
            if (d == 0) return null;
            var w = FindOwnWindow(d, title);
            if (w != 0) return new X11WindowWatch(d, w);
            XCloseDisplay(d);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The top-level window (or a window manager's frame's child) with this process's id and the title.</summary>
    static nuint FindOwnWindow(nint d, string title)
    {
        nuint pidAtom = XInternAtom(d, "_NET_WM_PID", 1);
        if (pidAtom == 0) return 0;
        var root = XDefaultRootWindow(d);
        foreach (var top in Children(d, root))
        {
            if (IsOurs(d, top, pidAtom, title)) return top;
            // Under a reparenting window manager the game's window is a child of its frame.
            foreach (var inner in Children(d, top))
                if (IsOurs(d, inner, pidAtom, title)) return inner;
        }
        return 0;
    }

    static bool IsOurs(nint d, nuint w, nuint pidAtom, string title)
    {
        const nuint Cardinal = 6;
        if (XGetWindowProperty(d, w, pidAtom, 0, 1, 0, Cardinal, out _, out int format, out nuint items, out _, out nint data) != 0) return false;
        try
        {
            if (data == 0 || items == 0 || format != 32 || Marshal.ReadInt64(data) != Environment.ProcessId) return false;
        }
        finally
        {
            if (data != 0) XFree(data);
        }
        if (XFetchName(d, w, out nint name) == 0 || name == 0) return false;
        try { return Marshal.PtrToStringUTF8(name) == title; }
        finally { XFree(name); }
    }

    static List<nuint> Children(nint d, nuint w)
    {
        var list = new List<nuint>();
        if (XQueryTree(d, w, out _, out _, out nint children, out uint count) == 0 || children == 0) return list;
        try
        {
            for (int i = 0; i < count; i++) list.Add((nuint)Marshal.ReadInt64(children, i * 8));
        }
        finally { XFree(children); }
        return list;
    }

    /// <summary>Reads what the server said since the last call (never waits).</summary>
    public unsafe void Poll()
    {
        if (display == 0) return;
        while (XPending(display) > 0)
        {
            fixed (byte* p = ev) XNextEvent(display, p);
            if ((nuint)BitConverter.ToUInt64(ev, WindowOffset) != window) continue;
            switch (BitConverter.ToInt32(ev, 0))
            {
                case Expose: exposed = true; break;
                case VisibilityNotify: obscured = BitConverter.ToInt32(ev, VisibilityStateOffset) == VisibilityFullyObscured; break;
                case UnmapNotify: mapped = false; break;
                case MapNotify: mapped = true; exposed = true; break;
            }
        }
    }

    /// <summary>Whether the server asked for a repaint since the last call.</summary>
    public bool TakeExposed()
    {
        bool e = exposed;
        exposed = false;
        return e;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport(Lib)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(Lib)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(Lib)] private static partial nuint XDefaultRootWindow(nint display);
    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)] private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);
    [LibraryImport(Lib)] private static partial int XQueryTree(nint display, nuint w, out nuint root, out nuint parent, out nint children, out uint count);
    [LibraryImport(Lib)] private static partial int XGetWindowProperty(nint display, nuint w, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int format, out nuint items, out nuint bytesAfter, out nint data);
    [LibraryImport(Lib)] private static partial int XFetchName(nint display, nuint w, out nint name);
    [LibraryImport(Lib)] private static partial int XFree(nint data);
    [LibraryImport(Lib)] private static partial int XSelectInput(nint display, nuint w, nint mask);
    [LibraryImport(Lib)] private static partial int XFlush(nint display);
    [LibraryImport(Lib)] private static partial int XPending(nint display);
    [LibraryImport(Lib)] private static unsafe partial int XNextEvent(nint display, byte* ev);
}
