/*
 * Tests one claim timer with a 300 second period against a fixed clock and the preferences that
 * hold its stamp, streak and claim count. Fresh comes first, since it sets up the host and the
 * clock; a test then writes any stored state it needs before Timer runs Init. After that, Refresh,
 * Claim and the getters are checked against both the timer and the saved values.
 */
using OviGame;

namespace Tidecast.Game.Tests.boot;

public class ClaimTimerObjectTests
{
    const int Now = 1_700_000_000;

    static (HeadlessHost host, Preferences prefs) Fresh()
    {
        var host = new HeadlessHost();
        TimeManager.Instance.timeStamp = Now;
        return (host, host.Runtime.Preferences);
    }

    static ClaimTimerObject Timer(bool startAvailable = false)
    {
        var t = new ClaimTimerObject("Hook", 300, startAvailable);
        t.Init();
        return t;
    }

    [Fact]
    public void First_launch_available_at_start_is_ready_with_one_period()
    {
        var (_, prefs) = Fresh();
        var t = Timer(startAvailable: true);
        // Being available at the start is stored as a stamp one full period old, so 300 / 300
        // gives one passed period.
        Assert.Equal(Now - 300, prefs.GetInt("Hook_time_stamp"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, prefs.GetInt("Hook_continue_periods", -1));
        Assert.Equal(0, prefs.GetInt("Hook_trigger_times", -1));
        Assert.Equal(1, t.GetPassedPeriod());
        Assert.True(t.IsReady);
    }

    [Fact]
    public void First_launch_not_available_waits_a_whole_period()
    {
        var (_, prefs) = Fresh();
        var t = Timer();
        t.Refresh();
        Assert.False(t.IsReady);
        Assert.Equal(300, t.GetTimeToClaim());
        // A refused claim must leave the stamp and the claim count as they were.
        Assert.False(t.Claim());
        Assert.Equal(Now, prefs.GetInt("Hook_time_stamp"));
        Assert.Equal(0, prefs.GetInt("Hook_trigger_times"));
    }

    /// <summary>
    /// Periods are whole ones: 650 / 300 gives 2 and 450 / 300 gives 1. The streak of 4 lasts up to
    /// exactly two periods, 600 seconds, but at 650 it drops to 0, and the claim then makes it 1.
    /// </summary>
    [Theory]
    // seconds since the last claim, periods passed, streak after Refresh, streak after Claim
    [InlineData(650, 2, 0, 1)]
    [InlineData(600, 2, 4, 5)]
    [InlineData(450, 1, 4, 5)]
    [InlineData(300, 1, 4, 5)]
    public void Passed_periods_and_the_streak(int ago, int periods, int streakAfterRefresh, int streakAfterClaim)
    {
        var (_, prefs) = Fresh();
        prefs.SetInt("Hook_time_stamp", Now - ago);
        prefs.SetInt("Hook_continue_periods", 4);
        prefs.SetInt("Hook_trigger_times", 9);
        var t = Timer();
        Assert.Equal(periods, t.GetPassedPeriod());
        t.Refresh();
        Assert.Equal(streakAfterRefresh, t.ContinuePeriods);
        Assert.True(t.Claim());
        Assert.Equal(streakAfterClaim, prefs.GetInt("Hook_continue_periods"));
        Assert.Equal(10, prefs.GetInt("Hook_trigger_times"));
        // time beyond the counted periods is not carried over
        Assert.Equal(300, t.GetTimeToClaim());
    }

    [Fact]
    public void Forced_claim_restarts_a_period_that_is_not_over()
    {
        var (host, prefs) = Fresh();
        var t = Timer();
        // Only 100 of 300 seconds have passed, so an ordinary claim would be refused; the forced
        // one moves the stamp to the present.
        host.RunSeconds(100);
        Assert.True(t.Claim(forceClaim: true));
        Assert.Equal(Now + 100, prefs.GetInt("Hook_time_stamp"));
        Assert.Equal(300, t.GetTimeToClaim());
    }

    /// <summary>
    /// With -1,700,000,000 the elapsed time would be 3,400,000,000, beyond the int limit of
    /// 2,147,483,647. A stamp of 0 also restarts the period, although its elapsed time would fit.
    /// </summary>
    [Theory]
    [InlineData(Now + 1000)]              // a clock earlier than the stored stamp
    [InlineData(int.MaxValue)]            // a stamp from a time answer at the 32-bit end
    [InlineData(-1_700_000_000)]          // absurdly far back: the elapsed time would overflow
    [InlineData(0)]
    public void A_stamp_that_cannot_be_counted_from_restarts_the_period_now(int stamp)
    {
        var (_, prefs) = Fresh();
        prefs.SetInt("Hook_time_stamp", stamp);
        var t = Timer();
        t.Refresh();
        Assert.False(t.IsReady);
        Assert.Equal(0, t.GetPassedPeriod());
        Assert.Equal(300, t.GetTimeToClaim());
        Assert.Equal(Now, prefs.GetInt("Hook_time_stamp"));
    }

    [Fact]
    public void State_survives_a_relaunch()
    {
        var dir = Directory.CreateTempSubdirectory("tidecast-claim").FullName;
        try
        {
            var file = Path.Combine(dir, "prefs.json");
            _ = new HeadlessHost(preferences: new Preferences(file));
            TimeManager.Instance.timeStamp = Now;
            var first = Timer(startAvailable: true);
            first.Refresh();
            Assert.True(first.Claim());
            // A second host on the same file stands for the relaunch. The stored stamp must win
            // over startAvailable, leaving 300 - 299 = 1 second to wait.
            _ = new HeadlessHost(preferences: new Preferences(file));
            TimeManager.Instance.timeStamp = Now + 299;
            var t = Timer(startAvailable: true);
            t.Refresh();
            Assert.False(t.IsReady);
            Assert.Equal(1, t.GetTimeToClaim());
            Assert.Equal(1, t.TriggerTimes);
        }
        finally { Directory.Delete(dir, true); }
    }
}
