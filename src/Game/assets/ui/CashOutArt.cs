/// <summary>
/// The dollar screen's pictures: the full-screen sea backdrop with light from above, a stack of bills with coins, the
/// progress track and its green fill, the $10 goal medal, the ticker strip and the wallet glyph.
/// </summary>
static class CashOutArt
{
    public static readonly Color BillGreen = Color.Hex("#7FDB7A");
    public static readonly Color BillInk = Color.Hex("#1E7A3A");

    public static VectorArt Backdrop(int width, int height)
    {
        // Shapes are added from back to front: water, light, bubbles, sand, weed. Shafts and
        // bubble positions scale with the size, but bubble radii, sand height and weed are in
        // fixed units, so a much smaller picture would look crowded at the bottom.
        var art = new VectorArt(width, height);
        art.Rect(0, 0, width, height, Fill.Linear(0, 0, 0, height,
            UiArtKit.Stop(0, Color.Hex("#47C3F7")), UiArtKit.Stop(0.35f, UiPalette.SeaDeep), UiArtKit.Stop(0.8f, UiPalette.SeaDark), UiArtKit.Stop(1, Color.Hex("#0A3670"))));
        // Shafts of light fanning down from the surface.
        float cx = width * 0.5f;
        // Tops are 0.12 of the width apart and bottoms 0.32, which makes the fan. At width 1080
        // the shaft k = 3 runs from x = 928.8 to 1576.8, past the right edge. Odd shafts are
        // fainter; in C# -3 % 2 is -1, so negative odd k also take the 0.1 branch.
        for (int k = -3; k <= 3; k++)
        {
            float top = cx + k * width * 0.12f, spread = width * 0.09f, bottom = cx + k * width * 0.32f;
            art.Polygon([top - spread * 0.3f, 0, top + spread * 0.3f, 0, bottom + spread, height * 0.85f, bottom - spread, height * 0.85f],
                Fill.Linear(0, 0, 0, height * 0.85f, Color.White.WithAlpha(k % 2 == 0 ? 0.16f : 0.1f), Color.White.WithAlpha(0)));
        }
        // Bubbles rising on both sides.
        var rng = new Random(7);
        // The fixed seed gives the same bubbles on each call. A bubble takes three draws in the
        // order x, y, radius, whichever side it is on, so an added or reordered draw would move
        // the bubbles after it.
        for (int b = 0; b < 26; b++)
        {
            // Even bubbles stay in the left 22 percent and odd ones in the right 22 percent, which
            // leaves the middle free of them.
            float x = b % 2 == 0 ? (float)rng.NextDouble() * width * 0.22f : width - (float)rng.NextDouble() * width * 0.22f;
            float y = height * (0.15f + 0.8f * (float)rng.NextDouble());
            float r = 6 + 16 * (float)rng.NextDouble();
            art.Circle(x, y, r, Color.White.WithAlpha(0.08f)).Stroke(Color.White.WithAlpha(0.35f), 2.5f);
            art.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f, Color.White.WithAlpha(0.45f));
        }
        // Sand and weed at the bottom.
        art.Path(p => p.MoveTo(0, height - 150).QuadTo(width * 0.3f, height - 210, width * 0.55f, height - 160)
            .QuadTo(width * 0.8f, height - 115, width, height - 175).LineTo(width, height).LineTo(0, height).Close(),
            Fill.Linear(0, height - 210, 0, height, Color.Hex("#F3D58B"), Color.Hex("#C99A4B")));
        // Each pair is the blade's left base corner and its height. The base at height - 140 lies
        // slightly inside the sand, so the blade looks planted; the right-hand pair is measured
        // from the width to stay at that edge.
        foreach (var (x, h) in new[] { (90f, 260f), (150f, 180f), (width - 120f, 300f), (width - 60f, 200f) })
            art.Path(p => p.MoveTo(x, height - 140).QuadTo(x - 40, height - 140 - h * 0.5f, x + 10, height - 140 - h)
                .QuadTo(x - 10, height - 140 - h * 0.5f, x + 22, height - 140).Close(), Fill.Linear(0, height - 140 - h, 0, height - 140, UiPalette.GreenLight, UiPalette.GreenDeep))
                .Stroke(UiPalette.GreenDark, 4, LineJoin.Round);
        return art;
    }

    /// <summary>Bills fanned in a stack with a few gold coins in front.</summary>
    public static VectorArt MoneyStack(int width, int height)
    {
        var art = new VectorArt(width, height);
        float cx = width / 2f, bw = width * 0.62f, bh = height * 0.36f;
        art.Ellipse(cx, height - 26, width * 0.42f, 20, UiPalette.NavyDeep.WithAlpha(0.25f));
        // The bills turn by -14, -5, 4 and 13 degrees, each about its own centre, and each sits 14
        // units higher than the one before and covers it.
        for (int k = 0; k < 4; k++)
        {
            float angle = -14 + k * 9, y = height * 0.58f - k * 14;
            art.Group(Transform2D.Rotate(angle, cx, y), g => Bill(g, cx - bw / 2, y - bh / 2, bw, bh));
        }
        // Added after the bills so the coins lie in front; the triples are centre x, centre y and
        // radius.
        foreach (var (x, y, r) in new[] { (cx - bw * 0.42f, height * 0.8f, 46f), (cx + bw * 0.45f, height * 0.78f, 52f), (cx + bw * 0.1f, height * 0.86f, 40f) })
            Coin(art, x, y, r);
        UiArtKit.Sparkle(art, cx + bw * 0.42f, height * 0.18f, 22, Color.White);
        UiArtKit.Sparkle(art, cx - bw * 0.46f, height * 0.3f, 15, Color.White.WithAlpha(0.9f));
        return art;
    }

    /// <summary>
    /// Draws an upright bill with its top left corner at (x, y); callers tilt it by passing a
    /// rotated group. MoneyStack and Wallet share it, and its parts scale with w and h while the
    /// stroke widths stay fixed.
    /// </summary>
    static void Bill(ArtGroup g, float x, float y, float w, float h)
    {
        var bill = g.RoundedRect(x, y, w, h, h * 0.12f, Fill.Linear(0, y, 0, y + h, Color.Lerp(BillGreen, Color.White, 0.3f), BillGreen));
        // The sheen polygon starts at the square corner (x, y), so it has to be confined to the
        // rounded bill or it would stick out there.
        bill.Inside(i =>
        {
            i.RoundedRect(x + h * 0.12f, y + h * 0.12f, w - h * 0.24f, h - h * 0.24f, h * 0.08f, null).Stroke(BillInk.WithAlpha(0.6f), 3);
            i.Add(VectorPath.Polygon([x, y, x + w * 0.4f, y, x + w * 0.15f, y + h, x, y + h]), Color.White.WithAlpha(0.18f));
        });
        // Stroked after the inside is filled, so the outline stays unbroken over the sheen.
        bill.Stroke(BillInk, 5);
        float cx = x + w / 2, cy = y + h / 2, r = h * 0.3f;
        g.Circle(cx, cy, r, Fill.Radial(cx - r * 0.3f, cy - r * 0.3f, r * 1.2f, Color.Hex("#EAFFE2"), Color.Hex("#5CC85A"))).Stroke(BillInk, 3.5f);
        // The sign's bar reaches 0.72 r from the centre, which keeps it within the round
        // medallion.
        DollarSign(g, cx, cy, r * 0.72f, BillInk);
    }

    /// <summary>An "S" with a bar through it.</summary>
    public static void DollarSign(ArtGroup g, float cx, float cy, float s, Color ink)
    {
        // Here s is half the height of the bar. On both sides of each joint the control points lie
        // almost on one line through it, which keeps the S smooth; move them together or a kink
        // appears.
        var curve = new VectorPath().MoveTo(cx + s * 0.55f, cy - s * 0.55f)
            .CubicTo(cx + s * 0.2f, cy - s * 0.85f, cx - s * 0.65f, cy - s * 0.75f, cx - s * 0.55f, cy - s * 0.28f)
            .CubicTo(cx - s * 0.45f, cy + s * 0.12f, cx + s * 0.55f, cy - s * 0.05f, cx + s * 0.55f, cy + s * 0.35f)
            .CubicTo(cx + s * 0.55f, cy + s * 0.8f, cx - s * 0.3f, cy + s * 0.85f, cx - s * 0.6f, cy + s * 0.52f);
        g.Add(curve).Stroke(ink, s * 0.28f, LineJoin.Round, LineCap.Round);
        g.Line(cx, cy - s * 1.0f, cx, cy + s * 1.0f, s * 0.2f, ink);
    }

    static void Coin(ArtGroup g, float x, float y, float r)
    {
        // A rim-coloured disc shifted down by 0.12 r shows below the face as the coin's thickness,
        // so the coin reaches y + 1.12 r.
        g.Circle(x, y + r * 0.12f, r, UiPalette.GoldRim);
        g.Circle(x, y, r, Fill.Linear(0, y - r, 0, y + r, UiPalette.GoldLight, UiPalette.GoldDeep)).Stroke(UiPalette.GoldRim, 4);
        g.Circle(x, y, r * 0.72f, Fill.Radial(x - r * 0.2f, y - r * 0.25f, r, Color.Hex("#FFE35A"), Color.Hex("#F5A300"))).Stroke(UiPalette.GoldDeep, 3);
        g.Star(x, y + r * 0.04f, 5, r * 0.45f, r * 0.2f, UiPalette.GoldLight).Stroke(UiPalette.GoldDeep, 2, LineJoin.Round);
    }

    /// <summary>The progress bar's groove.</summary>
    public static VectorArt Track(int width, int height)
    {
        var art = new VectorArt(width, height);
        // Half the height of the inset rectangle, which makes the ends full semicircles: height 60
        // gives a 54-unit rectangle and r = 27. The inset of 3 leaves room for the outer 2.5 units
        // of the stroke.
        float r = height / 2f - 3;
        art.RoundedRect(3, 3, width - 6, height - 6, r, Fill.Linear(0, 3, 0, height - 3, UiPalette.NavyDeep, Color.Hex("#23406E")))
            .Inside(i => i.RoundedRect(3, 3, width - 6, height * 0.4f, r, Color.Black.WithAlpha(0.25f)))
            .Stroke(Color.White.WithAlpha(0.85f), 5);
        return art;
    }

    /// <summary>The bright green that fills the groove, glossy along its top.</summary>
    public static VectorArt BarFill(int width, int height)
    {
        var art = new VectorArt(width, height);
        float r = height / 2f - 2;
        // Stripes are 0.45 of the height wide and repeat every 0.9, so stripe and gap are equal.
        // They lean right, hence the start left of the bar: at height 40 they begin at -40, -4 and
        // 32, and the second crosses the left edge. Inside trims what sticks out.
        art.RoundedRect(2, 2, width - 4, height - 4, r, Fill.Linear(0, 2, 0, height - 2, UiPalette.GreenLight, UiPalette.GreenDeep))
            .Inside(i =>
            {
                i.RoundedRect(14, 7, width - 28, height * 0.3f, height * 0.15f, Color.White.WithAlpha(0.55f));
                // Diagonal stripes, like a candy bar.
                for (float x = -height; x < width; x += height * 0.9f)
                    i.Polygon([x, height, x + height * 0.45f, height, x + height * 0.9f, 0, x + height * 0.45f, 0], Color.White.WithAlpha(0.12f));
            })
            .Stroke(UiPalette.GreenDark, 3);
        return art;
    }

    /// <summary>A gold medal for the goal at the bar's end.</summary>
    public static VectorArt GoalMedal(int size)
    {
        var art = new VectorArt(size, size);
        // The margin of 6 holds the rim star, which is shifted down by 4: at size 120 its lowest
        // possible point is 60 + 4 + 54 = 118. No amount is drawn on the medal, so a figure must
        // be laid over it.
        float c = size / 2f, r = size / 2f - 6;
        art.Star(c, c + 4, 14, r, r * 0.86f, UiPalette.GoldRim);
        art.Star(c, c, 14, r, r * 0.86f, Fill.Linear(0, c - r, 0, c + r, UiPalette.GoldLight, UiPalette.GoldDeep)).Stroke(UiPalette.GoldRim, 4, LineJoin.Round);
        art.Circle(c, c, r * 0.7f, Fill.Radial(c - r * 0.2f, c - r * 0.3f, r, Color.Hex("#FFF4B0"), UiPalette.Gold)).Stroke(UiPalette.GoldRim, 3);
        return art;
    }

    /// <summary>A dark glassy strip for the ticker, with a little megaphone at its left end.</summary>
    public static VectorArt TickerStrip(int width, int height)
    {
        var art = new VectorArt(width, height);
        float r = height / 2f - 3;
        art.RoundedRect(3, 3, width - 6, height - 6, r, UiPalette.NavyDeep.WithAlpha(0.5f)).Stroke(Color.White.WithAlpha(0.4f), 3);
        // The megaphone scales with the strip's height and sits in its round left end. At height
        // 60, cx = 31 and s = 15.6, and the outer sound arc can reach x = cx + 2.15 s, about 64.5,
        // so text should start to the right of that.
        float cx = r + 4, cy = height / 2f, s = height * 0.26f;
        // The horn flares to the right from a small mouthpiece; a handle hangs under it; two sound arcs in front.
        art.RoundedRect(cx - s * 0.75f, cy + s * 0.15f, s * 0.4f, s * 0.75f, s * 0.12f, UiPalette.GoldDeep).Stroke(UiPalette.GoldRim, 3);
        // Added after the handle, so the horn hides the handle's upper end and the two look
        // joined.
        art.Polygon([cx - s, cy - s * 0.35f, cx - s * 0.2f, cy - s * 0.35f, cx + s * 0.75f, cy - s, cx + s * 0.75f, cy + s,
            cx - s * 0.2f, cy + s * 0.35f, cx - s, cy + s * 0.35f], Fill.Linear(0, cy - s, 0, cy + s, UiPalette.GoldLight, UiPalette.GoldDeep))
            .Stroke(UiPalette.GoldRim, 3, LineJoin.Round);
        // Its vertical radius s matches the horn's wide end, so it rounds off the flat edge as an
        // open mouth.
        art.Ellipse(cx + s * 0.75f, cy, s * 0.22f, s, UiPalette.GoldRim);
        for (int k = 1; k <= 2; k++)
            art.Add(new VectorPath().Arc(cx + s * 0.8f, cy, s * (0.55f + 0.4f * k), -40, 80)).Stroke(UiPalette.Gold, 4, LineJoin.Round, LineCap.Round);
        return art;
    }

    /// <summary>A brown wallet with a bill peeking out: the cash-out button's glyph.</summary>
    public static VectorArt Wallet(int size)
    {
        var art = new VectorArt(size, size);
        // The wallet is laid out on a grid of ten units; at size 100 the body spans x 8 to 92 and
        // y 34 to 90. Its own strokes are in u as well and scale with it, unlike those of the
        // bill.
        float u = size / 10f;
        // Drawn before the body, which starts at 3.4 u and covers the bill's lower part, so the
        // bill seems to stick out of the wallet.
        art.Group(Transform2D.Rotate(-12, u * 5, u * 3), g =>
            Bill(g, u * 2.2f, u * 1.2f, u * 5.8f, u * 3.2f));
        art.RoundedRect(u * 0.8f, u * 3.4f, u * 8.4f, u * 5.6f, u * 1.1f, Fill.Linear(0, u * 3.4f, 0, u * 9, Color.Hex("#C9854A"), Color.Hex("#8A4E22")))
            .Stroke(Color.Hex("#4A2A10"), u * 0.45f);
        // The clasp ends at 5.6 + 3.6 = 9.2 u, flush with the body's right edge, and the stud
        // below is centred on its height at 6.2 u.
        art.RoundedRect(u * 5.6f, u * 5.2f, u * 3.6f, u * 2f, u * 0.6f, Color.Hex("#A8663A")).Stroke(Color.Hex("#4A2A10"), u * 0.35f);
        art.Circle(u * 6.6f, u * 6.2f, u * 0.45f, UiPalette.Gold).Stroke(UiPalette.GoldRim, u * 0.2f);
        return art;
    }
}
