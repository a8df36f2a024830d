using System.Globalization;
using OviGame;
using Tidecast.Engine;

namespace Tidecast.Tests;

/// <summary>
/// What the replay tests share: a folder of their own, sessions played back by the program without a window and in
/// the window (which must say "replay matches"), the same replay with one input dropped (which must not), and a
/// replay watched here frame by frame for what it held. Each session is a class of its own, so they run side by side.
/// </summary>
public abstract class ReplayChecks : IDisposable
{
    protected readonly string dir = Directory.CreateTempSubdirectory("tidecast-replays").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>Short ads, so a video fits in a test.</summary>
    protected static readonly Dictionary<string, string> QuickAds = new()
    {
        ["TIDECAST_AD_LATENCY"] = "0.2",
        ["TIDECAST_AD_REWARDED_SECONDS"] = "1.5",
        ["TIDECAST_AD_INTERSTITIAL_SECONDS"] = "1.5",
        ["TIDECAST_AD_SKIP_AFTER"] = "0.5",
    };

    protected string Folder(string name) => Directory.CreateDirectory(Path.Combine(dir, name)).FullName;

    /// <summary>
    /// A player back after an hour away (the offline coins wait), with a 150 m line that has opened the second sea,
    /// a few fish caught and some coins.
    /// </summary>
    protected static void WriteReturningPlayer(string data)
    {
        var json = Directory.CreateDirectory(Path.Combine(data, "json")).FullName;
        File.WriteAllText(Path.Combine(json, "Profile_1"),
            """{"version":3,"coin":1200,"dollar":0.0,"mapId":"100","deepth":150,"capacity":3,"offlineCoin":30,"hook":20,"goldFish":0,"ads":0,"profitCoin":0,"boatId":"1"}""");
        File.WriteAllText(Path.Combine(json, "MapData_101"), """{"unlock":1}""");
        foreach (var fish in new[] { "10001", "10002", "10005" }) File.WriteAllText(Path.Combine(json, "FishData_" + fish), """{"unlock":1}""");
        // The game's clock without a time server: the local time read as UTC.
        int now = TimeManager.LocalFallback(DateTime.Now);
        File.WriteAllText(Path.Combine(data, "prefs.json"),
            "{\"ints\":{\"" + FishingSceneManager.GameLaunchTimeKey + "\":" + (now - 3600).ToString(CultureInfo.InvariantCulture) + "},\"strings\":{}}");
    }

    protected static string OnlyReplay(string data) => Assert.Single(Directory.GetFiles(Path.Combine(data, ReplayFolder.Name), "*" + ReplayFolder.Extension));

    /// <summary>Plays a replay with the program; its exit code and what it said.</summary>
    protected (int Code, string Output) PlayWithProgram(string replay, bool headless)
    {
        var args = new List<string> { "--replay", replay };
        if (headless) args.Add("--headless");
        else args.AddRange(["--fps", "240"]);
        using var program = new GameProcess(Folder("unused-" + Guid.NewGuid().ToString("N")), [.. args]);
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(240)), "the replay did not end:\n" + program.Output);
        program.WaitForExit(TimeSpan.FromSeconds(5));
        return (program.ExitCode, program.Output);
    }

    protected void AssertMatchesInBothHosts(string replay)
    {
        // The two programs play side by side, each in a folder (and the window in a screen) of its own.
        var plays = new[] { true, false }.Select(headless => (Headless: headless, Play: Task.Run(() => PlayWithProgram(replay, headless)))).ToList();
        foreach (var (headless, play) in plays)
        {
            var (code, output) = play.GetAwaiter().GetResult();
            Assert.True(code == 0 && output.Contains(ReplayVerdict.MatchText, StringComparison.Ordinal),
                $"{(headless ? "headless" : "window")} replay, exit {code}:\n{output}");
        }
    }

    /// <summary>
    /// Drops one press of the pointer, the first whose loss changes the game (a press that hit nothing changes
    /// nothing), and checks that the program finds the difference.
    /// </summary>
    protected void AssertADroppedPressIsFound(string replay)
    {
        var file = ReplayFile.Load(replay);
        var inputs = file.Inputs();
        for (int i = 0; i < inputs.Count; i++)
        {
            if (inputs[i] is not { IsPointer: true, Down: true } || (i > 0 && inputs[i - 1] is { IsPointer: true, Down: true })) continue;
            var mutated = ReplayFile.Parse(file.DroppingInput(i));
            if (HeadlessReplay.Play(mutated).Matches) continue;
            var path = Path.Combine(dir, "mutated" + ReplayFolder.Extension);
            File.WriteAllBytes(path, file.DroppingInput(i));
            var (code, output) = PlayWithProgram(path, headless: true);
            Assert.True(code == 1 && output.Contains("replay differs: ", StringComparison.Ordinal), $"exit {code}:\n{output}");
            return;
        }
        Assert.Fail("no press of the session changed the game when dropped");
    }

    /// <summary>What a replay showed, watched frame by frame by playing it here.</summary>
    protected sealed class Moments
    {
        public bool BossCaught, GoldenRound, VideoRewarded, MapChanged;
        public readonly HashSet<string> Screens = new();
        public long CoinsAtStart = -1, Coins;
        public ReplayVerdict? Verdict;

        public void Look(Runtime runtime)
        {
            var profile = GameData.Instance.profileList.Count > 0 ? GameData.Instance.profileList[0] : null;
            if (profile == null || FishingSceneManager.Instance is not { } scene) return;
            if (CoinsAtStart < 0) CoinsAtStart = profile.Coin;
            Coins = profile.Coin;
            if (scene.GameStatus == GameStatus.GoldFish) GoldenRound = true;
            if (scene.GameStatus == GameStatus.Boss && FishermanController.Instance?.State == FishermanState.HookUpEnd) BossCaught = true;
            if ((PluginManager.Instance.adsManager?.Network as DesktopAdNetwork)?.Playing is { Format: AdFormat.Rewarded, RewardEarned: true }) VideoRewarded = true;
            if (ContextManager.Instance.PeekOrNull() is { } top)
                Screens.Add(top is FreeCoinViewContext coins ? coins.ViewType.Name + ":" + coins.viewType : top.GetType().Name);
            if (profile.MapId != "100") MapChanged = true;
        }
    }

    /// <summary>Plays the replay here, which must match, watching what it shows.</summary>
    protected static Moments WatchMatching(string replay)
    {
        var moments = new Moments();
        moments.Verdict = HeadlessReplay.Play(ReplayFile.Load(replay), moments.Look);
        Assert.True(moments.Verdict.Matches, moments.Verdict.Message);
        return moments;
    }

    /// <summary>The build the program under test names in its replays (a packaged one is built apart from this test).</summary>
    protected static string ProgramBuild()
    {
        using var program = new GameProcess(Directory.CreateTempSubdirectory("tidecast-version").FullName, "--version");
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(60)));
        program.WaitForExit(TimeSpan.FromSeconds(5));
        var line = program.Output.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith("Tidecast ", StringComparison.Ordinal));
        return line["Tidecast ".Length..];
    }
}
