/// <summary>
/// Money on the HUD: the gold coin ("coin", 96 × 96: a thick rim, an embossed star, a glossy shine; bold enough to
/// read at 32 pixels) and the dollar ("dollar", 128 × 80: a green bill with a "$" seal).
/// </summary>
static class CoinArt
{
    public const string Coin = "coin";
    public const string Dollar = "dollar";

    public static Sprite MakeCoin() => UiArt.Make(Coin, 96, 96, g =>
    {
        const float c = 48;
        // A disc of the rim's own radius set 3 pixels lower. The rim's outline ends at 48 + 44 +
        // 1.75 = 93.75 and this disc at 95, so a thin dark crescent shows below, still inside the
        // 96-pixel picture.
        g.Circle(c, c + 3, 44, ArtPalette.GoldDark);
        g.Circle(c, c, 44, Fill.Linear(0, 4, 0, 92, ArtPalette.GoldLight, ArtPalette.GoldDeep)).Stroke(ArtPalette.GoldDark, 3.5f);
        var face = g.Circle(c, c, 33, Fill.Radial(c - 10, c - 12, 44, Color.Hex("#ffe35a"), Color.Hex("#f5a300")));
        face.Inside(i =>
        {
            i.Star(c + 1.5f, c + 2.5f, 5, 22, 10, ArtPalette.GoldDeep);
            i.Star(c, c, 5, 22, 10, Fill.Linear(0, c - 22, 0, c + 18, Color.Hex("#fff7c0"), ArtPalette.Gold));
            // The shine: one arc sweeps 80 degrees forward and the second sweeps back from 280 to
            // 200, closing a crescent. Its outer radius of 40 exceeds the face's 33, so the clip
            // gives it the face's edge.
            i.Add(new VectorPath().Arc(c, c, 40, 200, 80).Arc(c + 4, c + 6, 36, 280, -80).Close(), Color.White.WithAlpha(0.55f));
        });
        // Stroked after the clipped details, so the shine cannot cover the outline.
        face.Stroke(ArtPalette.GoldDeep, 2.5f);
        ArtShading.Streak(g, c - 20, c - 24, 9, 4, 0.9f, -40);
        ArtShading.Sparkle(g, 78, 20, 10, Color.White);
    });

    public static Sprite MakeDollar() => UiArt.Make(Dollar, 128, 80, g =>
    {
        var paper = Color.Hex("#8ee08a");
        var ink = Color.Hex("#1f7a3a");
        // Shadow of the bill's exact size, moved 2 right and 4 down; it ends at 124 × 75, inside
        // the 128 × 80 picture.
        g.RoundedRect(6, 9, 118, 66, 10, ink.WithAlpha(0.45f));
        var bill = g.RoundedRect(4, 5, 118, 66, 10, ArtShading.Lit(paper, 5, 71, 0.35f, 0.15f));
        bill.Inside(i =>
        {
            i.RoundedRect(11, 12, 104, 52, 6, null).Stroke(ink.WithAlpha(0.7f), 2);
            foreach (var (x, y) in new[] { (20f, 22f), (106f, 22f), (20f, 54f), (106f, 54f) }) i.Circle(x, y, 6, null).Stroke(ink.WithAlpha(0.6f), 1.6f);
            i.Add(new VectorPath().MoveTo(4, 5).LineTo(50, 5).LineTo(20, 71).LineTo(4, 71).Close(), Color.White.WithAlpha(0.2f));
        });
        bill.Stroke(ink, 3);
        g.Circle(63, 38, 21, Fill.Radial(58, 32, 24, Color.Hex("#e8ffe0"), Color.Hex("#5cc85a"))).Stroke(ink, 2.5f);
        FishMarkArt.DollarSign(g, 63, 38, 14, ink, Color.White.WithAlpha(0.9f), 1.2f);
    });
}
