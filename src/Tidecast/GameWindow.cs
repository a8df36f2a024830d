using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>The game's window: the host made from the command line's options, with its drawing and the camera shake wired in.</summary>
public static class GameWindow
{
    /// <summary>
    /// Opens the window on <paramref name="data"/>. A replay's window takes no input for the game (the recording has
    /// it), opens no address, and keeps its size to itself.
    /// </summary>
    public static RaylibHost Open(PersistentData data, CommandLine options, int seed, WindowSize? size, bool replaying)
    {
        var host = new RaylibHost(new RaylibHostOptions
        {
            Data = data,
            Preferences = new Preferences(data.Resolve("prefs.json")),
            Seed = seed,
            WindowSize = size,
            RememberWindowSize = !replaying,
            Fullscreen = options.Fullscreen,
            TargetFps = options.Fps,
            FixedStep = options.FixedStep ? 1f / options.Fps : null,
            ExitAfterSeconds = options.ExitAfter,
            ScreenshotAfterSeconds = options.ScreenshotAfter,
            ScreenshotPath = options.ScreenshotPath,
            RecordFramesFolder = options.RecordFrames,
            Icon = WindowIconArt.Render,
            PausedText = TidecastGame.PausedText,
            Fonts = GameFonts.Options,
            GameInput = !replaying,
            LogPointer = Environment.GetEnvironmentVariable("TIDECAST_LOG_POINTER") == "1",
            Platform = new DesktopPlatformOptions { OpenUrls = !replaying },
        });
        WindowDrawing.Attach(host);
        host.Platform.Vibrated += level =>
        {
            var (strength, duration) = CameraShake.ForLevel(level);
            CameraShake.Of(host.Runtime).Start(strength, duration);
        };
        return host;
    }
}
