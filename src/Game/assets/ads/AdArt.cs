/// <summary>
/// The pictures of the game's own promotional clip, played by the desktop ad player: a bright sea under a summer sky,
/// a boat on the horizon, leaping fish, a golden fish and coins, and the player's own controls. Art units are pixels
/// of the 1080 × 1920 reference screen, y down.
/// </summary>
static class AdArt
{
    /// <summary>
    /// Shorthands for the drawing code below: hex text becomes a colour, opaque as written or with
    /// the alpha given in the second form.
    /// </summary>
    static Color C(string hex) => Color.Hex(hex);
    static Color C(string hex, float alpha) => Color.Hex(hex).WithAlpha(alpha);

    /// <summary>
    /// These are the art units of SeaScene and also the size AdSprites gives its sprite.
    /// AdSprites.PrepareAhead divides the real screen height by ScreenHeight, while AdPlayerView
    /// uses the halves, 540 and 960, as literals to turn art positions into canvas positions. A
    /// change here has to be carried there too.
    /// </summary>
    public const int ScreenWidth = 1080, ScreenHeight = 1920;
    /// <summary>The horizon's distance from the top of the screen.</summary>
    public const float Horizon = 780f;
    /// <summary>The sun's centre, low in the sky below the title.</summary>
    public const float SunX = 800f, SunY = 520f;

