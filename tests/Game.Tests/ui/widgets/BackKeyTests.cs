/*
 * Drives the back key through a headless host and checks which screen reacts, what answer its
 * context gets and that no ad is shown on the way. Each test adds a BackKeyHandler to the UI root,
 * opens screens through a fixture, presses Key.Back and then reads the stack and the recorded
 * answers. With an empty stack the key opens the quit dialog and game time stops; with a screen
 * open it closes only the top one. Closing is animated for some screens, so the tests let time run
 * before they look.
 */
using OviGame;
using Tidecast.Game.Tests.screens;

namespace Tidecast.Game.Tests.ui.widgets;

/// <summary>The back key (Escape): it closes the screen on top as that screen's own close button would, and only over the bare home screen asks whether to quit.</summary>
[Collection(PopupFixture.Collection)]
public class BackKeyTests : IDisposable
{
    readonly ScreenFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// Adds the handler and runs one frame, so that the component has been through a frame before a
    /// test presses a key.
    /// </summary>
    BackKeyHandler Handler()
    {
        var handler = f.Root.AddComponent<BackKeyHandler>();
        f.Host.Step();
        return handler;
    }

    /// <summary>
    /// Counts the ad network's recorded calls that begin with "show ", afresh at each read, so
    /// other calls to it do not matter.
    /// </summary>
    int AdsShown => f.Ads.Network.Calls.Count(c => c.StartsWith("show ", StringComparison.Ordinal));

    [Fact]
    public void Over_the_bare_home_screen_it_asks_to_quit_without_an_ad_and_the_game_stands_still_until_the_answer()
    {
        var handler = Handler();
        var moving = new SceneObject("moving");
        // The tween lasts 10 s and only one has run when the key is pressed, so a position that
        // stays put means that time stopped and not that the tween ended.
        moving.Node.TweenLocalPosition(new Vector3(100, 0, 0), 10f);
        f.Host.RunSeconds(1f);

        f.Host.PressKey(Key.Back);
        Assert.IsType<SimpleDialogViewContext>(f.Stack.PeekOrNull());
        Assert.Equal("Do you really want to quit the game?", f.Text("SimpeDialogView", "bg/message"));
        Assert.True(handler.ExitDialogOpen);
        double asked = f.Host.Runtime.Clock.TimeAsDouble;
        var held = moving.Node.LocalPosition;
        // Counts frames because the game clock must not advance here.
        f.Host.RunFrames(120);
        Assert.Equal(asked, f.Host.Runtime.Clock.TimeAsDouble);
        Assert.Equal(held, moving.Node.LocalPosition);

        // A second press answers No: the dialog goes and the game moves again.
        f.Host.PressKey(Key.Back);
        f.Host.RunFrames(3);
        Assert.Null(f.Stack.PeekOrNull());
        Assert.Null(SimpleDialogView.Instance);
        Assert.False(handler.ExitDialogOpen);
        f.Host.RunSeconds(1f);
        Assert.NotEqual(held, moving.Node.LocalPosition);
        Assert.False(f.Platform.QuitRequested);

        f.Host.PressKey(Key.Back);
        f.Tap("SimpeDialogView", "bg/ok");
        Assert.True(f.Platform.QuitRequested);
        Assert.Equal(0, AdsShown);
    }

    public static TheoryData<string> Screens => new() { "settings", "dollar", "rateus", "newfish", "offline", "profit", "nohooks", "giftcoin", "goldenhook", "dialog" };

    /// <summary>
    /// Builds the context inside the test so that its callback writes to that test's list. The name
    /// "dialog" takes the default arm, whose action would add true; an empty list therefore proves
    /// that the action did not run.
    /// </summary>
    static BaseContext Context(string kind, List<bool> answers) => kind switch
    {
        "settings" => new SettingViewContext(),
        "dollar" => new InviteViewContext(),
        "rateus" => new RateUsViewContext(),
        "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, answers.Add) { newFishUnlockReward = 40 },
        "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, answers.Add) { offlineCoinCount = 900 },
        "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, answers.Add),
        "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, answers.Add),
        "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, answers.Add) { giftCoinCount = 70 },
        "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, answers.Add),
        _ => new SimpleDialogViewContext("Sure?", () => answers.Add(true)),
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Over_a_screen_it_closes_that_screen_as_its_close_button_does(string kind)
    {
        Handler();
        var answers = new List<bool>();
        var context = Context(kind, answers);
        f.Open(context);
        Assert.Same(context, f.Stack.PeekOrNull());

        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.Null(f.Stack.PeekOrNull());
        // Over an open screen the key must not bring up the quit question. For the "dialog" case
        // this also shows that the dialog itself is gone.
        Assert.Null(SimpleDialogView.Instance);
        // A reward popup closed by its back button is declined; the dialog's action did not run.
        Assert.Equal(context is SettingViewContext or InviteViewContext or RateUsViewContext or SimpleDialogViewContext ? [] : [false], answers);
        Assert.Equal(0, AdsShown);
    }

    [Fact]
    public void Over_the_win_popup_it_collects_plainly_once_the_collect_button_shows_and_not_before()
    {
        Handler();
        var answers = new List<bool>();
        f.Open(new WinViewContext(500, false, answers.Add));
        // This press comes before the collect button shows and must be ignored, leaving the popup
        // open and unanswered.
        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.IsType<WinViewContext>(f.Stack.PeekOrNull());
        Assert.Empty(answers);

        f.Host.RunSeconds(RewardPopupView.CollectButtonDelay);
        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.Null(f.Stack.PeekOrNull());
        // False is the plain collect, without the ad bonus.
        Assert.Equal([false], answers);
        Assert.Equal(0, AdsShown);
    }

    [Fact]
    public void Each_press_closes_only_the_screen_on_top()
    {
        Handler();
        var answers = new List<bool>();
        var win = new WinViewContext(500, false, answers.Add);
        // Waits until the collect button is showing, so the win popup would react to a press.
        // Without the wait it would survive the first press anyway, and the test could not tell
        // which screen took the key.
        f.Open(win, settle: RewardPopupView.CollectButtonDelay + 0.2f);
        f.Open(new SettingViewContext());

        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.Same(win, f.Stack.PeekOrNull());
        Assert.False(f.Exists("SettingView"));
        Assert.Empty(answers);

        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.Null(f.Stack.PeekOrNull());
        Assert.Equal([false], answers);
    }
}

/// <summary>The back key over the collection screens.</summary>
public class BackKeyOverChartsTests : IDisposable
{
    readonly CollectionFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void It_closes_the_fish_chart_and_the_map_screen_which_reports_the_current_map()
    {
        f.Root.AddComponent<BackKeyHandler>();
        f.OpenChart();
        f.Host.PressKey(Key.Back);
        f.Host.RunSeconds(0.5f);
        Assert.Null(f.Stack.PeekOrNull());
        // The view may be missing or found but already destroyed; both give null here, and only a
        // live one gives "open".
        Assert.Null(f.Root.Find("FishChartView") is { IsDestroyed: false } ? "open" : null);

        var answers = new List<string>();
        f.OpenMap(answers);
        f.Host.PressKey(Key.Back);
        f.Host.Step();
        Assert.Null(f.Stack.PeekOrNull());
        // Leaving the map screen by the key picks nothing new, so its callback gets the map
        // already set in the profile, exactly once.
        Assert.Equal([f.Profile.MapId], answers);
        Assert.Null(SimpleDialogView.Instance);
    }
}
