using System.Globalization;
using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests;

// Real sessions recorded in the window and in the headless host, each played back by the program without a window
// and in the window; what each session held (a boss, a golden round, a video, an offline claim, the chart and the
// map) is checked by replaying it here and watching the game.

/// <summary>A window session with a boss fought from the keyboard and a video watched for its reward.</summary>
public sealed class BossReplayTests : ReplayChecks
{
    [Fact]
    public void A_window_session_with_a_boss_and_a_video_replays_the_same_in_both_hosts()
    {
        var data = Folder("boss");
        using (var game = new GameProcess(data, QuickAds, "--window", "540x960", "--seed", "5", "--open-popup", "boss", "--exit-after", "150"))
        {
            game.WaitForOutput("a boss comes up", TimeSpan.FromSeconds(90));
            // The wheel goes live a few seconds after the alarm; ten taps within its time catch the boss.
            Thread.Sleep(3500);
            game.TapKey("space", 40, 150);
            game.WaitForOutput("the boss is caught", TimeSpan.FromSeconds(30));
            // The win popup's video button once the popup is up, pressed again until the video has paid; then Space
            // collects what follows.
            Thread.Sleep(5000);
            var end = DateTime.UtcNow + TimeSpan.FromSeconds(40);
            while (GameProcess.SavedCoins(data) <= 0 && DateTime.UtcNow < end && !game.HasExited)
            {
                game.Click(270, 579);
                Thread.Sleep(4000);
            }
            for (int i = 0; i < 4 && !game.HasExited; i++)
            {
                game.SendKey("space");
                Thread.Sleep(800);
            }
            // Asked to stop, the game ends as its window's close button ends it, and its replay is whole.
            Assert.True(game.Stop(TimeSpan.FromSeconds(90)), "the game did not stop:\n" + game.Output);
            Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
            Assert.Contains("[Window] asked to stop", game.Output);
        }
        var replay = OnlyReplay(data);

        var seen = WatchMatching(replay);
        Assert.True(seen.BossCaught, "no boss was caught");
        Assert.True(seen.VideoRewarded, "no video paid its reward");
        Assert.Contains(nameof(WinViewContext), seen.Screens);

        AssertMatchesInBothHosts(replay);
        AssertADroppedPressIsFound(replay);
    }
}

/// <summary>A window session of a returning player: the offline coins, a golden round, a report, the chart and the map.</summary>
public sealed class GoldenReplayTests : ReplayChecks
{
    /// <summary>Where the chart's and the map's buttons lie in the 540×960 window, found by opening them in the headless host.</summary>
    static (int X, int Y) ChartBack, MapBack, SecondIsland;

    void FindScreenButtons()
    {
        using var g = new HeadlessGame(Folder("layout"), 1);
        g.RunUntil(() => g.IsShown("FishingUI/tap_btn") && ContextManager.Instance.PeekOrNull() == null, 60, "the home screen");
        g.Tap("FishingUI/fishchart");
        g.RunSeconds(1.5);
        ChartBack = g.WindowPoint("UIRoot/FishChartView/bg/Back");
        g.Tap("UIRoot/FishChartView/bg/Back");
        g.RunSeconds(1);
        g.Tap("FishingUI/map");
        g.RunSeconds(1.5);
        MapBack = g.WindowPoint("UIRoot/MapView/bg/Back");
        SecondIsland = g.WindowPoint("UIRoot/MapView/bg/island1");
    }

