using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// A connection to the X server, held while the window opens. Raylib crashes when the server cannot be reached, so
/// the host connects first; and an X server that resets when its last client leaves (as Xvfb does) is given a
/// moment to come back instead of failing the next window.
/// </summary>
internal sealed partial class DisplayConnection : IDisposable
{
    nint display;

    DisplayConnection(nint display) => this.display = display;

    /// <summary>
    /// Connects to $DISPLAY, retrying for up to <paramref name="patience"/>; null without an X display to try (a
    /// Wayland session) or without the X library. Throws when there is an X display but it cannot be reached.
    /// </summary>
    public static DisplayConnection? Open(TimeSpan patience)
    {
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(name)) return null;
        var sw = Stopwatch.StartNew();
        try
        {
            while (true)
            {
                nint d = XOpenDisplay(name);
                if (d != 0) return new DisplayConnection(d);
                if (sw.Elapsed >= patience)
                    throw new NoDisplayException($"Cannot reach the X display '{name}': is the X server (or xvfb-run) running?");
                Thread.Sleep(25);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
