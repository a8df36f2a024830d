/// <summary>
/// The many-armed bosses: the giant squid of Japan (a long red mantle with arrow fins, a huge eye, clubbed
/// tentacles) and the kraken of the magic sea (a vast violet head with glowing runes, spikes and six curling arms).
/// Each arm is drawn whole and cut in two at its middle, so it curls with a second joint.
/// </summary>
static class BossCephalopodArt
{
    /// <summary>
    /// Has to spell what BossCatalogue.Name builds for map 101, as the rig is named with this
    /// constant and its still with that method.
    /// </summary>
    public const string SquidName = "boss_101";
    public const string KrakenName = "boss_105";
    /// <summary>
    /// Base outline width in drawing units; the arms take 0.9 of it, 2.7, so they look a little
    /// lighter than the head and mantle.
    /// </summary>
    const float Stroke = 3f;

    /// <summary>
    /// Base is in the body's coordinates; everything else is in the arm's own frame, which is
    /// turned by Angle and then moved to Base. Width is the full width at the root. The sign of
    /// Curl picks the side the arm bends to and also the side its suckers sit on. Length must not
    /// be zero, because CentreY divides by it.
    /// </summary>
    sealed record Arm(Vector2 Base, float Angle, float Length, float Width, float Curl, bool Club);

    /// <summary>The centre line of an arm in its own frame (along +x): a gentle wave that curls more towards the tip.</summary>
    static float CentreY(Arm a, float x)
    {
        // t runs from 0 at the root to 1 at the tip and isn't clamped, since Whole also samples
        // one unit past the tip for its slope. Both terms are 0 at t = 0, so the arm starts
        // exactly on its Base. With Length 190, Width 40 and Curl 0.9, the tip gets 0.9 * (-29.1 +
        // 53.2), about 21.7 units to the +y side.
        float t = x / a.Length;
        return a.Curl * (MathF.Sin(t * MathF.PI * 1.3f) * a.Width * 0.9f + t * t * t * a.Length * 0.28f);
    }

    /// <summary>
    /// Finds where the "_tip" bone goes: the point of the centre line where DrawArm cuts the arm,
    /// taken through the same rotate and translate into body coordinates.
    /// </summary>
    static Vector2 Joint(Arm a)
    {
        // The 0.48 has to equal the one in DrawArm, or the tip half would turn about a point away
        // from the cut. For Length 190, Width 40 and Curl 0.9 the joint lies at about (91.2, 35.3)
        // in the arm's frame.
        float x = a.Length * 0.48f;
        return Transform2D.Rotate(a.Angle).ThenTranslate(a.Base.X, a.Base.Y).Apply(new Vector2(x, CentreY(a, x)));
    }

    /// <summary>
    /// Draws one half by clipping the whole arm to a box given as left, top, right and bottom. Both
    /// halves come from the same call to Whole with the same values, so their outlines and suckers
    /// meet at the cut when the arm is at rest.
    /// </summary>
    static void DrawArm(ArtPiece p, Arm a, Color skin, Color underside, bool tipHalf)
    {
        p.Sub(Transform2D.Rotate(a.Angle).ThenTranslate(a.Base.X, a.Base.Y), q =>
        {
            // Each half runs 5 units past the cut, a 10 unit overlap that keeps a gap from opening
            // when the tip bone turns. The right edge at 1.4 lengths leaves room for the club,
            // which reaches 1.1 widths beyond the tip.
            float cut = a.Length * 0.48f;
            if (tipHalf) q.Clipped(cut - 5, -a.Length, a.Length * 1.4f, a.Length, r => Whole(r, a, skin, underside));
            else q.Clipped(-a.Length, -a.Length, cut + 5, a.Length, r => Whole(r, a, skin, underside));
        });
    }

