using OviGame;
using Tidecast.Game.Tests.screens.preview;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// Draws each popup, fully shown, into a PNG under the temporary folder ("tidecast-previews") so its look can be
/// judged, and checks what a player would notice first: the sea behind is dimmed and the panel is bright.
/// </summary>
[Collection(PopupFixture.Collection)]
public class PopupPreviewTests : IDisposable
{
    readonly PopupFixture f = new();
    public void Dispose() => f.Dispose();

    public static TheoryData<string> Popups() => new() { "win", "win_golden", "newfish", "offline", "profit", "nohooks", "giftcoin", "goldenhook", "dialog" };

    [Theory]
    [MemberData(nameof(Popups))]
    public void Popup_preview_is_written_with_a_dimmed_sea_and_a_bright_panel(string which)
    {
        f.Profile.Coin = 1_234_567;
        f.Profile.ProfitCoin = 8_450;
        TestHookTimer.WaitFor(272);
        BaseContext context = which switch
        {
            "win" => new WinViewContext(48_200, false, null),
            "win_golden" => new WinViewContext(48_200, true, null),
            "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, null) { newFishUnlockReward = 2_500, newFishSprite = PreviewFish.Sprite },
            "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, null) { offlineCoinCount = 36_900 },
            "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, null),
            "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, null),
            "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, null) { giftCoinCount = 125_000 },
            "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, null),
            _ => new SimpleDialogViewContext(TavLocalization.GetText("1006"), null),
        };
        f.Stack.Push(context);
        // The golden hook is caught half way through its shrink; the others once everything has appeared.
        f.Host.RunSeconds(which == "win_golden" ? 0.32f : 2.2f);

        var compositor = new PreviewCompositor(1080, 1920);
        compositor.Draw(f.Root.GetComponent<Canvas>()!);
        var folder = Path.Combine(Path.GetTempPath(), "tidecast-previews");
        Directory.CreateDirectory(folder);
        PngWriter.Save(compositor.ToImage(), Path.Combine(folder, which + ".png"));

        var corner = compositor.At(40, 1700);
        // Just inside the panel's left edge, halfway down: white panel, whatever the popup shows.
        var panelEdge = compositor.At(540 - 400, 1920 / 2);
        Assert.True(corner.R + corner.G + corner.B < 1.2f, $"the sea behind the popup is dimmed: {corner}");
        Assert.True(panelEdge.R + panelEdge.G + panelEdge.B > 2.6f, $"the panel is bright: {panelEdge}");
    }
}

/// <summary>A fish picture for the new-fish preview (the game's fish art is drawn elsewhere).</summary>
static class PreviewFish
{
    public static readonly Sprite Sprite = VectorSprite.Create("preview/fish", Art(), 300, 190);

    static VectorArt Art()
    {
        var art = new VectorArt(300, 190);
        art.Path(p => p.MoveTo(230, 95).LineTo(292, 40).QuadTo(280, 95, 292, 150).Close(), Color.Hex("#FF8A1F")).Stroke(UiPalette.Navy, 6);
        var body = art.Ellipse(130, 95, 115, 72, Fill.Linear(0, 25, 0, 165, Color.Hex("#FFE14D"), Color.Hex("#FF9F1C")));
        body.Inside(i =>
        {
            i.Rect(95, 0, 26, 190, Color.White.WithAlpha(0.85f));
            i.Rect(160, 0, 20, 190, Color.Hex("#1D3B66").WithAlpha(0.8f));
        });
        body.Stroke(UiPalette.Navy, 6);
        art.Circle(62, 78, 15, Color.White).Stroke(UiPalette.Navy, 4);
        art.Circle(58, 78, 7, UiPalette.NavyDeep);
        return art;
    }
}
