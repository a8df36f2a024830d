namespace Tidecast.Tests;

/// <summary>
/// A new player's first minutes in the real window, played with the mouse: the first rounds go without an ad, the
/// new species come in the win popup, and Escape closes the screen on top. It waits on the game's log lines.
/// </summary>
public sealed class FirstHourWindowTests : IDisposable
{
    // Window pixels of a 540 × 960 window (half the 1080 × 1920 canvas).
    static readonly (int X, int Y) StartButton = (270, 725), Collect = (270, 667), FishChartButton = (47, 145);

    readonly string dir = Directory.CreateTempSubdirectory("tidecast-first-hour").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    static int Count(GameProcess game, string line) => game.TimesOf(line).Count;

    /// <summary>Clicks until the game logs one more <paramref name="line"/> than before (a click can fall between frames under load).</summary>
    static void ClickUntilLogged(GameProcess game, (int X, int Y) at, string line, TimeSpan patience)
    {
        int before = Count(game, line);
        var end = DateTime.UtcNow + patience;
        while (Count(game, line) == before)
        {
            Assert.False(game.HasExited, "the game ended:\n" + game.Output);
            Assert.True(DateTime.UtcNow < end, $"no '{line}' after clicking {at}:\n{game.Output}");
            game.Click(at.X, at.Y, holdSeconds: 0.2);
            WaitForCount(game, line, before + 1, TimeSpan.FromSeconds(1.5), fail: false);
        }
    }

    static bool WaitForCount(GameProcess game, string line, int count, TimeSpan limit, bool fail = true)
    {
        var end = DateTime.UtcNow + limit;
        while (Count(game, line) < count)
        {
            if (game.HasExited) Assert.Fail("the game ended:\n" + game.Output);
            if (DateTime.UtcNow > end)
            {
                if (fail) Assert.Fail($"no {count}th '{line}' after {limit.TotalSeconds} s:\n{game.Output}");
                return false;
            }
            Thread.Sleep(50);
        }
        return true;
    }

    /// <summary>One round: the cast, the win popup collected plainly when the round caught something, the settlement.</summary>
    static void PlayRound(GameProcess game, int round)
    {
        // The start button answers once the home screen is back; a cast is seen in the hook count it spends.
        ClickUntilLogged(game, StartButton, "[Round] cast", TimeSpan.FromSeconds(40));
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(90);
        while (Count(game, "[Round] settled") < round)
        {
            Assert.True(DateTime.UtcNow < end, $"round {round} did not settle:\n{game.Output}");
            if (Count(game, "[ViewStack] push WinViewContext") > Count(game, "[ViewStack] pop WinViewContext"))
            {
                // The plain collect button shows two seconds after the popup opens.
                Thread.Sleep(2300);
                ClickUntilLogged(game, Collect, "[ViewStack] pop WinViewContext", TimeSpan.FromSeconds(20));
            }
            Thread.Sleep(100);
        }
    }

    [Fact]
    public void A_fresh_save_plays_three_rounds_without_an_ad_and_escape_closes_the_fish_chart()
    {
        var data = Path.Combine(dir, "data");
        using var game = new GameProcess(data, "--window", "540x960", "--seed", "5", "--exit-after", "600");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));

        for (int round = 1; round <= 3; round++) PlayRound(game, round);
        Assert.Equal(3, Count(game, "[Round] settled"));
        Assert.Equal(0, Count(game, "[Ads] interstitial shown"));
        // New species are listed in the win popup: no popup of their own.
        Assert.Equal(0, Count(game, "[ViewStack] push FreeCoinViewContext"));

        ClickUntilLogged(game, FishChartButton, "[ViewStack] push FishChartViewContext", TimeSpan.FromSeconds(30));
        Thread.Sleep(500);
        game.SendKey("Escape");
        WaitForCount(game, "[ViewStack] pop FishChartViewContext", 1, TimeSpan.FromSeconds(20));
        Thread.Sleep(500);
        Assert.Equal(0, Count(game, "[ViewStack] push SimpleDialogViewContext"));

        // With nothing open, Escape asks whether to quit, without an ad; a second Escape answers No.
        game.SendKey("Escape");
        WaitForCount(game, "[ViewStack] push SimpleDialogViewContext", 1, TimeSpan.FromSeconds(20));
        game.SendKey("Escape");
        WaitForCount(game, "[ViewStack] pop SimpleDialogViewContext", 1, TimeSpan.FromSeconds(20));
        Assert.Equal(0, Count(game, "[Ads] interstitial shown") + Count(game, "[Ads] rewarded shown"));
        Assert.False(game.HasExited, game.Output);
    }
}
