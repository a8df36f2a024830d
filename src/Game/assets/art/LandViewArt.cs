/// <summary>
/// The shore seen across the water behind the boat, one per map ("land_" + map id, the magic sea has none):
/// Hawaii's green volcano hills, beach, palms and a thatched hut; Japan's Mount Fuji and a red torii gate in the
/// shallows; Sydney's opera house shells and harbour bridge before the city; Egypt's pyramids and dunes with a
/// palm; Iceland's snowy peaks and glacier with icebergs. Designed 1080 × 500 at <see cref="ArtUnits.BackdropPpu"/>
/// (4.5 × 2.08 units; stored at 864 × 400), pivot at the middle of the bottom edge, which sits on the waterline.
/// </summary>
static class LandViewArt
{
    /// <summary>
    /// Make joins this prefix and the map id to name the sprite, so "101" becomes "land_101".
    /// </summary>
    public const string Prefix = "land_";
    /// <summary>
    /// These ids must stay in step with the switch in Make: an id listed here without a case there
    /// makes Make throw.
    /// </summary>
    public static readonly string[] Maps = ["100", "101", "102", "103", "104"];
    /// <summary>
    /// The design space has its origin at the top left and y grows downwards, so a smaller y is
    /// higher up and y = 500 is the waterline. The scenes below use literal coordinates laid out
    /// for this size, so changing W or H alone would move the canvas edges but not rescale the
    /// drawing.
    /// </summary>
    const int W = 1080, H = 500;

    static Color C(string hex) => Color.Hex(hex);

    public static Sprite Make(string mapId)
    {
        // One canvas is filled by one map's method. Those methods work from back to front, since a
        // later shape covers an earlier one; reordering their calls changes what hides what.
        var art = new VectorArt(W, H);
        switch (mapId)
        {
            case "100": Hawaii(art); break;
            case "101": Japan(art); break;
            case "102": Sydney(art); break;
            case "103": Egypt(art); break;
            case "104": Iceland(art); break;
            // A null id or one without a land, such as "105", ends up here before any sprite is
            // created.
            default: throw new ArgumentOutOfRangeException(nameof(mapId), mapId, "no land view for this map");
        }
        // The pixel size and the pixels per unit are both multiplied by k, so the stored picture
        // shrinks while its size in the world stays the same: 1080 becomes 864 pixels, yet both
        // come to 4.5 units. The casts cut off fractions, so k should give whole pixel counts.
        const float k = ArtUnits.BackdropStorage;
        return VectorSprite.Create(Prefix + mapId, art, (int)(W * k), (int)(H * k), new Vector2(0.5f, 0), ArtUnits.BackdropPpu * k, renderScale: 1);
    }

