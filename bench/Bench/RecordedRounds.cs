using OviGame;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>A recorded headless session of the real game at 60 frames a second: rounds cast and collected by taps, for a while.</summary>
public static class RecordedRounds
{
    /// <summary>Plays into <paramref name="folder"/>; the replay's path and the rounds played.</summary>
    public static (string Replay, int Rounds) Play(string folder, double gameMinutes)
    {
        var data = new PersistentData(folder);
        var platform = new HeadlessPlatform { ScreenWidth = 540, ScreenHeight = 960, DeviceId = DeviceIdentity.LoadOrCreate(data) };
        var host = new HeadlessHost(21, preferences: new Preferences(data.Resolve("prefs.json")), data: data, platform: platform, isDrawn: false);
        var runtime = host.Runtime;
        runtime.MakeCurrent();
        var header = new ReplayHeader(BuildIdentity.Current, 21, 540, 960, new Dictionary<string, string>(), GameState.Of(data));
        var recorder = new SessionRecorder(runtime, ReplayFolder.NewPath(data, DateTime.Now), header);
        TidecastGame.Start(runtime);
        // The boot waits for answers from outside (the time server, the sounds' worker) in real time.
        while (FishingSceneManager.Instance == null)
        {
            host.RunFrame(1f / 60);
            Thread.Sleep(1);
        }
        int rounds = 0;
        double end = runtime.Clock.TimeAsDouble + gameMinutes * 60;
        while (runtime.Clock.TimeAsDouble < end)
        {
            // Popups are collected plainly; at home the start button casts.
            var top = ContextManager.Instance.PeekOrNull();
            string? target = top switch
            {
                null => "FishingUI/tap_btn",
                FreeStuffViewContext => "UIRoot/" + top.ViewType.Name + "/bg/Back",
                SimpleDialogViewContext => "UIRoot/" + top.ViewType.Name + "/bg/ok",
                _ => "UIRoot/" + top.ViewType.Name + "/bg/btn",
            };
            if (Tap(host, target) && target == "FishingUI/tap_btn") rounds++;
            for (int i = 0; i < 30; i++) host.RunFrame(1f / 60);
        }
        recorder.Finish(GameState.Of(data));
        return (recorder.Path, rounds);
    }

    static bool Tap(HeadlessHost host, string path)
    {
        var obj = host.Runtime.Find(path);
        if (obj is not { ActiveInHierarchy: true }) return false;
        var point = host.ScreenCenterOf(obj.Node);
        var hit = EventSystem.Of(host.Runtime).Raycast(point);
        if (hit == null || !hit.Node.IsChildOf(obj.Node)) return false;
        host.Input.Report(true, point);
        host.RunFrame(1f / 60);
        host.Input.Report(false, point);
        host.RunFrame(1f / 60);
        return true;
    }
}
