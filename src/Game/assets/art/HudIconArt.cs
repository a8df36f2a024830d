/// <summary>
/// The HUD's icons, 120 × 120 each: line (a reel with line running out), capacity (a hook with a fish on it),
/// offline (an alarm clock with coins), map (a folded map with a pin), fish chart (a book with a fish on its cover),
/// settings (a gear), profit (a money bag) and hook.
/// </summary>
static class HudIconArt
{
    /// <summary>
    /// Each name needs a case in Make. FishingArt registers whatever is listed here, so a name
    /// without a case fails only when its icon is first built.
    /// </summary>
    public static readonly string[] Names = ["icon_line", "icon_capacity", "icon_offline", "icon_map", "icon_fishchart", "icon_settings", "icon_profit", "icon_hook"];
    /// <summary>
    /// Sets the canvas size only. The drawing methods use fixed coordinates made for 120, so
    /// changing this does not rescale the icons.
    /// </summary>
    const int S = 120;

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// UiArt.Make supplies the canvas group and the callback picks the drawing by exact name. An
    /// unknown name throws from within the callback.
    /// </summary>
    public static Sprite Make(string name) => UiArt.Make(name, S, S, g =>
    {
        switch (name)
        {
            case "icon_line": Line(g); break;
            case "icon_capacity": Capacity(g); break;
            case "icon_offline": Offline(g); break;
            case "icon_map": Map(g); break;
            case "icon_fishchart": FishChart(g); break;
            case "icon_settings": Settings(g); break;
            case "icon_profit": Profit(g); break;
            case "icon_hook": UiArt.Hook(g, 66, 12, 96, ArtPalette.Gold); ArtShading.Sparkle(g, 92, 30, 10, Color.White); break;
            default: throw new ArgumentOutOfRangeException(nameof(name), name, "no such icon");
        }
    });

    static void Line(ArtGroup g)
    {
        var red = ArtPalette.Red;
        // Reel foot and frame.
        g.RoundedRect(40, 96, 44, 12, 5, ArtShading.Lit(ArtPalette.Steel, 96, 108)).Stroke(ArtPalette.Ink(ArtPalette.Steel), 2.5f);
        g.Rect(56, 78, 12, 22, ArtShading.LitSide(ArtPalette.Steel, 56, 68)).Stroke(ArtPalette.Ink(ArtPalette.Steel), 2.5f);
        g.Circle(62, 52, 38, ArtShading.Lit(red, 14, 90)).Stroke(ArtPalette.Ink(red), 3.5f);
        // The spool, wound with blue line.
        var spool = g.Circle(62, 52, 26, Fill.Radial(56, 44, 30, ArtPalette.Sky, ArtPalette.BlueDeep));
        // Five rings of thread with radii 8, 12, 16, 20 and 24, which fit in the spool's 26. The
        // hub drawn later, radius 7, stays just within the smallest.
        spool.Inside(i => { for (int k = 0; k < 5; k++) i.Circle(62, 52, 8 + k * 4, null).Stroke(ArtPalette.Tint(ArtPalette.Sky, 0.4f).WithAlpha(0.7f), 1.5f); });
        spool.Stroke(ArtPalette.Ink(ArtPalette.Blue), 2.5f);
        g.Circle(62, 52, 7, ArtPalette.Silver).Stroke(ArtPalette.Ink(ArtPalette.Steel), 2);
        // Crank and knob.
        g.Line(62, 52, 96, 30, 6, ArtPalette.Ink(ArtPalette.Steel));
        // Laid over the 6-wide dark line, this leaves a 1.5-wide dark edge on both sides.
        g.Line(62, 52, 96, 30, 3, ArtPalette.Silver);
        g.Circle(98, 28, 8, ArtShading.Lit(C("#30343f"), 20, 36)).Stroke(C("#15171c"), 2);
        // Line running off to the left.
        g.Add(new VectorPath().MoveTo(38, 34).QuadTo(18, 40, 12, 70)).Stroke(ArtPalette.Blue, 3);
        ArtShading.Streak(g, 48, 26, 12, 5, 0.7f, -30);
    }

    static void Capacity(ArtGroup g)
    {
        g.Line(60, 4, 60, 18, 3, C("#5c6b80"));
        UiArt.Hook(g, 60, 16, 60, ArtPalette.Silver);
        // A fish on the hook, and a second one hanging below it: the hook holds several.
        g.Group(f => UiArt.LittleFish(f, 0, 0, 26, ArtPalette.Orange)).Rotate(-70).Translate(46, 84);
        // The fish is drawn around the origin so that it turns about its own middle before it is
        // moved into place.
        g.Group(f => UiArt.LittleFish(f, 0, 0, 20, ArtPalette.Turquoise)).Rotate(-110).Translate(84, 92);
    }