    /// <summary>A smooth ridge through the points, closed down to the bottom of the picture.</summary>
    static Shape Ridge(ArtGroup g, Fill fill, params Vector2[] points)
    {
        // The outline begins and ends 2 below the canvas, which keeps the closing edge out of
        // sight. At least one point is needed, since points[0] is read unchecked, and the points
        // should run from left to right. The callers start at x = -20 and end at 1100 so that the
        // upright sides fall outside the picture too.
        var path = new VectorPath().MoveTo(points[0].X, H + 2);
        path.LineTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            // The control point sits halfway across and above the higher of the two points by 15%
            // of their height difference, so a slope bulges upwards and neighbouring slopes meet
            // in a crease. From (-20, 330) to (180, 230) it is (80, 215), and the curve passes y =
            // 247.5 at its middle where a straight line would pass 280. Two points at equal height
            // give a straight line.
            path.QuadTo(a.X + (b.X - a.X) * 0.5f, Math.Min(a.Y, b.Y) - Math.Abs(b.Y - a.Y) * 0.15f, b.X, b.Y);
        }
        path.LineTo(points[^1].X, H + 2).Close();
        return g.Add(path, fill);
    }

    static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The shoreline where the land meets the water: wet sand or stones and a line of foam.</summary>
    static void Shore(ArtGroup g, Color ground, float y)
    {
        // The ground fills the canvas from about y down to the bottom, so whatever was drawn
        // earlier loses its foot behind it, and whatever is drawn later stands on it. The edge
        // only swings about 4 above and below y, because a curve reaches half of its control
        // point's offset of 8.
        g.Add(new VectorPath().MoveTo(0, y).QuadTo(270, y - 8, 540, y).QuadTo(810, y + 8, W, y - 2).LineTo(W, H).LineTo(0, H).Close(),
            ArtShading.Vertical(y, H, (0f, ground), (1f, ArtPalette.Shade(ground, 0.25f))));
        // The foam keeps a fixed place near the bottom edge whatever y is. Its centre line stays
        // between 17 and 11 above the bottom, so the stroke of 5 is not cut off by the canvas.
        g.Add(new VectorPath().MoveTo(0, H - 14).QuadTo(270, H - 20, 540, H - 14).QuadTo(810, H - 8, W, H - 14))
            .Stroke(Color.White.WithAlpha(0.85f), 5);
    }

    /// <summary>
    /// x and y mark the foot of the trunk, and a negative lean bends the palm to the left. The
    /// leaves are sized from height, which must not be 0: the leaf direction would then have no
    /// length and Normalize would give NaN.
    /// </summary>
    static void Palm(ArtGroup g, float x, float y, float height, float lean)
    {
        var top = new Vector2(x + lean, y - height);
        var trunk = Color.Hex("#a8743a");
        // The trunk narrows from 16 wide at the foot to 8 at the top. Its control points take only
        // a fifth of the lean at half height, so the lower part stands nearly upright and most of
        // the bend comes higher up.
        g.Add(new VectorPath().MoveTo(x - 8, y).QuadTo(x + lean * 0.2f - 6, y - height * 0.5f, top.X - 4, top.Y)
                .LineTo(top.X + 4, top.Y).QuadTo(x + lean * 0.2f + 6, y - height * 0.5f, x + 8, y).Close(), ArtShading.LitSide(trunk, x - 10, x + 10))
            .Stroke(ArtPalette.Ink(trunk), 2.5f);
        // Seven bark rings at even heights. Squaring t lets the sideways shift grow slowly at
        // first, roughly following the bend: with a lean of 50 the ring halfway up is shifted by
        // 12.5, not 25.
        for (int i = 1; i < 8; i++)
        {
            float t = i / 8f;
            float cx = x + (top.X - x) * t * t, cy = y - height * t;
            g.Add(new VectorPath().MoveTo(cx - 7, cy).QuadTo(cx, cy + 3, cx + 7, cy)).Stroke(ArtPalette.Shade(trunk, 0.4f), 2);
        }
        var leaf = Color.Hex("#3fb04a");
        // Degrees, with y pointing down: -90 is straight up, 0 is right, and positive angles point
        // below the horizontal. Leaves later in the list overlap earlier ones.
        float[] angles = [-170, -135, -100, -60, -25, 10, 150];
        foreach (var a in angles)
        {
            float r = a * MathF.PI / 180f, len = height * 0.55f;
            // The tip is dropped by 35% of the leaf length while the middle is raised by 12%,
            // which makes the leaf arch and then droop. For a height of 200 the length is 110 and
            // the tip sinks 38.5.
            var end = top + new Vector2(MathF.Cos(r), MathF.Sin(r)) * len + new Vector2(0, len * 0.35f);
            var mid = top + new Vector2(MathF.Cos(r), MathF.Sin(r)) * len * 0.55f - new Vector2(0, len * 0.12f);
            // A vector at right angles to the line from root to tip. The two edges bend through
            // mid + n and mid - n, so the leaf is pointed at both ends and, for a length of 110,
            // about 14 wide in the middle.
            var n = Vector2.Normalize(new Vector2(-(end.Y - top.Y), end.X - top.X)) * len * 0.13f;
            g.Add(new VectorPath().MoveTo(top).QuadTo(mid.X + n.X, mid.Y + n.Y, end.X, end.Y).QuadTo(mid.X - n.X, mid.Y - n.Y, top.X, top.Y).Close(),
                ArtShading.Lit(leaf, top.Y - len * 0.3f, top.Y + len * 0.5f)).Stroke(ArtPalette.Ink(leaf), 2.2f);
            g.Add(new VectorPath().MoveTo(top).QuadTo(mid.X, mid.Y, end.X, end.Y)).Stroke(ArtPalette.Shade(leaf, 0.35f), 1.6f);
        }
        // The coconuts come after the leaves so that they cover the point where the leaves meet.
        g.Circle(top.X - 5, top.Y + 6, 6, C("#8a5a2a")).Stroke(C("#5a3a1a"), 1.4f);
        g.Circle(top.X + 6, top.Y + 8, 6, C("#9a6a3a")).Stroke(C("#5a3a1a"), 1.4f);
    }

    /// <summary>
    /// x and y lie near the middle of the bush, not at its foot: the lowest puff reaches 22 * s
    /// below y. Positions and radii scale with s, but the outline widths do not. Without a flower
    /// colour the stars are left out.
    /// </summary>
    static void Bush(ArtGroup g, float x, float y, float s, Color leaf, Color? flower = null)
    {
        (float dx, float dy, float r)[] puffs = [(-20, 0, 18), (0, -10, 22), (22, -2, 17), (8, 6, 16)];
        foreach (var (dx, dy, r) in puffs)
            g.Circle(x + dx * s, y + dy * s, r * s, Fill.Radial(x + dx * s - 6 * s, y + dy * s - 8 * s, r * s * 1.4f, ArtPalette.Tint(leaf, 0.3f), ArtPalette.Shade(leaf, 0.2f)))
                .Stroke(ArtPalette.Ink(leaf), 1.8f);
        if (flower is { } f)
            foreach (var (dx, dy) in new[] { (-18f, -6f), (6f, -18f), (20f, -6f) })
                g.Star(x + dx * s, y + dy * s, 5, 5.5f * s, 2.4f * s, f).Stroke(ArtPalette.Ink(f), 1);
    }

    // ---- Hawaii ---------------------------------------------------------------------------------------------------

    static void Hawaii(ArtGroup g)
    {
        Ridge(g, ArtShading.Vertical(150, 460, (0f, C("#7cc4b0")), (1f, C("#5aa890"))), P(-20, 330), P(180, 230), P(330, 190), P(470, 150), P(560, 170), P(700, 240), P(860, 210), P(1100, 280));
        Ridge(g, ArtShading.Vertical(260, 460, (0f, C("#4cc466")), (1f, C("#2a9048"))), P(-20, 360), P(160, 320), P(380, 300), P(600, 350), P(820, 320), P(1100, 350));
        // Clouds resting on the volcano.
        SkyArt.Cloud(g, 480, 170, 0.45f);
        Shore(g, C("#ffe2a4"), 430);
        // This retraces the upper edge that Shore draws for y = 430, with the same control points
        // worked out by hand. If the shore height above changes, these numbers must follow.
        g.Add(new VectorPath().MoveTo(0, 430).QuadTo(270, 422, 540, 430).QuadTo(810, 438, W, 428)).Stroke(C("#f0c478"), 3);
        // Tiki hut on stilts.
        var wood = C("#c98a4b");
        // The posts start at 400 and the hut's box, drawn next, ends at 402, so the box hides
        // their tops.
        foreach (var px in new[] { 640f, 700, 760 }) g.Rect(px, 400, 8, 60, ArtShading.LitSide(wood, px, px + 8)).Stroke(ArtPalette.Ink(wood), 1.6f);
        g.Rect(624, 340, 156, 62, ArtShading.LitSide(wood, 624, 780)).Stroke(ArtPalette.Ink(wood), 2.2f)
            .Inside(h => { for (int i = 1; i < 6; i++) h.Line(624 + i * 26, 340, 624 + i * 26, 402, 2, ArtPalette.Shade(wood, 0.25f)); });
        g.RoundedRect(688, 362, 30, 40, 6, C("#5a3418")).Stroke(ArtPalette.Ink(wood), 1.6f);
        var thatch = C("#e0b060");
        g.Polygon([606, 346, 702, 270, 798, 346], ArtShading.Lit(thatch, 270, 346)).Stroke(ArtPalette.Ink(thatch), 2.4f)
            .Inside(h => { for (int i = 0; i < 12; i++) h.Line(612 + i * 16, 346, 702, 276, 1.4f, ArtPalette.Shade(thatch, 0.3f)); });
        // Scallops along the eaves, 28 wide except the last, which is 24 so that the row ends at
        // the roof corner at 798.
        g.Add(new VectorPath().MoveTo(606, 346).QuadTo(620, 356, 634, 346).QuadTo(648, 356, 662, 346).QuadTo(676, 356, 690, 346).QuadTo(704, 356, 718, 346)
            .QuadTo(732, 356, 746, 346).QuadTo(760, 356, 774, 346).QuadTo(788, 356, 798, 346)).Stroke(ArtPalette.Ink(thatch), 2.4f);
        // Surfboard stuck in the sand.
        g.Ellipse(560, 420, 12, 44, ArtShading.LitSide(C("#ff6f7a"), 548, 572)).Rotate(-12, 560, 420).Stroke(ArtPalette.Ink(C("#ff6f7a")), 2);
        Bush(g, 420, 424, 1.1f, C("#38a84a"), C("#ff4f7a"));
        Bush(g, 860, 428, 0.9f, C("#38a84a"), C("#ffd23a"));
        Palm(g, 150, 440, 210, 50);
        Palm(g, 260, 446, 150, -30);
        Palm(g, 960, 444, 190, -46);
    }

    // ---- Japan ----------------------------------------------------------------------------------------------------

    static void Japan(ArtGroup g)
    {
        // Mount Fuji with its snow cap.
        var fuji = g.Add(new VectorPath().MoveTo(140, 470).QuadTo(400, 330, 540, 120).QuadTo(570, 96, 600, 120).QuadTo(740, 330, 1000, 470).Close(),
            ArtShading.Vertical(100, 470, (0f, C("#6a88c8")), (1f, C("#9ab8e0"))));
        fuji.Inside(f =>
        {
            f.Add(new VectorPath().MoveTo(470, 220).QuadTo(540, 108, 570, 104).QuadTo(600, 108, 676, 226).LineTo(650, 212).LineTo(630, 236).LineTo(606, 210)
                .LineTo(584, 240).LineTo(562, 212).LineTo(540, 236).LineTo(518, 208).LineTo(494, 236).Close(), ArtShading.Vertical(100, 240, (0f, Color.White), (1f, C("#dfe9f8"))));
            f.Polygon([572, 108, 640, 220, 610, 212], C("#c8d8f0").WithAlpha(0.8f));
        });
        fuji.Stroke(C("#5070b0"), 2.4f);
        // These hills and the shore after them cover the foot of the mountain, whose flat base at
        // 470 would otherwise show.
        Ridge(g, ArtShading.Vertical(340, 480, (0f, C("#5caa70")), (1f, C("#3a8850"))), P(-20, 390), P(200, 360), P(420, 400), P(700, 380), P(900, 350), P(1100, 390));
        Shore(g, C("#a8b4a0"), 440);
        // Pines on the right, a blossoming cherry on the left.
        var pine = C("#2f7a4a");
        g.Add(new VectorPath().MoveTo(900, 440).QuadTo(880, 380, 910, 320).QuadTo(930, 290, 920, 250)).Stroke(C("#6a4a30"), 10);
        // The third number is half the width of a foliage layer, not its full width: 70 gives an
        // ellipse 140 wide.
        foreach (var (x, y, w) in new[] { (900f, 330f, 70f), (930f, 290f, 60f), (905f, 250f, 46f), (950f, 370f, 50f) })
            g.Ellipse(x, y, w, 16, ArtShading.Lit(pine, y - 16, y + 16)).Stroke(ArtPalette.Ink(pine), 2);
        g.Add(new VectorPath().MoveTo(90, 440).QuadTo(100, 380, 80, 330)).Stroke(C("#7a4a3a"), 10);
        g.Add(new VectorPath().MoveTo(88, 380).QuadTo(120, 350, 150, 340)).Stroke(C("#7a4a3a"), 6);
        foreach (var (x, y, r) in new[] { (60f, 320f, 40f), (110f, 300f, 44f), (160f, 330f, 36f), (30f, 350f, 30f), (130f, 350f, 30f) })
            g.Circle(x, y, r, Fill.Radial(x - 10, y - 12, r * 1.3f, C("#ffe0ec"), C("#ff9ac0"))).Stroke(C("#e070a0"), 2);
        // The torii gate standing in the shallows, between the boat and the jetty: never behind the fisherman.
        const float dx = 120;
        var red = C("#e8333f");
        // The gate is placed through dx and is symmetrical about dx + 390, which is 510. The posts
        // come first so that the beams cross over them, and they end at 488, just past the foam,
        // so they stand in the water.
        foreach (var px in new[] { dx + 330f, dx + 450f })
            g.Rect(px - 9, 256, 18, 232, ArtShading.LitSide(red, px - 9, px + 9)).Stroke(ArtPalette.Ink(red), 2.2f);
        g.Rect(dx + 318, 292, 144, 14, ArtShading.Lit(red, 292, 306)).Stroke(ArtPalette.Ink(red), 2);
        g.Add(new VectorPath().MoveTo(dx + 292, 244).QuadTo(dx + 390, 256, dx + 488, 244).LineTo(dx + 484, 262).QuadTo(dx + 390, 270, dx + 296, 262).Close(), ArtShading.Lit(red, 244, 270))
            .Stroke(ArtPalette.Ink(red), 2.2f);
        // The dark cap overlaps the top edge of the red beam by 2, which leaves no gap between the
        // two curves.
        g.Add(new VectorPath().MoveTo(dx + 284, 236).QuadTo(dx + 390, 250, dx + 496, 236).LineTo(dx + 492, 246).QuadTo(dx + 390, 258, dx + 288, 246).Close(), C("#2a2a36"));
        g.Rect(dx + 383, 262, 14, 30, ArtShading.LitSide(red, dx + 383, dx + 397)).Stroke(ArtPalette.Ink(red), 1.6f);
        // A ripple across the feet of both posts, reaching 1 past their outer sides.
        g.Add(new VectorPath().MoveTo(dx + 320, 486).LineTo(dx + 460, 486)).Stroke(Color.White.WithAlpha(0.7f), 4);
    }

    // ---- Sydney ---------------------------------------------------------------------------------------------------

    static void Sydney(ArtGroup g)
    {
        // City towers in the haze.
        var rnd = new Random(4);
        // The fixed seed gives the same skyline on each run. A tower draws its width first and its
        // height second, so an extra or reordered random call changes the towers after it. Widths
        // lie between 40 and 80, heights between 110 and 320, and the last tower may run past the
        // right edge.
        float x = 360;
        while (x < 1080)
        {
            float w = 40 + 40 * (float)rnd.NextDouble(), h = 110 + 210 * (float)rnd.NextDouble();
            var tower = C("#8fb0d0");
            g.Rect(x, 440 - h, w, h + 10, ArtShading.LitSide(tower, x, x + w, 0.2f, 0.15f)).Stroke(C("#7090b8"), 1.6f)
                .Inside(t =>
                {
                    // Rows start 10 below the roof and stop before 430, above the shore drawn
                    // later. A tower 110 high gets six rows, from 340 to 420.
                    for (float wy = 450 - h; wy < 430; wy += 16)
                        for (float wx = x + 6; wx < x + w - 6; wx += 12) t.Rect(wx, wy, 6, 8, C("#d8ecff").WithAlpha(0.7f));
                });
            x += w + 6;
        }
        // Harbour bridge: a steel arch between granite pylons.
        var steel = C("#7a8ca8");
        // The wider dark stroke lies under the steel one and shows as an outline 2.5 wide on both
        // sides.
        g.Add(new VectorPath().MoveTo(640, 380).QuadTo(860, 150, 1080, 380)).Stroke(ArtPalette.Ink(steel), 16);
        g.Add(new VectorPath().MoveTo(640, 380).QuadTo(860, 150, 1080, 380)).Stroke(steel, 11);
        g.Add(new VectorPath().MoveTo(650, 380).QuadTo(860, 205, 1070, 380)).Stroke(steel, 6);
        for (int i = 1; i < 14; i++)
        {
            float t = i / 14f, bx = 640 + 440 * t;
            // This is the height of the upper arch at t, from the same heights 380, 150 and 380 as
            // its path: 265 at the middle. The plain bx is enough because the arch's control point
            // lies midway between its ends. Change the arch and this formula together, or the
            // hangers will miss it. The extra 4 below keeps their tops within the arch's stroke.
            float by = (1 - t) * (1 - t) * 380 + 2 * (1 - t) * t * 150 + t * t * 380;
            g.Line(bx, by + 4, bx, 380, 2, steel);
        }
        // The deck spans 372 to 386 and so covers the ends of the hangers and arches at 380.
        g.Rect(600, 372, 480, 14, ArtShading.Lit(C("#5a6a88"), 372, 386)).Stroke(C("#3a4a68"), 1.6f);
        var granite = C("#d8c8a8");
        g.Rect(612, 330, 44, 110, ArtShading.LitSide(granite, 612, 656)).Stroke(ArtPalette.Ink(granite), 2);
        g.Rect(606, 322, 56, 12, granite).Stroke(ArtPalette.Ink(granite), 2);
        // The opera house: a platform and its sail-shaped shells.
        var stone = C("#e8d4b0");
        g.Add(new VectorPath().MoveTo(60, 450).LineTo(80, 414).LineTo(560, 414).LineTo(580, 450).Close(), ArtShading.Lit(stone, 414, 450)).Stroke(ArtPalette.Ink(stone), 2);
        // bx and by give the left end of the base, and lean moves the tip sideways from the
        // middle. The first call, with width 150, height 150 and lean 40, puts the tip at (445,
        // 266).
        void Shell(float bx, float by, float w, float h, float lean)
        {
            var shell = g.Add(new VectorPath().MoveTo(bx, by).QuadTo(bx + w * 0.1f + lean * 0.3f, by - h * 0.9f, bx + w * 0.5f + lean, by - h)
                .QuadTo(bx + w * 0.8f + lean * 0.5f, by - h * 0.55f, bx + w, by).Close(), ArtShading.LitSide(Color.White, bx, bx + w, 0.1f, 0.18f));
            shell.Inside(s =>
            {
                // Four ribs start at even steps along the base and gather at the tip. They repeat
                // the tip's formula from the outline, so both must change together.
                for (int i = 1; i < 5; i++)
                    s.Add(new VectorPath().MoveTo(bx + w * i / 5f, by).QuadTo(bx + w * 0.45f + lean * 0.6f, by - h * 0.6f, bx + w * 0.5f + lean, by - h))
                        .Stroke(C("#c8d0dc"), 1.4f);
            });
            shell.Stroke(C("#9aa8bc"), 2.2f);
        }
        // Shells drawn later stand in front. The base at 416 lies 2 below the platform's top, so
        // no gap opens between them.
        Shell(330, 416, 150, 150, 40);
        Shell(420, 416, 110, 110, 34);
        Shell(110, 416, 170, 196, 46);
        Shell(220, 416, 140, 150, 40);
        Shell(180, 416, 110, 100, 30);
        Bush(g, 600, 430, 0.8f, C("#3aa050"));
        // The shore comes last here because it has to hide the feet of the towers and the
        // platform, which reach down to 450.
        Shore(g, C("#c8b898"), 448);
    }

    // ---- Egypt ----------------------------------------------------------------------------------------------------

    static void Egypt(ArtGroup g)
    {
        Ridge(g, ArtShading.Vertical(340, 480, (0f, C("#f8d890")), (1f, C("#f0c070"))), P(-20, 380), P(260, 350), P(520, 390), P(800, 360), P(1100, 380));
        // peak and baseY are heights on the canvas and half is half the base width. The edge
        // between the lit and the dark face meets the base at 18% of half right of centre: the
        // large pyramid runs from 300 to 820 with that edge at 606.8.
        void Pyramid(float cx, float peak, float baseY, float half)
        {
            var light = C("#f8d680");
            var dark = C("#d09440");
            var left = g.Polygon([cx, peak, cx - half, baseY, cx + half * 0.18f, baseY], ArtShading.Lit(light, peak, baseY, 0.15f, 0.1f));
            var right = g.Polygon([cx, peak, cx + half * 0.18f, baseY, cx + half, baseY], ArtShading.Lit(dark, peak, baseY, 0.1f, 0.15f));
            // Both faces use the same heights for their stone courses, so the lines meet at the
            // shared edge.
            foreach (var side in new[] { left, right })
                side.Inside(s => { for (float y = peak + 22; y < baseY; y += 18) s.Line(cx - half, y, cx + half, y, 1.2f, C("#a8702a").WithAlpha(0.35f)); });
            left.Stroke(C("#b87a30"), 2.2f);
            right.Stroke(C("#a86a28"), 2.2f);
            g.Polygon([cx, peak, cx - half * 0.08f, peak + half * 0.1f, cx + half * 0.06f, peak + half * 0.1f], C("#fff0b0"));
        }
        // The order sets the depth: the large pyramid overlaps the right one, and the small left
        // one stands in front of the large one.
        Pyramid(860, 200, 420, 170);
        Pyramid(560, 120, 430, 260);
        Pyramid(250, 270, 430, 120);
        Ridge(g, ArtShading.Vertical(400, 500, (0f, C("#ffd98a")), (1f, C("#f2b860"))), P(-20, 440), P(180, 410), P(400, 438), P(640, 420), P(860, 440), P(1100, 420));
        Shore(g, C("#ffd48a"), 456);
        Palm(g, 70, 452, 170, 36);
        Palm(g, 990, 450, 200, -40);
        Palm(g, 1040, 456, 130, 30);
        Bush(g, 920, 448, 0.8f, C("#5aa040"));
    }

    // ---- Iceland --------------------------------------------------------------------------------------------------

    static void Iceland(ArtGroup g)
    {
        var rock = C("#6d8198");
        var snow = Color.White;
        // The list holds summits and the dips between them, and a smaller y is a higher point. The
        // first and last points lie outside the canvas and only close the range, so the snow loop
        // skips them.
        Vector2[] peaks = [P(-20, 300), P(90, 190), P(170, 250), P(280, 140), P(380, 230), P(470, 170), P(560, 250), P(700, 120), P(820, 230), P(920, 160), P(1100, 260)];
        var range = new VectorPath().MoveTo(-20, 480);
        foreach (var pk in peaks) range.LineTo(pk);
        range.LineTo(1100, 480).Close();
        var mountains = g.Add(range, ArtShading.Vertical(120, 480, (0f, ArtPalette.Tint(rock, 0.2f)), (1f, ArtPalette.Shade(rock, 0.2f))));
        mountains.Inside(m =>
        {
            // Snow caps down from every peak, with a blue shadow side.
            for (int i = 1; i < peaks.Length - 1; i++)
            {
                var pk = peaks[i];
                // Higher points get a larger cap: a summit at y = 120 gives 118, a dip at 250
                // gives 79.
                float d = 70 + (280 - pk.Y) * 0.3f;
                m.Polygon([pk.X, pk.Y - 2, pk.X - d * 0.8f, pk.Y + d * 0.8f, pk.X - d * 0.4f, pk.Y + d * 0.6f, pk.X - d * 0.1f, pk.Y + d, pk.X + d * 0.3f, pk.Y + d * 0.65f,
                    pk.X + d * 0.8f, pk.Y + d * 0.85f], snow);
                // The shadow reuses the apex and the two right-hand points of the white cap, so
                // their edges coincide. Change both polygons together.
                m.Polygon([pk.X, pk.Y - 2, pk.X + d * 0.3f, pk.Y + d * 0.65f, pk.X + d * 0.8f, pk.Y + d * 0.85f], C("#cfe2f6"));
            }
        });
        mountains.Stroke(ArtPalette.Ink(rock), 2.4f);
        // The glacier tongue, crossed by blue crevasses.
        var ice = g.Add(new VectorPath().MoveTo(560, 250).QuadTo(600, 330, 520, 450).LineTo(820, 450).QuadTo(700, 330, 700, 130).QuadTo(640, 200, 560, 250).Close(),
            ArtShading.Vertical(130, 450, (0f, Color.White), (1f, C("#b8e0f8"))));
        ice.Inside(i =>
        {
            // Six crevasses, about 30 apart, that shift to the right on the way down: the first
            // starts at x = 560, the last at 600.
            for (int k = 0; k < 6; k++)
                i.Add(new VectorPath().MoveTo(560 + k * 8, 280 + k * 30).QuadTo(640, 290 + k * 30, 720 + k * 14, 270 + k * 32)).Stroke(C("#7ec0e8"), 2.4f);
        });
        ice.Stroke(C("#8ab8dc"), 2.2f);
        // The stony ridge covers the flat foot of the glacier at 450 and the base of the mountains
        // at 480.
        Ridge(g, ArtShading.Vertical(400, 500, (0f, C("#8a9aaa")), (1f, C("#5a6a7a"))), P(-20, 440), P(200, 420), P(420, 446), P(860, 430), P(1100, 444));
        Shore(g, C("#586878"), 452);
        // A little red house with a snowy roof.
        var wall = C("#d8403a");
        g.Rect(900, 398, 70, 44, ArtShading.LitSide(wall, 900, 970)).Stroke(ArtPalette.Ink(wall), 2);
        // The roof reaches 10 past the wall on both sides and 4 below its top, which hides the
        // wall's upper edge.
        g.Polygon([890, 402, 935, 366, 980, 402], snow).Stroke(C("#9ab8d0"), 2);
        g.Rect(926, 414, 16, 28, C("#5a2a20"));
        g.Rect(948, 408, 14, 12, C("#ffe9a0")).Stroke(ArtPalette.Ink(wall), 1.4f);
        // Icebergs at the water's edge.
        void Berg(float bx, float by, float w, float h)
        {
            // bx and by are the left corner at the water, and the top lies at 45% of the width.
            // The blue side below repeats three of these corners, so the two polygons must be
            // changed together.
            g.Polygon([bx, by, bx + w * 0.2f, by - h * 0.7f, bx + w * 0.45f, by - h, bx + w * 0.7f, by - h * 0.6f, bx + w, by],
                ArtShading.LitSide(Color.White, bx, bx + w, 0.1f, 0.25f)).Stroke(C("#8ab8dc"), 2);
            g.Polygon([bx + w * 0.45f, by - h, bx + w * 0.7f, by - h * 0.6f, bx + w, by, bx + w * 0.55f, by], C("#cfe8fa"));
        }
        // The bases, from 492 to 496, lie below the foam line and above the canvas bottom at 500,
        // so the icebergs float in front of the shore.
        Berg(120, 492, 110, 60);
        Berg(340, 496, 70, 34);
        Berg(760, 494, 90, 46);
    }
}
