using System.Runtime.InteropServices;

namespace Tidecast.Bench;

/// <summary>
/// Plays the other programs and the window manager of a desktop on the virtual screen (which has none): a window of
/// another program to take the focus or to lie over the game's, and the minimise a window manager does (unmap the
/// window and mark it iconic).
/// </summary>
sealed class X11Desk : IDisposable
{
    const string Lib = "libX11.so.6";
    const int IconicState = 3, NormalState = 1;

    [DllImport(Lib)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(Lib)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(Lib)] static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(Lib)] static extern nuint XInternAtom(IntPtr display, string name, int onlyIfExists);
    [DllImport(Lib)] static extern int XChangeProperty(IntPtr display, nuint window, nuint property, nuint type, int format, int mode, long[] data, int count);
    [DllImport(Lib)] static extern nuint XCreateSimpleWindow(IntPtr display, nuint parent, int x, int y, uint width, uint height, uint border, nuint borderColour, nuint background);
    [DllImport(Lib)] static extern int XMapRaised(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XMapWindow(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XUnmapWindow(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XDestroyWindow(IntPtr display, nuint window);
    [DllImport(Lib)] static extern int XSetInputFocus(IntPtr display, nuint window, int revertTo, nuint time);
    [DllImport(Lib)] static extern int XSync(IntPtr display, int discard);

    readonly IntPtr display;
    readonly List<nuint> made = new();

    public X11Desk()
    {
        display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot open the X display");
    }

    /// <summary>Maps a plain window of another program at the top of the stack and gives it the focus.</summary>
    public nuint OpenWindow(int x, int y, int width, int height)
    {
        var w = XCreateSimpleWindow(display, XDefaultRootWindow(display), x, y, (uint)width, (uint)height, 0, 0, 0x336699);
        XMapRaised(display, w);
        XSync(display, 0);
        made.Add(w);
        Focus(w);
        return w;
    }

    public void Focus(nuint window)
    {
        XSetInputFocus(display, window, 1 /* RevertToPointerRoot */, 0);
        XSync(display, 0);
    }

    /// <summary>What a window manager does to minimise a window.</summary>
    public void Minimise(nuint window)
    {
        XUnmapWindow(display, window);
        SetState(window, IconicState);
    }

    public void Restore(nuint window)
    {
        SetState(window, NormalState);
        XMapWindow(display, window);
        XSync(display, 0);
    }

    void SetState(nuint window, int state)
    {
        var atom = XInternAtom(display, "WM_STATE", 0);
        XChangeProperty(display, window, atom, atom, 32, 0 /* replace */, [state, 0], 2);
        XSync(display, 0);
    }

    public void Dispose()
    {
        foreach (var w in made) XDestroyWindow(display, w);
        XSync(display, 0);
        XCloseDisplay(display);
    }
}