    static void Offline(ArtGroup g)
    {
        var red = ArtPalette.Coral;
        // The bells are drawn before the clock's body, which then covers their lower parts. They
        // sit 24 to either side of its centre at x = 50.
        foreach (var x in new[] { 26f, 74f })
            g.Circle(x, 22, 13, ArtShading.Lit(red, 9, 35)).Stroke(ArtPalette.Ink(red), 3);
        g.Line(34, 92, 26, 104, 6, ArtPalette.Ink(red));
        g.Line(66, 92, 74, 104, 6, ArtPalette.Ink(red));
        g.Circle(50, 58, 40, ArtShading.Lit(red, 18, 98)).Stroke(ArtPalette.Ink(red), 3.5f);
        var face = g.Circle(50, 58, 31, Fill.Radial(42, 48, 36, Color.White, C("#e8eef6")));
        // Each mark is drawn at twelve o'clock and turned about the face's centre (50, 58), so k =
        // 3 turns by 90 degrees to three o'clock.
        face.Inside(i => { for (int k = 0; k < 12; k++) i.Line(50, 30, 50, 34, 2.5f, UiArt.Outline).Rotate(k * 30, 50, 58); });
        face.Stroke(ArtPalette.Ink(red), 2.5f);
        g.Line(50, 58, 50, 38, 4.5f, UiArt.Outline);
        g.Line(50, 58, 64, 64, 4.5f, UiArt.Outline);
        g.Circle(50, 58, 4, ArtPalette.Red);
        ArtShading.Streak(g, 36, 30, 10, 4, 0.7f, -35);
        // Coins piling up while away.
        for (int k = 0; k < 3; k++)
        {
            // The coins lie at y = 104, 95 and 86. A step of 9 is less than their height of 16, so
            // each covers part of the one below and leaves its rim showing.
            float y = 104 - k * 9;
            g.Ellipse(92, y, 20, 8, ArtShading.Lit(ArtPalette.Gold, y - 8, y + 8)).Stroke(ArtPalette.GoldDark, 2.5f);
        }
        // Centred on the top coin, y = 86; it has to move if the number of coins or their spacing
        // changes.
        g.Star(92, 86, 5, 6, 2.6f, ArtPalette.GoldLight);
    }

    static void Map(ArtGroup g)
    {
        var paper = C("#fff0c8");
        var fold = C("#f0d898");
        // The upper edges of the three panels as x0, y0, x1, y1. Each begins where the last one
        // ended, and the heights alternate between 22 and 12 for the zigzag of the folds.
        var pts = new[] { (8f, 22f, 42f, 12f), (42f, 12f, 78f, 22f), (78f, 22f, 112f, 12f) };
        for (int k = 0; k < 3; k++)
        {
            var (x0, y0, x1, y1) = pts[k];
            // The lower edge is the upper one moved down by 86. For k = 1 the corners are (42,
            // 12), (78, 22), (78, 108) and (42, 98), in the darker fold colour.
            g.Polygon([x0, y0, x1, y1, x1, y1 + 86, x0, y0 + 86], k % 2 == 0 ? ArtShading.LitSide(paper, x0, x1) : ArtShading.LitSide(fold, x0, x1))
                .Stroke(ArtPalette.Ink(fold), 3);
        }
        // The route ends at (88, 54), right by the pin's point at (88, 56); move the two together.
        g.Add(new VectorPath().MoveTo(22, 84).QuadTo(40, 60, 58, 76).QuadTo(76, 90, 88, 54)).Stroke(ArtPalette.Red.WithAlpha(0.85f), 3.5f, LineJoin.Round, LineCap.Round);
        g.Ellipse(30, 48, 12, 8, ArtPalette.Leaf.WithAlpha(0.8f)).Stroke(ArtPalette.GreenDeep, 1.6f);
        g.Ellipse(64, 36, 9, 6, ArtPalette.Sky.WithAlpha(0.8f)).Stroke(ArtPalette.BlueDeep, 1.6f);
        // The pin.
        g.Add(new VectorPath().MoveTo(88, 56).QuadTo(72, 36, 76, 26).Arc(88, 26, 12, 180, 180).QuadTo(104, 36, 88, 56).Close(), ArtShading.Lit(ArtPalette.Red, 14, 56))
            .Stroke(ArtPalette.Ink(ArtPalette.Red), 2.5f);
        g.Circle(88, 26, 5, Color.White);
    }

