/*
 * Checks the free-stuff popup's video button against an ad provider that starts with no video. A
 * tap begins a wait that shows its seconds in the notice, and the video is shown without another
 * tap once the provider reports ready. SlowAds rewards inside the show call, so the popup's answer
 * needs no further step from the test.
 */
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.ui.widgets;

public class ButtonAdsTests : IDisposable
{
    readonly PopupFixture f = new();
    readonly SlowAds ads = new();
    readonly List<bool> answers = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// The fixture's field initializer has run by now, so this provider replaces whichever one was
    /// set before.
    /// </summary>
    public ButtonAdsTests() => GameAds.Provider = ads;

    string Notice => f.Text("FreeStuffView", "bg/video_btn/notice");
    bool NoticeShown => f.Node("FreeStuffView", "bg/video_btn/notice").ActiveInHierarchy;

    [Fact]
    public void Without_a_video_the_button_waits_telling_the_seconds_and_shows_it_once_ready()
    {
        f.Stack.Push(new FreeStuffViewContext(PopupViewType.NoHooks, answers.Add));
        f.Host.RunSeconds(0.5f);

        f.Tap("FreeStuffView", "bg/video_btn");
        Assert.True(NoticeShown);
        Assert.Equal("ads loading 0", Notice);
        f.Host.RunSeconds(1f);
        Assert.Equal("ads loading 1", Notice);
        // A tap during the wait must not show a video that is not there.
        f.Tap("FreeStuffView", "bg/video_btn");
        Assert.Equal(0, ads.Shown);

        ads.Ready = true;
        // Just over a second, enough for the wait to notice the change.
        f.Host.RunSeconds(1.01f);
        Assert.Equal(1, ads.Shown);
        Assert.False(NoticeShown);
        f.Host.RunSeconds(0.4f);
        Assert.Equal(new[] { true }, answers);
    }

    [Fact]
    public void Closing_the_popup_while_waiting_resets_the_count()
    {
        f.Stack.Push(new FreeStuffViewContext(PopupViewType.NoHooks, answers.Add));
        f.Host.RunSeconds(0.5f);
        f.Tap("FreeStuffView", "bg/video_btn");
        f.Host.RunSeconds(2f);
        f.Tap("FreeStuffView", "bg/Back");
        f.Host.RunSeconds(0.4f);

        f.Stack.Push(new FreeStuffViewContext(PopupViewType.NoHooks, answers.Add));
        f.Host.RunSeconds(0.5f);
        Assert.False(NoticeShown);
        f.Tap("FreeStuffView", "bg/video_btn");
        Assert.Equal("ads loading 0", Notice);
        // One answer, from the popup that was closed; the reopened one is still waiting.
        Assert.Equal(new[] { false }, answers);
    }

    /// <summary>Ads that are not ready until told; a shown video rewards at once.</summary>
    sealed class SlowAds : IGameAds
    {
        public bool Ready;
        public int Shown;
        public bool IsRewardedAdsReady() => Ready;
        /// <summary>
        /// The count goes up before the callback, so it is already right for code that runs on the
        /// reward.
        /// </summary>
        public void ShowRewardAds(Action onRewarded) { Shown++; onRewarded(); }
        public void RequestInterstitialAtGameEnd() { }
    }
}
