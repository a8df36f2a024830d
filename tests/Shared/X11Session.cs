using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tidecast.Tests.Shared;

/// <summary>
/// A connection of the test's own to the X server of the virtual screen: it reads what a window told the window
/// manager (its icon, its smallest size), makes plain windows to move the focus to, and sets the server's resources
/// (Xft.dpi) for a window opened afterwards. Everything it changed is put back when it is disposed. Holding the
/// connection open also keeps Xvfb from resetting (and forgetting the resources) between the test's clients.
/// </summary>
sealed class X11Session : IDisposable
{
    const string Lib = "libX11.so.6";
    const nuint XaString = 31, AnyPropertyType = 0;

    [DllImport(Lib)] static extern IntPtr XOpenDisplay(string? name);
    [DllImport(Lib)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(Lib)] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(Lib)] static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Lib)] static extern int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, byte[] data, int count);
    [DllImport(Lib)] static extern int XDeleteProperty(IntPtr display, nuint window, nuint property);
    [DllImport(Lib)] static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int format, out nuint items, out nuint bytesAfter, out IntPtr data);
    [DllImport(Lib)] static extern int XFree(IntPtr data);
    [DllImport(Lib)] static extern nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);
    [DllImport(Lib)] static extern int XStoreName(IntPtr display, nuint window, string name);
    [DllImport(Lib)] static extern int XMapWindow(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XDestroyWindow(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XUnmapWindow(IntPtr display, nuint window);
    [DllImport(Lib, EntryPoint = "XChangeProperty")] static extern int XChangeLongProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, long[] data, int count);
    [DllImport(Lib)] static extern int XSync(IntPtr display, int discard);

    readonly IntPtr display;
    readonly nuint root;
    readonly List<nuint> made = new();
    byte[]? savedResources;
    bool resourcesChanged;

    /// <param name="displayName">The X display (":3"); none is the test process's DISPLAY.</param>
    public X11Session(string? displayName = null)
    {
        // Xvfb resets when its last client leaves (a test's window just closed): give it a moment to come back.
        var patience = Stopwatch.StartNew();
        while ((display = XOpenDisplay(displayName)) == IntPtr.Zero && patience.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(25);
        if (display == IntPtr.Zero) Assert.Fail("cannot open the X display: run the window tests in a virtual screen (./test.sh does)");
        root = XDefaultRootWindow(display);
    }

    /// <summary>The id of the window with exactly this title, found through xdotool (waits for it to appear).</summary>
    public static nuint FindWindow(string title, string? displayName = null)
    {
        var info = Xdotool(displayName);
        foreach (var a in new[] { "search", "--sync", "--name", "^" + title + "$" }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(20_000), "xdotool did not find the window '" + title + "'");
        return nuint.Parse(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
    }

    /// <summary>Gives the focus to a window, through xdotool, and waits until the server has moved it.</summary>
    public static void Focus(nuint window, string? displayName = null)
    {
        var info = Xdotool(displayName);
        foreach (var a in new[] { "windowfocus", "--sync", window.ToString() }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        Assert.True(p.WaitForExit(20_000), "xdotool could not move the focus");
        Assert.True(p.ExitCode == 0, "xdotool failed: " + p.StandardError.ReadToEnd());
    }

    static ProcessStartInfo Xdotool(string? displayName)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (displayName != null) info.Environment["DISPLAY"] = displayName;
        return info;
    }

    /// <summary>A plain, mapped window of the test's own (another program's window, as far as the game can tell).</summary>
    public nuint MakeWindow(string title, int x, int y, int width, int height)
    {
        var w = XCreateSimpleWindow(display, root, x, y, (uint)width, (uint)height, 0, 0, 0xFFFFFF);
        XStoreName(display, w, title);
        XMapWindow(display, w);
        XSync(display, 0);
        made.Add(w);
        return w;
    }

    /// <summary>Takes one of the test's own windows away again.</summary>
    public void CloseWindow(nuint window)
    {
        XDestroyWindow(display, window);
        XSync(display, 0);
        made.Remove(window);
    }

    /// <summary>Minimises a window as a window manager would (there is none on the virtual screen): unmapped and marked iconic.</summary>
    public void Minimise(nuint window)
    {
        XUnmapWindow(display, window);
        SetWindowState(window, 3);
    }

    /// <summary>Brings a minimised window back: marked normal and mapped again.</summary>
    public void Restore(nuint window)
    {
        SetWindowState(window, 1);
        XMapWindow(display, window);
        XSync(display, 0);
    }

    void SetWindowState(nuint window, long state)
    {
        var atom = XInternAtom(display, "WM_STATE", 0);
        XChangeLongProperty(display, window, atom, atom, 32, 0, [state, 0], 2);
        XSync(display, 0);
    }

    /// <summary>The icons a window offers (_NET_WM_ICON): each size with its pixels as 0xAARRGGBB.</summary>
    public List<(int Width, int Height, uint[] Argb)> Icons(nuint window)
    {
        var values = Cardinals(window, "_NET_WM_ICON");
        var icons = new List<(int, int, uint[])>();
        for (int i = 0; i + 2 <= values.Length;)
        {
            int w = (int)values[i], h = (int)values[i + 1];
            if (w <= 0 || h <= 0 || i + 2 + w * h > values.Length) break;
            icons.Add((w, h, values.Skip(i + 2).Take(w * h).Select(v => (uint)v).ToArray()));
            i += 2 + w * h;
        }
        return icons;
    }

    /// <summary>The smallest size the window asks the window manager for (WM_NORMAL_HINTS), or null when it asks none.</summary>
    public (int Width, int Height)? MinimumSize(nuint window)
    {
        const long PMinSize = 1 << 4;
        var hints = Cardinals(window, "WM_NORMAL_HINTS");
        if (hints.Length < 7 || (hints[0] & PMinSize) == 0) return null;
        return ((int)hints[5], (int)hints[6]);
    }

    /// <summary>Sets the server's resource database (what xrdb would), for windows opened from now on.</summary>
    public void SetResources(string text)
    {
        var atom = XInternAtom(display, "RESOURCE_MANAGER", 0);
        if (!resourcesChanged)
        {
            savedResources = Property(root, atom, out _);
            resourcesChanged = true;
        }
        var bytes = Encoding.ASCII.GetBytes(text);
        XChangeProperty(display, root, atom, XaString, 8, 0, bytes, bytes.Length);
        XSync(display, 0);
    }

    long[] Cardinals(nuint window, string property)
    {
        var bytes = Property(window, XInternAtom(display, property, 0), out int format);
        if (bytes == null || format != 32) return [];
        // Format-32 properties come back as C longs: 8 bytes each here.
        var values = new long[bytes.Length / 8];
        Buffer.BlockCopy(bytes, 0, values, 0, values.Length * 8);
        return values;
    }

    byte[]? Property(nuint window, nuint atom, out int format)
    {
        XGetWindowProperty(display, window, atom, 0, 1 << 24, 0, AnyPropertyType, out _, out format, out nuint items, out _, out IntPtr data);
        try
        {
            if (data == IntPtr.Zero || items == 0) return null;
            int size = format == 32 ? 8 : format / 8;
            var bytes = new byte[(int)items * size];
            Marshal.Copy(data, bytes, 0, bytes.Length);
            return bytes;
        }
        finally
        {
            if (data != IntPtr.Zero) XFree(data);
        }
    }

    public void Dispose()
    {
        foreach (var w in made) XDestroyWindow(display, w);
        if (resourcesChanged)
        {
            var atom = XInternAtom(display, "RESOURCE_MANAGER", 0);
            if (savedResources == null) XDeleteProperty(display, root, atom);
            else XChangeProperty(display, root, atom, XaString, 8, 0, savedResources, savedResources.Length);
        }
        XSync(display, 0);
        XCloseDisplay(display);
    }
}
