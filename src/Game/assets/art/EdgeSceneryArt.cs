/// <summary>
/// Scenery that clings to the sides of the screen under water: rock ledges ("edge_rock_1".."3"), swaying weed
/// ("edge_weed_1".."3") and corals ("edge_coral_1".."3"). Each grows out of the left edge; its pivot is on that
/// edge (x = 0) half-way up, so it can be hung on the left root as it is and on the right root mirrored. They are
/// 1 to 2 units tall at <see cref="ArtUnits.WorldPpu"/>.
/// </summary>
static class EdgeSceneryArt
{
    /// <summary>
    /// Each name here needs its own case in Make, which throws ArgumentOutOfRangeException for a
    /// name it does not know. Adding scenery means changing both places.
    /// </summary>
    public static readonly string[] Names =
    [
        "edge_rock_1", "edge_rock_2", "edge_rock_3", "edge_weed_1", "edge_weed_2", "edge_weed_3", "edge_coral_1", "edge_coral_2", "edge_coral_3",
    ];

    static Color C(string hex) => Color.Hex(hex);
    static readonly Color Stone = C("#6f7f99");
    static readonly Color StoneWarm = C("#8a7f8e");

    /// <summary>
    /// Each helper draws into the piece and returns its height in pixels, which then sets the
    /// pivot: "edge_weed_2" returns 300, so it hangs from y = 150.
    /// </summary>
    public static Sprite Make(string name)
    {
        var p = new ArtPiece();
        float height = name switch
        {
            "edge_rock_1" => Rock(p, 300, 110, 7, Stone),
            "edge_rock_2" => Rock(p, 200, 140, 3, StoneWarm),
            "edge_rock_3" => Rock(p, 250, 90, 11, C("#5f7290")),
            "edge_weed_1" => Weed(p, 230, 3, C("#4cbf5a"), 1),
            "edge_weed_2" => Weed(p, 300, 5, C("#7ab83a"), 2),
            "edge_weed_3" => Kelp(p, 280),
            "edge_coral_1" => BranchCoral(p, C("#ff7a8a"), 5),
            "edge_coral_2" => FanCoral(p),
            "edge_coral_3" => TubeCoral(p),
            _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such scenery"),
        };
        // Everything is drawn from y = 0 at the top; the pivot sits half-way down the left edge.
        p.Include(0, 0);
        // Together with the point above, this takes the whole left edge from top to bottom into
        // the picture, even where a weed or coral draws nothing at the wall.
        p.Include(0, height);
        return p.ToSprite(name, new Vector2(0, height / 2), ArtDetail.World, margin: 2);
    }