    /// <summary>
    /// Builds the outline by walking the centre line and stepping out to either side, then goes
    /// along the upper edge to the tip and back along the lower one.
    /// </summary>
    static void Whole(ArtPiece q, Arm a, Color skin, Color underside)
    {
        const int n = 28;
        var upper = new Vector2[n + 1];
        var lower = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float x = a.Length * i / n;
            // Half the local width: it falls evenly from 0.5 of Width at the root to 0.07 at the
            // tip, so 20 down to 2.8 for a Width of 40.
            float w = a.Width * (1 - 0.86f * i / n) * 0.5f;
            float y = CentreY(a, x);
            // A second sample one unit further on gives the slope, and (-slope, 1) is square to
            // it. Stepping along that normal rather than straight up and down keeps the arm's
            // thickness true where it curls.
            float y2 = CentreY(a, x + 1);
            var normal = Vector2.Normalize(new Vector2(-(y2 - y), 1));
            upper[i] = new Vector2(x, y) - normal * w;
            lower[i] = new Vector2(x, y) + normal * w;
        }
        var outline = new List<Vector2>(upper);
        if (a.Club)
        {
            // A paddle of a club at the tip.
            var tip = new Vector2(a.Length, CentreY(a, a.Length));
            // The three club points go in between the upper and the lower edge, from upper side to
            // far end to lower side; in another order the outline would cross itself.
            outline.Add(tip + new Vector2(a.Width * 0.5f, -a.Width * 0.45f));
            outline.Add(tip + new Vector2(a.Width * 1.1f, 0));
            outline.Add(tip + new Vector2(a.Width * 0.5f, a.Width * 0.45f));
        }
        // Backwards, from tip to root, so the closed outline runs round the arm once.
        for (int i = n; i >= 0; i--) outline.Add(lower[i]);
        var pts = outline.ToArray();
        var arm = q.Path(pen => pen.Smooth(pts, closed: true, tension: 0.9f),
            Fill.Linear(0, -a.Width, 0, a.Width, ArtPalette.Tint(skin, 0.15f), ArtPalette.Shade(skin, 0.2f)));
        arm.Inside(g =>
        {
            // Suckers along the underside.
            int sign = a.Curl >= 0 ? 1 : -1;
            // The inner side of the bend: the lower edge when Curl is zero or more, the upper one
            // when it is negative.
            var side = sign > 0 ? lower : upper;
            // Steps 2 to 26 by twos, 13 suckers, leaving the root and the very tip bare.
            for (int i = 2; i < n - 1; i += 2)
            {
                float w = a.Width * (1 - 0.86f * i / n);
                // Moves the sucker 35% of the way from the edge to the centre line.
                var at = Vector2.Lerp(side[i], new Vector2(a.Length * i / n, CentreY(a, a.Length * i / n)), 0.35f);
                // The radius is a fifth of the local width but at least 1.2: near the tip of an
                // arm 18 wide the fifth would be only about 0.7.
                g.Circle(at.X, at.Y, Math.Max(1.2f, w * 0.2f), underside).Stroke(ArtPalette.Shade(underside, 0.35f), 1);
            }
            ArtShading.Gloss(g, a.Length * 0.3f, CentreY(a, a.Length * 0.3f) - a.Width * 0.2f, a.Length * 0.25f, a.Width * 0.18f, 0.35f);
        });
        // Stroked last, so the suckers and gloss can't cover the ink line.
        arm.Stroke(ArtPalette.Ink(skin), Stroke * 0.9f);
    }

    /// <summary>
    /// Gives each arm two bones and two parts, numbered from 1: "arm_1" hangs on the body and
    /// "arm_1_tip" on "arm_1", so turning the root carries the tip along. The order of the array is
    /// the order of painting.
    /// </summary>
    static void AddArms(BossRig rig, Arm[] arms, Color skin, Color underside)
    {
        for (int i = 0; i < arms.Length; i++)
        {
            var a = arms[i];
            string bone = $"arm_{i + 1}";
            rig.Bone(bone, "body", a.Base).Bone(bone + "_tip", bone, Joint(a));
        }
        // Far arms first; each arm's tip half goes under its own root half.
        for (int i = 0; i < arms.Length; i++)
        {
            // A local of its own per pass, since the drawing lambdas capture it. Capturing the
            // loop's i instead would let a lambda that runs later see the final value, which is
            // past the end of the array.
            var a = arms[i];
            string bone = $"arm_{i + 1}";
            rig.Part(bone + "_tip", bone + "_tip", p => DrawArm(p, a, skin, underside, tipHalf: true))
                .Part(bone, bone, p => DrawArm(p, a, skin, underside, tipHalf: false));
        }
    }

    /// <summary>
    /// Draws one half of the beak around its hinge point, pointing left. The halves are separate
    /// parts so that the lower one can turn with the jaw bone, which both bosses place at this same
    /// point. The upper tip reaches 16 units out and the lower 12, so the upper hooks over.
    /// </summary>
    static void Beak(ArtPiece p, Vector2 at, bool lower)
    {
        var c = Color.Hex("#2a1a2a");
        if (lower)
            p.Path(pen => pen.MoveTo(at.X + 8, at.Y).QuadTo(at.X - 4, at.Y + 2, at.X - 12, at.Y - 4).QuadTo(at.X - 4, at.Y + 10, at.X + 8, at.Y + 8).Close(),
                Fill.Linear(at.X - 12, 0, at.X + 8, 0, Color.Hex("#5a4a5a"), c)).Stroke(Color.Hex("#120a12"), 1.6f);
        else
            p.Path(pen => pen.MoveTo(at.X + 8, at.Y).QuadTo(at.X - 6, at.Y - 2, at.X - 16, at.Y + 6).QuadTo(at.X - 6, at.Y - 12, at.X + 8, at.Y - 9).Close(),
                Fill.Linear(at.X - 16, 0, at.X + 8, 0, Color.Hex("#6a5a6a"), c)).Stroke(Color.Hex("#120a12"), 1.6f);
    }

    /// <summary>
    /// Paints from back to front: glow, rim, iris, pupil, highlights, lid. Nearly all sizes are
    /// shares of r, so the same code serves radii of 12, 15 and 20; only the stroke widths are
    /// fixed.
    /// </summary>
    static void BigEye(ArtPiece p, Vector2 c, float r, Color iris, Color rim, bool glow, bool slit)
    {
        // Comes first to lie beneath the eye, and fades to full transparency at twice the radius
        // so that it has no visible edge.
        if (glow) p.Circle(c.X, c.Y, r * 2f, Fill.Radial(c.X, c.Y, r * 2, iris.WithAlpha(0.55f), iris.WithAlpha(0)));
        p.Circle(c.X, c.Y, r * 1.18f, ArtShading.Lit(rim, c.Y - r, c.Y + r)).Stroke(ArtPalette.Ink(rim), 2.2f);
        p.Circle(c.X, c.Y, r, Fill.Radial(c.X - r * 0.3f, c.Y - r * 0.3f, r * 1.2f, ArtPalette.Tint(iris, 0.55f), ArtPalette.Shade(iris, 0.3f))).Stroke(ArtPalette.Night, 1.6f);
        if (slit) p.Ellipse(c.X, c.Y, r * 0.22f, r * 0.82f, ArtPalette.Pupil);
        else p.Circle(c.X - r * 0.1f, c.Y, r * 0.5f, ArtPalette.Pupil);
        p.Circle(c.X - r * 0.4f, c.Y - r * 0.4f, r * 0.22f, Color.White);
        p.Circle(c.X + r * 0.3f, c.Y + r * 0.35f, r * 0.1f, Color.White.WithAlpha(0.8f));
        // A heavy, angry lid.
        p.Path(pen => pen.MoveTo(c.X - r * 1.45f, c.Y - r * 0.55f).QuadTo(c.X, c.Y - r * 1.7f, c.X + r * 1.35f, c.Y - r * 1.1f).LineTo(c.X + r * 1.2f, c.Y - r * 0.6f)
            .QuadTo(c.X, c.Y - r * 0.95f, c.X - r * 1.45f, c.Y - r * 0.55f).Close(), ArtPalette.Shade(rim, 0.2f)).Stroke(ArtPalette.Ink(rim), 1.6f);
    }

    // ---- giant squid -----------------------------------------------------------------------------------------

    static readonly Color SquidRed = Color.Hex("#d9482a");
    /// <summary>
    /// Also the skin of the arms and the rim of the eye, so a change here shows in all of them.
    /// </summary>
    static readonly Color SquidSide = Color.Hex("#ff7a4a");
    static readonly Color SquidBelly = Color.Hex("#ffc2a0");

    /// <summary>
    /// All points are in body coordinates with y pointing down, and the order of the Part calls is
    /// the order of painting, back to front.
    /// </summary>
    public static BossRig Squid()
    {
        var rig = new BossRig(SquidName, scale: 0.9f);
        var head = new Vector2(-58, 2);
        var beakAt = new Vector2(-100, 4);
        // Listed from far to near, as AddArms paints them; the second and fourth are the long,
        // thin ones with clubs.
        Arm[] arms =
        [
            new(new Vector2(-86, -14), 198, 120, 24, 0.6f, false),
            new(new Vector2(-88, -6), 186, 160, 18, -0.8f, true),
            new(new Vector2(-90, 2), 176, 130, 26, 0.7f, false),
            new(new Vector2(-88, 10), 166, 150, 18, 0.8f, true),
            new(new Vector2(-86, 16), 154, 115, 24, -0.5f, false),
        ];
        // The mouth hangs on the jaw, so the end of the line follows when the jaw opens. The eye
        // bone must stay at the centre given to BigEye below, (-64, -6), or the eye would swing
        // instead of turning in place.
        rig.Bone("fin", "body", new Vector2(150, 0)).Bone("jaw", "body", beakAt).Bone("eye", "body", head + new Vector2(-6, -8))
            .Bone("mouth", "jaw", beakAt + new Vector2(-6, 2));
        rig.Part("fin", "fin", SquidFins);
        AddArms(rig, arms, SquidSide, SquidBelly);
        // The beak halves go before the body so the head hides their roots: the upper one spans x
        // from -116 to -92, and the head begins at -98.
        rig.Part("beak", "body", p => Beak(p, beakAt, lower: false))
            .Part("jaw", "jaw", p => Beak(p, beakAt, lower: true))
            .Part("body", "body", p => SquidBody(p, head))
            .Part("eye", "eye", p => BigEye(p, head + new Vector2(-6, -8), 15, Color.Hex("#ffd21f"), SquidSide, glow: false, slit: true));
        return rig;
    }

    /// <summary>
    /// Mirrored about y = 0. The front edge at x = 100 lies well inside the mantle, which is
    /// painted later and hides the join.
    /// </summary>
    static void SquidFins(ArtPiece p)
    {
        var fill = Fill.Linear(0, -60, 0, 60, SquidSide, SquidRed);
        p.Path(pen => pen.MoveTo(100, -18).QuadTo(150, -70, 206, -50).QuadTo(196, -20, 204, 0).QuadTo(196, 20, 206, 50).QuadTo(150, 70, 100, 18).Close(), fill)
            .Inside(g => ArtShading.Gloss(g, 170, -36, 26, 10, 0.35f)).Stroke(ArtPalette.Ink(SquidRed), Stroke);
    }

    static void SquidBody(ArtPiece p, Vector2 head)
    {
        // The head below repeats these stops over the same fixed range, -44 to 44, so the colours
        // match where the two shapes overlap. Change both together.
        var fill = ArtShading.Vertical(-44, 44, (0f, SquidRed), (0.5f, SquidSide), (0.85f, SquidBelly), (1f, ArtPalette.Shade(SquidBelly, 0.2f)));
        var mantle = p.Path(pen => pen.MoveTo(-40, -40).CubicTo(20, -50, 120, -40, 192, -8).QuadTo(204, 0, 192, 8)
            .CubicTo(120, 40, 20, 48, -40, 38).Close(), fill);
        mantle.Inside(g =>
        {
            // The fixed seed puts the speckles in the same places on every drawing. Each pass
            // draws x, y and then radius, so adding or reordering a draw moves the speckles that
            // follow.
            var rnd = new Random(9);
            for (int i = 0; i < 30; i++)
            {
                float x = -30 + 210 * (float)rnd.NextDouble(), y = -36 + 60 * (float)rnd.NextDouble();
                g.Circle(x, y, 2 + 3 * (float)rnd.NextDouble(), ArtPalette.Shade(SquidRed, 0.3f).WithAlpha(0.55f));
            }
            ArtShading.Gloss(g, 60, -26, 100, 10, 0.4f);
            ArtShading.Streak(g, 20, -30, 30, 3, 0.55f, -4);
            // Battle scars from old fights with whales: round sucker rings.
            foreach (var (x, y) in new[] { (96f, -14f), (118f, -2f), (84f, 6f) })
                g.Circle(x, y, 6, null).Stroke(ArtPalette.Tint(SquidBelly, 0.3f).WithAlpha(0.85f), 2.2f);
        });
        mantle.Stroke(ArtPalette.Ink(SquidRed), Stroke);
        // Painted over the mantle: the head reaches back to x = -24 while the mantle starts at
        // -40, so the front end of the mantle is covered.
        var headShape = p.Path(pen => pen.MoveTo(head.X - 40, head.Y - 6).QuadTo(head.X - 38, head.Y - 34, head.X + 6, head.Y - 36).QuadTo(head.X + 30, head.Y - 34, head.X + 34, head.Y - 18)
            .QuadTo(head.X + 26, head.Y, head.X + 34, head.Y + 20).QuadTo(head.X + 26, head.Y + 34, head.X, head.Y + 34).QuadTo(head.X - 38, head.Y + 32, head.X - 40, head.Y - 6).Close(),
            ArtShading.Vertical(-44, 44, (0f, SquidRed), (0.5f, SquidSide), (0.85f, SquidBelly), (1f, ArtPalette.Shade(SquidBelly, 0.2f))));
        headShape.Inside(g => ArtShading.Gloss(g, head.X - 4, head.Y - 18, 24, 8, 0.4f)).Stroke(ArtPalette.Ink(SquidRed), Stroke);
    }

    // ---- kraken ------------------------------------------------------------------------------------------------

    static readonly Color KrakenSkin = Color.Hex("#7a3fc9");
    static readonly Color KrakenDeep = Color.Hex("#4a2090");
    static readonly Color KrakenBelly = Color.Hex("#d8a8ff");
    /// <summary>
    /// Used for the runes and for the iris and glow of both eyes.
    /// </summary>
    static readonly Color Rune = Color.Hex("#6ff4ff");

    public static BossRig Kraken()
    {
        var rig = new BossRig(KrakenName, scale: 0.8f);
        var eye = new Vector2(-58, 12);
        var beakAt = new Vector2(-70, 52);
        Arm[] arms =
        [
            new(new Vector2(-30, 46), 200, 190, 40, 0.9f, false),
            new(new Vector2(60, 60), 40, 150, 38, 0.9f, false),
            new(new Vector2(-50, 58), 160, 200, 40, -0.9f, false),
            new(new Vector2(30, 66), 80, 170, 40, -0.8f, false),
            new(new Vector2(-20, 66), 130, 190, 42, 0.8f, false),
            new(new Vector2(0, 70), 105, 160, 42, -0.7f, false),
        ];
        rig.Bone("jaw", "body", beakAt).Bone("eye", "body", eye).Bone("mouth", "jaw", beakAt + new Vector2(-6, 2));
        AddArms(rig, arms, KrakenSkin, KrakenBelly);
        rig.Part("beak", "body", p => Beak(p, beakAt, lower: false))
            .Part("jaw", "jaw", p => Beak(p, beakAt, lower: true))
            .Part("body", "body", KrakenHead)
            .Part("eye", "eye", p =>
            {
                // Both eyes are in one part on the bone at the larger eye's centre, so the smaller
                // one, 48 units behind, moves around that point.
                BigEye(p, eye, 20, Rune, KrakenSkin, glow: true, slit: true);
                BigEye(p, eye + new Vector2(48, 8), 12, Rune, ArtPalette.Shade(KrakenSkin, 0.1f), glow: true, slit: true);
            });
        return rig;
    }

    static void KrakenHead(ArtPiece p)
    {
        // Spikes along the crown, behind the head.
        for (int i = 0; i < 7; i++)
        {
            // Seven spikes from -150 to -18 degrees in steps of 22, negative being up. Roots lie
            // on an ellipse of 112 by 86 around (40, -20), tips on one of 140 by 112; the first
            // runs from about (-57, -63) to (-81, -76).
            float a = (-150 + i * 22) * MathF.PI / 180f;
            var root = new Vector2(40 + MathF.Cos(a) * 112, -20 + MathF.Sin(a) * 86);
            var tip = new Vector2(40 + MathF.Cos(a) * 140, -20 + MathF.Sin(a) * 112);
            // Square to the spike's direction and 10 long, which makes each base 20 wide.
            var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 10;
            p.Polygon([root.X - side.X, root.Y - side.Y, tip.X, tip.Y, root.X + side.X, root.Y + side.Y], ArtShading.Lit(KrakenDeep, tip.Y, root.Y))
                .Stroke(ArtPalette.Ink(KrakenDeep), 2.2f);
        }
        var fill = Fill.Radial(10, -60, 150, (0f, ArtPalette.Tint(KrakenSkin, 0.35f)), (0.55f, KrakenSkin), (1f, KrakenDeep));
        var head = p.Path(pen => pen.MoveTo(-90, 40).CubicTo(-110, -40, -40, -112, 40, -110).CubicTo(130, -108, 170, -40, 150, 20)
            .CubicTo(140, 60, 80, 78, 20, 76).CubicTo(-30, 74, -80, 68, -90, 40).Close(), fill);
        head.Inside(g =>
        {
            // Glowing runes.
            g.Circle(50, -50, 26, null).Stroke(Rune.WithAlpha(0.85f), 3);
            g.Star(50, -50, 6, 18, 7, Rune.WithAlpha(0.7f));
            g.Circle(50, -50, 34, Fill.Radial(50, -50, 34, Rune.WithAlpha(0.35f), Rune.WithAlpha(0)));
            g.Add(new VectorPath().MoveTo(100, -80).QuadTo(120, -50, 108, -10)).Stroke(Rune.WithAlpha(0.7f), 3);
            g.Add(new VectorPath().MoveTo(-10, -80).QuadTo(-30, -60, -20, -30)).Stroke(Rune.WithAlpha(0.6f), 3);
            // Seeded, so the blotches stay put from one drawing to the next.
            var rnd = new Random(21);
            for (int i = 0; i < 18; i++)
                g.Circle(-60 + 200 * (float)rnd.NextDouble(), -100 + 150 * (float)rnd.NextDouble(), 2 + 4 * (float)rnd.NextDouble(), KrakenDeep.WithAlpha(0.45f));
            ArtShading.Gloss(g, 10, -80, 60, 18, 0.4f, -15);
            ArtShading.Streak(g, -20, -78, 22, 5, 0.6f, -30);
            // A scar of an old battle over one eye.
            var scar = ArtPalette.Tint(ArtPalette.Pink, 0.3f);
            // The eye part is painted later over (-58, 12) and hides the middle of this line, so
            // the scar seems to run behind the eye.
            g.Line(-80, -30, -40, 30, 4.5f, scar);
            for (int i = 0; i < 3; i++) g.Line(-76 + i * 12, -14 + i * 16, -64 + i * 12, -20 + i * 16, 1.6f, ArtPalette.Shade(scar, 0.4f));
            g.Ellipse(30, 76, 130, 26, KrakenDeep.WithAlpha(0.35f));
        });
        head.Stroke(ArtPalette.Ink(KrakenSkin), Stroke);
    }
}
