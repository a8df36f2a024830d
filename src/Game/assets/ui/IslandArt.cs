/// <summary>
/// The six islands of the sea chart, each recognisable as its map and drawn on a 400 × 320 canvas: Hawaii's palms,
/// hut and green volcano; Japan's snow-capped mountain, red shrine gate and cherry tree; Sydney's harbour with its
/// shell-roofed hall, arch bridge and lighthouse; Egypt's pyramids, dunes and oasis; Iceland's glacier peaks, icebergs
/// and red cabin; and the magic island's crystals and wizard's tower under a spray of sparkles. Every island sits on
/// its own ring of shallow water with a line of foam, so it reads as an island on the chart.
/// </summary>
static class IslandArt
{
    /// <summary>
    /// The islands are drawn with fixed coordinates for this canvas, so changing these numbers
    /// would crop or pad the pictures rather than scale them.
    /// </summary>
    public const int Width = 400, Height = 320;
    /// <summary>
    /// KindOf matches names exactly, capitals included, and sends any other name through a wrap
    /// that stays in 0 to 5 even for negative places: position 7 gives 1 and position -1 gives 5. A
    /// new design must raise this count and get a case in both KindOf and Make.
    /// </summary>
    public const int Kinds = 6;

    /// <summary>Which design a map's island uses: by the map's name, else by its place in the table.</summary>
    public static int KindOf(string mapName, int position) => mapName switch
    {
        "HAWAII" => 0,
        "JAPAN" => 1,
        "SYDNEY" => 2,
        "EGYPT" => 3,
        "ICELAND" => 4,
        "MAGICLAND" => 5,
        _ => ((position % Kinds) + Kinds) % Kinds,
    };

    /// <summary>
    /// Builds a fresh canvas and lets one island method paint on it. Later shapes cover earlier
    /// ones, so the order of statements in those methods decides what stands in front.
    /// </summary>
    public static VectorArt Make(int kind)
    {
        var art = new VectorArt(Width, Height);
        switch (kind)
        {
            case 0: Hawaii(art); break;
            case 1: Japan(art); break;
            case 2: Sydney(art); break;
            case 3: Egypt(art); break;
            case 4: Iceland(art); break;
            // The default takes 5 and also any number outside the range, so Make gives a picture
            // for every input.
            default: Magic(art); break;
        }
        return art;
    }

    static Color C(string hex) => Color.Hex(hex);

    // ---- shared pieces -------------------------------------------------------------------------------------------

    /// <summary>The shallow water around the island, fading into the chart's sea, with a ring of foam.</summary>
    static void Shallows(ArtGroup g, Color water, float cy = 232, float rx = 192, float ry = 76)
    {
        // The gradient has the same centre and radii as the ellipse, so the water reaches zero
        // alpha exactly at its rim. With the defaults it spans x 8 to 392 and y 156 to 308, just
        // inside the canvas; larger radii would be cut off.
        g.Ellipse(200, cy, rx, ry, Fill.RadialEllipse(200, cy, rx, ry,
            UiArtKit.Stop(0, water.WithAlpha(0.95f)), UiArtKit.Stop(0.7f, water.WithAlpha(0.7f)), UiArtKit.Stop(1, water.WithAlpha(0))));
        // Two foam rings, the outer one thinner and fainter, both inside the fading water so that
        // they still have colour behind them.
        g.Ellipse(200, cy - 4, rx * 0.8f, ry * 0.72f).Stroke(Color.White.WithAlpha(0.75f), 4);
        g.Ellipse(200, cy + 2, rx * 0.88f, ry * 0.86f).Stroke(Color.White.WithAlpha(0.3f), 3);
    }