    /// <summary>A ledge of rock jutting out of the wall: lumpy outline, lit top, cracks and a little moss.</summary>
    static float Rock(ArtPiece p, float h, float reach, int seed, Color stone)
    {
        // The fixed seed gives each rock the same shape on every draw. The outline, cracks and
        // spots take numbers from this one sequence, so an extra NextDouble call changes
        // everything drawn after it.
        var rnd = new Random(seed);
        var pts = new List<Vector2> { new(-4, 0) };
        int n = 7;
        for (int i = 1; i < n; i++)
        {
            float t = i / (float)n, y = h * t;
            float bulge = MathF.Sin(t * MathF.PI);
            // The sine makes the rock fullest at mid-height, and the random factor runs from 0.8
            // to 1.15. With reach 110 the third point lands between about 87 and 124, so a rock
            // can pass its reach. The y shift is at most 3% of the height, well under the spacing
            // of a seventh, which keeps the points in order.
            pts.Add(new Vector2(reach * (0.35f + 0.65f * bulge) * (0.8f + 0.35f * (float)rnd.NextDouble()), y + (float)(rnd.NextDouble() - 0.5) * h * 0.06f));
        }
        pts.Add(new Vector2(-4, h));
        var outline = pts.ToArray();
        var rock = p.Path(pen => pen.Smooth(outline, closed: true, tension: 0.85f), ArtShading.LitSide(stone, 0, reach * 1.1f, 0.35f, 0.1f));
        rock.Inside(g =>
        {
            g.Rect(-10, -10, reach * 1.4f, h + 20, ArtShading.Vertical(0, h, (0f, Color.White.WithAlpha(0.25f)), (0.35f, Color.White.WithAlpha(0)),
                (0.7f, ArtPalette.Night.WithAlpha(0)), (1f, ArtPalette.Night.WithAlpha(0.3f))));
            for (int i = 0; i < 5; i++)
            {
                float y = h * (0.15f + 0.17f * i), x = reach * (0.2f + 0.4f * (float)rnd.NextDouble());
                g.Add(new VectorPath().MoveTo(x, y).LineTo(x + 14, y + 8).LineTo(x + 10, y + 20)).Stroke(ArtPalette.Shade(stone, 0.4f), 2.2f);
            }
            for (int i = 0; i < 6; i++)
                g.Circle(reach * (0.15f + 0.6f * (float)rnd.NextDouble()), h * (0.1f + 0.8f * (float)rnd.NextDouble()), 5 + 6 * (float)rnd.NextDouble(),
                    ArtPalette.Shade(stone, 0.2f).WithAlpha(0.5f));
            // Moss on the upper faces.
            g.Ellipse(reach * 0.5f, h * 0.12f, reach * 0.4f, 10, C("#5fbf6a").WithAlpha(0.7f));
            g.Ellipse(reach * 0.75f, h * 0.5f, reach * 0.2f, 7, C("#5fbf6a").WithAlpha(0.6f));
        });
        rock.Stroke(ArtPalette.Ink(stone), 3);
        // A shell and a starfish resting on the rock.
        var star = C("#ff9a4a");
        // Drawn after the rock's outline and outside its clip, so the starfish stays whole and
        // lies on top.
        p.Star(reach * 0.55f, h * 0.62f, 5, 13, 5.5f, ArtShading.Lit(star, h * 0.62f - 13, h * 0.62f + 13), 12).Stroke(ArtPalette.Ink(star), 1.8f);
        return h;
    }

    /// <summary>Ribbons of sea weed rising from a stone at the wall and bending away from it.</summary>
    static float Weed(ArtPiece p, float h, int strands, Color leaf, int seed)
    {
        var rnd = new Random(seed);
        for (int i = 0; i < strands; i++)
        {
            // Each further strand starts 6 pixels higher and leans 30 pixels more, which spreads
            // the strands into a fan: the fifth leans 26 + 120 = 146. Lengths vary from 70% to
            // 100% of the height.
            float baseY = h - 10 - i * 6, len = h * (0.7f + 0.3f * (float)rnd.NextDouble()), lean = 26 + 30 * i;
            var c = i % 2 == 0 ? leaf : ArtPalette.Shade(leaf, 0.15f);
            const int n = 10;
            var left = new Vector2[n + 1];
            var right = new Vector2[n + 1];
            for (int k = 0; k <= n; k++)
            {
                float t = k / (float)n, y = baseY - len * t;
                // The sway is multiplied by t, so it is nothing at the root and grows towards the
                // tip. The half-width below shrinks from 9 to 2.25 over the same run.
                float x = 8 + lean * t + MathF.Sin(t * 5 + i) * 10 * t;
                float w = 9 * (1 - t * 0.75f);
                left[k] = new Vector2(x - w, y);
                right[k] = new Vector2(x + w, y);
            }
            // Up the left side and back down the right. Without the reversal the outline would
            // jump from tip to root and cross itself.
            var outline = left.Concat(right.Reverse()).ToArray();
            p.Path(pen => pen.Smooth(outline, closed: true, tension: 0.8f), ArtShading.LitSide(c, 0, 80, 0.3f, 0.15f))
                .Inside(g =>
                {
                    for (int k = 1; k < n; k++) g.Line(left[k].X + 3, left[k].Y, right[k - 1].X - 3, right[k - 1].Y + 4, 1.2f, ArtPalette.Shade(c, 0.35f).WithAlpha(0.6f));
                })
                .Stroke(ArtPalette.Ink(c), 2.2f);
        }
        Pebble(p, h);
        return h;
    }

