/// <summary>
/// The rating screen's pictures: a plump gold star (tinted black while it is not chosen), the socket each star sits
/// in, and a happy fish with hearts for the panel's well.
/// </summary>
static class RatingArt
{
    /// <summary>A gold star with rounded points and a glossy face.</summary>
    public static VectorArt Star(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 10;
        art.Star(c, c + 5, 5, r, r * 0.5f, UiPalette.GoldRim).Stroke(UiPalette.GoldRim, 10, LineJoin.Round);
        var star = art.Star(c, c, 5, r, r * 0.5f, Fill.Linear(0, c - r, 0, c + r, UiArtKit.Stop(0, UiPalette.GoldLight), UiArtKit.Stop(0.5f, UiPalette.Gold), UiArtKit.Stop(1, UiPalette.GoldDeep)));
        star.Inside(i =>
        {
            i.Star(c, c + r * 0.08f, 5, r * 0.5f, r * 0.25f, Color.Hex("#FFE46B").WithAlpha(0.8f));
            i.Ellipse(c - r * 0.22f, c - r * 0.42f, r * 0.2f, r * 0.11f, Color.White.WithAlpha(0.85f));
        });
        star.Stroke(UiPalette.GoldRim, 8, LineJoin.Round);
        return art;
    }

    /// <summary>
    /// Glass laid over a star, the same shape: a sheen fading down and a white rim. Over a dark (unchosen) star it reads
    /// as an empty glass star; over a gold one it adds gloss.
    /// </summary>
    public static VectorArt StarShine(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 10;
        art.Star(c, c, 5, r, r * 0.5f, Fill.Linear(0, c - r, 0, c + r * 0.6f, Color.White.WithAlpha(0.42f), Color.White.WithAlpha(0.04f)))
            .Stroke(Color.White.WithAlpha(0.85f), 5, LineJoin.Round);
        return art;
    }

    /// <summary>The socket behind a star: a pale star a little larger, so an unchosen (dark) star reads as an empty slot.</summary>
    public static VectorArt Socket(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 4;
        art.Star(c, c, 5, r, r * 0.5f, Fill.Radial(c, c, r, Color.Hex("#FFF8D6"), Color.Hex("#CFE6F8"))).Stroke(Color.White, 10, LineJoin.Round);
        art.Star(c, c, 5, r, r * 0.5f).Stroke(UiPalette.WellEdge, 4, LineJoin.Round);
        return art;
    }

    /// <summary>A round orange fish smiling, with two hearts above it.</summary>
    public static VectorArt HappyFish(int width, int height)
    {
        var art = new VectorArt(width, height);
        float cx = width * 0.48f, cy = height * 0.58f, rx = width * 0.3f, ry = height * 0.32f;
        var ink = UiPalette.Navy;
        art.Ellipse(cx, height - 14, rx * 0.9f, 12, UiPalette.NavyDeep.WithAlpha(0.2f));
        // Tail and fins behind the body.
        art.Path(p => p.MoveTo(cx + rx * 0.8f, cy).QuadTo(cx + rx * 1.35f, cy - ry * 0.9f, cx + rx * 1.55f, cy - ry * 0.75f)
            .QuadTo(cx + rx * 1.3f, cy, cx + rx * 1.55f, cy + ry * 0.75f).QuadTo(cx + rx * 1.35f, cy + ry * 0.9f, cx + rx * 0.8f, cy).Close(),
            Fill.Linear(cx + rx, 0, cx + rx * 1.55f, 0, Color.Hex("#FF8A1F"), Color.Hex("#FF5A2E"))).Stroke(ink, 6, LineJoin.Round);
        art.Path(p => p.MoveTo(cx - rx * 0.2f, cy - ry * 0.9f).QuadTo(cx + rx * 0.2f, cy - ry * 1.45f, cx + rx * 0.55f, cy - ry * 0.8f).Close(),
            Color.Hex("#FF7A1F")).Stroke(ink, 6, LineJoin.Round);
        var body = art.Ellipse(cx, cy, rx, ry, Fill.Linear(0, cy - ry, 0, cy + ry, Color.Hex("#FFE14D"), Color.Hex("#FF9F1C")));
        body.Inside(i =>
        {
            i.Ellipse(cx + rx * 0.05f, cy + ry * 0.55f, rx * 0.8f, ry * 0.45f, Color.Hex("#FFF3C4").WithAlpha(0.7f));
            i.Ellipse(cx - rx * 0.3f, cy - ry * 0.55f, rx * 0.35f, ry * 0.16f, Color.White.WithAlpha(0.55f));
        });
        body.Stroke(ink, 7);
        // Face: a big eye, rosy cheek and a smile.
        float ex = cx - rx * 0.42f, ey = cy - ry * 0.15f;
        art.Circle(ex, ey, ry * 0.28f, Color.White).Stroke(ink, 5);
        art.Circle(ex - ry * 0.04f, ey + ry * 0.03f, ry * 0.15f, UiPalette.NavyDeep);
        art.Circle(ex - ry * 0.09f, ey - ry * 0.05f, ry * 0.05f, Color.White);
        art.Ellipse(ex + rx * 0.05f, cy + ry * 0.3f, ry * 0.17f, ry * 0.1f, Color.Hex("#FF6F7F").WithAlpha(0.6f));
        art.Add(new VectorPath().Arc(cx - rx * 0.72f, cy + ry * 0.12f, ry * 0.22f, 20, 110)).Stroke(ink, 6, LineJoin.Round, LineCap.Round);
        // Fin on the side.
        art.Path(p => p.MoveTo(cx + rx * 0.05f, cy + ry * 0.05f).QuadTo(cx + rx * 0.45f, cy + ry * 0.1f, cx + rx * 0.3f, cy + ry * 0.5f).Close(),
            Color.Hex("#FF8A1F")).Stroke(ink, 5, LineJoin.Round);
        Heart(art, width * 0.2f, height * 0.2f, height * 0.12f, -14);
        Heart(art, width * 0.34f, height * 0.08f, height * 0.08f, 10);
        return art;
    }

    static void Heart(ArtGroup g, float cx, float cy, float s, float degrees) => g.Group(Transform2D.Rotate(degrees, cx, cy), h =>
    {
        h.Add(UiArtKit.Heart(cx, cy, s),
            Fill.Linear(0, cy - s, 0, cy + s, UiPalette.RedLight, UiPalette.Red)).Stroke(UiPalette.RedDark, Math.Max(3, s * 0.14f), LineJoin.Round);
        h.Ellipse(cx - s * 0.5f, cy - s * 0.45f, s * 0.2f, s * 0.12f, Color.White.WithAlpha(0.85f));
    });
}
