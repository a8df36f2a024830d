/// <summary>Fish hooks: the plain silver one and the golden one that doubles a catch.</summary>
static class HookArt
{
    public static VectorArt Silver(int width, int height) =>
        Hook(width, height, UiPalette.SilverLight, UiPalette.Silver, UiPalette.SilverDark, glow: false);

    public static VectorArt Golden(int width, int height) =>
        Hook(width, height, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldRim, glow: true);

    /// <summary>
    /// Heights are fractions of h, while sideways offsets and stroke widths scale with s, the
    /// smaller of the two ratios to a 260 × 320 design. At 130 × 160, s is 0.5. On a taller canvas
    /// the hook grows longer without getting thicker or wider.
    /// </summary>
    static VectorArt Hook(int width, int height, Color light, Color mid, Color dark, bool glow)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height, s = MathF.Min(w / 260f, h / 320f);
        float cx = w / 2f;
        // The halo is painted first so the hook lies over it, and its gradient uses the circle's
        // own radius, so it reaches zero alpha exactly at the rim and shows no edge.
        if (glow) art.Circle(cx, h * 0.55f, MathF.Min(w, h) * 0.48f, Fill.Radial(cx, h * 0.55f, MathF.Min(w, h) * 0.48f, Color.Hex("#FFF3A0").WithAlpha(0.85f), Color.Hex("#FFE066").WithAlpha(0)));
        // The shank comes down from the eye, bends round and rises to the barbed point.
        var bend = new VectorPath()
            .MoveTo(cx + 20 * s, h * 0.2f)
            .LineTo(cx + 20 * s, h * 0.62f)
            .CubicTo(cx + 20 * s, h * 0.86f, cx - 76 * s, h * 0.86f, cx - 74 * s, h * 0.62f)
            .LineTo(cx - 70 * s, h * 0.5f);
        // The same bend is stroked twice: 34 wide in navy here, then 20 wide in metal below, which
        // leaves a 7-unit outline on each side.
        art.Add(bend).Stroke(UiPalette.Navy, 34 * s, LineJoin.Round, LineCap.Round);
        // The barb goes between the two strokes of the bend, so the metal stroke covers its inner
        // outline and the two read as one piece.
        art.Add(new VectorPath()
            .MoveTo(cx - 70 * s, h * 0.42f).LineTo(cx - 44 * s, h * 0.56f).LineTo(cx - 86 * s, h * 0.58f).Close(), mid)
            .Stroke(UiPalette.Navy, 7 * s, LineJoin.Round);
        art.Add(bend).Stroke(Fill.Linear(cx - 80 * s, 0, cx + 30 * s, 0, dark, mid), 20 * s, LineJoin.Round, LineCap.Round);
        var shine = new VectorPath().MoveTo(cx + 15 * s, h * 0.24f).LineTo(cx + 15 * s, h * 0.6f);
        art.Add(shine).Stroke(light, 6 * s, LineJoin.Round, LineCap.Round);
        // The eye the line is tied to.
        art.Circle(cx + 20 * s, h * 0.15f, 26 * s).Stroke(UiPalette.Navy, 30 * s);
        // The eye repeats the trick of the bend: 30 wide in navy under 16 wide in metal, again
        // leaving 7 on each side.
        art.Circle(cx + 20 * s, h * 0.15f, 26 * s).Stroke(Fill.Linear(0, h * 0.1f, 0, h * 0.22f, light, dark), 16 * s);
        if (glow)
        {
            UiArtKit.Sparkle(art, cx + 78 * s, h * 0.34f, 24 * s, Color.White);
            UiArtKit.Sparkle(art, cx - 88 * s, h * 0.26f, 16 * s, Color.White);
            UiArtKit.Sparkle(art, cx + 62 * s, h * 0.8f, 13 * s, Color.White);
        }
        return art;
    }
}
