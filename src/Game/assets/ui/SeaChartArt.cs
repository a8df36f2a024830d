/// <summary>
/// The sea chart the islands lie on: its water, the carved wooden frame with brass corners, a compass rose, little
/// wave marks, the dots of the route from island to island, the parchment plaques for names, the dark note that tells
/// what an island needs, and the red pin of "you are here".
/// </summary>
static class SeaChartArt
{
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>The chart's water, light at the top and deeper at the bottom, drawn small and stretched over the screen.</summary>
    public static VectorArt Water(int width, int height)
    {
        var art = new VectorArt(width, height);
        art.Rect(0, 0, width, height, Fill.Linear(0, 0, 0, height, UiArtKit.Stop(0, C("#9FE8F4")), UiArtKit.Stop(0.5f, C("#6FD2EE")), UiArtKit.Stop(1, C("#3AA9E0"))));
        return art;
    }

    /// <summary>Corner size of <see cref="Frame"/>: its nine-slice border.</summary>
    public const int FrameBorder = 100;

    /// <summary>A wooden frame around the chart (its middle is clear), with a rope inside it and brass corner plates.</summary>
    public static VectorArt Frame(int size)
    {
        var art = new VectorArt(size, size);
        const float band = 34, r = 28;
        var wood = C("#A86B35");
        var frame = new VectorPath();
        AddRoundedRect(frame, 0, 0, size, size, r);
        AddRoundedRect(frame, band, band, size - 2 * band, size - 2 * band, 14);
        var shape = art.Add(frame, Fill.Linear(0, 0, size, size, ArtPalette.Tint(wood, 0.15f), ArtPalette.Shade(wood, 0.2f))).EvenOdd();
        shape.Inside(i =>
        {
            // Grain along the band, which stretches with it.
            foreach (float t in new[] { 9f, 17f, 26f })
            {
                i.RoundedRect(t, t, size - 2 * t, size - 2 * t, r - t * 0.5f).Stroke(ArtPalette.Shade(wood, 0.35f).WithAlpha(0.35f), 2);
            }
        });
        shape.Stroke(C("#4E2C0E"), 4);
        // The rope just inside the wood, and a thin shadow it throws on the water.
        art.RoundedRect(band + 2, band + 6, size - 2 * band - 4, size - 2 * band - 4, 12).Stroke(C("#0C3D66").WithAlpha(0.25f), 6);
        art.RoundedRect(band + 2, band + 2, size - 2 * band - 4, size - 2 * band - 4, 12).Stroke(C("#F2DDB0"), 6);
        art.RoundedRect(band + 2, band + 2, size - 2 * band - 4, size - 2 * band - 4, 12).Stroke(C("#B98E4E"), 1.5f);
        foreach (var (x, y, ax, ay) in new[] { (0f, 0f, 1f, 1f), (size, 0f, -1f, 1f), (0f, size, 1f, -1f), (size, size, -1f, -1f) })
        {
            const float s = 74;
            art.Path(p => p.MoveTo(x + ax * 4, y + ay * 4).LineTo(x + ax * s, y + ay * 4).LineTo(x + ax * s, y + ay * 22)
                    .LineTo(x + ax * 22, y + ay * 22).LineTo(x + ax * 22, y + ay * s).LineTo(x + ax * 4, y + ay * s).Close(),
                Fill.Linear(x, y, x + ax * s, y + ay * s, UiPalette.GoldLight, UiPalette.GoldDeep)).Stroke(UiPalette.GoldRim, 3, LineJoin.Round);
            art.Circle(x + ax * 13, y + ay * 13, 5, C("#FFF1B8")).Stroke(UiPalette.GoldRim, 2);
        }
        return art;
    }

    /// <summary>Adds a rounded rectangle as a sub-path of its own (two of them, filled even-odd, make a frame).</summary>
    static void AddRoundedRect(VectorPath p, float x, float y, float w, float h, float r)
    {
        p.MoveTo(x + r, y);
        p.Arc(x + w - r, y + r, r, -90, 90);
        p.Arc(x + w - r, y + h - r, r, 0, 90);
        p.Arc(x + r, y + h - r, r, 90, 90);
        p.Arc(x + r, y + r, r, 180, 90);
        p.Close();
    }

