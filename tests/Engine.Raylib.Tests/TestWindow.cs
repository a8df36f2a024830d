namespace Tidecast.Engine.Raylib.Tests;

/// <summary>The drawing tests' window: a 540×960 game area, frames as fast as they come at a fixed 1/60 s, no sound.</summary>
public static class TestWindow
{
    /// <param name="dir">The data folder (where screenshots go too); a fresh one when none is given.</param>
    /// <param name="fonts">The fonts text is drawn with; the system's when none are given.</param>
    public static RaylibHost Open(string? dir = null, FontChainOptions? fonts = null) => new(new RaylibHostOptions
    {
        Data = new PersistentData(dir ?? TestImages.TempDir()), WindowSize = new WindowSize(540, 960), RememberWindowSize = false,
        TargetFps = 0, FixedStep = 1f / 60f, EnableAudio = false, Fonts = fonts ?? new FontChainOptions(),
    });
}
