/// <summary>
/// Backgrounds that stretch: "panel" (a white rounded panel with a navy outline and a soft shadow, 160 × 168,
/// nine-sliced 56 on every side but 64 at the bottom) and "catch_coin_bg" (a dark translucent pill with a golden rim
/// behind a floating "+12", 200 × 64, sliced 32 all round).
/// </summary>
static class PanelArt
{
    public const string Panel = "panel";
    public const string CoinPill = "catch_coin_bg";

    public static Sprite MakePanel() => UiArt.Make(Panel, 160, 168, g =>
    {
        g.RoundedRect(4, 12, 152, 152, 40, UiArt.Outline.WithAlpha(0.3f));
        var face = g.RoundedRect(4, 4, 152, 152, 40, ArtShading.Vertical(4, 156, (0f, Color.White), (0.7f, Color.Hex("#f6f9ff")), (1f, Color.Hex("#e4ecf8"))));
        face.Inside(i => i.RoundedRect(10, 10, 140, 40, 30, ArtShading.Vertical(10, 50, (0f, Color.Hex("#eaf4ff")), (1f, Color.Hex("#eaf4ff").WithAlpha(0)))));
        face.Stroke(UiArt.Outline, 6);
    }, border: new Vector4(56, 64, 56, 56));

    public static Sprite MakeCoinPill() => UiArt.Make(CoinPill, 200, 64, g =>
    {
        g.RoundedRect(3, 3, 194, 58, 29, ArtShading.Vertical(3, 61, (0f, ArtPalette.NavySoft.WithAlpha(0.75f)), (1f, ArtPalette.Night.WithAlpha(0.75f))))
            .Inside(i => i.RoundedRect(10, 7, 180, 18, 9, Color.White.WithAlpha(0.16f)))
            .Stroke(ArtPalette.Gold, 3);
    }, border: new Vector4(32, 32, 32, 32));
}