    static string SavedMap(string data)
    {
        try { return System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "json", "Profile_1"))).RootElement.GetProperty("mapId").GetString() ?? ""; }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { return ""; }
    }

    /// <summary>Waits for the condition; <paramref name="meanwhile"/> runs between looks (a key the popup needs, given time to act).</summary>
    static void Until(GameProcess game, Func<bool> condition, TimeSpan limit, string what, Action? meanwhile = null)
    {
        var end = DateTime.UtcNow + limit;
        while (!condition())
        {
            Assert.False(game.HasExited, $"the game ended before {what}:\n{game.Output}");
            Assert.True(DateTime.UtcNow < end, $"no {what} within {limit.TotalSeconds} s:\n{game.Output}");
            meanwhile?.Invoke();
            // The coins land in the counter a moment after the popup closes: a second key too soon would cast a round.
            Thread.Sleep(meanwhile != null ? 3000 : 500);
        }
    }

    [Fact]
    public void A_window_session_with_an_offline_claim_a_golden_round_the_chart_and_the_map_replays_the_same_in_both_hosts()
    {
        FindScreenButtons();
        var data = Folder("golden");
        WriteReturningPlayer(data);
        using (var game = new GameProcess(data, QuickAds, "--window", "540x960", "--seed", "7", "--open-popup", "golden", "--exit-after", "180"))
        {
            game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
            Thread.Sleep(2000);
            // Space takes the offline coins plainly; then the golden round is staged and played.
            Until(game, () => GameProcess.SavedCoins(data) > 1200, TimeSpan.FromSeconds(30), "offline coins", () => game.SendKey("space"));
            game.WaitForOutput("staging the golden round", TimeSpan.FromSeconds(40));
            long afterOffline = GameProcess.SavedCoins(data);
            Thread.Sleep(4000);
            Until(game, () => GameProcess.SavedCoins(data) > afterOffline, TimeSpan.FromSeconds(60), "coins for the golden round", () => game.SendKey("space"));
            Thread.Sleep(2000);

            game.SendKey("F9");
            game.WaitForOutput("report written into", TimeSpan.FromSeconds(20));

            game.Click(48, 148);
            Thread.Sleep(1500);
            game.Click(ChartBack.X, ChartBack.Y);
            Thread.Sleep(1200);
            game.Click(48, 760);
            Thread.Sleep(1500);
            game.Click(SecondIsland.X, SecondIsland.Y);
            Until(game, () => SavedMap(data) == "101", TimeSpan.FromSeconds(15), "a move to the second sea");
            Assert.True(game.Stop(TimeSpan.FromSeconds(90)), "the game did not stop:\n" + game.Output);
        }
        var replay = OnlyReplay(data);

        var seen = WatchMatching(replay);
        Assert.True(seen.GoldenRound, "no golden round");
        Assert.Contains("FreeCoinView:" + PopupViewType.OfflineCoins, seen.Screens);
        Assert.Contains(nameof(FishChartViewContext), seen.Screens);
        Assert.Contains(nameof(MapViewContext), seen.Screens);
        Assert.True(seen.MapChanged, "the map did not change");
        AssertMatchesInBothHosts(replay);

        // The report written in the middle of the session: its replay stops there and matches too.
        var report = Path.Combine(data, SessionReport.FolderName);
        Assert.True(new FileInfo(Path.Combine(report, SessionReport.ScreenshotFile)).Length > 1000);
        Assert.Contains("staging the golden round", File.ReadAllText(Path.Combine(report, SessionReport.LogFile)));
        var (code, output) = PlayWithProgram(Path.Combine(report, SessionReport.ReplayFile), headless: true);
        Assert.True(code == 0 && output.Contains(ReplayVerdict.MatchText, StringComparison.Ordinal), $"the report's replay, exit {code}:\n{output}");
    }
}

