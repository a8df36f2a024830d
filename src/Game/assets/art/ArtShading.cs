/// <summary>
/// The shading every piece uses: a fill lit from above (a lighter top, a slightly darker bottom), soft glossy
/// highlights, sparkles, and the soft coloured outline.
/// </summary>
static class ArtShading
{
    /// <summary>Lit from above: lighter at <paramref name="top"/>, the colour itself in the middle, darker at <paramref name="bottom"/>.</summary>
    public static LinearGradient Lit(Color c, float top, float bottom, float light = 0.3f, float dark = 0.18f) =>
        Fill.Linear(0, top, 0, bottom, (0f, ArtPalette.Tint(c, light)), (0.45f, c), (1f, ArtPalette.Shade(c, dark)));

    /// <summary>Lit from the left (for upright things whose light side faces the sun).</summary>
    public static LinearGradient LitSide(Color c, float left, float right, float light = 0.25f, float dark = 0.22f) =>
        Fill.Linear(left, 0, right, 0, (0f, ArtPalette.Tint(c, light)), (0.5f, c), (1f, ArtPalette.Shade(c, dark)));

    public static LinearGradient Vertical(float top, float bottom, params GradientStop[] stops) => Fill.Linear(0, top, 0, bottom, stops);

    /// <summary>A soft white highlight fading out at its edge.</summary>
    public static Shape Gloss(ArtGroup g, float cx, float cy, float rx, float ry, float alpha = 0.55f, float rotation = 0)
    {
        var s = g.Ellipse(cx, cy, rx, ry, Fill.RadialEllipse(cx, cy, rx, ry,
            (0f, Color.White.WithAlpha(alpha)), (0.6f, Color.White.WithAlpha(alpha * 0.55f)), (1f, Color.White.WithAlpha(0))));
        if (rotation != 0) s.Rotate(rotation, cx, cy);
        return s;
    }

    /// <summary>A crisp highlight streak (a glossy plastic look).</summary>
    public static Shape Streak(ArtGroup g, float cx, float cy, float rx, float ry, float alpha = 0.7f, float rotation = 0)
    {
        var s = g.Ellipse(cx, cy, rx, ry, Color.White.WithAlpha(alpha));
        if (rotation != 0) s.Rotate(rotation, cx, cy);
        return s;
    }

    /// <summary>A four-pointed twinkle with a soft halo.</summary>
    public static void Sparkle(ArtGroup g, float cx, float cy, float r, Color color, float alpha = 1f)
    {
        g.Circle(cx, cy, r * 0.9f, Fill.Radial(cx, cy, r * 0.9f, color.WithAlpha(0.55f * alpha), color.WithAlpha(0)));
        g.Star(cx, cy, 4, r, r * 0.22f, color.WithAlpha(alpha));
        g.Circle(cx, cy, r * 0.18f, Color.White.WithAlpha(alpha));
    }

    public static void Sparkle(ArtPiece p, float cx, float cy, float r, Color color, float alpha = 1f)
    {
        p.IncludeBox(cx - r, cy - r, cx + r, cy + r);
        Sparkle(p.Group, cx, cy, r, color, alpha);
    }

    /// <summary>A soft round shadow (under a thing standing on the ground or floating on water).</summary>
    public static Shape SoftShadow(ArtPiece p, float cx, float cy, float rx, float ry, float alpha = 0.25f) =>
        p.Ellipse(cx, cy, rx, ry, Fill.RadialEllipse(cx, cy, rx, ry, (0f, ArtPalette.Night.WithAlpha(alpha)), (1f, ArtPalette.Night.WithAlpha(0))));
}
