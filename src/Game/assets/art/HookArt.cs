/// <summary>
/// The hook at the end of the line: a J-hook with a barb and a round bead above it, in polished silver with a red
/// bead, or all in gold with sparkles. About 0.33 units tall; the pivot is the eye at the top, where the line ties.
/// </summary>
static class HookArt
{
    public const string Normal = "hook_normal";
    public const string Golden = "hook_golden";

    public static Sprite Make(string name, bool golden)
    {
        var metal = golden ? ArtPalette.Gold : ArtPalette.Silver;
        var ink = golden ? ArtPalette.GoldDark : Color.Hex("#5c6b80");
        var shine = golden ? ArtPalette.GoldLight : Color.White;
        var p = new ArtPiece();
        if (golden)
            p.Circle(-4, 26, 30, Fill.Radial(-4, 26, 30, ArtPalette.GoldLight.WithAlpha(0.55f), ArtPalette.Gold.WithAlpha(0)));
        void Wire(Action<PathPen> path)
        {
            p.Stroke(path, ink, 6.2f);
            p.Stroke(path, Fill.Linear(-20, 0, 6, 0, ArtPalette.Tint(metal, 0.4f), ArtPalette.Shade(metal, 0.15f)), 3.8f);
        }
        // The eye, the shank and the bend up to a barbed point.
        p.Circle(0, 0, 4.2f, null).Stroke(ink, 4.6f);
        p.Circle(0, 0, 4.2f, null).Stroke(metal, 2.4f);
        Wire(pen => pen.MoveTo(0, 4).LineTo(0, 36).Arc(-9, 36, 9, 0, 180).LineTo(-18, 24));
        p.Polygon([-21.5f, 25, -18, 16, -14.5f, 25], metal).Stroke(ink, 1.6f);
        p.Polygon([-18, 27, -13, 31, -17.5f, 31.5f], metal).Stroke(ink, 1.2f);
        p.Stroke(pen => pen.MoveTo(-1, 8).LineTo(-1, 34), shine.WithAlpha(0.8f), 1.1f);
        // The bead.
        var bead = golden ? ArtPalette.GoldDeep : ArtPalette.Red;
        p.Circle(0, 11, 5.6f, Fill.Radial(-1.8f, 9, 6, ArtPalette.Tint(bead, 0.45f), ArtPalette.Shade(bead, 0.2f))).Stroke(ArtPalette.Ink(bead), 1.4f);
        p.Circle(-1.8f, 9.2f, 1.5f, Color.White.WithAlpha(0.9f));
        if (golden)
        {
            ArtShading.Sparkle(p, 10, 30, 8, Color.White);
            ArtShading.Sparkle(p, -24, 12, 6, ArtPalette.GoldLight);
            ArtShading.Sparkle(p, -6, 48, 5, Color.White);
        }
        return p.ToSprite(name, Vector2.Zero, ArtDetail.World);
    }
}
