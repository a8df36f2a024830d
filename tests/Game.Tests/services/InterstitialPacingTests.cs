/*
 * Tests the rule that spaces interstitials out: enough settled rounds first, then a minimum number
 * of seconds since the last one shown. The table calls InterstitialPacing.Allows directly, while
 * the other tests go through the plugin facade with Fixture and Shows, on a game clock they set by
 * hand. The round count and the time of the last showing live in the preferences, which is how
 * separate InterstitialPacing objects and a later run see the same state.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class InterstitialPacingTests
{
    /// <summary>
    /// Both halves must agree and both limits are inclusive: with 4 rounds and a gap of 180, 179
    /// seconds is refused and 180 allowed, while 3 rounds is refused even after 500 seconds. With
    /// no showing yet the gap does not apply, and negative settings act like 0.
    /// </summary>
    [Theory]
    // rounds settled, seconds since the last one shown (null: none yet), first round, gap, allowed
    [InlineData(0, null, 4, 180, false)]
    [InlineData(3, null, 4, 180, false)]
    [InlineData(4, null, 4, 180, true)]
    [InlineData(40, null, 4, 180, true)]
    [InlineData(9, 0L, 4, 180, false)]
    [InlineData(9, 179L, 4, 180, false)]
    [InlineData(9, 180L, 4, 180, true)]
    [InlineData(3, 500L, 4, 180, false)]
    // 0 turns each half off; both at 0 is the position's chance alone
    [InlineData(0, null, 0, 180, true)]
    [InlineData(0, 10L, 0, 180, false)]
    [InlineData(2, 0L, 4, 0, false)]
    [InlineData(5, 0L, 4, 0, true)]
    [InlineData(0, 0L, 0, 0, true)]
    [InlineData(0, null, -3, -1, true)]
    public void No_interstitial_before_the_first_round_nor_within_the_gap(int rounds, long? since, int firstRound, int gap, bool allowed)
        => Assert.Equal(allowed, InterstitialPacing.Allows(rounds, since, firstRound, gap));

    const int Now = 1_700_000_000;

    AdsFixture Fixture(Action<Preferences>? stored = null)
    {
        var f = new AdsFixture(storedBefore: p =>
        {
            // At 100 the chance draw cannot fail, so a refusal in these tests comes from the
            // pacing. The caller's values are written afterwards and may override this one.
            p.SetInt("remote_data_middle", 100);
            stored?.Invoke(p);
        });
        f.Network.InterstitialReady = true;
        TimeManager.Instance.timeStamp = Now;
        return f;
    }

    /// <summary>
    /// Asks for an interstitial and tells whether the network was told to show it. No displayed
    /// event is raised here, so asking does not restart the gap. A load is expected even when the
    /// showing is refused.
    /// </summary>
    bool Shows(AdsFixture f)
    {
        f.Network.Calls.Clear();
        f.Plugins.RequestInterstitial(AdsPosition.GameMiddle);
        Assert.Contains(f.LoadInterstitial, f.Network.Calls);
        return f.Network.Calls.Contains(f.ShowInterstitial);
    }

    [Fact]
    public void A_fresh_save_sees_its_first_interstitial_after_its_fourth_round_and_the_next_three_minutes_later()
    {
        var f = Fixture();
        var prefs = f.Host.Runtime.Preferences;
        var pacing = new InterstitialPacing(prefs);
        for (int round = 1; round <= 3; round++)
        {
            pacing.CountSettledRound();
            Assert.False(Shows(f), $"round {round}");
        }
        pacing.CountSettledRound();
        Assert.True(Shows(f));

        using (var log = new Tidecast.Game.Tests.Support.LogCapture())
        {
            f.Network.InterstitialEvents.RaiseDisplayed(f.Config.androidInterstitialId);
            Assert.Contains("[Ads] interstitial shown", log.Lines.Select(l => l.Message));
        }
        // The time is stamped by the network's displayed event, not by the request to show.
        Assert.Equal(Now, prefs.GetInt(InterstitialPacing.LastShownKey));

        TimeManager.Instance.timeStamp = Now + 179;
        Assert.False(Shows(f));
        TimeManager.Instance.timeStamp = Now + 180;
        Assert.True(Shows(f));

        // The count and the time belong to the save: a later run goes on from them.
        var next = new AdsFixture(preferences: prefs);
        next.Network.InterstitialReady = true;
        TimeManager.Instance.timeStamp = Now + 60;
        // The request at Now + 180 raised no displayed event, so the last showing is still Now and
        // this run is 60 seconds into the gap.
        Assert.False(Shows(next));
        Assert.Equal(4, new InterstitialPacing(prefs).SettledRounds);
    }

    [Fact]
    public void The_served_settings_move_the_rule_and_zero_gives_the_chance_alone()
    {
        var f = Fixture();
        Assert.False(Shows(f));
        var answer = RemoteData.Fields.ToDictionary(x => x.RemoteKey, x => x.RemoteDefault);
        answer["interstitial_first_round"] = 0;
        answer["interstitial_gap"] = 0;
        f.Remote.Complete(answer);
        f.Network.InterstitialEvents.RaiseDisplayed(f.Config.androidInterstitialId);
        Assert.True(Shows(f));
        Assert.True(Shows(f));

        answer["interstitial_first_round"] = 1;
        answer["interstitial_gap"] = 30;
        f.Remote.Complete(answer);
        // The new settings apply to the very next request: 0 settled rounds is now short of 1,
        // although the requests just before went through.
        Assert.False(Shows(f));   // no round settled yet
        new InterstitialPacing(f.Host.Runtime.Preferences).CountSettledRound();
        Assert.False(Shows(f));   // the one shown above, 0 s ago
        TimeManager.Instance.timeStamp = Now + 30;
        Assert.True(Shows(f));
    }

    [Fact]
    public void A_last_showing_stamped_in_the_future_does_not_hold_interstitials_back()
    {
        var f = Fixture(p =>
        {
            p.SetInt("remote_data_interstitial_first_round", 0);
            // A day ahead of the clock, as after the clock is set back. The elapsed time is then
            // -86,400 seconds, and a plain comparison with the gap of 180 would block
            // interstitials for more than a day.
            p.SetInt(InterstitialPacing.LastShownKey, Now + 86_400);
        });
        Assert.True(Shows(f));
    }
}
