/*
 * Runs the reward popups on PopupFixture's headless host and records what their callbacks report:
 * true after a rewarded video, false after a plain close. Closing takes the context off the stack
 * at once, but the callback fires only when the 0.3 s exit animation has ended. The waits follow
 * from that: 2.1 s lets the delayed collect button appear, and 0.4 s outlasts an exit. Tests that
 * skip a wait do so to catch a popup in the middle of a transition.
 */
using OviGame;

namespace Tidecast.Game.Tests.screens;

/// <summary>Opening each reward popup, closing it the three ways, and what the pushing code hears.</summary>
[Collection(PopupFixture.Collection)]
public class RewardPopupTests : IDisposable
{
    readonly PopupFixture f = new();
    /// <summary>
    /// Collects the callbacks in order of arrival, so a test can check both the values and that no
    /// popup answered twice.
    /// </summary>
    readonly List<bool> answers = new();

    public void Dispose() => f.Dispose();

    /// <summary>The contexts by a short name, each reporting into <see cref="answers"/>.</summary>
    BaseContext Open(string kind) => f.Open(kind, answers.Add);

    /// <summary>
    /// Several kinds share one view, so opening one kind after another can meet state left on that
    /// view. An unknown kind falls through to FreeStuffView.
    /// </summary>
    static string ViewName(string kind) => kind switch
    {
        "win" => "WinView",
        "newfish" or "offline" or "profit" => "FreeCoinView",
        _ => "FreeStuffView",
    };

    static string NodeOf(string action) => action switch
    {
        "collect" => "bg/btn",
        "back" => "bg/Back",
        _ => "bg/video_btn",
    };

    [Theory]
    [InlineData("win", "collect", false)]
    [InlineData("win", "video", true)]
    [InlineData("newfish", "collect", false)]
    [InlineData("newfish", "back", false)]
    [InlineData("newfish", "video", true)]
    [InlineData("offline", "back", false)]
    [InlineData("offline", "video", true)]
    [InlineData("profit", "collect", false)]
    [InlineData("profit", "video", true)]
    [InlineData("nohooks", "back", false)]
    [InlineData("nohooks", "video", true)]
    [InlineData("giftcoin", "back", false)]
    [InlineData("giftcoin", "video", true)]
    [InlineData("goldenhook", "back", false)]
    [InlineData("goldenhook", "video", true)]
    public void The_answer_comes_once_after_the_exit_animation(string kind, string action, bool expected)
    {
        Open(kind);
        // The collect button stays hidden for the first two seconds, so a shorter wait would leave
        // nothing to tap.
        f.Host.RunSeconds(2.1f);

        f.Tap(ViewName(kind), NodeOf(action));
        if (action == "video")
        {
            // Pressing the video button does not close the popup; it stays on the stack until the
            // reward arrives.
            Assert.NotNull(f.Stack.PeekOrNull());
            f.Ads.Reward();
        }
        Assert.Empty(answers);
        Assert.Null(f.Stack.PeekOrNull());
        // The two 0.2 s runs straddle the end of the 0.3 s exit: no answer at 0.2 s, one answer by
        // 0.4 s.
        f.Host.RunSeconds(0.2f);
        Assert.Empty(answers);
        f.Host.RunSeconds(0.2f);

        Assert.Equal(new[] { expected }, answers);
        Assert.False(f.Node(ViewName(kind), "").ActiveSelf);
        Assert.Equal(action == "video" ? 1 : 0, f.Ads.RewardedShown);
        // An extra second gives a repeated callback time to show itself.
        f.Host.RunSeconds(1f);
        Assert.Single(answers);
    }

    [Theory]
    [InlineData("win", "collect")]
    [InlineData("newfish", "back")]
    [InlineData("offline", "collect")]
    [InlineData("giftcoin", "back")]
    public void A_watched_video_never_leaks_into_the_next_opening(string kind, string plainClose)
    {
        Open(kind);
        f.Host.RunSeconds(0.5f);
        f.Tap(ViewName(kind), "bg/video_btn");
        f.Ads.Reward();
        f.Host.RunSeconds(0.4f);

        Open(kind);
        // A flag still true from the first round would turn the plain close below into a rewarded
        // one, giving true, true instead of true, false.
        Assert.False(f.View<RewardPopupView>("View/" + ViewName(kind)).WatchAdsFinish);
        f.Host.RunSeconds(2.1f);
        f.Tap(ViewName(kind), NodeOf(plainClose));
        f.Host.RunSeconds(0.4f);

        Assert.Equal(new[] { true, false }, answers);
    }

    [Theory]
    [InlineData("win")]
    [InlineData("newfish")]
    [InlineData("profit")]
    public void The_plain_collect_button_appears_two_seconds_after_every_entry(string kind)
    {
        var view = ViewName(kind);
        // The second pass starts with the button left visible by the first, which shows that
        // entering hides it and restarts the delay.
        for (int entry = 0; entry < 2; entry++)
        {
            Open(kind);
            Assert.False(f.Node(view, "bg/btn").ActiveSelf);
            f.Host.RunSeconds(1.9f);
            Assert.False(f.Node(view, "bg/btn").ActiveSelf);
            // 1.9 + 0.12 = 2.02 s, just past the two-second mark.
            f.Host.RunSeconds(0.12f);
            Assert.True(f.Shown(view, "bg/btn"));
            f.Tap(view, "bg/btn");
            // Opened again straight after the exit: the button was showing and hides again.
            f.Host.RunSeconds(0.4f);
        }
        Assert.Equal(new[] { false, false }, answers);
    }

