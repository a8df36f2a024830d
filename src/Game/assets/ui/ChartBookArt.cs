/// <summary>
/// The fish chart drawn as a collection book: a leather cover with brass corners around a cream page,
/// picture frames for the fish, the island band that heads each page, boat cards with a little sea in them, the
/// "in use" ribbon and the collection bar.
/// </summary>
static class ChartBookArt
{
    static readonly Color Leather = Color.Hex("#1F64AE"), LeatherDeep = Color.Hex("#123C74");
    static readonly Color Paper = Color.Hex("#FFFCF2"), PaperDeep = Color.Hex("#F3E7CC"), PaperEdge = Color.Hex("#CDB68A");
    static readonly Color Brass = Color.Hex("#FFD35C"), BrassDeep = Color.Hex("#C98A12");

    /// <summary>Corner size of <see cref="Book"/>: its nine-slice border on every side.</summary>
    public const int BookBorder = 150;
    const int BookMargin = 26;

    /// <summary>
    /// The book, drawn small and nine-sliced to any size: shadow, cover, stitching, brass corners, page; nothing more in
    /// the top right corner, where the close button sits over it.
    /// </summary>
    public static VectorArt Book(int size)
    {
        var art = new VectorArt(size, size);
        float m = BookMargin, w = size - 2 * m, h = size - 2 * m;
        UiArtKit.SoftShadow(art, m, m + 16, w, h, 60, 24, 0.55f);
        var cover = art.RoundedRect(m, m, w, h, 60, Fill.Linear(0, m, 0, m + h, Leather, LeatherDeep));
        cover.Inside(i =>
        {
            // A worn lighter rim, as leather shows along its edges.
            i.RoundedRect(m, m, w, h, 60).Stroke(Color.Hex("#4C92DA").WithAlpha(0.6f), 10);
        });
        cover.Stroke(UiPalette.NavyDeep, 8);
        art.RoundedRect(m + 16, m + 16, w - 32, h - 32, 46).Stroke(Color.Hex("#9FD8FF").WithAlpha(0.65f), 3);
        foreach (var (cx, cy, ax, ay) in new[] { (m, m, 1f, 1f), (m + w, m, -1f, 1f), (m, m + h, 1f, -1f), (m + w, m + h, -1f, -1f) })
            BrassCorner(art, cx, cy, ax, ay);
        float p = m + 34;
        var page = art.RoundedRect(p, p, size - 2 * p, size - 2 * p, 30, Fill.Linear(0, p, 0, size - p, Paper, PaperDeep));
        page.Inside(i =>
        {
            // The page curls a little towards its edges: a soft shade along each side.
            i.RoundedRect(p, p, size - 2 * p, 26, 0, Fill.Linear(0, p, 0, p + 26, PaperEdge.WithAlpha(0.55f), PaperEdge.WithAlpha(0)));
            i.RoundedRect(p, size - p - 20, size - 2 * p, 20, 0, Fill.Linear(0, size - p - 20, 0, size - p, PaperEdge.WithAlpha(0), PaperEdge.WithAlpha(0.45f)));
        });
        page.Stroke(PaperEdge, 4);
        return art;
    }

    static void BrassCorner(ArtGroup g, float x, float y, float ax, float ay)
    {
        const float s = 78;
        var plate = g.Path(pth => pth.MoveTo(x + ax * 8, y + ay * 8).LineTo(x + ax * s, y + ay * 8)
                .QuadTo(x + ax * (s * 0.55f), y + ay * (s * 0.55f), x + ax * 8, y + ay * s).Close(),
            Fill.Linear(x, y, x + ax * s, y + ay * s, Brass, BrassDeep));
        plate.Stroke(Color.Hex("#7A4E06"), 4, LineJoin.Round);
        g.Circle(x + ax * 26, y + ay * 26, 7, Color.Hex("#FFF1B8")).Stroke(Color.Hex("#7A4E06"), 3);
    }

    /// <summary>A picture frame for one fish: a white mount with a light sea well for the fish and room for its name below.</summary>
    public static VectorArt Slot(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        art.RoundedRect(6, 10, w - 12, h - 14, 24, UiPalette.NavyDeep.WithAlpha(0.18f));
        var mount = art.RoundedRect(5, 4, w - 10, h - 12, 24, Fill.Linear(0, 4, 0, h - 8, Color.White, Color.Hex("#EEF6FD")));
        mount.Stroke(UiPalette.Navy, 4.5f);
        // The window for the fish over the upper half; the lower part of the mount holds the name on two lines.
        float wx = 15, wy = 14, ww = w - 30, wh = h * 0.52f;
        var well = art.RoundedRect(wx, wy, ww, wh, 16,
            Fill.RadialEllipse(w / 2, wy + wh * 0.45f, ww * 0.65f, wh * 0.8f, Color.Hex("#F4FBFF"), Color.Hex("#BDE5FA")));
        well.Inside(i =>
        {
            i.Ellipse(w / 2, wy + wh + 8, ww * 0.7f, 26, Color.Hex("#8CCDF0").WithAlpha(0.5f));
            i.Circle(wx + ww * 0.84f, wy + wh * 0.3f, 6, Color.White.WithAlpha(0.8f));
            i.Circle(wx + ww * 0.9f, wy + wh * 0.5f, 3.5f, Color.White.WithAlpha(0.7f));
        });
        well.Stroke(Color.Hex("#8FC9EC"), 3);
        return art;
    }

