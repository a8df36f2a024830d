/*
 * Tests the chance draw that decides whether a requested interstitial is shown, with the pacing
 * rule switched off so that it cannot interfere. Each game position has its own threshold in the
 * preferences, and a draw at or below it shows the ad. The tests call RequestInterstitial on the
 * facade and read the scripted network's call list, which they clear between requests. The last
 * test checks the values in force before any remote answer.
 */
using OviGame;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.services;

public class InterstitialTests
{
    // Every request draws once from the game's random source, so a second source with the same seed predicts it.
    [Theory]
    [InlineData(0, 1, 30)]        // 1 % of requests
    [InlineData(99, 1000, 1000)]  // certain
    [InlineData(100, 1000, 1000)]
    [InlineData(-1, 0, 0)]        // never
    public void A_draw_at_or_below_the_threshold_shows_one(int threshold, int minShown, int maxShown)
    {
        const int seed = 2024;
        var f = new AdsFixture(seed, p =>
        {
            p.SetInt("remote_data_middle", threshold);
            TestAds.PacingOff(p);
        });
        f.Network.InterstitialReady = true;
        // Reseeding after set-up puts the game's source at the start of its sequence, in step with
        // the second one. A request that drew twice, or not at all, would shift the draws that
        // follow and break the comparison.
        f.Host.Runtime.Random.Reseed(seed);
        var predicted = new GameRandom(seed);

        int shown = 0;
        for (int i = 0; i < 1000; i++)
        {
            f.Network.Calls.Clear();
            f.Plugins.RequestInterstitial(AdsPosition.GameMiddle);
            // Draws run from 0 to 99, so a threshold of 0 passes about 10 requests in 1000, 99
            // passes them all and -1 none.
            bool expected = predicted.Range(0, 100) <= threshold;
            bool didShow = f.Network.Calls.Contains(f.ShowInterstitial);
            Assert.Equal(expected, didShow);
            Assert.Contains(f.LoadInterstitial, f.Network.Calls);
            if (didShow) shown++;
        }
        Assert.InRange(shown, minShown, maxShown);
    }

    [Theory]
    [InlineData(AdsPosition.GameStart, 100, -1, -1, true)]
    [InlineData(AdsPosition.GameStart, -1, 100, 100, false)]
    [InlineData(AdsPosition.GameMiddle, -1, 100, -1, true)]
    [InlineData(AdsPosition.GameMiddle, 100, -1, 100, false)]
    [InlineData(AdsPosition.GameEnd, -1, -1, 100, true)]
    [InlineData(AdsPosition.GameEnd, 100, 100, -1, false)]
    [InlineData((AdsPosition)7, -1, -1, -1, true)]  // a position outside the three always shows
    public void Each_position_reads_its_own_threshold(AdsPosition position, int start, int middle, int end, bool shows)
    {
        var f = new AdsFixture(storedBefore: p =>
        {
            TestAds.PacingOff(p);
            p.SetInt("remote_data_start", start);
            p.SetInt("remote_data_middle", middle);
            p.SetInt("remote_data_end", end);
        });
        f.Network.InterstitialReady = true;
        // With thresholds of 100 or -1 the outcome does not depend on the draw, so repeating the
        // request exposes a position that reads a wrong threshold or still leaves something to
        // chance.
        for (int i = 0; i < 50; i++)
        {
            f.Network.Calls.Clear();
            f.Plugins.RequestInterstitial(position);
            Assert.Equal(shows, f.Network.Calls.Contains(f.ShowInterstitial));
        }
    }

    [Fact]
    public void Without_a_ready_interstitial_nothing_shows_and_one_is_loaded()
    {
        var f = new AdsFixture(storedBefore: p =>
        {
            p.SetInt("remote_data_middle", 100);
            TestAds.PacingOff(p);
        });
        f.Network.InterstitialReady = false;
        f.Plugins.RequestInterstitial(AdsPosition.GameMiddle);
        // The threshold of 100 has let the draw pass, so the exact list shows that readiness is
        // checked before the network is told to show anything.
        Assert.Equal([f.LoadInterstitial], f.Network.Calls);
    }

    [Fact]
    public void A_first_run_uses_the_local_defaults_until_the_service_answers()
    {
        var f = new AdsFixture();
        var d = f.Plugins.RemoteData;
        Assert.Equal((0, 100, 100, 1, 4, 180), (d.start, d.middle, d.end, d.androidDollarUI, d.interstitialFirstRound, d.interstitialGap));
    }
}