    /// <summary>A rounded, slightly irregular land mass: a closed smooth curve through wobbling points of an ellipse.</summary>
    static VectorPath Blob(float cx, float cy, float rx, float ry, params float[] wobble)
    {
        // The number of wobble factors sets the number of points, and each factor scales its
        // point's distance from the centre. There must be at least one, since an empty array fails
        // at pts[n - 1], and at least three to enclose any area.
        int n = wobble.Length;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            // Angles start at the right and, as y grows downwards, run clockwise on screen. With
            // eight factors, i = 2 is 90 degrees, the lowest point: for ry 62 and a factor of 1.05
            // it lies 65.1 below the centre.
            float a = i * MathF.Tau / n;
            pts[i] = new Vector2(cx + MathF.Cos(a) * rx * wobble[i], cy + MathF.Sin(a) * ry * wobble[i]);
        }
        var path = new VectorPath();
        // The points serve as control points and the curve joins at the midpoints between them.
        // Neighbouring pieces share a tangent there, so the outline has no corners, and it runs a
        // little inside the points themselves.
        var start = (pts[n - 1] + pts[0]) / 2;
        path.MoveTo(start);
        for (int i = 0; i < n; i++)
        {
            // The modulo pairs the last point with the first, so the final piece ends exactly
            // where the path started and Close adds no visible straight edge.
            var mid = (pts[i] + pts[(i + 1) % n]) / 2;
            path.QuadTo(pts[i].X, pts[i].Y, mid.X, mid.Y);
        }
        return path.Close();
    }

    /// <summary>Sand (or snow) with the land on top of it, lit from above, both in the island's ink.</summary>
    static Shape Ground(ArtGroup g, Color beach, Color land, float cy, float rx, float ry, float[] wobble, float landShrink = 0.8f)
    {
        // The beach and the land share one wobble, so the sand shows as an even rim that follows
        // the coast. The beach sits 6 below cy and the land 2 above it, which leaves more sand in
        // front. For Hawaii the beach radii of 150 × 62 become about 108 × 41 for the land.
        g.Add(Blob(200, cy + 6, rx, ry, wobble), Fill.Linear(0, cy - ry, 0, cy + ry, ArtPalette.Tint(beach, 0.3f), ArtPalette.Shade(beach, 0.1f)))
            .Stroke(ArtPalette.Ink(beach), 3.5f);
        var top = g.Add(Blob(200, cy - 2, rx * landShrink, ry * landShrink * 0.92f, wobble), ArtShading.Lit(land, cy - ry, cy + ry));
        top.Stroke(ArtPalette.Ink(land), 3.5f);
        return top;
    }

    /// <summary>
    /// The foot stands at x, y and the crown is height above it; lean moves the crown sideways, to
    /// the left when negative. Height must be above zero, because otherwise each leaf's end falls
    /// on the crown and has no direction to normalise.
    /// </summary>
    static void Palm(ArtGroup g, float x, float y, float height, float lean)
    {
        var top = new Vector2(x + lean, y - height);
        var trunk = C("#b07b41");
        // The trunk narrows from 12 wide at the foot to 6 at the crown. Its control points take
        // only 15 percent of the lean at half height, where a straight trunk would have 50, so it
        // rises steeply first and then bends over.
        g.Add(new VectorPath().MoveTo(x - 6, y).QuadTo(x + lean * 0.15f - 5, y - height * 0.5f, top.X - 3, top.Y)
                .LineTo(top.X + 3, top.Y).QuadTo(x + lean * 0.15f + 5, y - height * 0.5f, x + 6, y).Close(), ArtShading.LitSide(trunk, x - 8, x + 8))
            .Stroke(ArtPalette.Ink(trunk), 2.2f);
        var leaf = C("#39b54a");
        // Leaf angles in degrees, where negative ones point upwards because y grows downwards; 20
        // and 160 are the two that hang.
        foreach (float a in new[] { -165f, -125f, -85f, -50f, -15f, 20f, 160f })
        {
            float r = a * MathF.PI / 180f, len = height * 0.62f;
            // The end drops by 0.4 of the leaf's length while the middle control point is lifted
            // by 0.1, which makes the leaf arch. For a palm 92 high the length is about 57, so
            // each tip sinks by about 23.
            var end = top + new Vector2(MathF.Cos(r), MathF.Sin(r)) * len + new Vector2(0, len * 0.4f);
            var mid = top + new Vector2(MathF.Cos(r), MathF.Sin(r)) * len * 0.55f - new Vector2(0, len * 0.1f);
            var d = Vector2.Normalize(end - top);
            // This is the leaf's direction turned by a right angle and scaled. The leaf runs out
            // along one side of mid and back along the other, so it is widest about halfway and
            // pointed at both ends.
            var n = new Vector2(-d.Y, d.X) * len * 0.16f;
            g.Add(new VectorPath().MoveTo(top).QuadTo(mid.X + n.X, mid.Y + n.Y, end.X, end.Y).QuadTo(mid.X - n.X, mid.Y - n.Y, top.X, top.Y).Close(),
                ArtShading.Lit(leaf, top.Y - len * 0.3f, top.Y + len * 0.5f)).Stroke(ArtPalette.Ink(leaf), 2);
        }
        // The coconuts come after the leaves, or the crown would hide them.
        g.Circle(top.X - 4, top.Y + 5, 5, C("#7a4a1e"));
        g.Circle(top.X + 5, top.Y + 6, 5, C("#8a5624"));
    }

    static void Sparkles(ArtGroup g, Color c, params (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at) ArtShading.Sparkle(g, x, y, r, c);
    }

    // ---- the six islands -----------------------------------------------------------------------------------------

    static void Hawaii(ArtGroup g)
    {
        Shallows(g, C("#5EF0E0"));
        // Each island has its own eight factors close to 1, so no two coasts share an outline.
        float[] wob = [1.0f, 0.92f, 1.05f, 0.96f, 1.02f, 0.9f, 1.04f, 0.95f];
        Ground(g, ArtPalette.Sand, C("#4CC35A"), 200, 150, 62, wob, 0.72f);
        // The green volcano with its little crater.
        var hill = g.Path(p => p.MoveTo(140, 206).QuadTo(168, 118, 196, 104).LineTo(222, 104).QuadTo(252, 118, 282, 206).Close(),
            ArtShading.Lit(C("#3AAE4E"), 100, 206));
        hill.Inside(i =>
        {
            i.Add(new VectorPath().MoveTo(200, 110).QuadTo(188, 150, 170, 206)).Stroke(C("#2E8F3F").WithAlpha(0.6f), 4);
            i.Add(new VectorPath().MoveTo(222, 112).QuadTo(238, 150, 252, 206)).Stroke(C("#2E8F3F").WithAlpha(0.6f), 4);
        });
        hill.Stroke(C("#1F6B2C"), 3.5f);
        // The crater is 28 wide around x 209 and so covers the volcano's flat top, which runs from
        // 196 to 222, along with its outline.
        g.Ellipse(209, 106, 14, 5, C("#1F6B2C"));
        // Two puffs of smoke: the higher one is larger and fainter, as if it were spreading.
        g.Ellipse(214, 96, 10, 7, Color.White.WithAlpha(0.7f));
        g.Ellipse(226, 84, 13, 9, Color.White.WithAlpha(0.55f));
        // A thatched hut on the beach.
        g.Rect(274, 188, 38, 26, ArtShading.Lit(ArtPalette.Wood, 188, 214)).Stroke(ArtPalette.WoodDark, 2.5f);
        g.Rect(288, 198, 10, 16, C("#5a3416"));
        g.Path(p => p.MoveTo(266, 192).LineTo(293, 164).LineTo(320, 192).Close(), ArtShading.Lit(C("#e9c46a"), 164, 192)).Stroke(C("#9c7424"), 2.5f, LineJoin.Round);
        Palm(g, 120, 214, 92, -26);
        Palm(g, 92, 222, 66, -14);
        Palm(g, 330, 220, 70, 22);
        // A surfboard stuck in the sand.
        g.Ellipse(246, 214, 6, 20, ArtShading.LitSide(ArtPalette.Coral, 240, 252)).Stroke(C("#a3322f"), 2);
    }

    static void Japan(ArtGroup g)
    {
        Shallows(g, C("#66E0F0"));
        float[] wob = [1.0f, 0.95f, 1.04f, 0.9f, 1.02f, 0.97f, 1.05f, 0.92f];
        Ground(g, C("#e6d3a8"), C("#6FC56A"), 202, 156, 60, wob, 0.78f);
        // The mountain: blue-grey slopes and a cap of snow with its ragged edge.
        var mountain = g.Path(p => p.MoveTo(96, 210).QuadTo(150, 150, 186, 68).LineTo(214, 68).QuadTo(250, 150, 304, 210).Close(),
            Fill.Linear(0, 60, 0, 210, C("#7C93C8"), C("#3E5A99")));
        // The snow starts at y 62, above the summit at 68, and Inside trims it to the mountain.
        // The outline is stroked afterwards so that it stays clear over the snow.
        mountain.Inside(i =>
        {
            i.Path(p => p.MoveTo(150, 150).LineTo(186, 62).LineTo(214, 62).LineTo(250, 150)
                .LineTo(236, 132).LineTo(224, 146).LineTo(210, 126).LineTo(196, 144).LineTo(182, 128).LineTo(166, 146).Close(),
                Fill.Linear(0, 62, 0, 150, Color.White, C("#DDE8F8")));
            i.Add(new VectorPath().MoveTo(120, 210).QuadTo(160, 170, 176, 150)).Stroke(C("#2E4579").WithAlpha(0.45f), 4);
        });
        mountain.Stroke(C("#263C6E"), 3.5f);
        // A red torii gate at the water's edge.
        var red = C("#E53935");
        var ink = C("#7D1512");
        // The posts come first because the beams below must lie across them: the top beam covers
        // their upper ends, and the red one is painted over the lower edge of the dark roof.
        g.Rect(130, 176, 8, 46, ArtShading.LitSide(red, 130, 138)).Stroke(ink, 2);
        g.Rect(170, 176, 8, 46, ArtShading.LitSide(red, 170, 178)).Stroke(ink, 2);
        g.Rect(124, 182, 60, 7, red).Stroke(ink, 2);
        g.Path(p => p.MoveTo(114, 166).QuadTo(154, 174, 194, 166).LineTo(192, 175).QuadTo(154, 181, 116, 175).Close(), C("#2b2b2b")).Stroke(C("#111111"), 2);
        g.Rect(120, 174, 68, 6, red).Stroke(ink, 2);
        // A cherry tree in blossom.
        g.Add(new VectorPath().MoveTo(276, 222).QuadTo(272, 196, 282, 178)).Stroke(C("#6d4426"), 7);
        // The blossoms overlap one another and cover the top of the trunk at 282, 178. Each
        // gradient is centred up and to the left of its circle, which puts the light on that side.
        foreach (var (x, y, r) in new[] { (268f, 176f, 20f), (292f, 168f, 22f), (284f, 186f, 18f), (304f, 184f, 16f), (262f, 192f, 14f) })
            g.Circle(x, y, r, Fill.Radial(x - 4, y - 5, r * 1.2f, C("#FFD6E6"), C("#F48FB1"))).Stroke(C("#C2587F"), 2);
        Sparkles(g, C("#FFE3EE"), (250, 160, 6), (318, 200, 5));
    }

    static void Sydney(ArtGroup g)
    {
        Shallows(g, C("#58D8F2"));
        float[] wob = [1.0f, 0.9f, 1.04f, 0.95f, 1.0f, 0.92f, 1.06f, 0.96f];
        Ground(g, C("#e2cfa2"), C("#8FD16A"), 206, 152, 58, wob, 0.76f);
        // The arch bridge to the right, over the water.
        var steel = C("#8D9BB0");
        g.Add(new VectorPath().MoveTo(236, 196).QuadTo(300, 110, 372, 196)).Stroke(C("#4B5870"), 12);
        g.Add(new VectorPath().MoveTo(236, 196).QuadTo(300, 110, 372, 196)).Stroke(steel, 6);
        // The hangers skip k = 0 and k = 8, where the arch meets the deck and their length would
        // be zero.
        for (int k = 1; k < 8; k++)
        {
            // The height y follows the arch's own curve formula, while x simply moves evenly along
            // the span. At t = 0.5 this gives 304, 153 where the arch is at x 302; the gap is
            // never more than 2, so the hanger still starts within the 12-wide arch. Changing the
            // arch means changing these numbers too.
            float t = k / 8f, x = 236 + 136 * t;
            float y = (1 - t) * (1 - t) * 196 + 2 * (1 - t) * t * 110 + t * t * 196;
            g.Line(x, y, x, 196, 2.5f, C("#5D6A82"));
        }
        // The deck covers the feet of the hangers at y 196, and the two piers then cover the ends
        // of the arch and lie over the deck.
        g.Rect(226, 192, 156, 8, C("#6B778C")).Stroke(C("#3C475B"), 2);
        g.Rect(228, 176, 12, 24, C("#CDB68A")).Stroke(C("#8C7448"), 2);
        g.Rect(366, 176, 12, 24, C("#CDB68A")).Stroke(C("#8C7448"), 2);
        // The hall with its white shell roofs on a pale platform.
        g.Rect(88, 196, 140, 16, ArtShading.Lit(C("#E8D7B5"), 196, 212)).Stroke(C("#9C8458"), 2.5f);
        // Each entry is the left edge, height and width of a shell. Neighbours overlap, the first
        // ending at 140 while the second starts at 128, so the order from left to right puts every
        // later shell in front of the one before.
        foreach (var (x, h, w) in new[] { (96f, 70f, 44f), (128f, 86f, 50f), (164f, 66f, 42f), (190f, 48f, 34f) })
        {
            var shell = g.Path(p => p.MoveTo(x, 198).QuadTo(x + w * 0.1f, 198 - h, x + w, 198 - h * 0.96f).QuadTo(x + w * 0.75f, 198 - h * 0.4f, x + w * 0.9f, 198).Close(),
                Fill.Linear(x, 0, x + w, 0, Color.White, C("#D7E3F2")));
            shell.Inside(i => i.Add(new VectorPath().MoveTo(x + w * 0.2f, 198).QuadTo(x + w * 0.3f, 198 - h * 0.7f, x + w * 0.85f, 198 - h * 0.9f)).Stroke(C("#AFC2DA"), 2));
            shell.Stroke(C("#4E6A92"), 2.5f, LineJoin.Round);
        }
        // A lighthouse on the left point.
        g.Path(p => p.MoveTo(52, 222).LineTo(58, 150).LineTo(74, 150).LineTo(80, 222).Close(), Fill.Linear(52, 0, 80, 0, Color.White, C("#D9E2EC"))).Stroke(UiPalette.Navy, 2.5f);
        // The lower band is 26 wide against 22 here, because the tower broadens towards its foot.
        g.Rect(55, 172, 22, 10, ArtPalette.Red);
        g.Rect(53, 198, 26, 10, ArtPalette.Red);
        g.Rect(54, 138, 24, 14, C("#FFE27A")).Stroke(UiPalette.Navy, 2.5f);
        g.Path(p => p.MoveTo(50, 140).LineTo(66, 124).LineTo(82, 140).Close(), ArtPalette.Red).Stroke(C("#7A1414"), 2.5f, LineJoin.Round);
        // The beam comes after the hall, so it falls across the first shell as translucent light
        // instead of vanishing behind it.
        g.Polygon([78, 140, 130, 124, 130, 156], C("#FFF3A0").WithAlpha(0.45f));
        // A small ferry by the pier.
        g.Rect(248, 222, 60, 5, ArtPalette.WoodDark);
        g.Path(p => p.MoveTo(312, 226).LineTo(352, 226).LineTo(346, 238).LineTo(318, 238).Close(), ArtPalette.Green).Stroke(ArtPalette.GreenDeep, 2);
        g.Rect(322, 216, 20, 10, Color.White).Stroke(UiPalette.Navy, 2);
    }

    static void Egypt(ArtGroup g)
    {
        Shallows(g, C("#5CE1E6"));
        float[] wob = [1.0f, 0.94f, 1.05f, 0.9f, 1.0f, 0.95f, 1.03f, 0.92f];
        Ground(g, C("#F7D794"), C("#EDB95E"), 204, 158, 62, wob, 0.84f);
        // Dunes rolling across the island.
        g.Add(new VectorPath().MoveTo(76, 224).QuadTo(130, 196, 180, 214).QuadTo(236, 190, 300, 212).QuadTo(330, 204, 338, 222).Close(),
            Fill.Linear(0, 190, 0, 224, C("#F6C96D"), C("#D99A3E"))).Stroke(C("#A56A1E"), 2.5f);
        // Two pyramids, lit on their left faces.
        foreach (var (cx, baseY, half, height) in new[] { (178f, 206f, 72f, 108f), (262f, 210f, 50f, 74f) })
        {
            // The lit and the shaded face share the vertical edge at cx. The smaller pyramid comes
            // second with its foot 4 lower, so it stands in front where the two overlap, between x
            // 212 and 250.
            g.Polygon([cx - half, baseY, cx, baseY - height, cx, baseY], Fill.Linear(cx - half, 0, cx, 0, C("#FFE3A3"), C("#F1C26A"))).Stroke(C("#9C6A22"), 3, LineJoin.Round);
            g.Polygon([cx, baseY - height, cx + half, baseY, cx, baseY], Fill.Linear(cx, 0, cx + half, 0, C("#D8A04E"), C("#B57A2E"))).Stroke(C("#9C6A22"), 3, LineJoin.Round);
            for (int k = 1; k < 5; k++)
            {
                // The half width shrinks in step with the height, so each course of stone ends on
                // the slopes. In the large pyramid k = 2 gives y 162.8 and a half width of 43.2.
                // Butt caps keep the lines from poking past the edges.
                float y = baseY - height * k / 5f, w = half * (1 - k / 5f);
                g.Line(cx - w, y, cx + w, y, 1.5f, C("#9C6A22").WithAlpha(0.45f), LineCap.Butt);
            }
        }
        // The oasis: a pool and two palms.
        g.Ellipse(112, 218, 30, 9, Fill.Linear(0, 209, 0, 227, C("#7FE7F2"), C("#2EB5D6"))).Stroke(C("#1B7F9E"), 2);
        Palm(g, 100, 216, 70, -18);
        Palm(g, 128, 220, 52, 12);
        // An obelisk on the right point.
        g.Polygon([318, 216, 322, 150, 330, 150, 334, 216], Fill.Linear(318, 0, 334, 0, C("#FFE3A3"), C("#C98E3E"))).Stroke(C("#9C6A22"), 2.5f, LineJoin.Round);
        // The gold tip has the same 322 to 330 base as the top of the shaft, so both must move
        // together.
        g.Polygon([322, 150, 326, 140, 330, 150], ArtPalette.Gold).Stroke(C("#9C6A22"), 2, LineJoin.Round);
    }

    static void Iceland(ArtGroup g)
    {
        Shallows(g, C("#9BE7FF"));
        // Icebergs adrift around the island.
        foreach (var (x, y, s) in new[] { (62f, 228f, 1f), (346f, 236f, 0.8f), (300f, 262f, 0.6f) })
            g.Polygon([x - 24 * s, y, x - 12 * s, y - 30 * s, x + 2 * s, y - 22 * s, x + 10 * s, y - 38 * s, x + 26 * s, y], Fill.Linear(0, y - 38 * s, 0, y, Color.White, C("#BDE7FA")))
                .Stroke(C("#5C9CC9"), 2.5f, LineJoin.Round);
        float[] wob = [1.0f, 0.93f, 1.04f, 0.94f, 1.02f, 0.9f, 1.05f, 0.96f];
        // The ground follows the icebergs so that the island's shore covers them wherever they
        // meet.
        Ground(g, C("#DDEFFB"), C("#F4FAFF"), 206, 150, 60, wob, 0.8f);
        // The glacier peaks, ice blue in their shadows.
        foreach (var (cx, top, half) in new[] { (168f, 92f, 70f), (236f, 112f, 58f), (120f, 132f, 44f) })
        {
            // A white triangle makes the whole peak, and the blue one below then shades its right
            // side. For the first peak the shadow runs from the top at 168, 92 to the foot between
            // x 185.5 and 238.
            g.Polygon([cx - half, 206, cx, top, cx + half, 206], Fill.Linear(0, top, 0, 206, Color.White, C("#CFE6F7"))).Stroke(C("#4F86B8"), 3, LineJoin.Round);
            g.Polygon([cx, top, cx + half, 206, cx + half * 0.25f, 206], Fill.Linear(0, top, 0, 206, C("#A9D3F2"), C("#7DB4E0"))).Stroke(C("#4F86B8"), 3, LineJoin.Round);
        }
        // A red cabin with a snowy roof and a lit window.
        g.Rect(268, 184, 46, 30, ArtShading.Lit(C("#D93A35"), 184, 214)).Stroke(C("#7A1414"), 2.5f);
        g.Path(p => p.MoveTo(262, 188).LineTo(291, 164).LineTo(320, 188).Close(), Color.White).Stroke(C("#4F86B8"), 2.5f, LineJoin.Round);
        g.Rect(278, 194, 11, 10, C("#FFE27A")).Stroke(C("#7A1414"), 2);
        g.Rect(297, 196, 9, 18, C("#5a2410"));
        // Northern lights in the sky.
        g.Add(new VectorPath().MoveTo(40, 70).QuadTo(130, 24, 220, 60).QuadTo(300, 90, 370, 40))
            .Stroke(Fill.Linear(40, 0, 370, 0, C("#7FF0C4").WithAlpha(0), C("#7FF0C4").WithAlpha(0.8f)), 12);
        // The violet light fades out to the right while the green one above fades in, so between
        // them the whole width of the sky has some glow.
        g.Add(new VectorPath().MoveTo(60, 92).QuadTo(160, 50, 250, 84).QuadTo(320, 104, 372, 72))
            .Stroke(Fill.Linear(60, 0, 372, 0, C("#9B6BFF").WithAlpha(0.6f), C("#9B6BFF").WithAlpha(0)), 8);
        Sparkles(g, Color.White, (330, 120, 7), (88, 176, 5));
    }

    static void Magic(ArtGroup g)
    {
        // A violet glow in the water instead of the plain shallows.
        Shallows(g, C("#C99BFF"));
        // A smaller pink ellipse at the centre of the shallows, fading out at its rim like the
        // water. The ground hides its middle, so it has to reach beyond the coast to be seen.
        g.Ellipse(200, 232, 150, 50, Fill.RadialEllipse(200, 232, 150, 50, C("#F25CC8").WithAlpha(0.45f), C("#F25CC8").WithAlpha(0)));
        float[] wob = [1.0f, 0.9f, 1.06f, 0.93f, 1.03f, 0.9f, 1.04f, 0.94f];
        Ground(g, C("#B8A2F0"), C("#7E5BD6"), 204, 150, 60, wob, 0.78f);
        // Crystals sprouting from the ground.
        foreach (var (x, y, h, tilt, col) in new[] { (104f, 214f, 70f, -14f, "#64E3FF"), (126f, 220f, 46f, 10f, "#F59BFF"), (292f, 214f, 62f, 12f, "#7FF0C4"), (314f, 220f, 40f, -8f, "#64E3FF") })
        {
            var c = C(col);
            // The crystal is built upright and then turned about its foot at x, y, so it leans
            // without leaving the ground. The highlight below must use the same tilt and pivot to
            // stay on the crystal.
            g.Polygon([x - 12, y, x - 10, y - h * 0.75f, x, y - h, x + 10, y - h * 0.75f, x + 12, y], Fill.Linear(x - 12, 0, x + 12, 0, ArtPalette.Tint(c, 0.5f), ArtPalette.Shade(c, 0.25f)))
                .Rotate(tilt, x, y).Stroke(ArtPalette.Ink(c), 2.5f, LineJoin.Round);
            g.Line(x - 2, y - 6, x - 2, y - h * 0.7f, 2.5f, Color.White.WithAlpha(0.7f)).Rotate(tilt, x, y);
        }
        // The wizard's tower with its spiral roof and a glowing window.
        var stone = C("#C9B8F2");
        g.Path(p => p.MoveTo(174, 214).LineTo(180, 108).LineTo(222, 108).LineTo(228, 214).Close(), ArtShading.LitSide(stone, 174, 228)).Stroke(C("#4A2F8F"), 3);
        for (int k = 0; k < 4; k++) g.Line(178, 130 + k * 22, 224, 130 + k * 22, 2, C("#8C78C8").WithAlpha(0.7f), LineCap.Butt);
        // The parapet is wider than the tower's top, 62 against 42, and the roof painted next
        // begins at y 102 inside it, so no gap shows between them.
        g.Rect(170, 100, 62, 12, ArtShading.Lit(stone, 100, 112)).Stroke(C("#4A2F8F"), 2.5f);
        var roof = g.Path(p => p.MoveTo(164, 102).QuadTo(196, 80, 204, 24).QuadTo(214, 80, 240, 102).Close(), ArtShading.Lit(ArtPalette.Purple, 24, 102));
        // Two gold bands that climb to the right stand for the spiral. Inside keeps them on the
        // cone, and the outline follows to cover their ends.
        roof.Inside(i =>
        {
            i.Add(new VectorPath().MoveTo(176, 96).QuadTo(204, 86, 226, 74)).Stroke(ArtPalette.Gold, 4);
            i.Add(new VectorPath().MoveTo(186, 72).QuadTo(204, 64, 216, 52)).Stroke(ArtPalette.Gold, 3.5f);
        });
        roof.Stroke(C("#2E1A66"), 3, LineJoin.Round);
        // The star is centred 4 above the roof's tip and drawn after the outline, so it hides the
        // sharp point.
        g.Star(204, 20, 5, 12, 5, ArtPalette.Gold).Stroke(ArtPalette.GoldDark, 2);
        g.Path(p => p.MoveTo(194, 162).LineTo(194, 146).QuadTo(201, 136, 208, 146).LineTo(208, 162).Close(), Fill.Radial(201, 152, 14, C("#FFF6C0"), C("#FFB84A")))
            .Stroke(C("#4A2F8F"), 2.5f);
        g.Rect(192, 192, 18, 22, C("#4A2F8F"));
        // A glowing swirl round the tower, and sparkles.
        g.Add(new VectorPath().MoveTo(140, 190).QuadTo(150, 130, 230, 150).QuadTo(290, 164, 262, 92)).Stroke(C("#F59BFF").WithAlpha(0.7f), 5);
        // Each sparkle is given as x, y and radius. They come last so that they shine in front of
        // everything, the swirl included.
        Sparkles(g, C("#FFF3A0"), (126, 120, 9), (288, 140, 8), (250, 60, 7), (150, 66, 6), (330, 180, 6), (76, 190, 5));
    }
}
