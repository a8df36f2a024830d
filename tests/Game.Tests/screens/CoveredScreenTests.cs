using OviGame;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// Every screen's buttons act only while its own context is on top of the stack: not while another screen covers it,
/// and not once it is leaving, when a stray press would close the screen below instead.
/// </summary>
[Collection(PopupFixture.Collection)]
public class CoveredScreenTests : IDisposable
{
    const string BelowPath = "Test/ScreenBelow";
    readonly ScreenFixture f = new();

    public CoveredScreenTests() =>
        f.Host.Runtime.Resources.RegisterTemplate(BelowPath, () =>
        {
            var root = new SceneObject("view");
            root.AddComponent<PlainView>();
            return root;
        });

    public void Dispose() => f.Dispose();

    sealed class PlainView : BaseView;

    /// <summary>The screen's context, its view's name, and the button that closes it (the win popup has no Back).</summary>
    static (BaseContext Context, string View, string Close) Screen(string kind) => kind switch
    {
        "map" => (new MapViewContext(null), "MapView", "bg/Back"),
        "invite" => (new InviteViewContext(), "InviteView", "bg/Back"),
        "settings" => (new SettingViewContext(), "SettingView", "bg/Back"),
        "fishchart" => (new FishChartViewContext(), "FishChartView", "bg/Back"),
        "rateus" => (new RateUsViewContext(), "RateUsView", "bg/Back"),
        "win" => (new WinViewContext(500, false, null), "WinView", "bg/btn"),
        "freecoin" => (new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 900 }, "FreeCoinView", "bg/Back"),
        "freestuff" => (new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = 70 }, "FreeStuffView", "bg/Back"),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("map")]
    [InlineData("invite")]
    [InlineData("settings")]
    [InlineData("fishchart")]
    [InlineData("rateus")]
    [InlineData("win")]
    [InlineData("freecoin")]
    [InlineData("freestuff")]
    public void Its_close_button_acts_only_while_the_screen_is_on_top(string kind)
    {
        var below = new BaseContext(new UIType(BelowPath));
        f.Open(below);
        var (context, view, close) = Screen(kind);
        // Long enough for the popups' collect button to show.
        f.Open(context, settle: 2.2f);
        // Pressed through the button itself, as a key or a press that began before the cover came would.
        var back = f.Node(view, close).GetComponent<Button>()!;

        var cover = new SimpleDialogViewContext("over", null);
        f.Open(cover);
        back.OnClick.Invoke();
        Assert.Same(cover, f.Stack.PeekOrNull());
        Assert.Equal(3, f.Stack.Count);

        f.Stack.Pop();
        f.Host.Step();
        // The rating screen closes by itself once uncovered; every other screen is on top again and Back closes it.
        if (kind != "rateus")
        {
            Assert.Same(context, f.Stack.PeekOrNull());
            back.OnClick.Invoke();
        }
        Assert.Same(below, f.Stack.PeekOrNull());

        // Leaving (its exit playing, or its removal waiting for the frame's end), it no longer closes the screen below.
        back.OnClick.Invoke();
        Assert.Same(below, f.Stack.PeekOrNull());
    }
}