    static void FishChart(ArtGroup g)
    {
        var cover = ArtPalette.Blue;
        // Back cover, pages and front cover are stacked in that order with shifted edges, so the
        // lower layers show at the right and the bottom.
        g.RoundedRect(18, 14, 88, 98, 10, ArtPalette.Ink(cover));
        g.RoundedRect(24, 12, 84, 94, 8, C("#fffdf2")).Stroke(UiArt.Outline.WithAlpha(0.6f), 2);
        var book = g.RoundedRect(14, 8, 84, 96, 10, ArtShading.LitSide(cover, 14, 98));
        book.Inside(i =>
        {
            // The spine's square strip is clipped to the cover's rounded corners.
            i.Rect(14, 8, 14, 96, ArtPalette.Shade(cover, 0.25f));
            i.RoundedRect(36, 26, 54, 44, 8, ArtPalette.Tint(cover, 0.55f));
            ArtShading.Gloss(i, 60, 16, 36, 6, 0.5f);
        });
        book.Stroke(ArtPalette.Ink(cover), 3);
        UiArt.LittleFish(g, 62, 48, 22, ArtPalette.Orange);
        g.Add(new VectorPath().MoveTo(84, 104).LineTo(84, 120).LineTo(90, 114).LineTo(96, 120).LineTo(96, 104).Close(), ArtPalette.Red).Stroke(ArtPalette.Ink(ArtPalette.Red), 2);
        g.Line(40, 84, 84, 84, 3, ArtPalette.Tint(cover, 0.6f));
        g.Line(40, 92, 74, 92, 3, ArtPalette.Tint(cover, 0.6f));
    }

    static void Settings(ArtGroup g)
    {
        var metal = C("#8ea4c0");
        const float cx = 60, cy = 60;
        var path = new VectorPath();
        const int teeth = 8;
        // Four points a tooth, 32 in all, 11.25 degrees apart and starting at the top.
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = (i / (float)(teeth * 4)) * MathF.Tau - MathF.PI / 2;
            // Two points on the outer radius, then two on the inner, give flat-topped teeth: i = 0
            // and 1 lie at 52, i = 2 and 3 at 40.
            float r = (i % 4) is 0 or 1 ? 52 : 40;
            float x = cx + MathF.Cos(a) * r, y = cy + MathF.Sin(a) * r;
            if (i == 0) path.MoveTo(x, y); else path.LineTo(x, y);
        }
        path.Close();
        // Turned a little so a tooth points up-right; the hole is cut with the even-odd rule.
        path.MoveTo(cx + 17, cy).Arc(cx, cy, 17, 0, 360).Close();
        g.Add(path, ArtShading.Lit(metal, 8, 112)).EvenOdd().Inside(i => ArtShading.Gloss(i, 46, 34, 30, 14, 0.5f)).Stroke(ArtPalette.Ink(metal), 3.5f).Rotate(11, cx, cy);
        // A plain circle needs no turn to match the gear. Its radius lies between the hole's 17
        // and the teeth's base at 40.
        g.Circle(cx, cy, 28, null).Stroke(ArtPalette.Shade(metal, 0.2f), 3);
    }

    static void Profit(ArtGroup g)
    {
        var bag = C("#d8a460");
        g.Ellipse(60, 112, 44, 6, ArtPalette.Night.WithAlpha(0.2f));
        // The outline mirrors around x = 60; 44 pairs with 76, 14 with 106. Keep the pairs when
        // reshaping it.
        var body = g.Add(new VectorPath().MoveTo(44, 36).QuadTo(8, 60, 14, 90).QuadTo(20, 112, 60, 112).QuadTo(100, 112, 106, 90).QuadTo(112, 60, 76, 36).Close(),
            ArtShading.Lit(bag, 36, 112));
        body.Inside(i => { ArtShading.Gloss(i, 44, 60, 18, 12, 0.5f); i.Ellipse(80, 104, 30, 10, ArtPalette.Shade(bag, 0.3f).WithAlpha(0.4f)); });
        body.Stroke(ArtPalette.Ink(bag), 3.5f);
        // The neck starts and ends at (44, 36) and (76, 36), where the body's outline does, so no
        // gap shows. The red band drawn next covers the seam.
        g.Add(new VectorPath().MoveTo(44, 36).QuadTo(30, 20, 40, 12).QuadTo(50, 20, 60, 10).QuadTo(70, 20, 80, 12).QuadTo(90, 20, 76, 36).Close(), ArtShading.Lit(bag, 10, 36))
            .Stroke(ArtPalette.Ink(bag), 3);
        g.RoundedRect(40, 32, 40, 9, 4, ArtPalette.Red).Stroke(ArtPalette.Ink(ArtPalette.Red), 2);
        FishMarkArt.DollarSign(g, 60, 76, 20, ArtPalette.GreenDeep, ArtPalette.Cream, 1.4f);
        g.Ellipse(100, 104, 14, 6, ArtShading.Lit(ArtPalette.Gold, 98, 110)).Stroke(ArtPalette.GoldDark, 2);
        // Drawn after the lower coin and 8 above it, so it overlaps that coin as if lying on top.
        g.Ellipse(104, 96, 14, 6, ArtShading.Lit(ArtPalette.Gold, 90, 102)).Stroke(ArtPalette.GoldDark, 2);
    }
}