    /// <summary>Golden-brown kelp: a long stalk with broad leaves and little floats.</summary>
    static float Kelp(ArtPiece p, float h)
    {
        var kelp = C("#c8a030");
        // Ink 7 wide under colour 4 wide leaves an outline of 1.5 pixels on each side, provided
        // both curves stay identical.
        p.Stroke(pen => pen.MoveTo(6, h - 8).CubicTo(40, h * 0.7f, 10, h * 0.4f, 46, 8), ArtPalette.Ink(kelp), 7);
        p.Stroke(pen => pen.MoveTo(6, h - 8).CubicTo(40, h * 0.7f, 10, h * 0.4f, 46, 8), kelp, 4);
        for (int i = 0; i < 6; i++)
        {
            float t = (i + 0.5f) / 6, y = h - 8 - (h - 16) * t;
            // This is a separate formula, not a point taken from the stalk's curve. Its straight
            // part runs from 6 to 46 like the stalk's ends, so a reshaped stalk needs this line
            // adjusted or the leaves come loose.
            float x = 6 + 40 * t + MathF.Sin(t * 6) * 12;
            bool right = i % 2 == 0;
            float s = right ? 1 : -1;
            var leafColour = ArtPalette.Mix(kelp, C("#8ab83a"), 0.3f);
            p.Path(pen => pen.MoveTo(x, y).QuadTo(x + s * 40, y - 30, x + s * 62, y - 8).QuadTo(x + s * 30, y + 2, x, y).Close(),
                ArtShading.Lit(leafColour, y - 30, y + 4)).Stroke(ArtPalette.Ink(leafColour), 2);
            p.Circle(x + s * 6, y - 4, 5, ArtShading.Lit(C("#e0b848"), y - 9, y + 1)).Stroke(ArtPalette.Ink(kelp), 1.4f);
        }
        Pebble(p, h);
        return h;
    }

    static void Pebble(ArtPiece p, float h)
    {
        // Covers the lowest 40 pixels or so at the wall. Weed and Kelp draw it last to hide where
        // their stems begin.
        p.Path(pen => pen.MoveTo(-4, h - 30).QuadTo(40, h - 40, 56, h - 12).QuadTo(40, h + 2, -4, h).Close(), ArtShading.LitSide(Stone, 0, 56)).Stroke(ArtPalette.Ink(Stone), 2.4f);
    }

    /// <summary>Branching coral on a shelf of rock.</summary>
    static float BranchCoral(ArtPiece p, Color coral, int seed)
    {
        const float h = 220;
        var rnd = new Random(seed);
        // Draws one segment and then forks until depth reaches 0, where a pale round tip ends it.
        // Depth 3 gives 1 + 2 + 4 + 8 = 15 segments and 8 tips, and one more level about doubles
        // that. Angles are in degrees with y downwards, so -70 points steeply up.
        void Branch(Vector2 from, float angle, float len, float width, int depth)
        {
            float r = angle * MathF.PI / 180f;
            var to = from + new Vector2(MathF.Cos(r), MathF.Sin(r)) * len;
            p.Line(from.X, from.Y, to.X, to.Y, width + 4, ArtPalette.Ink(coral));
            p.Line(from.X, from.Y, to.X, to.Y, width, ArtShading.LitSide(coral, Math.Min(from.X, to.X) - width, Math.Max(from.X, to.X) + width));
            if (depth == 0)
            {
                p.Circle(to.X, to.Y, width * 0.7f, ArtPalette.Tint(coral, 0.45f)).Stroke(ArtPalette.Ink(coral), 1.6f);
                return;
            }
            // The whole first fork is drawn before the second asks for its random angle, so a
            // change in depth reshapes the later branches too.
            Branch(to, angle - 22 - 14 * (float)rnd.NextDouble(), len * 0.72f, width * 0.75f, depth - 1);
            Branch(to, angle + 20 + 14 * (float)rnd.NextDouble(), len * 0.7f, width * 0.75f, depth - 1);
        }
        Branch(new Vector2(30, h - 36), -70, 56, 16, 3);
        Branch(new Vector2(16, h - 30), -35, 44, 12, 2);
        Shelf(p, h, 90);
        return h;
    }

