/*
 * Checks the same wait for a video through the popup fixture's own ads, where showing a video and
 * granting its reward are separate steps. The network starts with no rewarded video, a tap starts
 * the count, and the video appears once the network has one. The popup answers true after the test
 * grants the reward, or false when it is closed during the wait.
 */
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.ui.widgets;

/// <summary>The video button inside a popup, when no video is ready yet.</summary>
[Collection(PopupFixture.Collection)]
public class PopupVideoWaitTests : IDisposable
{
    readonly PopupFixture f = new();
    readonly List<bool> answers = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Set after the fixture is built and before any popup is pushed, so the first tap finds no
    /// video.
    /// </summary>
    public PopupVideoWaitTests() => f.Ads.Network.RewardedReady = false;

    /// <summary>
    /// Read from the scene at each use, so it also serves the popup that is opened a second time.
    /// </summary>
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
        f.Tap("FreeStuffView", "bg/video_btn");
        Assert.Equal(0, f.Ads.RewardedShown);

        f.Ads.Network.RewardedReady = true;
        f.Host.RunSeconds(1.01f);
        // Shown without another tap: the wait itself picks up the video.
        Assert.Equal(1, f.Ads.RewardedShown);
        Assert.False(NoticeShown);
        // Here the reward has to be given by hand; the popup then closes and answers.
        f.Ads.Reward();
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
        // A count left over from the first popup would go on from 2 instead of 0.
        Assert.Equal("ads loading 0", Notice);
        Assert.Equal(new[] { false }, answers);
    }
}