    /// <summary>
    /// Shapes are added back to front and later ones cover earlier ones, so the order of the blocks
    /// matters: the island goes in before the sea, whose top edge hides its foot, and bubbles and
    /// weed go in after the water.
    /// </summary>
    public static VectorArt SeaScene()
    {
        var art = new VectorArt(ScreenWidth, ScreenHeight);

        // sky
        art.Rect(0, 0, 1080, Horizon + 4, Fill.Linear(0, 0, 0, Horizon,
            (0f, C("#1F8FE0")), (0.55f, C("#6CC8F5")), (1f, C("#D6F5FF"))));
        // The halo fades to alpha 0 exactly at its radius of 330, so it melts into the sky without
        // a visible rim.
        art.Circle(SunX, SunY, 330, Fill.Radial(SunX, SunY, 330, (0f, C("#FFF8C8", 0.85f)), (0.45f, C("#FFF3A8", 0.35f)), (1f, C("#FFF3A8", 0f))));
        // The gradient starts 20 units up and left of the disc's centre, which puts the palest
        // part of the sun on its upper left.
        art.Circle(SunX, SunY, 100, Fill.Radial(SunX - 20, SunY - 20, 112, C("#FFFBE0"), C("#FFD23F")));
        Cloud(art, 200, 250, 1.0f);
        Cloud(art, 930, 190, 0.8f);
        Cloud(art, 120, 600, 0.55f);

        // a far island with a palm on the horizon
        art.Path(p => p.MoveTo(20, Horizon + 2).QuadTo(150, 690, 300, 696).QuadTo(420, 702, 480, Horizon + 2).Close(),
            Fill.Linear(0, 690, 0, Horizon, C("#4CC27A"), C("#2E9A5C")));
        // The beach is an ellipse centred on the horizon. The sea drawn later starts at that same
        // height and covers the lower half, so only the upper 16 units remain as a strip of sand.
        art.Ellipse(250, Horizon, 250, 16, C("#F6DC98"));
        art.Path(p => p.MoveTo(238, 700).QuadTo(250, 650, 282, 604), null).Stroke(C("#8A5A2E"), 12, LineJoin.Round, LineCap.Round);
        // Each leaf is an ellipse set 52 units to the right of the crown at (282, 604) and then
        // turned about that crown. The angles are -170, -130, -90, -50 and -10, a fan symmetric
        // about -90, and the two greens alternate so that neighbouring leaves stay distinct.
        for (int i = 0; i < 5; i++)
            art.Ellipse(282 + 52, 604, 56, 14, i % 2 == 0 ? C("#2FA85A") : C("#45C06E")).Rotate(-170 + i * 40, 282, 604);
        // Added after the leaves to cover the point where their inner ends overlap.
        art.Circle(284, 612, 9, C("#6B3F1E"));

        // sea
        art.Rect(0, Horizon, 1080, ScreenHeight - Horizon, Fill.Linear(0, Horizon, 0, ScreenHeight,
            (0f, C("#46D2E6")), (0.22f, C("#1DA2D8")), (0.65f, C("#0E5FA8")), (1f, C("#08356F"))));
        // A pale foam line from 2 units above the horizon to 10 below, laid over the seam where
        // sky and sea meet.
        art.Rect(0, Horizon - 2, 1080, 12, C("#F0FDFF", 0.75f));

        // sunlight falling through the water
        for (int i = 0; i < 5; i++)
        {
            // The shafts start at x = 120, 350, 580, 810 and 1040. Each is 90 wide at the surface
            // and 220 wide at y = 1700, leaning right; the last one runs past the right edge of
            // the picture.
            float x = 120 + i * 230;
            // The white fades to alpha 0 at y = 1700, where the polygon ends, so its lower edge
            // does not show.
            art.Polygon([x, Horizon, x + 90, Horizon, x + 260, 1700, x + 40, 1700],
                Fill.Linear(0, Horizon, 0, 1700, C("#FFFFFF", 0.16f), C("#FFFFFF", 0f)));
        }

        // wave lines, fainter with depth
        float[] rows = [822, 880, 960, 1070, 1210];
        // The row index drives every fading property, so a new row changes the look of the ones
        // below it. Row 0 has a wavelength of 120, a stroke of 7 and alpha 0.55; row 4 has 240, 3
        // and 0.19. Stroke and alpha shrink with r, so a much longer list would bring them to
        // zero.
        for (int r = 0; r < rows.Length; r++)
        {
            // The amplitude is the offset of the control points. A quadratic curve reaches only
            // half of it here, so row 0 with an amplitude of 10 rises 5 units above y.
            float y = rows[r], amp = 10 - r, len = 120 + r * 30;
            art.Path(p =>
            {
                p.MoveTo(-40, y);
                // Each pass adds one full wave, a crest and then a trough, that starts and ends on
                // y, so the pieces join smoothly. The line begins at -40 and stops once x reaches
                // 1120, so both ends lie outside the picture: row 0 runs from -40 to 1160.
                for (float x = -40; x < 1120; x += len) p.QuadTo(x + len * 0.25f, y - amp, x + len * 0.5f, y).QuadTo(x + len * 0.75f, y + amp, x + len, y);
            }).Stroke(C("#BDF4FA", 0.55f - r * 0.09f), 7 - r, LineJoin.Round, LineCap.Round);
        }

        // bubbles
        (float X, float Y, float R)[] bubbles = [(140, 1320, 16), (170, 1260, 9), (118, 1210, 6), (930, 1420, 20), (960, 1350, 11), (905, 1300, 7), (520, 1500, 12), (545, 1450, 7)];
        foreach (var b in bubbles)
        {
            art.Circle(b.X, b.Y, b.R, C("#FFFFFF", 0.12f)).Stroke(C("#E6FBFF", 0.7f), 3);
            // The highlight scales with its bubble and sits to the upper left. For the bubble at
            // (930, 1420) with radius 20 it is a dot of radius 5 at (923, 1413).
            art.Circle(b.X - b.R * 0.35f, b.Y - b.R * 0.35f, b.R * 0.25f, C("#FFFFFF", 0.8f));
        }

        // sea floor with weed and coral
        art.Path(p => p.MoveTo(0, 1920).LineTo(0, 1760).QuadTo(270, 1680, 540, 1755).QuadTo(810, 1830, 1080, 1725).LineTo(1080, 1920).Close(),
            Fill.Linear(0, 1690, 0, 1920, C("#F7DA95"), C("#D7A45A")));
        Weed(art, 110, 1750, 250, C("#39C97A"));
        Weed(art, 165, 1740, 180, C("#23A862"));
        Weed(art, 960, 1735, 230, C("#39C97A"));
        Weed(art, 1015, 1730, 160, C("#23A862"));
        Coral(art, 820, 1790);
        art.Ellipse(380, 1830, 52, 20, C("#C98F4A", 0.6f));
        art.Star(650, 1860, 5, 30, 13, C("#FF8A65"), -10).Stroke(C("#E5603A"), 3);
        return art;
    }