    /// <summary>A purple sea fan: a net of branches spreading from a short stem.</summary>
    static float FanCoral(ArtPiece p)
    {
        const float h = 250;
        var fan = C("#9a5ae0");
        var root = new Vector2(20, h - 40);
        var outline = new List<Vector2> { root };
        // Nine points from -100 to 4 degrees, 130 to 170 pixels from the root. The ribs below
        // cover nearly the same spread at length 170 and are clipped where the edge is nearer.
        for (int i = 0; i <= 8; i++)
        {
            float a = (-100 + i * 13) * MathF.PI / 180f;
            outline.Add(root + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (150 + 20 * MathF.Sin(i * 1.7f)));
        }
        var pts = outline.ToArray();
        var shape = p.Path(pen => pen.Smooth(pts, closed: true, tension: 0.7f), Fill.Radial(root.X, root.Y, 180, ArtPalette.Shade(fan, 0.2f).WithAlpha(0.9f), ArtPalette.Tint(fan, 0.3f).WithAlpha(0.85f)));
        shape.Inside(g =>
        {
            for (int i = 0; i <= 12; i++)
            {
                float a = (-100 + i * 8.7f) * MathF.PI / 180f;
                g.Line(root.X, root.Y, root.X + MathF.Cos(a) * 170, root.Y + MathF.Sin(a) * 170, 2.2f, ArtPalette.Shade(fan, 0.35f));
            }
            for (int k = 1; k < 6; k++) g.Circle(root.X, root.Y, k * 30, null).Stroke(ArtPalette.Shade(fan, 0.3f).WithAlpha(0.7f), 1.6f);
        });
        shape.Stroke(ArtPalette.Ink(fan), 2.6f);
        Shelf(p, h, 80);
        return h;
    }

    /// <summary>Orange tube corals and a round brain coral.</summary>
    static float TubeCoral(ArtPiece p)
    {
        const float h = 200;
        var tube = C("#ff9a3a");
        (float x, float top, float w)[] tubes = [(20, 60, 22), (48, 30, 26), (80, 80, 20), (104, 110, 16)];
        foreach (var (x, top, w) in tubes)
        {
            // The tubes stand between their own top and y = 160, so a smaller top means a taller
            // tube: 30 gives 130 pixels, 110 gives 50. The ball and the shelf come later and cover
            // their feet.
            p.RoundedRect(x - w / 2, top, w, h - 40 - top, w / 2, ArtShading.LitSide(tube, x - w / 2, x + w / 2)).Stroke(ArtPalette.Ink(tube), 2.2f);
            p.Ellipse(x, top + 3, w / 2 - 1, 5, ArtPalette.Shade(tube, 0.45f)).Stroke(ArtPalette.Ink(tube), 1.6f);
        }
        var brain = C("#f2c24a");
        var ball = p.Circle(60, h - 50, 34, Fill.Radial(50, h - 62, 40, ArtPalette.Tint(brain, 0.4f), ArtPalette.Shade(brain, 0.15f)));
        ball.Inside(g =>
        {
            for (int i = 0; i < 5; i++)
                g.Add(new VectorPath().MoveTo(30, h - 74 + i * 12).QuadTo(46, h - 82 + i * 12, 60, h - 72 + i * 12).QuadTo(76, h - 62 + i * 12, 92, h - 72 + i * 12))
                    .Stroke(ArtPalette.Shade(brain, 0.35f), 2);
        }).Stroke(ArtPalette.Ink(brain), 2.4f);
        Shelf(p, h, 120);
        return h;
    }

    /// <summary>
    /// Called last by the three corals, because the rock has to cover the stems and feet that start
    /// behind it. The reach is chosen per coral, from 80 to 120 pixels, to carry what stands on it.
    /// </summary>
    static void Shelf(ArtPiece p, float h, float reach)
    {
        p.Path(pen => pen.MoveTo(-4, h - 46).QuadTo(reach * 0.6f, h - 54, reach, h - 30).QuadTo(reach * 0.8f, h + 2, -4, h).Close(),
            ArtShading.LitSide(Stone, 0, reach)).Stroke(ArtPalette.Ink(Stone), 2.6f);
    }
}
