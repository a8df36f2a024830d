/*
 * Plays ads through the desktop ad network on a headless host and checks when rewards, dismissals
 * and failures are raised. Most tests build a Game, which installs the network in the shared
 * PluginManager.Instance and waits until both formats are loaded. They then show an ad through
 * that facade, advance the host's time, tap the overlay and read the counters. The test for a show
 * with nothing ready drives the network directly instead.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class AdPlayerOverlayTests
{
    /// <summary>The facade over the real desktop network, with a game button under where the ad will play.</summary>
    sealed class Game
    {
        /// <summary>
        /// Steps of 1/30 s are coarse, so timed checks stay clear of the limits: the tightest, 6.1
        /// s against a 6 s interstitial, leaves three frames.
        /// </summary>
        public readonly HeadlessHost Host = new(frameStep: 1f / 30f);
        public readonly DesktopAdNetwork Network;
        public int GameButtonClicks;

        public Game()
        {
            // The waits in the tests are worked out from these durations, so change them together.
            Network = new DesktopAdNetwork(new DesktopAdSettings { LoadLatency = 0.2f, RewardedSeconds = 5f, InterstitialSeconds = 6f, InterstitialSkipAfter = 3f });
            Tidecast.Game.Tests.ui.TestAds.PacingOff(Host.Runtime.Preferences);
            PluginManager.Instance.Init(new PluginManagerConfig(), Network, new ScriptedRemoteConfig());
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            var button = new SceneObject("start", canvas.Node);
            button.AddComponent<RectNode>().SizeDelta = new Vector2(1080, 1920);
            button.AddComponent<Image>();
            button.AddComponent<Button>().OnClick.AddListener(() => GameButtonClicks++);
            // Both formats must be loaded before a test starts, because showing with nothing ready
            // only reports a failure.
            Assert.True(Host.RunUntil(() => Network.IsRewardedReady("desktop-rewarded") && Network.IsInterstitialReady("desktop-interstitial"), 3f));
        }

        /// <summary>
        /// Looked up afresh on each read, so it turns null once the overlay's object is gone.
        /// </summary>
        public AdPlayerOverlay? Overlay => Host.Runtime.Find(AdPlayerOverlay.ObjectName)?.GetComponent<AdPlayerOverlay>();
    }

    [Theory]
    [InlineData(null, 1)]   // watched to the end
    [InlineData(0.5f, 0)]   // closed early
    [InlineData(4.8f, 0)]
    public void A_rewarded_ad_grants_its_reward_only_when_it_has_played_to_its_end(float? closeAt, int expectedRewards)
    {
        var g = new Game();
        int rewards = 0, dismissed = 0;
        g.Network.RewardedEvents.Dismissed += _ => dismissed++;
        PluginManager.Instance.ShowRewardAds(() => rewards++);
        Assert.NotNull(g.Overlay);

        if (closeAt is { } t)
        {
            g.Host.RunSeconds(t);
            g.Host.TapNode(AdPlayerOverlay.ObjectName + "/hud/close");
            // The tap closes the ad, but its object is removed only on the next step.
            g.Host.Step();
            Assert.Null(g.Overlay);
            Assert.Equal(1, dismissed);
        }
        else
        {
            g.Host.RunSeconds(4.8f);
            Assert.Equal(0, rewards);
            // 4.8 + 0.4 = 5.2 s passes the 5 s clip: the reward comes at the clip's end, before
            // the overlay goes.
            g.Host.RunSeconds(0.4f);
            Assert.Equal(1, rewards);
            Assert.NotNull(g.Overlay);  // the end card stays a moment
        }
        // Long enough to outlast the whole clip and end card, so an ad closed early would also
        // show a late reward or second dismissal here.
        g.Host.RunSeconds(AdPlayerOverlay.EndCardSeconds + 6f);
        Assert.Null(g.Overlay);
        Assert.Equal(expectedRewards, rewards);
        Assert.Equal(1, dismissed);
        Assert.Equal(0, g.GameButtonClicks);
        // the next video was loaded while this one played
        Assert.True(PluginManager.Instance.IsRewardedAdsReady());
    }

    [Fact]
    public void An_interstitial_can_be_skipped_only_after_its_skip_time_and_ends_by_itself()
    {
        var g = new Game();
        int dismissed = 0;
        g.Network.InterstitialEvents.Dismissed += _ => dismissed++;
        PluginManager.Instance.RequestInterstitial((AdsPosition)99);
        var overlay = g.Overlay!;
        Assert.Equal(AdFormat.Interstitial, overlay.Format);

        g.Host.RunSeconds(2.5f);
        Assert.False(overlay.CanClose);
        Assert.Throws<InvalidOperationException>(() => g.Host.TapNode(AdPlayerOverlay.ObjectName + "/hud/close"));
        // Asking the overlay directly shows that it refuses by itself, not only because the button
        // can't be tapped.
        overlay.RequestClose();
        Assert.False(overlay.IsClosed);

        g.Host.RunSeconds(1f);
        g.Host.TapNode(AdPlayerOverlay.ObjectName + "/hud/close");
        Assert.True(overlay.IsClosed);
        // Dismissed is raised during the tap, before the step that removes the overlay.
        Assert.Equal(1, dismissed);

        g.Host.Step();
        Assert.Null(g.Overlay);
        // the next one was loaded while the first played
        PluginManager.Instance.RequestInterstitial((AdsPosition)99);
        Assert.NotNull(g.Overlay);
        g.Host.RunSeconds(6.1f);
        Assert.Null(g.Overlay);
        Assert.Equal(2, dismissed);
        Assert.Equal(0, g.GameButtonClicks);
    }

    [Fact]
    public void Showing_with_nothing_ready_fails_on_the_next_frame_not_during_the_call()
    {
        var host = new HeadlessHost();
        var network = new DesktopAdNetwork(new DesktopAdSettings());
        network.Initialize();
        // One step is too short for an ad to load, so the show below finds none.
        host.Step();
        var failures = new List<string>();
        network.RewardedEvents.DisplayFailed += (_, reason) => failures.Add(reason);
        network.ShowRewarded("desktop-rewarded");
        Assert.Empty(failures);
        host.Step();
        Assert.Equal(["no ad is ready"], failures);
    }

    [Fact]
    public void The_clip_is_a_montage_that_moves()
    {
        var g = new Game();
        PluginManager.Instance.ShowRewardAds(null);
        var view = g.Overlay!.View;
        var samples = new List<string>();
        foreach (var t in new[] { 0.5f, 2.5f, 4.5f })
        {
            // Runs only the time still missing, so frame rounding doesn't add up across samples.
            g.Host.RunSeconds(t - g.Overlay!.Elapsed);
            var active = new List<string>();
            foreach (var image in view.Root.GetComponentsInChildren<Image>())
                if (image.IsActiveAndEnabled) active.Add(image.SceneObject.Name);
            // Repeated names are merged, and a scene with no matching image leaves just the
            // tagline and ": ".
            samples.Add(view.Tagline.Text + ": " + string.Join(",", active.Where(n => n.StartsWith("fish") || n.StartsWith("gold") || n.StartsWith("coin")).Distinct()));
        }
        Assert.Equal("Cast your line!: ", samples[0]);
        Assert.StartsWith("Catch amazing fish!: fish_", samples[1]);
        Assert.StartsWith("Reel in a fortune!: ", samples[2]);
        Assert.Contains("gold_fish", samples[2]);
        Assert.Contains("coin_0", samples[2]);
        Assert.Equal("Tidecast", view.Title.Text);
    }
}