    /// <summary>The band across the top of an island's page: sea blue with a wave along its foot and a glossy top.</summary>
    public static VectorArt IslandBand(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        art.RoundedRect(4, 10, w - 8, h - 12, h / 2f - 6, UiPalette.NavyDeep.WithAlpha(0.25f));
        var band = art.RoundedRect(4, 4, w - 8, h - 14, h / 2f - 6, Fill.Linear(0, 4, 0, h - 10, Color.Hex("#6FD3FF"), UiPalette.SeaDeep));
        band.Inside(i =>
        {
            var wave = new VectorPath().MoveTo(0, h * 0.72f);
            for (float x = 0; x < w; x += 60) wave.QuadTo(x + 15, h * 0.62f, x + 30, h * 0.72f).QuadTo(x + 45, h * 0.82f, x + 60, h * 0.72f);
            wave.LineTo(w, h).LineTo(0, h).Close();
            i.Add(wave, Color.Hex("#0E5FB4").WithAlpha(0.55f));
            i.RoundedRect(20, 8, w - 40, h * 0.3f, h * 0.15f, Color.White.WithAlpha(0.28f));
        });
        band.Stroke(UiPalette.Navy, 5);
        return art;
    }

    /// <summary>A boat's card: a white card with a little sky and sea for the boat to float on, a plate for its name below.</summary>
    public static VectorArt BoatCard(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        art.RoundedRect(8, 14, w - 16, h - 18, 34, UiPalette.NavyDeep.WithAlpha(0.22f));
        var card = art.RoundedRect(6, 6, w - 12, h - 16, 34, Fill.Linear(0, 6, 0, h - 10, Color.White, Color.Hex("#E4F1FC")));
        card.Stroke(UiPalette.Navy, 5);
        float vx = 20, vy = 20, vw = w - 40, vh = h * 0.64f, water = vy + vh * 0.6f;
        var view = art.RoundedRect(vx, vy, vw, vh, 22, Fill.Linear(0, vy, 0, water, Color.Hex("#DDF6FF"), Color.Hex("#A9E2FA")));
        view.Inside(i =>
        {
            i.Circle(vx + vw * 0.82f, vy + vh * 0.22f, vh * 0.12f, Color.Hex("#FFF3B0").WithAlpha(0.9f));
            Cloud(i, vx + vw * 0.25f, vy + vh * 0.2f, 26);
            var sea = new VectorPath().MoveTo(vx, water);
            for (float x = vx; x < vx + vw; x += 48) sea.QuadTo(x + 12, water - 7, x + 24, water).QuadTo(x + 36, water + 7, x + 48, water);
            sea.LineTo(vx + vw, vy + vh).LineTo(vx, vy + vh).Close();
            i.Add(sea, Fill.Linear(0, water, 0, vy + vh, Color.Hex("#48C0F0"), Color.Hex("#1C7FCB")));
            i.Add(new VectorPath().MoveTo(vx + vw * 0.1f, water + vh * 0.18f).LineTo(vx + vw * 0.3f, water + vh * 0.18f)).Stroke(Color.White.WithAlpha(0.5f), 3);
            i.Add(new VectorPath().MoveTo(vx + vw * 0.62f, water + vh * 0.28f).LineTo(vx + vw * 0.86f, water + vh * 0.28f)).Stroke(Color.White.WithAlpha(0.45f), 3);
        });
        view.Stroke(Color.Hex("#7DBDE6"), 3.5f);
        return art;
    }

    static void Cloud(ArtGroup g, float x, float y, float r)
    {
        var c = Color.White.WithAlpha(0.9f);
        g.Circle(x, y, r, c);
        g.Circle(x + r * 0.95f, y + r * 0.2f, r * 0.8f, c);
        g.Circle(x - r * 0.9f, y + r * 0.25f, r * 0.7f, c);
        g.RoundedRect(x - r * 1.5f, y + r * 0.1f, r * 3.1f, r * 0.8f, r * 0.4f, c);
    }

    /// <summary>A green ribbon with a white tick, for the boat the fisherman sits in.</summary>
    public static VectorArt InUseRibbon(int width, int height)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height;
        art.RoundedRect(4, 8, w - 8, h - 10, (h - 10) / 2f, UiPalette.GreenDark.WithAlpha(0.4f));
        var body = art.RoundedRect(4, 4, w - 8, h - 10, (h - 10) / 2f, Fill.Linear(0, 4, 0, h - 6, UiPalette.GreenLight, UiPalette.GreenDeep));
        UiArtKit.Sheen(body, 18, 8, w - 36, h * 0.3f, h * 0.15f, 0.5f);
        body.Stroke(UiPalette.GreenDark, 4);
        float c = (h - 6) / 2f;
        art.Circle(4 + c, c + 2, c - 7, Color.White).Stroke(UiPalette.GreenDark, 3);
        art.Polyline([new Vector2(c - 8, c + 2), new Vector2(c - 1, c + 9), new Vector2(c + 12, c - 7)], 6, UiPalette.GreenDeep);
        return art;
    }

    /// <summary>The trough of the collection bar.</summary>
    public static VectorArt BarBack(int width, int height)
    {
        var art = new VectorArt(width, height);
        art.RoundedRect(2, 2, width - 4, height - 4, (height - 4) / 2f, Fill.Linear(0, 2, 0, height - 2, Color.Hex("#C9B68C"), Color.Hex("#E9DDC1")))
            .Stroke(Color.Hex("#8C7448"), 3);
        return art;
    }

    /// <summary>The gold filling of the collection bar, with a glint along its top.</summary>
    public static VectorArt BarFill(int width, int height)
    {
        var art = new VectorArt(width, height);
        var fill = art.RoundedRect(5, 5, width - 10, height - 10, (height - 10) / 2f, Fill.Linear(0, 5, 0, height - 5, UiPalette.GoldLight, UiPalette.GoldDeep));
        fill.Inside(i => i.RoundedRect(12, 8, width - 24, (height - 10) * 0.32f, 4, Color.White.WithAlpha(0.55f)));
        return art;
    }
}
