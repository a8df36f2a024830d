using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Tests;

/// <summary>
/// A window of the test process that draws its runtime as the program does (<see cref="WindowDrawing"/>): 540×960,
/// a fixed 1/60 s a frame, no sound. For pictures drawn by the real renderer without starting a process.
/// </summary>
sealed class GameWindow : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("tidecast-window").FullName;
    readonly ITextMeasurer measurerBefore = TextMetrics.Measurer;

    public GameWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("no DISPLAY: run the window tests in a virtual screen (./test.sh does: xvfb-run -a -s \"-screen 0 1280x1024x24\")");
        Host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dataDir), Preferences = new Preferences(Path.Combine(dataDir, "prefs.json")),
            WindowSize = new WindowSize(Width, Height), RememberWindowSize = false, TargetFps = 0, FixedStep = Step, EnableAudio = false, Seed = 27,
        });
        WindowDrawing.Attach(Host);
    }

    public const int Width = 540, Height = 960;

    public RaylibHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string DataDir => dataDir;

    /// <summary>Whole frames of the window: the game steps 1/60 s and is drawn.</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames; i++) Host.RunFrame();
    }

    /// <summary>
    /// Moves the game on by this much time in steps of 1/60 s, as the window's frames would, without drawing them:
    /// what is looked at is the frame <see cref="Shoot"/> draws.
    /// </summary>
    public void RunSeconds(float seconds)
    {
        int steps = (int)MathF.Ceiling(seconds * 60f - 1e-3f);
        for (int i = 0; i < steps; i++) Runtime.Step(Step);
    }

    /// <summary>Moves the game on until the condition holds, for at most that much wall-clock time.</summary>
    public void RunUntil(Func<bool> condition, TimeSpan limit, string what)
    {
        var end = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > end) Assert.Fail($"{what}: not after {limit.TotalSeconds} s");
            Runtime.Step(Step);
        }
    }

    const float Step = 1f / 60f;

    /// <summary>
    /// Draws one more frame and saves it as a PNG at <paramref name="path"/>. The picture read back for pixel checks
    /// is the window's own copy: another test run may be writing a kept picture of the same name.
    /// </summary>
    public Picture Shoot(string path)
    {
        var own = Path.Combine(dataDir, $"shot-{++shots}.png");
        Host.SaveScreenshot(own);
        Host.RunFrame();
        var picture = new Picture(own);
        File.Copy(own, path, overwrite: true);
        return picture;
    }

    int shots;

    public void Dispose()
    {
        Host.Dispose();
        TextMetrics.Measurer = measurerBefore;
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
