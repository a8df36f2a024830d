using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// The real game in the headless host inside the test, on a game area of the test window's size (540×960): for
/// sessions recorded without a window, and to find where a node lies in the window.
/// </summary>
sealed class HeadlessGame : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly SessionRecorder? recorder;

    /// <param name="recordAs">The build to name in the replay this session writes into its data folder; none records nothing.</param>
    public HeadlessGame(string dataDir, int seed, string? openPopup = null, string? recordAs = null, float frameTime = 1f / 30)
    {
        Data = new PersistentData(dataDir);
        FrameTime = frameTime;
        var platform = new HeadlessPlatform { ScreenWidth = Width, ScreenHeight = Height, DeviceId = DeviceIdentity.LoadOrCreate(Data) };
        Host = new HeadlessHost(seed, preferences: new Preferences(Data.Resolve("prefs.json")), data: Data, platform: platform, isDrawn: false);
        Runtime.MakeCurrent();
        if (recordAs != null)
        {
            var launch = new Dictionary<string, string>();
            if (openPopup != null) launch[SessionRecording.OpenPopupOption] = openPopup;
            var header = new ReplayHeader(recordAs, seed, Width, Height, launch, GameState.Of(Data));
            recorder = new SessionRecorder(Runtime, ReplayFolder.NewPath(Data, DateTime.Now), header);
        }
        if (openPopup != null) PopupShowcase.Install(Runtime, openPopup);
        TidecastGame.Start(Runtime);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public PersistentData Data { get; }
    public float FrameTime { get; set; }
    public string? ReplayPath => recorder?.Path;

    public void Frame() => Host.RunFrame(FrameTime);

    public void RunSeconds(double seconds)
    {
        double end = Runtime.Clock.TimeAsDouble + seconds;
        while (Runtime.Clock.TimeAsDouble < end) Frame();
    }

    /// <summary>
    /// Runs frames until the condition holds; fails the test when it does not within that many seconds of game time
    /// (or of the test's clock, for the boot's answers from outside: each frame waits a moment for them).
    /// </summary>
    public void RunUntil(Func<bool> condition, double seconds, string what)
    {
        double end = Runtime.Clock.TimeAsDouble + seconds;
        var wall = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(Runtime.Clock.TimeAsDouble < end || wall.Elapsed.TotalSeconds < seconds, $"{what} did not happen within {seconds} s");
            Frame();
            if (FishingSceneManager.Instance == null) Thread.Sleep(2);
        }
    }

    public bool IsShown(string path) => Runtime.Find(path) is { ActiveInHierarchy: true };

    /// <summary>Taps the middle of a node as a finger would, when a tap there reaches it; false otherwise.</summary>
    public bool TryTap(string path)
    {
        var obj = Runtime.Find(path);
        if (obj is not { ActiveInHierarchy: true }) return false;
        var point = Host.ScreenCenterOf(obj.Node);
        var hit = EventSystem.Of(Runtime).Raycast(point);
        if (hit == null || !hit.Node.IsChildOf(obj.Node)) return false;
        Host.Input.Report(true, point);
        Frame();
        Host.Input.Report(false, point);
        Frame();
        return true;
    }

    /// <summary>Taps the node once it can be tapped.</summary>
    public void Tap(string path, double seconds = 10) => RunUntil(() => TryTap(path), seconds, "a tap on " + path);

    /// <summary>Where the middle of a node lies in a 540×960 window (pixels from the top left).</summary>
    public (int X, int Y) WindowPoint(string path)
    {
        var obj = Runtime.Find(path) ?? throw new InvalidOperationException($"no {path}");
        var p = Host.ScreenCenterOf(obj.Node);
        return ((int)MathF.Round(p.X), (int)MathF.Round(Height - p.Y));
    }

    /// <summary>Ends the recording with the files the session leaves.</summary>
    public void Finish() => recorder?.Finish(GameState.Of(Data));

    public void Dispose() => recorder?.Dispose();
}
