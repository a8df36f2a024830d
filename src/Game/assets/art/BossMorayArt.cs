/// <summary>
/// The giant moray of the Red Sea: a long green eel with leopard spots, a fringe of fin from head to tail, a wide
/// mouth of needle teeth and a mean yellow eye. The body is drawn once and cut in three, so it bends in a wave.
/// </summary>
static class BossMorayArt
{
    public const string Name = "boss_103";
    /// <summary>
    /// Length and full height of the eel; it lies along x from -200 to 200, and the other measures
    /// are built on these two.
    /// </summary>
    const float L = 400, H = 84;
    const float X0 = -L / 2;
    /// <summary>
    /// Where the jaw turns, (-142, 13). The body outline, the jaw, the mouth lining and both rows
    /// of teeth all use it, so they move together if it changes.
    /// </summary>
    static readonly Vector2 Hinge = new(X0 + 58, 13);
    static readonly Vector2 Snout = new(X0 + 6, 5);
    static readonly Vector2 Chin = new(X0 + 14, 11);
    static readonly Vector2 Eye = new(X0 + 40, -16);
    /// <summary>
    /// The x of the two cuts. They serve both as clip edges and as bone positions, so each piece
    /// bends exactly at its cut.
    /// </summary>
    const float Cut1 = -40, Cut2 = 90;
    const float Stroke = 3f;

    static readonly Color Back = Color.Hex("#2f6e3a");
    static readonly Color Side = Color.Hex("#4f9a48");
    static readonly Color Belly = Color.Hex("#c8d86a");
    static readonly Color Fin = Color.Hex("#3a7e3e");

    /// <summary>
    /// The tail bones form a chain, body to "tail" to "tail2", so each bend carries on to what lies
    /// behind it. Each piece runs 4 units past its cut, so "tail" covers x from -44 to 94 and no
    /// gap opens on bending. Pieces are added from the tail end forwards, and the teeth come after
    /// the jaw so that they show in front of it.
    /// </summary>
    public static BossRig Rig()
    {
        return new BossRig(Name)
            .Bone("tail", "body", new Vector2(Cut1, 0))
            .Bone("tail2", "tail", new Vector2(Cut2, 0))
            .Bone("jaw", "body", Hinge)
            .Bone("eye", "body", Eye)
            .Bone("mouth", "jaw", (Hinge + Chin) / 2)
            .Part("tail2", "tail2", p => p.Clipped(Cut2 - 4, -L, L, L, Whole))
            .Part("tail", "tail", p => p.Clipped(Cut1 - 4, -L, Cut2 + 4, L, Whole))
            .Part("mouth_inside", "jaw", MouthInside)
            .Part("body", "body", p => p.Clipped(-L, -L, Cut1 + 4, L, Whole))
            .Part("jaw", "jaw", Jaw)
            .Part("teeth", "body", UpperTeeth)
            .Part("eye", "eye", EyePart);
    }

    /// <summary>
    /// Spans the full body height rather than that of the shape being filled, so the separately
    /// drawn jaw gets the same colour as the body at the same y.
    /// </summary>
    static LinearGradient BodyFill() => ArtShading.Vertical(-H * 0.5f, H * 0.5f, (0f, Back), (0.45f, Side), (0.75f, Belly), (1f, ArtPalette.Shade(Belly, 0.15f)));

    /// <summary>How thick the eel is at x, as a share of its full half height: full behind the head, tapering to the tail tip.</summary>
    static float Taper(float x)
    {
        // Up to x = 20 the eel keeps its full thickness. At x = 110, t is 0.5 and the result about
        // 0.68; at the tail tip it is 0.04, and the clamp holds it there for any x beyond.
        const float from = 20;
        if (x <= from) return 1;
        float t = Math.Clamp((x - from) / (L / 2 - from), 0, 1);
        return 1 - MathF.Pow(t, 1.6f) * 0.96f;
    }

    static float TopY(float x) => -H * 0.47f * Taper(x);
    static float BottomY(float x) => H * 0.43f * Taper(x);