    /// <summary>
    /// The cloud is drawn around its own origin, scaled first and moved second, so cx and cy stay
    /// in scene units whatever the scale. With cx = 930, cy = 190 and s = 0.8, the left puff at
    /// (-70, 0) with radius 52 lands at (874, 190) with radius 41.6.
    /// </summary>
    static void Cloud(ArtGroup art, float cx, float cy, float s)
    {
        art.Group(Transform2D.Scale(s, s).ThenTranslate(cx, cy), g =>
        {
            // The bluish base goes in first and lies lower than the white one that covers it. Only
            // a rim about 4 units high stays visible at the bottom, as shade.
            g.Ellipse(0, 26, 140, 30, C("#CBEBFB"));
            g.Circle(-70, 0, 52, C("#FFFFFF"));
            g.Circle(0, -22, 72, C("#FFFFFF"));
            g.Circle(78, 4, 50, C("#FFFFFF"));
            g.Ellipse(0, 20, 140, 32, C("#FFFFFF"));
        });
    }

    /// <summary>
    /// A stalk growing up from its foot at (x, y), in two bends. Height stretches it only
    /// vertically, while the sideways sway stays at fixed offsets. A height of 250 at (110, 1750)
    /// puts the joint at (114, 1600) and the tip at (104, 1500).
    /// </summary>
    static void Weed(ArtGroup art, float x, float y, float height, Color colour)
    {
        art.Path(p => p.MoveTo(x, y).QuadTo(x - 40, y - height * 0.35f, x + 4, y - height * 0.6f).QuadTo(x + 40, y - height * 0.85f, x - 6, y - height))
            .Stroke(colour, 20, LineJoin.Round, LineCap.Round);
    }

    /// <summary>
    /// Grows upwards from (x, y). The MoveTo calls lift the pen inside one path, so stem and
    /// branches share a single stroke. The branches start on the stem at y - 50 and y - 60, and a
    /// small twig leaves the left branch. The lighter circles below repeat the three main tips by
    /// hand and must follow any change to them.
    /// </summary>
    static void Coral(ArtGroup art, float x, float y)
    {
        var coral = C("#FF6F91");
        art.Path(p => p.MoveTo(x, y).LineTo(x, y - 90).MoveTo(x, y - 50).LineTo(x - 45, y - 110).MoveTo(x, y - 60).LineTo(x + 50, y - 120)
            .MoveTo(x - 25, y - 80).LineTo(x - 55, y - 70)).Stroke(coral, 20, LineJoin.Round, LineCap.Round);
        art.Circle(x, y - 92, 12, C("#FF9BB3"));
        art.Circle(x - 45, y - 112, 12, C("#FF9BB3"));
        art.Circle(x + 50, y - 122, 12, C("#FF9BB3"));
    }

    /// <summary>Soft rays behind the sun, turned slowly while the clip plays.</summary>
    public static VectorArt SunRays()
    {
        var art = new VectorArt(1000, 1000);
        // One fill serves all the rays because it is centred on the point they are turned about.
        // It reaches alpha 0 at 500, so the far ends of the triangles are invisible.
        var paint = Fill.Radial(500, 500, 500, (0f, C("#FFF7C2", 0.55f)), (0.5f, C("#FFF7C2", 0.2f)), (1f, C("#FFF7C2", 0f)));
        // Each ray is a triangle with its point in the centre, 140 wide at a distance of 500, or
        // about 16 degrees. Placed every 30 degrees, the rays leave gaps of about 14.
        for (int i = 0; i < 12; i++)
            art.Polygon([500, 500, 500 - 70, 0, 500 + 70, 0], paint).Rotate(i * 30, 500, 500);
        return art;
    }

    /// <summary>
    /// The strings are hex colours that Fish parses. Fin paints the fins and also the middle of the
    /// body's gradient, between Back and Belly. The two flags come last, stripes before sparkles,
    /// which is the order to read in the looks below.
    /// </summary>
    public sealed record FishLook(string Back, string Belly, string Fin, string Outline, bool Stripes, bool Sparkles);

    public static readonly FishLook Orange = new("#FF7A1F", "#FFD27A", "#FF9F43", "#C9520E", true, false);
    public static readonly FishLook Blue = new("#1F8BFF", "#9DEBFF", "#3FB4FF", "#0E5AB8", false, false);
    public static readonly FishLook Pink = new("#FF4F8B", "#FFC2DA", "#FF7AA8", "#C22C63", true, false);
    public static readonly FishLook Gold = new("#FFB300", "#FFF3A6", "#FFC933", "#B86E00", false, true);