/// <summary>A session of the headless host at 24 frames a second, played back by the program in both hosts.</summary>
public sealed class HeadlessReplayTests : ReplayChecks
{
    [Fact]
    public void A_headless_session_with_an_offline_claim_a_boss_a_video_the_chart_and_the_map_replays_the_same_in_both_hosts()
    {
        var data = Folder("headless");
        WriteReturningPlayer(data);
        string replay;
        // A slow machine: 24 frames a second.
        using (var g = new HeadlessGame(data, 9, openPopup: "boss", recordAs: ProgramBuild(), frameTime: 1f / 24))
        {
            g.RunUntil(() => ContextManager.Instance.PeekOrNull() is FreeCoinViewContext, 60, "the offline coins");
            g.RunSeconds(1);
            g.Tap("UIRoot/FreeCoinView/bg/btn");
            g.RunUntil(() => FishingSceneManager.Instance!.GameStatus == GameStatus.Boss, 60, "the boss");
            g.RunUntil(() => { g.TryTap("FishingUI/wheel"); return FishermanController.Instance!.State == FishermanState.HookUpEnd; }, 30, "the boss caught");
            g.RunUntil(() => ContextManager.Instance.PeekOrNull() is WinViewContext, 30, "the win popup");
            g.RunSeconds(2.5);
            g.Tap("UIRoot/WinView/bg/video_btn");
            g.RunUntil(() => (PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing != null, 10, "the video");
            g.RunUntil(() => (PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing == null, 30, "the end of the video");
            // Whatever follows (a new fish) is collected plainly.
            g.RunUntil(() =>
            {
                var top = ContextManager.Instance.PeekOrNull();
                if (top is FreeCoinViewContext) g.TryTap("UIRoot/FreeCoinView/bg/btn");
                return top == null && g.IsShown("FishingUI/tap_btn");
            }, 30, "the home screen");
            g.RunSeconds(1);
            g.Tap("FishingUI/fishchart");
            g.RunUntil(() => ContextManager.Instance.PeekOrNull() is FishChartViewContext, 10, "the chart");
            g.RunSeconds(1);
            g.Tap("UIRoot/FishChartView/bg/boat");
            g.RunSeconds(1);
            g.Tap("UIRoot/FishChartView/bg/Back");
            g.RunSeconds(1);
            g.Tap("FishingUI/map");
            g.RunUntil(() => ContextManager.Instance.PeekOrNull() is MapViewContext, 10, "the map");
            g.RunSeconds(1);
            g.Tap("UIRoot/MapView/bg/island1");
            g.RunSeconds(2);
            g.Finish();
            replay = g.ReplayPath!;
        }

        var seen = WatchMatching(replay);
        Assert.True(seen.BossCaught, "no boss was caught");
        Assert.True(seen.VideoRewarded, "no video paid its reward");
        Assert.Contains("FreeCoinView:" + PopupViewType.OfflineCoins, seen.Screens);
        Assert.True(seen.MapChanged, "the map did not change");
        AssertMatchesInBothHosts(replay);
        AssertADroppedPressIsFound(replay);
    }
}

/// <summary>Files the program will not play: a replay of another build, and a file that is none.</summary>
public sealed class ReplayRefusalTests : ReplayChecks
{
    [Fact]
    public void A_replay_of_another_build_or_a_file_that_is_none_is_refused_with_the_reason()
    {
        var data = Folder("old");
        string replay;
        using (var g = new HeadlessGame(data, 1, recordAs: "0.0.1+0123456789ab"))
        {
            g.RunSeconds(1);
            g.Finish();
            replay = g.ReplayPath!;
        }
        var (code, output) = PlayWithProgram(replay, headless: true);
        Assert.Equal(2, code);
        Assert.Contains("was recorded by build 0.0.1+0123456789ab", output);
        Assert.Contains("it is not played", output);

        var notOne = Path.Combine(dir, "notes" + ReplayFolder.Extension);
        File.WriteAllText(notOne, "a shopping list");
        (code, output) = PlayWithProgram(notOne, headless: true);
        Assert.Equal(2, code);
        Assert.Contains("this is not a Tidecast replay", output);
    }
}

/// <summary>A session of the headless host at 144 frames a second: a golden round steered by the keys, and its popups.</summary>
public sealed class GoldenHeadlessReplayTests : ReplayChecks
{
    [Fact]
    public void A_headless_session_with_a_golden_round_steered_by_keys_and_its_popups_replays_the_same_in_both_hosts()
    {
        var data = Folder("headless-golden");
        string replay;
        // A fast screen: 144 frames a second, each one step of its own length.
        using (var g = new HeadlessGame(data, 13, openPopup: "golden", recordAs: ProgramBuild(), frameTime: 1f / 144))
        {
            g.RunUntil(() => FishingSceneManager.Instance?.GameStatus == GameStatus.GoldFish, 90, "the golden round");
            // The hook steered by the arrow keys while the golden fish bite.
            for (int i = 0; i < 144; i++)
            {
                g.Host.Input.ReportKeyHeld(i < 72 ? Key.Right : Key.Left);
                g.Frame();
            }
            g.RunUntil(() => ContextManager.Instance.PeekOrNull() is WinViewContext, 90, "the win popup");
            g.RunSeconds(2.5);
            g.Tap("UIRoot/WinView/bg/btn");
            // Each popup that follows (a new species, a gift) is collected plainly.
            g.RunUntil(() =>
            {
                var top = ContextManager.Instance.PeekOrNull();
                if (top is FreeCoinViewContext) g.TryTap("UIRoot/FreeCoinView/bg/btn");
                else if (top is FreeStuffViewContext) g.TryTap("UIRoot/" + top.ViewType.Name + "/bg/Back");
                return top == null && g.IsShown("FishingUI/tap_btn");
            }, 60, "the home screen");
            g.RunSeconds(1);
            g.Finish();
            replay = g.ReplayPath!;
        }

        var seen = WatchMatching(replay);
        Assert.True(seen.GoldenRound, "no golden round");
        Assert.Contains(nameof(WinViewContext), seen.Screens);
        Assert.True(seen.Coins > seen.CoinsAtStart, $"the round paid nothing ({seen.CoinsAtStart} → {seen.Coins})");
        AssertMatchesInBothHosts(replay);
        AssertADroppedPressIsFound(replay);
    }
}

/// <summary>A game killed in the middle of its session: what its replay kept.</summary>
public sealed class KilledGameReplayTests : ReplayChecks
{
    [Fact]
    public void A_killed_game_loses_no_more_of_its_replay_than_the_last_few_seconds()
    {
        var data = Folder("killed");
        string report = Path.Combine(data, SessionReport.FolderName, SessionReport.ReplayFile);
        using (var game = new GameProcess(data, "--window", "540x960", "--seed", "3"))
        {
            game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(90));
            Thread.Sleep(1000);
            game.Click(270, 720);
            Thread.Sleep(1500);
            // The report's replay holds the session up to its key; four seconds later the game is killed, and what it
            // wrote by itself meanwhile reaches past the report.
            game.SendKey("F9");
            game.WaitForOutput("report written into", TimeSpan.FromSeconds(20));
            Thread.Sleep(4000);
            Assert.False(game.HasExited, game.Output);
            // Leaving the block kills the game (SIGKILL), as a crash ends it: nothing of it runs on.
        }
        var untilReport = HeadlessReplay.Play(ReplayFile.Load(report));
        Assert.True(untilReport.Matches, untilReport.Message);
        var killed = HeadlessReplay.Play(ReplayFile.Load(OnlyReplay(data)));
        Assert.False(killed.Matches);
        Assert.Contains("replay incomplete", killed.Message);
        // Of the four seconds between the report and the kill, at most the last flush's interval and a frame are lost.
        Assert.True(killed.GameSeconds >= untilReport.GameSeconds + 4 - SessionRecorder.FlushInterval.TotalSeconds - 0.5,
            $"the killed game's replay holds {killed.GameSeconds:0.0} s of game, the report's {untilReport.GameSeconds:0.0} s");
    }
}
