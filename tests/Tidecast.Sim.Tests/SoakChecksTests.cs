/*
 * Drives the soak checks directly, without playing a game: counters, time limits, logged errors
 * and save files. A check answers null when all is well and otherwise a text naming what broke, so
 * the tests compare both the verdict and the wording. The logged-error check reads what LogWatch
 * has collected, and the save check reads files under the test's own temporary folder.
 */
namespace Tidecast.Sim.Tests;

/// <summary>What the bot's checks after each frame and each round let pass, and how they name what broke.</summary>
public sealed class SoakChecksTests : IDisposable
{
    readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The limit goes in as minutes, while the Screen and Round checks are handed seconds.
    /// </summary>
    SoakChecks Checks(double roundLimitMinutes = 15) => new(new SimOptions { RoundLimitMinutes = roundLimitMinutes }, temp.Path);

    public static TheoryData<long, long, float, int, string?> Counters => new()
    {
        // coins, profit coins, dollars, hooks (of 20), the failure
        { 0, 0, 0f, 0, null },
        { 5_000_000, 90, 9.99f, 20, null },
        { -1, 0, 0f, 5, "the coins are negative (-1)" },
        { 10, -3, 0f, 5, "the profit coins are negative (-3)" },
        { 10, 0, -0.01f, 5, "the dollars are -0.01" },
        { 10, 0, float.NaN, 5, "the dollars are NaN" },
        { 10, 0, float.PositiveInfinity, 5, "the dollars are Infinity" },
        { 10, 0, 0f, -1, "the hooks are -1, outside 0…20" },
        { 10, 0, 0f, 21, "the hooks are 21, outside 0…20" },
        // The first broken counter is the one named.
        { -1, -1, -1f, 99, "the coins are negative (-1)" },
    };

    [Theory, MemberData(nameof(Counters))]
    public void Counters_out_of_range_are_named(long coins, long profit, float dollars, int hooks, string? failure)
    {
        // The expected texts are written with a decimal dot, so the culture is pinned: under one
        // with a decimal comma, -0.01 could come out as -0,01. The finally block puts the old
        // culture back, as later tests may run on the same thread.
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(failure, SoakChecks.Counters(coins, profit, dollars, hooks, 20));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The limit itself still passes: 15 minutes are 900 seconds, so 900 is fine and 900.5 is
    /// stuck. Half a minute is 30 seconds, so 31 is too long.
    /// </summary>
    [Theory]
    // round limit in minutes, game seconds on the screen or since the cast, whether that is too long
    [InlineData(15, 900, false)]
    [InlineData(15, 900.5, true)]
    [InlineData(0.5, 31, true)]
    public void A_screen_or_a_round_that_outlasts_the_limit_fails(double limit, double seconds, bool stuck)
    {
        var checks = Checks(limit);
        var screen = checks.Screen("the screen WinView", seconds);
        var round = checks.Round(seconds, FishermanState.HookUpStart);
        Assert.Equal(stuck, screen != null);
        Assert.Equal(stuck, round != null);
        if (!stuck) return;
        Assert.StartsWith("stuck on the screen WinView for ", screen);
        Assert.Contains("(the hook is HookUpStart)", round);
    }

    [Fact]
    public void An_error_the_game_logs_fails_the_next_frame()
    {
        LogWatch.Install();
        LogWatch.Start();
        try
        {
            Log.Warning("a warning alone passes");
            Assert.Null(SoakChecks.Logged());
            Log.Error("the fish pool ran dry");
            Assert.Equal("an error was logged: the fish pool ran dry", SoakChecks.Logged());
        }
        finally
        {
            LogWatch.Stop();
        }
    }

    [Fact]
    public void A_save_file_cut_short_fails_the_round_that_wrote_it()
    {
        var checks = Checks();
        Directory.CreateDirectory(Path.Combine(temp.Path, "json"));
        File.WriteAllText(Path.Combine(temp.Path, "json", "Profile_1"), "{\"version\":3}");
        Assert.Null(checks.AfterRound());
        File.WriteAllText(Path.Combine(temp.Path, "json", "Profile_1"), "{\"version\":");
        // Two writes in quick succession can carry the same time stamp. Moving this one a minute
        // ahead makes the cut file differ from the whole one already checked.
        File.SetLastWriteTimeUtc(Path.Combine(temp.Path, "json", "Profile_1"), DateTime.UtcNow.AddMinutes(1));
        Assert.Contains("Profile_1", checks.AfterRound());
    }
}
