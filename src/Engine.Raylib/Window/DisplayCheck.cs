namespace Tidecast.Engine.Raylib;

/// <summary>Opening a window with no display kills the process outright, so the host looks before it leaps.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display to open the game window on: set DISPLAY (X11) or WAYLAND_DISPLAY, or run under xvfb-run.";

    public static bool HasDisplay() => HasDisplay(Environment.GetEnvironmentVariable);

    public static bool HasDisplay(Func<string, string?> getVariable) =>
        !string.IsNullOrWhiteSpace(getVariable("DISPLAY")) || !string.IsNullOrWhiteSpace(getVariable("WAYLAND_DISPLAY"));

    public static void EnsureDisplay()
    {
        if (!HasDisplay()) throw new NoDisplayException(NoDisplayMessage);
    }
}

public sealed class NoDisplayException(string message) : InvalidOperationException(message);