    /// <summary>A compass rose: a ring of ticks, an eight-pointed star with the north point red, and an N.</summary>
    public static VectorArt Compass(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 8;
        var ink = C("#1D4E7A");
        art.Circle(c, c, r, Color.White.WithAlpha(0.22f)).Stroke(ink.WithAlpha(0.7f), 3);
        art.Circle(c, c, r * 0.82f).Stroke(ink.WithAlpha(0.5f), 2);
        for (int k = 0; k < 32; k++)
        {
            float a = k * MathF.Tau / 32, len = k % 4 == 0 ? 14 : 7;
            art.Line(c + MathF.Cos(a) * (r - len), c + MathF.Sin(a) * (r - len), c + MathF.Cos(a) * r, c + MathF.Sin(a) * r, 2, ink.WithAlpha(0.7f), LineCap.Butt);
        }
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.Tau / 8 - MathF.PI / 2, side = MathF.PI / 8;
            float len = k % 2 == 0 ? r * 0.78f : r * 0.5f, w = r * 0.14f;
            var tip = new Vector2(c + MathF.Cos(a) * len, c + MathF.Sin(a) * len);
            var left = new Vector2(c + MathF.Cos(a - side) * w, c + MathF.Sin(a - side) * w);
            var right = new Vector2(c + MathF.Cos(a + side) * w, c + MathF.Sin(a + side) * w);
            Color face = k == 0 ? UiPalette.Red : k % 2 == 0 ? C("#F4F8FC") : C("#CFE2F2");
            Color shade = k == 0 ? UiPalette.RedDark : C("#8FB0CF");
            art.Polygon([c, c, tip.X, tip.Y, left.X, left.Y], face).Stroke(ink, 2, LineJoin.Round);
            art.Polygon([c, c, tip.X, tip.Y, right.X, right.Y], shade).Stroke(ink, 2, LineJoin.Round);
        }
        art.Circle(c, c, r * 0.08f, UiPalette.Gold).Stroke(ink, 2);
        // The N above the north point.
        float ny = c - r * 0.96f, nh = r * 0.16f, nw = nh * 0.7f;
        art.Polyline([new Vector2(c - nw / 2, ny + nh / 2), new Vector2(c - nw / 2, ny - nh / 2), new Vector2(c + nw / 2, ny + nh / 2), new Vector2(c + nw / 2, ny - nh / 2)],
            4, UiPalette.RedDark, LineCap.Round, LineJoin.Miter);
        return art;
    }

    /// <summary>Two small curling strokes: a wave mark on the chart's water.</summary>
    public static VectorArt WaveMark(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        var stroke = Color.White.WithAlpha(0.75f);
        art.Add(new VectorPath().MoveTo(6, h * 0.5f).QuadTo(w * 0.2f, h * 0.1f, w * 0.36f, h * 0.5f).QuadTo(w * 0.52f, h * 0.9f, w * 0.68f, h * 0.5f))
            .Stroke(stroke, 5, LineJoin.Round, LineCap.Round);
        art.Add(new VectorPath().MoveTo(w * 0.44f, h * 0.78f).QuadTo(w * 0.6f, h * 0.42f, w * 0.76f, h * 0.78f).QuadTo(w * 0.86f, h * 0.96f, w - 6, h * 0.7f))
            .Stroke(stroke.WithAlpha(0.5f), 4, LineJoin.Round, LineCap.Round);
        return art;
    }

    /// <summary>One dot of the dotted route.</summary>
    public static VectorArt RouteDot(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f;
        art.Circle(c, c, c - 2, C("#FFF6DC")).Stroke(C("#B7783A"), 2.5f);
        return art;
    }

    /// <summary>How wide a plaque's flat paper is between its two rolls.</summary>
    public static float PlaquePaperWidth(float width, float height) => width - 2 * PlaqueCurl(height) * 1.1f;

    static float PlaqueCurl(float height) => height * 0.42f;

    /// <summary>A little parchment scroll for an island's name.</summary>
    public static VectorArt Plaque(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height, curl = PlaqueCurl(height);
        var paper = C("#FFF1CF");
        var ink = C("#8A5A24");
        art.RoundedRect(curl * 0.6f, 8, w - curl * 1.2f, h - 12, 8, UiPalette.NavyDeep.WithAlpha(0.22f));
        var body = art.RoundedRect(curl * 0.6f, 4, w - curl * 1.2f, h - 12, 8, Fill.Linear(0, 4, 0, h - 8, paper, C("#F2D9A0")));
        body.Stroke(ink, 3.5f);
        foreach (float x in new[] { curl * 0.6f, w - curl * 0.6f })
        {
            art.RoundedRect(x - curl * 0.5f, 2, curl, h - 8, curl * 0.5f, Fill.Linear(x - curl * 0.5f, 0, x + curl * 0.5f, 0, C("#E8C98C"), C("#C9A062"))).Stroke(ink, 3.5f);
            art.Line(x, 8, x, h - 12, 2, ink.WithAlpha(0.5f));
        }
        return art;
    }

    /// <summary>The dark, rounded note over a closed island.</summary>
    public static VectorArt Note(int width, int height)
    {
        var art = new VectorArt(width, height);
        art.RoundedRect(3, 3, width - 6, height - 6, (height - 6) / 2f, UiPalette.NavyDeep.WithAlpha(0.82f)).Stroke(Color.White.WithAlpha(0.5f), 3);
        return art;
    }

    /// <summary>The red map pin that marks the current sea, with a soft shadow where it touches the chart.</summary>
    public static VectorArt Pin(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, cx = w / 2f, r = w * 0.36f, cy = r + 6, tip = height - 10;
        art.Ellipse(cx, tip, w * 0.26f, 7, UiPalette.NavyDeep.WithAlpha(0.35f));
        var pin = art.Path(p => p.MoveTo(cx, tip).QuadTo(cx - r * 0.35f, cy + r * 1.2f, cx - r, cy)
                .ArcTo(r, r, 0, false, true, cx + r, cy).QuadTo(cx + r * 0.35f, cy + r * 1.2f, cx, tip).Close(),
            Fill.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.9f, UiPalette.RedLight, UiPalette.RedDark));
        pin.Inside(i => i.Ellipse(cx - r * 0.35f, cy - r * 0.45f, r * 0.35f, r * 0.22f, Color.White.WithAlpha(0.5f)).Rotate(-30, cx - r * 0.35f, cy - r * 0.45f));
        pin.Stroke(C("#5E0E09"), 4, LineJoin.Round);
        art.Circle(cx, cy, r * 0.42f, Color.White).Stroke(C("#5E0E09"), 3);
        art.Circle(cx, cy, r * 0.18f, UiPalette.Sea);
        return art;
    }
}
