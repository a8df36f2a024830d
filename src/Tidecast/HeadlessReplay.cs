using System.Diagnostics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>A replay played without a window, as fast as the machine allows, on a data folder that holds its start.</summary>
public static class HeadlessReplay
{
    /// <param name="eachFrame">Called after every replayed frame (a test looks at the game there).</param>
    public static ReplayVerdict Play(ReplayFile file, PersistentData data, Action<Runtime>? eachFrame = null)
    {
        var header = file.Header;
        var platform = new HeadlessPlatform { ScreenWidth = header.ScreenWidth, ScreenHeight = header.ScreenHeight };
        var host = new HeadlessHost(header.Seed, preferences: new Preferences(data.Resolve("prefs.json")), data: data, platform: platform, isDrawn: false);
        var runtime = host.Runtime;
        var player = new ReplayPlayer(file, runtime);
        SessionRecording.InstallLaunch(runtime, header.Options);
        TidecastGame.Start(runtime);
        var clock = Stopwatch.StartNew();
        while (player.PlayFrame()) eachFrame?.Invoke(runtime);
        return ReplayVerdict.Of(player, data, clock.Elapsed, runtime.Clock.TimeAsDouble);
    }

    /// <summary>Plays a replay on a fresh temporary folder made from its start, which is removed afterwards.</summary>
    public static ReplayVerdict Play(ReplayFile file, Action<Runtime>? eachFrame = null)
    {
        var folder = ReplayFolders.FromStart(file);
        try { return Play(file, new PersistentData(folder), eachFrame); }
        finally { ReplayFolders.Remove(folder); }
    }
}