    [Fact]
    public void Entry_plays_the_bounce_tone_then_the_show_tone_and_exit_the_bounce_tone()
    {
        Open("offline");
        f.Host.RunFrames(6);
        Assert.Equal(new[] { "ui_in", "ui_show" }, f.Tones);
        f.Host.RunSeconds(0.5f);
        f.Tap("FreeCoinView", "bg/Back");
        f.Host.RunFrames(6);
        Assert.Equal(new[] { "ui_in", "ui_show", "ui_in" }, f.Tones);
    }

    [Fact]
    public void A_tap_during_the_exit_animation_does_not_close_the_screen_below()
    {
        // The lower popup reports into the same list, so closing it by mistake would add a second
        // false as well as change the top of the stack.
        var below = new FreeStuffViewContext(PopupViewType.GiftCoin, answers.Add);
        f.Stack.Push(below);
        Open("offline");
        f.Host.RunSeconds(2.1f);
        f.Tap("FreeCoinView", "bg/btn");

        // The popup is still shrinking on top of the one below; its buttons must not act any more.
        var back = f.Node("FreeCoinView", "bg/Back").GetComponent<Button>()!;
        // Invoking the handler directly reaches the button whatever the state of the shrinking
        // popup, so the refusal has to come from the popup's own logic.
        back.OnClick.Invoke();
        f.Host.RunSeconds(0.4f);

        Assert.Same(below, f.Stack.PeekOrNull());
        Assert.Equal(new[] { false }, answers);
    }

    [Theory]
    // popup, how it is closed, whether a video was ready when the video button was pressed
    [InlineData("win", "collect", true)]
    [InlineData("win", "collect", false)]
    [InlineData("newfish", "back", true)]
    [InlineData("newfish", "back", false)]
    [InlineData("giftcoin", "back", true)]
    [InlineData("giftcoin", "back", false)]
    public void No_video_starts_while_the_popup_is_closing(string kind, string close, bool ready)
    {
        Open(kind);
        f.Host.RunSeconds(2.1f);
        var video = f.Node(ViewName(kind), "bg/video_btn").GetComponent<Button>()!;
        // No video is available at first. In the cases that are not ready, the press below
        // therefore starts a wait instead of a video.
        f.Ads.Network.RewardedReady = false;
        if (!ready)
        {
            // The wait checks once a second; its next check falls inside the 0.3 s exit.
            video.OnClick.Invoke();
            f.Host.RunSeconds(0.8f);
        }
        f.Tap(ViewName(kind), NodeOf(close));

        // Mid-exit: a press, and the wait of an earlier press, both find a video now.
        f.Ads.Network.RewardedReady = true;
        if (ready) video.OnClick.Invoke();
        // Counted from the early press this reaches 0.8 + 1.2 = 2.0 s, past the check due at 1.0 s
        // and past the end of the exit, so a video started by either route would have been
        // counted.
        f.Host.RunSeconds(1.2f);

        Assert.Equal(0, f.Ads.RewardedShown);
        Assert.Equal(new[] { false }, answers);
    }

    [Fact]
    public void A_reward_that_arrives_while_another_screen_covers_the_popup_closes_it_when_uncovered()
    {
        Open("win");
        f.Host.RunSeconds(0.5f);
        f.Tap("WinView", "bg/video_btn");
        // Something opens over the popup while the video plays; the reward arrives meanwhile.
        var cover = new FreeStuffViewContext(PopupViewType.NoHooks, null);
        // The cover has a null callback, so whatever lands in the list comes from the win popup.
        f.Stack.Push(cover);
        f.Ads.Reward();
        f.Host.RunSeconds(0.5f);
        Assert.Empty(answers);
        Assert.Same(cover, f.Stack.PeekOrNull());

        // The reward was kept while the popup was covered. Uncovering it starts the exit without
        // another tap, and the answer is still true.
        f.Stack.Pop();
        f.Host.RunSeconds(0.4f);

        Assert.Equal(new[] { true }, answers);
        Assert.Null(f.Stack.PeekOrNull());
    }

    [Fact]
    public void A_reward_for_a_popup_already_closed_is_ignored()
    {
        Open("giftcoin");
        f.Host.RunSeconds(0.5f);
        f.Tap("FreeStuffView", "bg/video_btn");
        f.Tap("FreeStuffView", "bg/Back");
        f.Host.RunSeconds(0.4f);
        Open("nohooks");

        // This reward belongs to the gift popup closed above. Both kinds use FreeStuffView, so a
        // reward matched to the view instead of to its opening would close the new popup and add a
        // true.
        f.Ads.Reward();
        f.Host.RunSeconds(0.4f);

        Assert.Equal(new[] { false }, answers);
        Assert.NotNull(f.Stack.PeekOrNull());
    }

    [Fact]
    public void The_settings_button_opens_settings_over_the_win_popup_which_stays_as_it_is()
    {
        // Registers a bare view under the settings path, since the test needs settings only as a
        // context on the stack.
        f.Host.Runtime.Resources.RegisterTemplate(SettingViewContext.ViewPath, () =>
        {
            var root = UiNodes.ViewRoot("SettingView");
            root.AddComponent<PlainView>();
            return root;
        });
        var win = Open("win");
        f.Host.RunSeconds(2.1f);

        f.Tap("WinView", "setting");

        Assert.IsType<SettingViewContext>(f.Stack.PeekOrNull());
        // Being covered by settings neither hides the win popup nor counts as closing it, hence
        // the empty answers below.
        Assert.True(f.Shown("WinView", "bg/btn"));
        f.Stack.Pop();
        Assert.Same(win, f.Stack.PeekOrNull());
        Assert.Empty(answers);
    }
}

/// <summary>A view with nothing of its own, for screens that only need to be on the stack.</summary>
public class PlainView : BaseView { }
