using System.Diagnostics;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>
/// --replay FILE [--headless]: plays a replay from its recorded start in a fresh temporary data folder, in the window
/// or without one as fast as the machine allows, and tells whether the game left the files the recorded session
/// left ("replay matches") or the first that differs. A replay of another build is refused.
/// </summary>
public static class ReplayCommand
{
    /// <summary>0 when the replay matches, 1 when it does not, 2 when it cannot be played.</summary>
    public static int Run(CommandLine options)
    {
        var path = options.Replay!;
        ReplayFile file;
        try { file = ReplayFile.Load(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"tidecast: cannot play the replay '{path}': {e.Message}");
            return 2;
        }
        if (file.Header.Build != BuildIdentity.Current)
        {
            Console.Error.WriteLine($"tidecast: the replay '{path}' was recorded by build {file.Header.Build}; this is build {BuildIdentity.Current}, "
                + "which may play it differently, so it is not played");
            return 2;
        }
        string folder;
        try { folder = ReplayFolders.FromStart(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Console.Error.WriteLine($"tidecast: cannot play the replay '{path}': {e.Message}");
            return 2;
        }
        try
        {
            var data = new PersistentData(folder);
            var verdict = options.Headless ? HeadlessReplay.Play(file, data) : PlayInWindow(file, data, options);
            if (verdict == null) return 1;
            Console.WriteLine(verdict.Message);
            return verdict.Matches ? 0 : 1;
        }
        finally
        {
            ReplayFolders.Remove(folder);
        }
    }

    static ReplayVerdict? PlayInWindow(ReplayFile file, PersistentData data, CommandLine options)
    {
        var header = file.Header;
        RaylibHost host;
        try
        {
            host = GameWindow.Open(data, options, header.Seed, new WindowSize(header.ScreenWidth, header.ScreenHeight), replaying: true);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine("tidecast: " + e.Message);
            return null;
        }
        using (host)
        {
            var runtime = host.Runtime;
            var player = new ReplayPlayer(file, runtime);
            SessionRecording.InstallLaunch(runtime, header.Options);
            TidecastGame.Start(runtime);
            var clock = Stopwatch.StartNew();
            host.StepGame = _ =>
            {
                if (!player.PlayFrame()) host.RequestClose();
            };
            host.Run();
            // A session that quit through the game ends the window on its last frame: what follows it still applies.
            if (!player.HasFramesLeft) player.PlayRest();
            return ReplayVerdict.Of(player, data, clock.Elapsed, runtime.Clock.TimeAsDouble);
        }
    }
}
