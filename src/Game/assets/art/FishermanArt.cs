/// <summary>
/// The cheerful bearded fisherman in a yellow sou'wester and an orange life vest, seated facing left with his rod
/// held out over the water. Each body part is drawn in one shared frame (shown pixels, y down, origin on the
/// waterline under his seat) and cut out with its pivot at its joint, so the skeleton puts him back together.
/// </summary>
static class FishermanArt
{
    // Joints, in the frame.
    public static readonly Vector2 Hip = new(-6, -34);
    public static readonly Vector2 Neck = new(-13, -80);
    /// <summary>
    /// Upper arm and forearm share the elbow point, so moving a joint here redraws both limbs that
    /// meet at it and keeps them joined.
    /// </summary>
    public static readonly Vector2 NearShoulder = new(-19, -72);
    public static readonly Vector2 NearElbow = new(-30, -52);
    /// <summary>
    /// The rod, its grip and the reel are all worked out from this point, so moving the hand
    /// carries them along.
    /// </summary>
    public static readonly Vector2 NearHand = new(-52, -58);
    public static readonly Vector2 FarShoulder = new(0, -74);
    public static readonly Vector2 FarElbow = new(-9, -50);
    public static readonly Vector2 FarHand = new(-40, -44);
    /// <summary>The rod points up and out over the water at this angle above the horizon.</summary>
    public const float RodDegrees = 36f;
    /// <summary>
    /// Measured from the hand to the tip. The butt reaches another 30 behind the hand, so the whole
    /// rod is 235 long.
    /// </summary>
    public const float RodLength = 205f;
    /// <summary>
    /// A unit vector, about (-0.81, -0.59). Both parts are negative because he faces left and y
    /// grows downwards.
    /// </summary>
    public static Vector2 RodDirection => new(-MathF.Cos(RodDegrees * MathF.PI / 180f), -MathF.Sin(RodDegrees * MathF.PI / 180f));
    /// <summary>
    /// With the present hand, angle and length this comes to about (-217.8, -178.5).
    /// </summary>
    public static Vector2 RodTip => NearHand + RodDirection * RodLength;
    /// <summary>
    /// Goes 13 back from the hand towards the butt, then 9 square to the rod. The factor is -9
    /// because the perpendicular used points up, and the reel hangs below; the result is about
    /// (-46.8, -43.1).
    /// </summary>
    public static Vector2 Reel => NearHand - RodDirection * 13 + new Vector2(-RodDirection.Y, RodDirection.X) * -9;

    static Color C(string hex) => Color.Hex(hex);
    static readonly Color Shirt = C("#3d8fe0");
    static readonly Color Vest = C("#ff8a1f");
    static readonly Color Pants = C("#2f4f86");
    static readonly Color Beard = C("#b8642a");
    static readonly Color Hat = C("#ffd21f");
    static readonly Color Skin = ArtPalette.Skin;
    const float Line = 2.2f;

