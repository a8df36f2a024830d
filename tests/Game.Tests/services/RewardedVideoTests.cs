/*
 * Tests rewarded videos through the plugin facade: the callback kept for the reward, when the next
 * video is loaded, and the order of the ad set-up. A request stores the callback in
 * Ads.rewardVideoCallback, and the network's reward event later runs and clears it. The scripted
 * network records show and load calls and raises its events on demand, so each test plays out one
 * sequence by hand.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class RewardedVideoTests
{
    [Fact]
    public void Only_the_last_callback_runs_and_only_once()
    {
        var f = new AdsFixture();
        f.Network.RewardedReady = true;
        var ran = new List<string>();
        f.Plugins.ShowRewardAds(() => ran.Add("first"));
        // Replaces the callback of the first request, which is dropped without being run.
        f.Plugins.ShowRewardAds(() => ran.Add("second"));

        f.Network.RewardedEvents.RaiseRewardReceived(f.Config.androidRewardedId);
        // The first event has cleared the callback, so a repeated one from the network must not
        // reward the player twice.
        f.Network.RewardedEvents.RaiseRewardReceived(f.Config.androidRewardedId);

        Assert.Equal(["second"], ran);
        Assert.Null(f.Ads.rewardVideoCallback);
    }

    [Fact]
    public void Each_video_on_screen_is_one_log_line()
    {
        var f = new AdsFixture();
        using var log = new Tidecast.Game.Tests.Support.LogCapture();
        f.Network.RewardedEvents.RaiseDisplayed(f.Config.androidRewardedId);
        f.Network.RewardedEvents.RaiseDisplayed(f.Config.androidRewardedId);
        Assert.Equal(2, log.Lines.Count(l => l.Message == "[Ads] rewarded shown"));
        Assert.DoesNotContain(log.Lines, l => l.Message == "[Ads] interstitial shown");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_keeps_the_callback_shows_a_ready_video_and_always_loads_the_next(bool ready)
    {
        var f = new AdsFixture();
        f.Network.RewardedReady = ready;
        Action cb = () => { };
        f.Plugins.ShowRewardAds(cb);

        Assert.Same(cb, f.Ads.rewardVideoCallback);
        // The show comes before the load. With no video ready the callback is kept all the same,
        // and a load is the sole call.
        string[] expected = ready ? [f.ShowRewarded, f.LoadRewarded] : [f.LoadRewarded];
        Assert.Equal(expected, f.Network.Calls);
    }

    [Fact]
    public void Asking_whether_a_video_is_ready_loads_one_each_time_it_is_not()
    {
        var f = new AdsFixture();
        // The question has a side effect: each "no" starts another load, so three questions give
        // three loads.
        for (int i = 0; i < 3; i++) Assert.False(f.Plugins.IsRewardedAdsReady());
        Assert.Equal(3, f.Network.Count(f.LoadRewarded));

        f.Network.Calls.Clear();
        f.Network.RewardedReady = true;
        Assert.True(f.Plugins.IsRewardedAdsReady());
        Assert.Empty(f.Network.Calls);
    }

    [Fact]
    public void A_video_closed_before_its_reward_calls_nothing_and_reloads()
    {
        var f = new AdsFixture();
        f.Network.RewardedReady = true;
        int rewards = 0;
        f.Plugins.ShowRewardAds(() => rewards++);
        // The request has already loaded a video, so the list is emptied to leave just the load
        // caused by the dismissal.
        f.Network.Calls.Clear();

        f.Network.RewardedEvents.RaiseDismissed(f.Config.androidRewardedId);

        Assert.Equal(0, rewards);
        Assert.Equal([f.LoadRewarded], f.Network.Calls);
    }

    [Fact]
    public void Set_up_gives_the_key_then_loads_both_kinds_and_answers_the_privacy_questions_once_the_network_is_ready()
    {
        var f = new AdsFixture(initialized: false);
        Assert.True(f.Network.InitializeCalled);
        Assert.Equal(f.Config.applovinKey, f.Network.SdkKey);
        // Until the network reports that it is ready, nothing is loaded and no privacy answer is
        // given. The remote configuration does not wait for it and has been requested once by now.
        Assert.Empty(f.Network.Calls);
        Assert.Null(f.Network.Privacy);
        Assert.Equal(1, f.Remote.FetchRequests);

        f.Network.FinishInitializing();

        Assert.Equal([f.LoadInterstitial, f.LoadRewarded], f.Network.Calls);
        Assert.Equal((true, false, false), f.Network.Privacy);
        Assert.Equal(
            (f.Config.androidBannerId, f.Config.androidInterstitialId, f.Config.androidRewardedId),
            (f.Ads.bannerAdUnitId, f.Ads.interstitialAdUnitId, f.Ads.rewardedAdUnitId));
    }
}