    /// <summary>A fish facing right, 360 × 220.</summary>
    public static VectorArt Fish(FishLook look)
    {
        // Tail and fins are added first so that the body covers their roots: the tail's point at x
        // = 92 lies inside the body, which starts at x = 78. The face and sparkles come last, on
        // top. AdPlayerView mirrors and turns the fish on the assumption that it faces right.
        var art = new VectorArt(360, 220);
        var outline = C(look.Outline);
        var fin = C(look.Fin);
        art.Path(p => p.MoveTo(92, 110).LineTo(12, 40).QuadTo(40, 110, 12, 180).Close(), Fill.Linear(12, 0, 92, 0, fin, C(look.Back)))
            .Stroke(outline, 5);
        art.Path(p => p.MoveTo(140, 50).QuadTo(185, -2, 252, 50).Close(), fin).Stroke(outline, 5);
        art.Path(p => p.MoveTo(165, 168).QuadTo(190, 212, 232, 170).Close(), fin).Stroke(outline, 5);

        var body = new VectorPath().MoveTo(330, 112).CubicTo(296, 30, 150, 22, 78, 100).LineTo(78, 122).CubicTo(150, 200, 296, 194, 330, 112).Close();
        var bodyShape = art.Add(body, Fill.Linear(0, 30, 0, 192, (0f, C(look.Back)), (0.55f, C(look.Fin)), (1f, C(look.Belly))));
        // These details are larger than the body and depend on being kept within its shape; the
        // first stripe, for instance, reaches from y = 15 to 205.
        bodyShape.Inside(g =>
        {
            if (look.Stripes)
            {
                g.Ellipse(232, 110, 16, 95, C("#FFFFFF", 0.95f)).Stroke(outline, 4);
                g.Ellipse(150, 110, 13, 80, C("#FFFFFF", 0.95f)).Stroke(outline, 4);
            }
            g.Ellipse(200, 158, 100, 28, C("#FFFFFF", 0.22f));
            g.Ellipse(215, 62, 70, 14, C("#FFFFFF", 0.45f));
            // The gill line follows a circle centred near the snout, from 146 to 214 degrees. That
            // is symmetric about 180, so it bulges towards the tail and reaches x = 260.
            g.Arc(334, 110, 74, 146, 68, outline, 5);
        });
        // The outline is stroked only after the inner details, so stripes and shading do not paint
        // over its inner half.
        bodyShape.Stroke(outline, 6);

        art.Circle(285, 96, 18, C("#FFFFFF")).Stroke(outline, 3);
        art.Circle(290, 97, 10, C("#14202E"));
        art.Circle(294, 92, 4, C("#FFFFFF"));
        art.Path(p => p.MoveTo(326, 122).QuadTo(316, 130, 306, 126)).Stroke(outline, 4, LineJoin.Round, LineCap.Round);

        if (look.Sparkles)
        {
            Sparkle(art, 196, 84, 16);
            Sparkle(art, 120, 128, 10);
            Sparkle(art, 262, 150, 9);
        }
        return art;
    }

    /// <summary>
    /// An extension method, so an open arc can be added in the same way as the built-in shapes. It
    /// is given a stroke and no fill.
    /// </summary>
    static Shape Arc(this ArtGroup g, float cx, float cy, float r, float start, float sweep, Color colour, float width)
        => g.Add(new VectorPath().Arc(cx, cy, r, start, sweep)).Stroke(colour, width, LineJoin.Round, LineCap.Round);

    /// <summary>
    /// A four-pointed star. The inner radius of 0.28 of the outer one makes the points thin: r = 16
    /// gives 4.48.
    /// </summary>
    static void Sparkle(ArtGroup art, float x, float y, float r)
        => art.Star(x, y, 4, r, r * 0.28f, C("#FFFFFF", 0.95f));

    /// <summary>The golden glow behind the golden fish.</summary>
    public static VectorArt Glow()
    {
        var art = new VectorArt(600, 600);
        art.Circle(300, 300, 300, Fill.Radial(300, 300, 300, (0f, C("#FFF6B0", 0.95f)), (0.4f, C("#FFD54A", 0.5f)), (1f, C("#FFC107", 0f))));
        // Eight narrow beams, 30 wide at their far end, fade out along their own length. The extra
        // 22.5 degrees places them midway between the multiples of 45.
        for (int i = 0; i < 8; i++)
            art.Polygon([300, 300, 285, 20, 315, 20], Fill.Linear(0, 300, 0, 20, C("#FFF3B0", 0.6f), C("#FFF3B0", 0f))).Rotate(i * 45 + 22.5f, 300, 300);
        return art;
    }