    /// <summary>
    /// Drawn back to front: the leg, then the shirt with the vest on it, then the collar over the
    /// neckline.
    /// </summary>
    public static void Torso(ArtPiece p)
    {
        // Thigh and knee, just showing over the gunwale.
        p.Path(pen => pen.MoveTo(-10, -30).QuadTo(-30, -50, -50, -48).QuadTo(-60, -44, -56, -34).LineTo(-20, -26).Close(), ArtShading.Lit(Pants, -50, -28))
            .Stroke(ArtPalette.Ink(Pants), Line);
        var body = p.Path(pen => pen.MoveTo(-30, -30).QuadTo(-36, -52, -30, -66).QuadTo(-24, -80, -10, -82).QuadTo(8, -82, 12, -68)
            .QuadTo(16, -48, 12, -30).Close(), ArtShading.Lit(Shirt, -82, -30));
        // The vest panels and strap are drawn larger than the shirt and kept within its shape, so
        // they fit the torso without matching its edge exactly.
        body.Inside(g =>
        {
            // The life vest: two puffed panels, a strap and a buckle.
            g.Path(pen => pen.MoveTo(-34, -28).QuadTo(-38, -52, -30, -68).QuadTo(-24, -78, -18, -78).LineTo(-14, -28).Close(), ArtShading.Lit(Vest, -78, -28))
                .Stroke(ArtPalette.Ink(Vest), 1.6f);
            g.Path(pen => pen.MoveTo(-8, -28).LineTo(-8, -79).QuadTo(6, -80, 10, -68).QuadTo(15, -48, 14, -28).Close(), ArtShading.Lit(ArtPalette.Shade(Vest, 0.12f), -80, -28))
                .Stroke(ArtPalette.Ink(Vest), 1.6f);
            // Quilting seams at y = -40, -52 and -64.
            for (int i = 0; i < 3; i++) g.Line(-30, -40 - i * 12, -16, -40 - i * 12, 1.2f, ArtPalette.Shade(Vest, 0.3f).WithAlpha(0.7f));
            // The strap runs from x = -40 to 20, wider than the torso, so it reaches both sides
            // after trimming.
            g.Rect(-40, -48, 60, 6, C("#24305a"));
            g.RoundedRect(-21, -50, 9, 10, 2, ArtPalette.Silver).Stroke(ArtPalette.Steel, 1.2f);
            ArtShading.Gloss(g, -22, -70, 10, 6, 0.45f);
            g.Ellipse(6, -30, 18, 12, ArtPalette.Shade(Shirt, 0.4f).WithAlpha(0.25f));
        });
        // The outline comes after the inside drawing so that the vest does not cover its inner
        // half.
        body.Stroke(ArtPalette.Ink(Shirt), Line);
        // Collar.
        p.Path(pen => pen.MoveTo(-22, -80).QuadTo(-14, -74, -4, -80).LineTo(-6, -84).QuadTo(-14, -80, -20, -84).Close(), ArtPalette.Tint(Shirt, 0.3f))
            .Stroke(ArtPalette.Ink(Shirt), 1.6f);
    }

