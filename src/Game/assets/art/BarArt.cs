/// <summary>
/// Bars: "progress_bg" (a dark inset track), "progress_fill" (a glossy green fill) and "progress_gold" (the same in
/// gold), 160 × 48 and sliced 24 all round so they stretch and crop cleanly as fill images; "boss_bar_bg" and
/// "boss_bar_fill" (a framed track and a hot red fill, 200 × 56, sliced 28); "boss_cursor" (a golden pin pointing down
/// at the bar, 60 × 84, pivot at its tip).
/// </summary>
static class BarArt
{
    public const string ProgressBack = "progress_bg";
    public const string ProgressFill = "progress_fill";
    public const string ProgressGold = "progress_gold";
    public const string BossBack = "boss_bar_bg";
    public const string BossFill = "boss_bar_fill";
    public const string BossCursor = "boss_cursor";

    static Sprite Track(string name, int w, int h, Color frame, Color inside) => UiArt.Make(name, w, h, g =>
    {
        float r = h / 2f - 2;
        g.RoundedRect(2, 2, w - 4, h - 4, r, ArtShading.Vertical(2, h - 2, (0f, ArtPalette.Shade(inside, 0.35f)), (0.35f, inside), (1f, ArtPalette.Tint(inside, 0.15f))))
            .Inside(i => i.RoundedRect(2, 2, w - 4, h * 0.35f, r, ArtPalette.Night.WithAlpha(0.3f)))
            .Stroke(frame, 4);
    }, border: new Vector4(h / 2f, h / 2f, h / 2f, h / 2f));

    static Sprite Bar(string name, int w, int h, Color colour) => UiArt.Make(name, w, h, g =>
    {
        float r = h / 2f - 5;
        g.RoundedRect(5, 5, w - 10, h - 10, r, ArtShading.Vertical(5, h - 5, (0f, ArtPalette.Tint(colour, 0.35f)), (0.55f, colour), (1f, ArtPalette.Shade(colour, 0.2f))))
            .Inside(i => i.RoundedRect(12, 8, w - 24, (h - 10) * 0.32f, r * 0.6f, Color.White.WithAlpha(0.5f)))
            .Stroke(ArtPalette.Ink(colour), 2);
    }, border: new Vector4(h / 2f, h / 2f, h / 2f, h / 2f));

    public static Sprite MakeProgressBack() => Track(ProgressBack, 160, 48, ArtPalette.Navy, Color.Hex("#2a3a66"));
    public static Sprite MakeProgressFill() => Bar(ProgressFill, 160, 48, Color.Hex("#5cdc4a"));
    public static Sprite MakeProgressGold() => Bar(ProgressGold, 160, 48, ArtPalette.Gold);
    public static Sprite MakeBossBack() => Track(BossBack, 200, 56, Color.Hex("#4a1020"), Color.Hex("#3a1a2a"));
    public static Sprite MakeBossFill() => Bar(BossFill, 200, 56, Color.Hex("#ff3a3a"));

    public static Sprite MakeBossCursor() => UiArt.Make(BossCursor, 60, 84, g =>
    {
        var pin = g.Add(new VectorPath().MoveTo(30, 82).QuadTo(6, 50, 6, 30).Arc(30, 30, 24, 180, 180).QuadTo(54, 50, 30, 82).Close(),
            ArtShading.Lit(ArtPalette.Gold, 6, 82));
        pin.Inside(i => ArtShading.Gloss(i, 22, 18, 14, 8, 0.7f));
        pin.Stroke(ArtPalette.GoldDark, 3);
        g.Circle(30, 30, 13, Fill.Radial(27, 26, 14, Color.Hex("#ff7a7a"), ArtPalette.Red)).Stroke(ArtPalette.Ink(ArtPalette.Red), 2.5f);
        g.Circle(26, 26, 4, Color.White.WithAlpha(0.9f));
    }, pivot: new Vector2(0.5f, 0.02f));
}
