using OviGame;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The whole game in a window of this process, put together as the program does it, stepped at a fixed 1/60 s per
/// frame: for looking at exactly what a frame of the real game draws.
/// </summary>
sealed class LiveGame : IDisposable
{
    readonly string dir;

    /// <param name="shortcuts">Whether the window leaves out what cannot change the picture and draws gradients by their rows' colours.</param>
    public LiveGame(int seed = 11, bool shortcuts = true)
    {
        dir = Directory.CreateTempSubdirectory("tidecast-live").FullName;
        // No server: the boot falls back to the local clock at once.
        Environment.SetEnvironmentVariable("TIDECAST_SERVER_URL", "http://127.0.0.1:9/");
        Host = new RaylibHost(new RaylibHostOptions
        {
            Data = new PersistentData(dir),
            Preferences = new Preferences(Path.Combine(dir, "prefs.json")),
            Seed = seed,
            WindowSize = new WindowSize(540, 960),
            RememberWindowSize = false,
            TargetFps = 0,
            FixedStep = 1f / 60f,
            EnableAudio = false,
            SkipRedundantDrawing = shortcuts,
            GradientsByRows = shortcuts,
        });
        TextMetrics.Measurer = new UiTextMeasurer(Host.Text);
        var renderer = new SceneRenderer(Host.Runtime);
        Host.DrawWorld = renderer.DrawWorld;
        Host.DrawUi = renderer.DrawUi;
        TidecastGame.Start(Host.Runtime);
    }

    public RaylibHost Host { get; }

    /// <summary>Runs frames until the home screen is up, then <paramref name="seconds"/> more of game time.</summary>
    public void ToHomeScreen(double seconds)
    {
        var rt = Host.Runtime;
        for (int i = 0; !(rt.Scenes.ActiveScene.Name == FishingAssets.SceneName && rt.FindWithTag(UIManager.UIRootTag) != null); i++)
        {
            if (i > 60 * 60) throw new InvalidOperationException("the game did not reach the home screen");
            Host.RunFrame();
        }
        Frames((int)(seconds * 60));
    }

    /// <summary>Presses the start button and runs frames until the hook has been in the water <paramref name="seconds"/>.</summary>
    public void Cast(double seconds)
    {
        Host.Runtime.Find("FishingUI/tap_btn")!.GetComponent<Button>()!.OnClick.Invoke();
        Frames((int)(seconds * 60));
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Host.RunFrame();
    }

    /// <summary>Saves a picture of the next frame.</summary>
    public void Picture(string path)
    {
        Host.SaveScreenshot(path);
        Host.RunFrame();
    }

    /// <summary>The draw calls of the next frame.</summary>
    public DrawCallLog LogFrame()
    {
        var log = new DrawCallLog();
        Host.Draw.Log = log;
        Host.RunFrame();
        Host.Draw.Log = null;
        return log;
    }

    /// <summary>Runs a frame; the share of the window it drew (the rest was still right from the frame before).</summary>
    public double SentShare()
    {
        Host.RunFrame();
        return Host.Draw.SentShare;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dir, true); }
        catch (IOException) { }
    }
}