    /// <summary>
    /// Paints back to front: ear, face, beard, mouth, moustache, nose, eyes, and the hat last so it
    /// hides the top of the head.
    /// </summary>
    public static void Head(ArtPiece p)
    {
        // The head's shapes are offsets from this centre, so changing it moves them all together.
        // It is a fixed point, not worked out from Neck, so the two need to be kept in line by
        // hand.
        var c = new Vector2(-15, -100);
        const float r = 18;
        // Ear, face, cheeks.
        p.Ellipse(c.X + 14, c.Y + 1, 5, 6.5f, ArtShading.Lit(Skin, c.Y - 6, c.Y + 7)).Stroke(ArtPalette.Ink(Skin), 1.6f);
        var face = p.Circle(c.X, c.Y, r, Fill.Radial(c.X - 5, c.Y - 6, r * 1.3f, ArtPalette.Tint(Skin, 0.3f), ArtPalette.Shade(Skin, 0.08f)));
        // The shading sits on the right, the back of a head that faces left, while the face's
        // highlight is up and to the left.
        face.Inside(g => g.Ellipse(c.X + 10, c.Y + 4, 10, 14, ArtPalette.Shade(Skin, 0.25f).WithAlpha(0.35f)));
        face.Stroke(ArtPalette.Ink(Skin), Line);
        p.Ellipse(c.X - 3, c.Y + 3, 5, 3.5f, Fill.RadialEllipse(c.X - 3, c.Y + 3, 5, 3.5f, ArtPalette.Blush.WithAlpha(0.8f), ArtPalette.Blush.WithAlpha(0)));
        // Beard and moustache.
        var beard = p.Path(pen => pen.MoveTo(c.X - 17, c.Y + 2).QuadTo(c.X - 20, c.Y + 22, c.X - 6, c.Y + 26).QuadTo(c.X + 6, c.Y + 28, c.X + 12, c.Y + 16)
            .QuadTo(c.X + 16, c.Y + 8, c.X + 13, c.Y + 2).QuadTo(c.X + 4, c.Y + 12, c.X - 4, c.Y + 9).QuadTo(c.X - 12, c.Y + 8, c.X - 17, c.Y + 2).Close(),
            ArtShading.Lit(Beard, c.Y, c.Y + 28));
        beard.Inside(g =>
        {
            // Four short curls 6 apart; the odd ones sit 3 lower, so they do not form a straight
            // row.
            for (int i = 0; i < 4; i++) g.Add(new VectorPath().Arc(c.X - 10 + i * 6, c.Y + 18 + (i % 2) * 3, 4, 20, 140)).Stroke(ArtPalette.Tint(Beard, 0.35f).WithAlpha(0.8f), 1.2f);
        });
        beard.Stroke(ArtPalette.Ink(Beard), Line);
        // A wide smile in the beard.
        p.Path(pen => pen.MoveTo(c.X - 12, c.Y + 12).QuadTo(c.X - 6, c.Y + 21, c.X + 1, c.Y + 13).Close(), C("#9a2a2a")).Stroke(ArtPalette.Ink(Beard), 1.4f)
            .Inside(g => g.Ellipse(c.X - 6, c.Y + 17, 4, 2.5f, C("#ff7a7a")));
        // The moustache follows the smile because it overlaps the top of the mouth and has to
        // cover it.
        p.Path(pen => pen.MoveTo(c.X - 17, c.Y + 9).QuadTo(c.X - 12, c.Y + 3, c.X - 6, c.Y + 7).QuadTo(c.X - 1, c.Y + 3, c.X + 4, c.Y + 8)
            .QuadTo(c.X - 2, c.Y + 12, c.X - 6, c.Y + 10).QuadTo(c.X - 12, c.Y + 13, c.X - 17, c.Y + 9).Close(), ArtShading.Lit(ArtPalette.Tint(Beard, 0.1f), c.Y + 3, c.Y + 12))
            .Stroke(ArtPalette.Ink(Beard), 1.4f);
        // Big friendly nose.
        p.Ellipse(c.X - 15, c.Y + 1, 6.5f, 5.5f, Fill.Radial(c.X - 17, c.Y - 1, 7, ArtPalette.Tint(ArtPalette.Blush, 0.35f), ArtPalette.Shade(Skin, 0.12f)))
            .Stroke(ArtPalette.Ink(Skin), 1.6f);
        p.Circle(c.X - 17, c.Y - 1, 1.6f, Color.White.WithAlpha(0.8f));
        // Eyes with a twinkle, bushy brows.
        foreach (var (ex, ey) in new[] { (c.X - 9f, c.Y - 6f), (c.X + 2f, c.Y - 6f) })
        {
            // The eyes are at -9 and +2 from the centre, so their middle is 3.5 to the left, which
            // turns the face towards the water.
            p.Ellipse(ex, ey, 2.6f, 3.4f, ArtPalette.Pupil);
            p.Circle(ex - 0.8f, ey - 1.2f, 1f, Color.White);
            p.Stroke(pen => pen.MoveTo(ex - 4, ey - 6).QuadTo(ex, ey - 8.5f, ex + 4, ey - 6), Beard, 2.6f);
        }
        // The sou'wester: a round crown and a brim that dips at the back.
        var crown = p.Path(pen => pen.MoveTo(c.X - 19, c.Y - 9).QuadTo(c.X - 18, c.Y - 32, c.X + 2, c.Y - 33).QuadTo(c.X + 20, c.Y - 32, c.X + 19, c.Y - 8).Close(),
            ArtShading.Lit(Hat, c.Y - 33, c.Y - 8));
        // The hat band's ends are trimmed by the crown, and the crown's outline is stroked
        // afterwards to stay whole.
        crown.Inside(g =>
        {
            g.Add(new VectorPath().MoveTo(c.X - 18, c.Y - 14).QuadTo(c.X, c.Y - 19, c.X + 19, c.Y - 13)).Stroke(ArtPalette.Shade(Hat, 0.3f), 3);
            ArtShading.Gloss(g, c.X - 6, c.Y - 26, 9, 4, 0.7f);
        });
        crown.Stroke(ArtPalette.Ink(Hat), Line);
        // The brim is drawn over the crown's lower edge and hides the join. It reaches 27 to the
        // front and 32 to the back, where it drops to just below the face's centre.
        p.Path(pen => pen.MoveTo(c.X - 27, c.Y - 10).QuadTo(c.X - 4, c.Y - 17, c.X + 18, c.Y - 12).QuadTo(c.X + 30, c.Y - 8, c.X + 32, c.Y + 2)
                .QuadTo(c.X + 24, c.Y - 3, c.X + 16, c.Y - 6).QuadTo(c.X - 4, c.Y - 10, c.X - 27, c.Y - 6).Close(), ArtShading.Lit(ArtPalette.Shade(Hat, 0.05f), c.Y - 17, c.Y + 2))
            .Stroke(ArtPalette.Ink(Hat), Line);
    }

