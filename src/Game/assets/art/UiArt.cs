/// <summary>
/// Shared making of HUD pictures: drawn on a canvas of the shown size (canvas pixels of the 1080 × 1920 HUD),
/// rasterized at that size, at <see cref="ArtUnits.UiPpu"/>, optionally nine-sliced.
/// </summary>
static class UiArt
{
    /// <summary>Outlines on the HUD: a deep navy for white and pale pieces, otherwise each fill's own dark shade.</summary>
    public static readonly Color Outline = ArtPalette.Navy;

    public static Sprite Make(string name, int width, int height, Action<VectorArt> draw, Vector4 border = default, Vector2? pivot = null)
    {
        var art = new VectorArt(width, height);
        draw(art);
        return VectorSprite.Create(name, art, width, height, pivot, ArtUnits.UiPpu, ArtUnits.UiRenderScale, border);
    }

    /// <summary>A simple round fish (for icons), nose left, centred on (x, y), <paramref name="s"/> = half its length.</summary>
    public static void LittleFish(ArtGroup g, float x, float y, float s, Color colour)
    {
        var ink = ArtPalette.Ink(colour);
        g.Polygon([x + s * 0.55f, y, x + s * 1.05f, y - s * 0.45f, x + s * 0.95f, y, x + s * 1.05f, y + s * 0.45f], ArtShading.Lit(colour, y - s * 0.45f, y + s * 0.45f))
            .Stroke(ink, Math.Max(1.5f, s * 0.09f));
        g.Ellipse(x - s * 0.1f, y, s * 0.72f, s * 0.48f, ArtShading.Lit(colour, y - s * 0.5f, y + s * 0.5f))
            .Inside(i => ArtShading.Gloss(i, x - s * 0.2f, y - s * 0.25f, s * 0.4f, s * 0.14f, 0.6f))
            .Stroke(ink, Math.Max(1.5f, s * 0.09f));
        g.Circle(x - s * 0.42f, y - s * 0.1f, s * 0.13f, Color.White).Stroke(ink, Math.Max(1f, s * 0.05f));
        g.Circle(x - s * 0.45f, y - s * 0.1f, s * 0.07f, ArtPalette.Pupil);
    }

    /// <summary>A J-hook with its eye at (x, y) and the given height: the shank, the round bend, a sharp point and a barb.</summary>
    public static void Hook(ArtGroup g, float x, float y, float h, Color metal)
    {
        float r = h * 0.22f, w = Math.Max(2.5f, h * 0.1f);
        float tipY = y + h - r * 2.3f, px = x - 2 * r;
        var path = new VectorPath().MoveTo(x, y + r * 0.6f).LineTo(x, y + h - r).Arc(x - r, y + h - r, r, 0, 180).LineTo(px, tipY + w);
        var ink = ArtPalette.Ink(metal);
        g.Add(path).Stroke(ink, w + 3.5f, LineJoin.Round, LineCap.Butt);
        // The point tapers to a tip with a barb turned in towards the shank.
        var point = VectorPath.Polygon([px - w / 2, tipY + w, px, tipY - w * 1.6f, px + w / 2, tipY + w * 0.2f, px + w * 1.7f, tipY + w * 1.5f, px + w / 2, tipY + w * 1.4f]);
        g.Add(point, metal).Stroke(ink, 1.8f, LineJoin.Miter);
        g.Add(path).Stroke(Fill.Linear(x - 2 * r, 0, x + w, 0, ArtPalette.Tint(metal, 0.45f), ArtPalette.Shade(metal, 0.1f)), w, LineJoin.Round, LineCap.Butt);
        g.Circle(x, y + r * 0.3f, r * 0.45f, null).Stroke(ink, w + 2);
        g.Circle(x, y + r * 0.3f, r * 0.45f, null).Stroke(metal, w * 0.7f);
    }
}