    /// <summary>
    /// Gives 21 evenly spaced points with both ends included. A negative outward moves them up and
    /// a positive one down; this offset and the ripple both shrink with Taper, so the fin narrows
    /// along with the tail.
    /// </summary>
    static Vector2[] Samples(float from, float to, Func<float, float> y, float outward = 0, float wave = 0)
    {
        const int n = 20;
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float x = from + (to - from) * i / n;
            float w = wave * MathF.Sin(i * 1.9f) * Taper(x);
            pts[i] = new Vector2(x, y(x) + outward * Taper(x) + w);
        }
        return pts;
    }

    /// <summary>The whole eel but its lower jaw: fin fringe, body, spots, shading.</summary>
    static void Whole(ArtPiece p)
    {
        var tip = new Vector2(L / 2, 0);
        var fringeTop = Samples(X0 + 70, L / 2 - 6, TopY, -15, 3);
        // Reversed because the outline goes out along the back and returns from the tail along the
        // belly.
        var fringeBottom = Samples(X0 + 190, L / 2 - 6, BottomY, 11, 2).Reverse().ToArray();
        // The fringe goes first and its inner edges run inside the body's outline, so the body
        // painted over it leaves only the outer rim in view.
        var fringe = p.Path(pen => pen.MoveTo(X0 + 70, TopY(X0 + 70) + 6).CurveThrough(new Vector2(X0 + 70, TopY(X0 + 70) + 6), fringeTop)
            .LineTo(tip.X + 10, 0).CurveThrough(new Vector2(tip.X + 10, 0), fringeBottom).LineTo(X0 + 190, 0).Close(),
            Fill.Linear(0, -H * 0.7f, 0, H * 0.6f, ArtPalette.Tint(Fin, 0.2f), ArtPalette.Shade(Fin, 0.2f)));
        fringe.Stroke(ArtPalette.Ink(Fin), Stroke * 0.9f);

        var top = Samples(X0 + 70, L / 2 - 8, TopY);
        var bottom = Samples(X0 + 100, L / 2 - 8, BottomY).Reverse().ToArray();
        var body = p.Path(pen =>
        {
            pen.MoveTo(X0, -4).CubicTo(X0 + 4, -H * 0.4f, X0 + 30, -H * 0.55f, X0 + 70, TopY(X0 + 70));
            pen.CurveThrough(new Vector2(X0 + 70, TopY(X0 + 70)), top).QuadTo(tip.X + 2, 0, bottom[0].X, bottom[0].Y);
            pen.CurveThrough(bottom[0], bottom[1..]);
            // From the belly the outline turns up behind the hinge and follows the upper lip to
            // the snout, leaving out the lower jaw, which is a part of its own.
            pen.QuadTo(Hinge.X + 8, H * 0.44f, Hinge.X + 2, H * 0.36f)
                .QuadTo(Hinge.X + 4, H * 0.24f, Hinge.X, Hinge.Y)
                .QuadTo((Hinge.X + Snout.X) / 2, Hinge.Y + 1, Snout.X, Snout.Y)
                .QuadTo(X0 - 2, 2, X0, -4).Close();
        }, BodyFill());
        body.Inside(g =>
        {
            // The fixed seed matters here: the eel is drawn once for each of its three pieces, and
            // only the same sequence of spots makes them match across the cuts.
            var rnd = new Random(3);
            for (int i = 0; i < 46; i++)
            {
                float x = X0 + 70 + (L - 110) * (float)rnd.NextDouble();
                // Keeps the centres between 80% of the top edge and 80% of the bottom edge at this
                // x.
                float y = TopY(x) * 0.8f + (BottomY(x) - TopY(x)) * 0.8f * (float)rnd.NextDouble();
                // The spots shrink with the body, but not below 0.4 of their size: at x = 160
                // Taper gives about 0.36, so the floor applies.
                float r = (3 + 4 * (float)rnd.NextDouble()) * Math.Max(0.4f, Taper(x));
                g.Ellipse(x, y, r * 1.3f, r, Color.Hex("#173a1e").WithAlpha(0.75f));
                g.Circle(x + r * 0.2f, y - r * 0.1f, r * 0.4f, Color.Hex("#d8e070").WithAlpha(0.8f));
            }
            g.Rect(X0 - 10, -H * 0.5f, L + 20, H, ArtShading.Vertical(-H * 0.5f, H * 0.5f,
                (0f, Color.White.WithAlpha(0)), (0.2f, Color.White.WithAlpha(0.28f)), (0.42f, Color.White.WithAlpha(0)),
                (0.75f, Color.Black.WithAlpha(0)), (1f, ArtPalette.Shade(Belly, 0.5f).WithAlpha(0.35f))));
            // A deep old scar across the neck.
            var scar = ArtPalette.Tint(ArtPalette.Coral, 0.4f);
            g.Line(X0 + 96, -H * 0.42f, X0 + 118, -H * 0.05f, 4, scar);
            for (int i = 0; i < 3; i++) g.Line(X0 + 98 + i * 7, -H * 0.33f + i * 10, X0 + 110 + i * 7, -H * 0.36f + i * 10, 1.6f, ArtPalette.Shade(scar, 0.5f));
        });
        body.Stroke(ArtPalette.Ink(Side), Stroke);
        p.Circle(X0 + 8, -6, 3, ArtPalette.Shade(Side, 0.6f));
    }

    /// <summary>
    /// Turns with the jaw but is painted before the body. Its upper edge reaches up behind the
    /// upper jaw, which hides it while the mouth is shut and lets it fill the gap when the jaw
    /// drops.
    /// </summary>
    static void MouthInside(ArtPiece p)
    {
        p.Path(pen => pen.MoveTo(Hinge.X + 2, Hinge.Y + 2).LineTo(Chin.X - 6, Chin.Y + 2).LineTo(X0 - 2, -H * 0.1f).LineTo(Hinge.X - 10, -H * 0.16f).Close(),
            Fill.Linear(Hinge.X, 0, X0, 0, Color.Hex("#3a0c18"), Color.Hex("#8a1f30")));
    }

    static void Jaw(ArtPiece p)
    {
        var jaw = p.Path(pen => pen.MoveTo(Hinge.X + 5, H * 0.42f).LineTo(Hinge.X + 5, Hinge.Y)
            .QuadTo((Hinge.X + Chin.X) / 2, Hinge.Y - 1, Chin.X, Chin.Y)
            .QuadTo(Chin.X - 6, H * 0.22f, Chin.X + 8, H * 0.32f)
            .QuadTo(Hinge.X - 10, H * 0.46f, Hinge.X + 5, H * 0.42f), BodyFill());
        jaw.Stroke(ArtPalette.Ink(Side), Stroke);
        for (int i = 0; i < 7; i++)
        {
            // The half step centres the seven teeth between chin and hinge, so none sits right on
            // an end. Each base is 1 unit below the lip line, which leaves no gap under the tooth.
            var at = Vector2.Lerp(new Vector2(Chin.X + 3, Chin.Y), new Vector2(Hinge.X - 3, Hinge.Y), (i + 0.5f) / 7);
            p.Polygon([at.X - 2.4f, at.Y + 1, at.X + 2.4f, at.Y + 1, at.X - 1, at.Y - 8], Color.Hex("#fffdf2")).Stroke(ArtPalette.Steel, 0.8f);
        }
    }

    /// <summary>
    /// Belongs to the body, so these teeth stay with the upper lip while the jaw moves. They point
    /// down 9 units and overlap the lower jaw when it is shut.
    /// </summary>
    static void UpperTeeth(ArtPiece p)
    {
        for (int i = 0; i < 9; i++)
        {
            var at = Vector2.Lerp(new Vector2(Snout.X + 3, Snout.Y + 1), new Vector2(Hinge.X - 2, Hinge.Y + 1), (i + 0.5f) / 9);
            p.Polygon([at.X - 2.4f, at.Y - 1, at.X + 2.4f, at.Y - 1, at.X + 1, at.Y + 9], Color.Hex("#fffdf2")).Stroke(ArtPalette.Steel, 0.8f);
        }
    }

    static void EyePart(ArtPiece p)
    {
        // Centred on the same point as the eye bone, so the eye turns in place.
        float x = Eye.X, y = Eye.Y, r = 9;
        p.Circle(x, y, r, Fill.Radial(x - 3, y - 3, r * 1.2f, Color.Hex("#fff6a0"), Color.Hex("#e0a010"))).Stroke(ArtPalette.Night, 1.8f);
        p.Ellipse(x, y, 2.6f, 7, ArtPalette.Pupil);
        p.Circle(x - 3, y - 3.5f, 2, Color.White);
        // The lid sits lower at the front, 7 units above the centre against 16 at the back, which
        // gives the scowl.
        p.Path(pen => pen.MoveTo(x - r * 1.5f, y - r * 0.8f).LineTo(x + r * 1.6f, y - r * 1.8f).LineTo(x + r * 1.5f, y - r * 1.1f).QuadTo(x, y - r * 0.5f, x - r * 1.5f, y - r * 0.8f).Close(),
            ArtPalette.Shade(Back, 0.3f));
    }
}