    /// <summary>An upper arm or forearm: a sleeve from one joint to the next, with a hand at the end of a forearm.</summary>
    static void Limb(ArtPiece p, Vector2 from, Vector2 to, float width, bool hand, bool near)
    {
        // The far arm's sleeve is 15% darker, which sets it behind the body.
        var sleeve = near ? Shirt : ArtPalette.Shade(Shirt, 0.15f);
        // The outline is a wider ink line under the sleeve: a width of 11 becomes 15.4, leaving
        // 2.2 showing on each side.
        p.Line(from.X, from.Y, to.X, to.Y, width + Line * 2, ArtPalette.Ink(sleeve));
        p.Line(from.X, from.Y, to.X, to.Y, width, sleeve);
        // The two joints must differ, because normalising a zero vector gives NaN and would spoil
        // the highlight and cuff.
        var d = Vector2.Normalize(to - from);
        var n = new Vector2(-d.Y, d.X);
        // The highlight is a short streak, 8 long between its end points, at the middle of the
        // limb and moved off its centre line by 22% of the width. Which side it falls on depends
        // on the direction from one joint to the other.
        var mid = (from + to) / 2 - n * width * 0.22f;
        p.Line(mid.X - d.X * 4, mid.Y - d.Y * 4, mid.X + d.X * 4, mid.Y + d.Y * 4, width * 0.28f, ArtPalette.Tint(sleeve, 0.35f).WithAlpha(0.8f));
        if (!hand) return;
        // The cuff sits 3 short of the hand joint so that the fist, drawn next and centred on the
        // joint, covers its front.
        var cuff = to - d * 3;
        p.Circle(cuff.X, cuff.Y, width * 0.55f, ArtPalette.Tint(sleeve, 0.15f)).Stroke(ArtPalette.Ink(sleeve), 1.6f);
        // The fist has a fixed radius of 6.2, so it does not shrink with the thinner far forearm.
        p.Circle(to.X, to.Y, 6.2f, Fill.Radial(to.X - 2, to.Y - 2, 7, ArtPalette.Tint(Skin, 0.3f), ArtPalette.Shade(Skin, 0.1f))).Stroke(ArtPalette.Ink(Skin), 1.8f);
        // Knuckles of the fist.
        for (int i = 0; i < 3; i++) p.Line(to.X - 3 + i * 2.4f, to.Y - 4.5f, to.X - 3 + i * 2.4f, to.Y - 1.5f, 1f, ArtPalette.Ink(Skin).WithAlpha(0.6f));
    }

    /// <summary>
    /// Forearms start at the elbow where the upper arms end and are one unit thinner; only they
    /// carry a hand. All four stay in the shared frame, so they line up before being cut out.
    /// </summary>
    public static void NearUpperArm(ArtPiece p) => Limb(p, NearShoulder, NearElbow, 11, false, true);
    public static void NearForearm(ArtPiece p) => Limb(p, NearElbow, NearHand, 10, true, true);
    public static void FarUpperArm(ArtPiece p) => Limb(p, FarShoulder, FarElbow, 10, false, false);
    public static void FarForearm(ArtPiece p) => Limb(p, FarElbow, FarHand, 9, true, false);