    /// <summary>A gold coin with a star, 140 × 140.</summary>
    public static VectorArt Coin()
    {
        var art = new VectorArt(140, 140);
        // The dark disc is the same size as the face but 6 units lower, so a crescent of it shows
        // below and reads as the coin's thickness.
        art.Circle(70, 74, 64, C("#B87400"));
        art.Circle(70, 68, 64, Fill.Linear(0, 4, 0, 132, C("#FFE27A"), C("#F2A900"))).Stroke(C("#B87A00"), 5);
        // The gradient runs the other way from the face, dark at the top and light at the bottom,
        // which makes the middle look sunken.
        art.Circle(70, 68, 46, Fill.Linear(0, 22, 0, 114, C("#FFC928"), C("#FFE888"))).Stroke(C("#D99400"), 5);
        art.Star(70, 70, 5, 28, 12, C("#FFF4C4"), -90).Stroke(C("#D99400"), 3);
        art.Ellipse(44, 34, 22, 9, C("#FFFFFF", 0.7f)).Rotate(-35, 44, 34);
        return art;
    }

    /// <summary>Water thrown up where a fish breaks the surface, 260 × 200.</summary>
    public static VectorArt Splash()
    {
        // The jets peak well below their control points, because a quadratic curve goes only
        // halfway to them: the middle one, with its control at y = 20 between ends at 130, tops
        // out at y = 75. The loose drops fill the space above.
        var art = new VectorArt(260, 200);
        var water = Fill.Linear(0, 40, 0, 200, C("#FFFFFF", 0.95f), C("#8FE6F5", 0.9f));
        art.Path(p => p.MoveTo(20, 190).QuadTo(40, 120, 62, 150).QuadTo(70, 60, 100, 130).QuadTo(130, 20, 160, 130)
            .QuadTo(190, 60, 198, 150).QuadTo(220, 120, 240, 190).Close(), water).Stroke(C("#FFFFFF"), 4);
        (float X, float Y, float R)[] drops = [(50, 70, 11), (96, 36, 9), (168, 30, 12), (214, 76, 9), (132, 8, 7), (28, 118, 7), (236, 128, 6)];
        foreach (var d in drops) art.Ellipse(d.X, d.Y, d.R * 0.8f, d.R, C("#E8FCFF")).Stroke(C("#7FD7EC"), 2);
        art.Ellipse(130, 192, 120, 10, C("#FFFFFF", 0.7f));
        return art;
    }

    /// <summary>A little boat with a fisherman and his rod, 440 × 320.</summary>
    public static VectorArt Boat()
    {
        // The fisherman is added before the hull and the rail, which hide the lower part of his
        // body, so he seems to sit inside the boat.
        var art = new VectorArt(440, 320);
        var ink = C("#3A2414");
        // rod and line
        art.Path(p => p.MoveTo(250, 176).QuadTo(330, 60, 420, 20)).Stroke(C("#5B3A1E"), 7, LineJoin.Round, LineCap.Round);
        art.Path(p => p.MoveTo(420, 20).QuadTo(432, 140, 424, 250)).Stroke(C("#FFFFFF", 0.9f), 2.5f);
        art.Circle(424, 252, 8, C("#FF4F4F")).Stroke(C("#FFFFFF"), 2);
        // fisherman
        art.RoundedRect(190, 140, 70, 80, 26, Fill.Linear(0, 140, 0, 220, C("#FFB23F"), C("#F28A1C"))).Stroke(ink, 4);
        art.Circle(225, 118, 32, C("#FFD7B0")).Stroke(ink, 4);
        art.Circle(236, 114, 4, ink);
        art.Ellipse(225, 92, 52, 12, C("#3F8CFF")).Stroke(ink, 4);
        art.Path(p => p.MoveTo(192, 92).QuadTo(225, 40, 258, 92).Close(), C("#3F8CFF")).Stroke(ink, 4);
        art.Path(p => p.MoveTo(250, 170).LineTo(262, 178)).Stroke(C("#FFD7B0"), 12, LineJoin.Round, LineCap.Round);
        // hull
        var hull = art.Path(p => p.MoveTo(30, 200).LineTo(410, 200).QuadTo(390, 290, 320, 300).LineTo(110, 300).QuadTo(50, 290, 30, 200).Close(),
            Fill.Linear(0, 200, 0, 300, C("#FF5A4E"), C("#C9302C")));
        // The white stripe spans the full width of the art and depends on the hull's shape to cut
        // its ends. The outline and the rail follow, so that they stay on top.
        hull.Inside(g =>
        {
            g.Rect(0, 226, 440, 18, C("#FFFFFF"));
            g.Ellipse(220, 214, 170, 6, C("#FFFFFF", 0.35f));
        });
        hull.Stroke(ink, 5);
        art.RoundedRect(22, 190, 396, 18, 9, C("#8A5A2E")).Stroke(ink, 4);
        return art;
    }

