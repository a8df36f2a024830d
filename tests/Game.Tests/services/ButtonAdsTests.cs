/*
 * Checks a button that shows a rewarded video, or waits for one while a notice counts the seconds.
 * Each test builds a Popup, presses the button through the host's tap handling and moves simulated
 * time on. The scripted network decides when a video is ready, and a test raises the reward notice
 * itself, which keeps showing an ad and earning its reward separate.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

public class ButtonAdsTests
{
    /// <summary>A popup on a canvas with the video button and its "notice" text, bound with a reward that counts.</summary>
    sealed class Popup
    {
        public readonly AdsFixture Ads = new();
        public readonly SceneObject Root;
        public readonly ButtonAds ButtonAds;
        public readonly Label Notice;
        public int Rewards;

        public Popup()
        {
            var canvas = new SceneObject("Canvas");
            canvas.AddComponent<Canvas>();
            Root = new SceneObject("popup", canvas.Node);
            Root.AddComponent<RectNode>().SizeDelta = new Vector2(800, 800);
            var button = new SceneObject("video_btn", Root.Node);
            button.AddComponent<RectNode>().SizeDelta = new Vector2(400, 150);
            button.AddComponent<Image>();
            button.AddComponent<Button>();
            var notice = new SceneObject("notice", button.Node);
            notice.AddComponent<RectNode>().AnchoredPosition = new Vector2(0, 200);
            Notice = notice.AddComponent<Label>();
            // The label is a child of the button, and it must not take part in hit testing.
            Notice.RaycastTarget = false;
            ButtonAds = button.AddComponent<ButtonAds>();
            ButtonAds.Init(() => Rewards++);
            // One frame runs between setting the button up and the first press.
            Ads.Host.Step();
        }

        public void Press() => Ads.Host.TapNode("Canvas/popup/video_btn");
        public bool NoticeShown => Notice.SceneObject.ActiveInHierarchy;
        public void Reward() => Ads.Network.RewardedEvents.RaiseRewardReceived(Ads.Config.androidRewardedId);
    }

    [Fact]
    public void With_a_video_ready_a_press_shows_it_and_the_reward_reaches_the_popup()
    {
        var p = new Popup();
        Assert.False(p.NoticeShown);
        p.Ads.Network.RewardedReady = true;
        p.Press();

        Assert.Contains(p.Ads.ShowRewarded, p.Ads.Network.Calls);
        Assert.False(p.NoticeShown);
        // Showing the video pays nothing; the count rises only when the network reports the
        // reward.
        Assert.Equal(0, p.Rewards);
        p.Reward();
        Assert.Equal(1, p.Rewards);
    }

    [Theory]
    [InlineData(0f, "ads loading 0")]
    [InlineData(1f, "ads loading 1")]
    [InlineData(4f, "ads loading 4")]
    public void Without_a_video_the_notice_counts_the_seconds_waited(float waited, string expected)
    {
        var p = new Popup();
        // The press itself puts up the notice with 0, which the case without waiting relies on.
        p.Press();
        p.Ads.Host.RunSeconds(waited);
        Assert.True(p.NoticeShown);
        Assert.Equal(expected, p.Notice.Text);
        Assert.DoesNotContain(p.Ads.ShowRewarded, p.Ads.Network.Calls);
    }

    [Fact]
    public void Pressing_while_waiting_does_nothing_and_a_video_that_arrives_is_shown_within_a_second()
    {
        var p = new Popup();
        p.Press();
        // 2.2 s lies between two ticks, so the text is steady at 2 while the second press is
        // tried.
        p.Ads.Host.RunSeconds(2.2f);
        Assert.Equal("ads loading 2", p.Notice.Text);
        p.Press();
        Assert.Equal("ads loading 2", p.Notice.Text);
        // The counter runs one ahead of the text: it is already 3 while the notice shows 2.
        Assert.Equal(2, p.ButtonAds.adsLoadingTime - 1);

        p.Ads.Network.RewardedReady = true;
        // Clearing the log makes the count below cover only shows after the video arrived.
        p.Ads.Network.Calls.Clear();
        // Readiness is looked at once a second, so one more second is sure to include a check.
        p.Ads.Host.RunSeconds(1f);

        Assert.False(p.NoticeShown);
        Assert.Equal(1, p.Ads.Network.Count(p.Ads.ShowRewarded));
        Assert.False(p.ButtonAds.IsWaiting);
        p.Reward();
        Assert.Equal(1, p.Rewards);
    }

    [Fact]
    public void Closing_the_popup_while_waiting_ends_the_wait_and_the_count_starts_again_from_zero()
    {
        var p = new Popup();
        p.Press();
        p.Ads.Host.RunSeconds(3.1f);
        Assert.Equal("ads loading 3", p.Notice.Text);

        // Deactivating the popup, not the button itself, is enough to end the wait and reset the
        // counter.
        p.Root.SetActive(false);
        Assert.Equal(0, p.ButtonAds.adsLoadingTime);
        Assert.False(p.ButtonAds.IsWaiting);
        // Time passes while hidden, so a wait that was still running would have counted on.
        p.Ads.Host.RunSeconds(2f);

        p.Root.SetActive(true);
        p.Ads.Host.Step();
        Assert.False(p.NoticeShown);
        p.Press();
        // Checked without a frame in between, so the new count has to start within the press.
        Assert.True(p.NoticeShown);
        Assert.Equal("ads loading 0", p.Notice.Text);
    }
}