    /// <summary>A red rod tapering to a thin tip, a cork grip and line guides.</summary>
    public static void Rod(ArtPiece p, bool golden = false)
    {
        // d runs along the rod towards the tip and n is square to it; the rod's parts are placed
        // by steps along these two, so a new angle turns the whole drawing.
        var d = RodDirection;
        var n = new Vector2(-d.Y, d.X);
        var butt = NearHand - d * 30;
        var tip = RodTip;
        var rodColour = golden ? ArtPalette.Gold : C("#d8303a");
        // A four-sided shape with half-widths of 3.2 at the butt and 0.9 at the tip, so it tapers
        // from 6.4 to 1.8. The gradient runs across the rod, giving it a light and a dark side.
        var blank = p.Path(pen => pen.MoveTo(butt + n * 3.2f).LineTo(tip + n * 0.9f).LineTo(tip - n * 0.9f).LineTo(butt - n * 3.2f).Close(),
            Fill.Linear(butt.X + n.X * 3, butt.Y + n.Y * 3, butt.X - n.X * 3, butt.Y - n.Y * 3, ArtPalette.Tint(rodColour, 0.35f), ArtPalette.Shade(rodColour, 0.25f)));
        blank.Stroke(ArtPalette.Ink(rodColour), 1.4f);
        // Cork grip around the hand and the butt cap.
        var g0 = NearHand - d * 28;
        var g1 = NearHand + d * 12;
        // The grip runs from 28 behind the hand to 12 in front. The 8.5 ink line under the 6 cork
        // line leaves a rim of 1.25 on each side.
        p.Line(g0.X, g0.Y, g1.X, g1.Y, 8.5f, ArtPalette.Ink(ArtPalette.Wood));
        p.Line(g0.X, g0.Y, g1.X, g1.Y, 6f, ArtPalette.Tint(C("#d8a868"), 0.1f));
        p.Circle(butt.X, butt.Y, 4.6f, C("#30343f")).Stroke(C("#15171c"), 1.2f);
        for (int i = 1; i <= 4; i++)
        {
            // Four guides at 0.40, 0.58, 0.76 and 0.94 of the rod's length from the hand, or about
            // 82, 119, 156 and 193 units.
            var at = NearHand + d * (RodLength * (0.22f + i * 0.18f));
            // Subtracting n puts the rings on the underside, the same side as the reel. The offset
            // falls from 2.8 to 1.6 as the rod thins, and the ring radius shrinks with it.
            var ring = at - n * (3.2f - i * 0.4f);
            p.Circle(ring.X, ring.Y, 2.2f - i * 0.2f, null).Stroke(ArtPalette.Steel, 1.1f);
        }
        // The golden option changes only the rod's blank and this tip; grip, cap and guides look
        // the same in both.
        p.Circle(tip.X, tip.Y, 2.2f, golden ? ArtPalette.GoldLight : ArtPalette.Silver).Stroke(ArtPalette.Steel, 1);
    }

    public static void ReelBody(ArtPiece p)
    {
        var c = Reel;
        var d = RodDirection;
        // This repeats the 13 used in Reel, so the foot meets the rod straight above the reel's
        // centre. Change both together, or the foot will slant.
        var foot = NearHand - d * 13;
        p.Line(foot.X, foot.Y, c.X, c.Y, 4, ArtPalette.Steel);
        p.Circle(c.X, c.Y, 8.5f, Fill.Radial(c.X - 3, c.Y - 3, 10, ArtPalette.Tint(ArtPalette.Coral, 0.4f), ArtPalette.Shade(ArtPalette.Red, 0.2f)))
            .Stroke(ArtPalette.Ink(ArtPalette.Red), 1.8f);
        p.Circle(c.X, c.Y, 5, ArtPalette.Silver).Stroke(ArtPalette.Steel, 1.2f);
        p.Circle(c.X, c.Y, 2, ArtPalette.Steel);
    }

    /// <summary>The reel's crank, drawn pointing up from the reel's centre (it turns about that point).</summary>
    public static void Crank(ArtPiece p)
    {
        // The arm starts exactly at the reel's centre, the point it turns about, so it stays
        // attached at any angle.
        var c = Reel;
        p.Line(c.X, c.Y, c.X - 2, c.Y - 12, 2.6f, ArtPalette.Steel);
        p.Ellipse(c.X - 2, c.Y - 14, 3, 4, C("#30343f")).Stroke(C("#15171c"), 1);
    }

    /// <summary>A golden orb (the hook turning golden), pivot at its centre.</summary>
    public static void Orb(ArtPiece p)
    {
        // Drawn around (0, 0), not in the fisherman's frame. The other sizes follow from r: a halo
        // of 44, a core of 12.1 and sparkles 27.5 from the centre.
        const float r = 22;
        // The halo's last stop has zero alpha at the circle's own radius, so no edge shows.
        p.Circle(0, 0, r * 2, Fill.Radial(0, 0, r * 2, (0f, ArtPalette.GoldLight.WithAlpha(0.7f)), (0.5f, ArtPalette.Gold.WithAlpha(0.25f)), (1f, ArtPalette.Gold.WithAlpha(0))));
        p.Circle(0, 0, r * 0.55f, Fill.Radial(-3, -3, r * 0.6f, Color.White, ArtPalette.Gold)).Stroke(ArtPalette.GoldDeep, 1.6f);
        for (int i = 0; i < 6; i++)
        {
            // Six sparkles 60 degrees apart, alternately white and light gold.
            float a = i * 60 * MathF.PI / 180f;
            ArtShading.Sparkle(p, MathF.Cos(a) * r * 1.25f, MathF.Sin(a) * r * 1.25f, 5, i % 2 == 0 ? Color.White : ArtPalette.GoldLight);
        }
    }
}