    /// <summary>The ribbon behind the title, 1000 × 300.</summary>
    public static VectorArt Ribbon()
    {
        var art = new VectorArt(1000, 300);
        var back = C("#C72F45");
        var fold = C("#8F1E31");
        // The two tails mirror each other about x = 500, and the points at x = 60 and 940 cut
        // their notches. A change on one side needs its mirror: x becomes 1000 - x.
        art.Polygon([0, 110, 150, 110, 150, 270, 0, 270, 60, 190], back).Stroke(fold, 5);
        art.Polygon([1000, 110, 850, 110, 850, 270, 1000, 270, 940, 190], back).Stroke(fold, 5);
        // The dark triangles join the band's lower corners to the tails, as if the ribbon folded
        // behind itself.
        art.Polygon([110, 230, 150, 270, 150, 230], fold);
        art.Polygon([890, 230, 850, 270, 850, 230], fold);
        // Upper and lower edges bend by the same amount, so the band stays 170 high along its
        // length: 60 to 230 at the ends and 40 to 210 in the middle.
        var band = art.Path(p => p.MoveTo(110, 60).QuadTo(500, 20, 890, 60).LineTo(890, 230).QuadTo(500, 190, 110, 230).Close(),
            Fill.Linear(0, 40, 0, 230, C("#FF7A7A"), C("#E53950")));
        band.Inside(g => g.Path(p => p.MoveTo(110, 70).QuadTo(500, 30, 890, 70).LineTo(890, 100).QuadTo(500, 60, 110, 100).Close(), C("#FFFFFF", 0.25f)));
        band.Stroke(fold, 6);
        return art;
    }

    /// <summary>The green call-to-action button, 640 × 180.</summary>
    public static VectorArt CallToAction()
    {
        var art = new VectorArt(640, 180);
        // The dark shape reaches 16 units below the face and reads as the button's side. It leaves
        // the face centred at y = 82 rather than 90, which the label in AdPlayerView makes up for
        // with an offset of 8.
        art.RoundedRect(10, 22, 620, 150, 75, C("#15702B"));
        var face = art.RoundedRect(10, 8, 620, 148, 74, Fill.Linear(0, 8, 0, 156, C("#7CF08A"), C("#27B043")));
        face.Inside(g => g.RoundedRect(40, 18, 560, 58, 29, C("#FFFFFF", 0.32f)));
        face.Stroke(C("#15702B"), 6);
        return art;
    }

    /// <summary>The round close button, 120 × 120.</summary>
    public static VectorArt CloseButton()
    {
        var art = new VectorArt(120, 120);
        // With half its stroke the ring reaches a radius of 57, inside the 60 available; a thicker
        // line needs a smaller circle.
        art.Circle(60, 60, 54, C("#0B1E33", 0.6f)).Stroke(C("#FFFFFF"), 6);
        art.Line(40, 40, 80, 80, 11, C("#FFFFFF"));
        art.Line(80, 40, 40, 80, 11, C("#FFFFFF"));
        return art;
    }

    /// <summary>The disc behind the countdown, 130 × 130.</summary>
    public static VectorArt Badge()
    {
        var art = new VectorArt(130, 130);
        art.Circle(65, 65, 60, C("#0B1E33", 0.6f)).Stroke(C("#FFD54A"), 7);
        return art;
    }

    /// <summary>A rounded bar, stretched by nine slices: the progress track and its fill.</summary>
    public static VectorArt Bar(Color colour)
    {
        var art = new VectorArt(40, 20);
        // The radius is half the height, so the ends are half circles. The 10-unit borders
        // AdSprites sets for this art match that radius and must change with it.
        art.RoundedRect(0, 0, 40, 20, 10, colour);
        return art;
    }

    /// <summary>The small "Ad" tag, 120 × 64.</summary>
    public static VectorArt Tag()
    {
        var art = new VectorArt(120, 64);
        // The inset of 2 leaves room for the outer half of the 4-unit stroke.
        art.RoundedRect(2, 2, 116, 60, 16, C("#FFD54A")).Stroke(C("#B87A00"), 4);
        return art;
    }
}
