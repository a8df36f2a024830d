/// <summary>
/// Tails and fins. Each is drawn from its joint on the body outwards, starting a little inside the body (which is
/// drawn over it) so a swinging fin never shows a gap at its root. Fins are translucent-edged with faint rays.
/// </summary>
static class FishFinArt
{
    /// <summary>Where the tail turns: a little inside the body, on the axis.</summary>
    public static Vector2 TailJoint(FishGeometry g) => new(g.TailX - g.Ped * 0.5f, 0);

    /// <summary>
    /// The joint sits at the middle of the fin's span, on the outline itself. A back fin running
    /// from 0.3 to 0.7 gives u = 0.5, halfway along the body, and TopY then supplies the height
    /// there.
    /// </summary>
    public static Vector2 FinJoint(FishGeometry g, bool top)
    {
        var d = g.Design;
        float u = top ? (d.DorsalFrom + d.DorsalTo) / 2 : (d.AnalFrom + d.AnalTo) / 2;
        float x = g.X(u);
        return new Vector2(x, top ? g.TopY(x) : g.BottomY(x));
    }

    public static Vector2 PectoralJoint(FishGeometry g)
    {
        var d = g.Design;
        // The nose points left, so subtracting moves the joint forward from the tail: a ray's lies
        // on the axis, 12% of the body length ahead of TailX.
        if (d.Form == FishForm.Ray) return new Vector2(g.TailX - g.BodyLength * 0.12f, 0);
        // The offset grows with the eye so the fin's root stays clear of it. With an eye radius of
        // 5 and a body length of 100, the root is 10.5 + 8 = 18.5 pixels behind the eye's centre.
        float x = g.Eye.X + g.EyeRadius * 2.1f + g.BodyLength * 0.08f;
        return new Vector2(x, g.Y(x, 0.62f));
    }

    static Color TailColour(FishDesign d) => d.TailColor ?? d.Fin;

    /// <summary>
    /// The first point must be the root and the second the outer end, as the tint and the slightly
    /// lower alpha belong to the second stop. An alpha of 0.8 at the root becomes 0.736 at the far
    /// end.
    /// </summary>
    static Fill FinFill(FishPaint paint, Color c, float alpha, float x0, float y0, float x1, float y1) =>
        Fill.Linear(x0, y0, x1, y1, (0f, paint.C(c).WithAlpha(alpha)), (1f, ArtPalette.Tint(paint.C(c), 0.35f).WithAlpha(alpha * 0.92f)));

    /// <summary>
    /// Draws faint lines fanning from one point to each end. Callers may give ends beyond the
    /// outline, because Inside keeps the lines to the fin, and they stroke the outline afterwards
    /// so it covers the line ends.
    /// </summary>
    static void Rays(Shape fin, Vector2 from, ReadOnlySpan<Vector2> to, Color ink, float width)
    {
        // A lambda can't capture a span, so the ends are copied to an array first.
        var ends = to.ToArray();
        fin.Inside(inner =>
        {
            foreach (var e in ends) inner.Line(from.X, from.Y, e.X, e.Y, width, ink.WithAlpha(0.32f));
        });
    }

    // ---- tail ------------------------------------------------------------------------------------------------

    public static void Tail(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        // The shapes below are all built from these. x0 is the hidden root, 1.1 Ped ahead of the
        // body's end; T is the tail's length and S its reach to each side of the axis, so a Height
        // of 40 and a spread of 0.5 put the tips near y = -20 and 20. pd is half the body's
        // thickness at the joint.
        float x0 = g.TailX - g.Ped * 1.1f, xb = g.TailX, T = g.TailTipX - g.TailX, S = g.Height * d.TailSpread, pd = g.Ped;
        float tip = g.TailTipX;
        var colour = TailColour(d);
        var ink = paint.Ink(colour);
        var fill = FinFill(paint, colour, d.FinAlpha, xb, 0, tip, 0);
        float sw = g.Stroke * 0.85f;
        Shape tail;
        // A case that breaks must have set tail, as the outline and gloss after the switch use it.
        // Pointed and Whip stroke their own shapes and return early.
        switch (d.Tail)
        {
            case FishTail.Forked:
                // The outline runs from the upper root to the upper tip, in to the notch at 45% of
                // the tail's length, then mirrors itself below the axis. A change to one half
                // needs the same change with the sign of y turned.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.35f, -pd - S * 0.25f, tip, -S)
                    .QuadTo(xb + T * 0.55f, -S * 0.3f, xb + T * 0.45f, 0).QuadTo(xb + T * 0.55f, S * 0.3f, tip, S)
                    .QuadTo(xb + T * 0.35f, pd + S * 0.25f, x0, pd).Close(), fill);
                Rays(tail, new Vector2(xb, 0), [new(tip * 0.5f + xb * 0.5f + T * 0.3f, -S * 0.7f), new(xb + T * 0.6f, -S * 0.25f), new(xb + T * 0.6f, S * 0.25f), new(xb + T * 0.8f, S * 0.7f)], ink, sw * 0.7f);
                break;
            case FishTail.Lunate:
                // The notch at 28% of the length is deeper than the forked tail's 45%, which
                // leaves a thin crescent. It has no rays.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.45f, -pd * 1.3f, tip, -S * 1.05f)
                    .QuadTo(xb + T * 0.35f, -S * 0.35f, xb + T * 0.28f, 0).QuadTo(xb + T * 0.35f, S * 0.35f, tip, S * 1.05f)
                    .QuadTo(xb + T * 0.45f, pd * 1.3f, x0, pd).Close(), fill);
                break;
            case FishTail.Lyre:
                // The tips run 5% past TailTipX and 15% past S, so this tail is larger than the
                // nominal tail box.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.3f, -pd - S * 0.2f, tip + T * 0.05f, -S * 1.15f)
                    .QuadTo(xb + T * 0.45f, -S * 0.55f, xb + T * 0.3f, 0).QuadTo(xb + T * 0.45f, S * 0.55f, tip + T * 0.05f, S * 1.15f)
                    .QuadTo(xb + T * 0.3f, pd + S * 0.2f, x0, pd).Close(), fill);
                break;
            case FishTail.Rounded:
                // The control points stand at 112% of the length but the curve doesn't reach them:
                // at its middle it is at (2 × 0.7 + 6 × 1.12) / 8 = 1.015 of T, just past the tip.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.25f, -S * 0.9f, xb + T * 0.7f, -S * 0.88f)
                    .CubicTo(tip + T * 0.12f, -S * 0.6f, tip + T * 0.12f, S * 0.6f, xb + T * 0.7f, S * 0.88f)
                    .QuadTo(xb + T * 0.25f, S * 0.9f, x0, pd).Close(), fill);
                Rays(tail, new Vector2(xb, 0), [new(tip, -S * 0.55f), new(tip + T * 0.08f, 0), new(tip, S * 0.55f)], ink, sw * 0.7f);
                break;
            case FishTail.Truncate:
                // A quadratic goes only halfway to its control point, so the 14% offset makes a
                // dent of 7% of T in the rear edge.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.4f, -pd - S * 0.3f, tip, -S)
                    .QuadTo(tip - T * 0.14f, 0, tip, S).QuadTo(xb + T * 0.4f, pd + S * 0.3f, x0, pd).Close(), fill);
                Rays(tail, new Vector2(xb, 0), [new(tip, -S * 0.7f), new(tip - T * 0.1f, 0), new(tip, S * 0.7f)], ink, sw * 0.7f);
                break;
            case FishTail.Fan:
            case FishTail.Flame:
            {
                // Fan and flame share their front edges and fill, and differ only in the rear edge
                // drawn between the two tips.
                bool flame = d.Tail == FishTail.Flame;
                tail = p.Path(pen =>
                {
                    pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.3f, -S * 0.8f, tip, -S * 1.05f);
                    if (flame)
                    {
                        // Six points, at 1.05, 0.55 and 0.12 of S on each side of the axis, with
                        // curves dipping forward between them. Each curve starts where the last
                        // ended, so the order from top to bottom matters.
                        pen.QuadTo(tip - T * 0.22f, -S * 0.78f, tip - T * 0.05f, -S * 0.55f)
                            .QuadTo(tip - T * 0.3f, -S * 0.42f, tip - T * 0.15f, -S * 0.12f)
                            .QuadTo(tip - T * 0.45f, 0, tip - T * 0.15f, S * 0.12f)
                            .QuadTo(tip - T * 0.3f, S * 0.42f, tip - T * 0.05f, S * 0.55f)
                            .QuadTo(tip - T * 0.22f, S * 0.78f, tip, S * 1.05f);
                    }
                    else
                    {
                        // Two lobes meet on the axis at half the tail's length. Both branches must
                        // end at the lower tip, from where the shared closing curve returns to the
                        // root.
                        pen.CubicTo(tip - T * 0.05f, -S * 0.6f, tip - T * 0.35f, -S * 0.3f, xb + T * 0.5f, 0)
                            .CubicTo(tip - T * 0.35f, S * 0.3f, tip - T * 0.05f, S * 0.6f, tip, S * 1.05f);
                    }
                    pen.QuadTo(xb + T * 0.3f, S * 0.8f, x0, pd).Close();
                }, FinFill(paint, colour, d.FinAlpha * 0.92f, xb, 0, tip, 0));
                Rays(tail, new Vector2(xb, 0), [new(tip, -S * 0.9f), new(tip - T * 0.2f, -S * 0.45f), new(tip - T * 0.2f, S * 0.45f), new(tip, S * 0.9f)], ink, sw * 0.6f);
                break;
            }
            case FishTail.Clavus:
            {
                // The sunfish's frilled rear edge: a scalloped half-disc.
                tail = p.Path(pen =>
                {
                    pen.MoveTo(x0, -pd);
                    const int lobes = 7;
                    for (int i = 0; i < lobes; i++)
                    {
                        // The angle sweeps from -90 (up) through 0 (rearwards) to 90 (down), as y
                        // points down. With 7 lobes each covers about 25.7 degrees, so the first
                        // runs from -90 to about -64.3. The 180f keeps the division from being
                        // done in whole numbers.
                        float a0 = -90 + 180f * i / lobes, a1 = -90 + 180f * (i + 1) / lobes, am = (a0 + a1) / 2;
                        // The control point lies on a larger ellipse than the lobe's ends (1.05 T
                        // against 0.82 T), which makes each lobe bulge outwards. The vertical
                        // radius comes from pd, so TailSpread has no effect on this tail.
                        var mid = Polar(xb, 0, T * 1.05f, pd * 1.02f, am);
                        var end = Polar(xb, 0, T * 0.82f, pd * 0.95f, a1);
                        pen.QuadTo(mid.X, mid.Y, end.X, end.Y);
                    }
                    pen.LineTo(x0, pd).Close();
                }, fill);
                break;
            }
            case FishTail.Pointed:
            {
                // An eel's rear half: the body tapering to a point inside a fringe of fin.
                float fin = g.Height * d.DorsalSize * 0.6f;
                // The fringe is drawn before the tapering body so that only its margin shows. Its
                // height comes from DorsalSize, and it ends 4% of T past the tip so the point is
                // fringed too.
                var fringe = p.Path(pen => pen.MoveTo(x0, -pd - fin * 0.7f).QuadTo(xb + T * 0.6f, -pd * 0.9f - fin, tip + T * 0.04f, 0)
                    .QuadTo(xb + T * 0.6f, pd * 0.9f + fin, x0, pd + fin * 0.7f).Close(), FinFill(paint, colour, d.FinAlpha * 0.9f, xb, 0, tip, 0));
                fringe.Stroke(ink, sw * 0.8f);
                // This outline is left open at the front, so its stroke draws no line across the
                // place where it joins the rest of the body.
                var body = p.Path(pen => pen.MoveTo(x0 - g.Ped * 0.2f, pd).QuadTo(xb + T * 0.55f, pd * 0.85f, tip - T * 0.02f, 0)
                    .QuadTo(xb + T * 0.55f, -pd * 0.85f, x0 - g.Ped * 0.2f, -pd), FishBodyArt.BodyFill(g, paint));
                // Marks and shading use the whole fish's geometry, not the tail's own, so the
                // pattern carries on from the body in the same coordinates.
                body.Inside(inner =>
                {
                    FishMarkArt.Draw(inner, g, paint);
                    FishBodyArt.ShadeLengthwise(inner, g, paint, x0 - g.Ped, tip + 2);
                    if (paint.Golden) ArtShading.Sparkle(inner, xb + T * 0.4f, -pd * 0.2f, Math.Max(3f, pd * 0.7f), Color.White);
                });
                body.Stroke(paint.Ink(d.Side), g.Stroke);
                return;
            }
            case FishTail.Whip:
            {
                // The whip narrows to a point on the axis and takes the back's colour. Tail
                // colour, FinAlpha and TailSpread play no part in it.
                tail = p.Path(pen => pen.MoveTo(x0, -pd).QuadTo(xb + T * 0.4f, -pd * 0.45f, tip, 0)
                    .QuadTo(xb + T * 0.4f, pd * 0.45f, x0, pd).Close(), ArtShading.Lit(paint.C(d.Back), -pd, pd));
                tail.Stroke(paint.Ink(d.Back), sw);
                // Two little fins near the tail's root.
                p.Path(pen => pen.MoveTo(xb + T * 0.1f, -pd * 0.3f).QuadTo(xb + T * 0.18f, -pd * 1.7f, xb + T * 0.26f, -pd * 0.25f).Close(),
                    paint.C(d.Back)).Stroke(paint.Ink(d.Back), sw * 0.7f);
                return;
            }
            default:
                // A new tail kind needs a case above or drawing stops here. The design comes in
                // through the geometry, hence the name g in the exception.
                throw new ArgumentOutOfRangeException(nameof(g), d.Tail, "unknown tail");
        }
        tail.Stroke(ink, sw);
        // Inside this lambda g is the piece being drawn on and hides the geometry parameter, so
        // positions must come from the locals worked out above.
        if (paint.Golden) tail.Inside(g => ArtShading.Gloss(g, xb + T * 0.5f, -S * 0.4f, T * 0.4f, S * 0.3f, 0.45f));
    }

    /// <summary>
    /// Gives a point on an ellipse round (cx, cy). Zero degrees points towards the tail and, since
    /// y runs down, 90 points down and -90 up.
    /// </summary>
    static Vector2 Polar(float cx, float cy, float rx, float ry, float degrees)
    {
        float a = degrees * (MathF.PI / 180f);
        return new Vector2(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
    }

    // ---- back and belly fins ---------------------------------------------------------------------------------

    /// <summary>The back fin (top) or the belly fins (bottom, with a small pelvic fin under the chest).</summary>
    public static void Fin(ArtPiece p, FishGeometry g, FishPaint paint, bool top)
    {
        var d = g.Design;
        var kind = top ? d.Dorsal : d.Anal;
        // For a ray both calls draw a wing, and the Dorsal and Anal kinds are ignored.
        if (d.Form == FishForm.Ray)
        {
            Wing(p, g, paint, top);
            return;
        }
        // From and to are fractions of the body length, while the size is turned into pixels here
        // by multiplying it by Height.
        if (kind != FishFin.None)
            Edge(p, g, paint, kind, top, top ? d.DorsalFrom : d.AnalFrom, top ? d.DorsalTo : d.AnalTo, (top ? d.DorsalSize : d.AnalSize) * g.Height);
        // The pelvic fin comes only with the belly pass of a standard fish whose belly fin is
        // neither missing nor a fringe. It sits 12% of the body length ahead of that fin but no
        // further back than 42%: AnalFrom 0.5 gives 0.38, while 0.6 gives 0.48, which is cut to
        // 0.42.
        if (!top && d.Form == FishForm.Standard && kind != FishFin.None && kind != FishFin.Long && kind != FishFin.Crest)
        {
            // Pelvic fin: a small leaf under the chest.
            float x = g.X(Math.Min(d.AnalFrom - 0.12f, 0.42f));
            float y = g.BottomY(x);
            float l = g.Height * 0.22f;
            // Both root ends lie 3 pixels above the belly line, inside the body.
            p.Path(pen => pen.MoveTo(x - l * 0.3f, y - 3).QuadTo(x + l * 0.2f, y + l * 0.7f, x + l * 0.75f, y + l * 0.8f)
                    .QuadTo(x + l * 0.45f, y + l * 0.15f, x + l * 0.35f, y - 3).Close(),
                FinFill(paint, d.Fin, d.FinAlpha, x, y, x + l, y + l)).Stroke(paint.Ink(d.Fin), g.Stroke * 0.75f);
        }
    }

    /// <summary>
    /// Draws one fin along the back or belly between two body fractions, standing h pixels out from
    /// the outline. The same shapes serve both sides: every outward distance is multiplied by s, so
    /// a new case must do the same or it will grow into the body on one side.
    /// </summary>
    static void Edge(ArtPiece p, FishGeometry g, FishPaint paint, FishFin kind, bool top, float from, float to, float h)
    {
        var d = g.Design;
        float s = top ? -1 : 1;
        float xa = g.X(from), xb = g.X(to), w = xb - xa;
        // How far the root is sunk into the body: a height of 40 gives 5.6 pixels, and 60 would
        // give 8.4 but is held at 7.
        float inset = Math.Min(g.Height * 0.14f, 7f);
        Func<float, float> edge = top ? g.TopY : g.BottomY;
        // Turns a distance from the outline into a point, with positive outwards and negative into
        // the body. Where the edge is at y = -20, an outward 10 gives -30 on the back; a belly
        // edge at 20 gives 30.
        Vector2 E(float x, float outward) => new(x, edge(x) + s * outward);
        // DorsalColor applies to the back fin only; without it, and for the belly, the common fin
        // colour is used.
        var colour = top ? d.DorsalColor ?? d.Fin : d.Fin;
        var ink = paint.Ink(colour);
        float sw = g.Stroke * 0.8f;
        // The gradient is measured from the outline at the fin's front end, so further along,
        // where the outline is higher or lower, the same shade falls at a different distance from
        // the body.
        var fill = FinFill(paint, colour, d.FinAlpha, 0, edge(xa), 0, edge(xa) + s * h);
        Shape fin;
        switch (kind)
        {
            case FishFin.Triangle:
            {
                // The peak is a third of the way back, and the rear edge sweeps down to meet the
                // outline at xb with no height left.
                var tipPt = E(xa + w * 0.32f, h);
                fin = p.Path(pen => pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0)).QuadTo(xa + w * 0.05f, edge(xa) + s * h * 0.8f, tipPt.X, tipPt.Y)
                    .QuadTo(xa + w * 0.55f, edge(xa + w * 0.55f) + s * h * 0.35f, xb, edge(xb)).LineTo(E(xb, -inset)).Close(), fill);
                Rays(fin, E(xa + w * 0.3f, -inset), [E(xa + w * 0.2f, h), E(xa + w * 0.5f, h * 0.6f), E(xa + w * 0.75f, h * 0.3f)], ink, sw * 0.7f);
                break;
            }
            case FishFin.Rounded:
            case FishFin.Low:
            {
                // k scales the control points, not the fin's height. Over a level edge the middle
                // of the curve stands at about 1.02 h for Rounded and 0.48 h for Low.
                float k = kind == FishFin.Low ? 0.6f : 1.3f;
                fin = p.Path(pen => pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0))
                    .CubicTo(xa + w * 0.05f, edge(xa) + s * h * k, xb - w * 0.1f, edge(xb) + s * h * k * 1.05f, xb, edge(xb) + s * h * 0.15f)
                    .LineTo(E(xb, -inset)).Close(), fill);
                Rays(fin, E(xa + w * 0.5f, -inset), [E(xa + w * 0.1f, h), E(xa + w * 0.4f, h), E(xa + w * 0.7f, h), E(xb - w * 0.05f, h * 0.8f)], ink, sw * 0.6f);
                break;
            }
            case FishFin.Long:
            case FishFin.Crest:
            {
                // A fringe the length of the back; a crest rises into a plume at the front.
                bool crest = kind == FishFin.Crest;
                fin = p.Path(pen =>
                {
                    pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0));
                    // The control point at 3.2 h pulls the plume up to roughly 1.9 h before it
                    // falls to 1.1 h, where the waves take over at 8% of the width.
                    if (crest) pen.QuadTo(xa - w * 0.02f, edge(xa) + s * h * 3.2f, xa + w * 0.08f, edge(xa + w * 0.08f) + s * h * 1.1f);
                    // One wave for each 1.6 h of width, with a wave counted as at least 6 pixels
                    // and never fewer than 3 waves. A width of 100 and h of 10 give 100 / 16, cut
                    // to 6. The lower limit also avoids dividing by zero when h is 0.
                    int waves = Math.Max(3, (int)(w / Math.Max(6f, h * 1.6f)));
                    float start = crest ? xa + w * 0.08f : xa;
                    for (int i = 1; i <= waves; i++)
                    {
                        float x1 = start + (xb - start) * i / waves, xm = start + (xb - start) * (i - 0.5f) / waves;
                        // The waves shrink towards the rear, the last to 75% of h. That one ends
                        // at 0.2 of its height instead of 0.9, so the fringe runs down to the
                        // body.
                        float hh = h * (1f - 0.25f * i / waves);
                        pen.QuadTo(xm, edge(xm) + s * hh * 1.25f, x1, edge(x1) + s * hh * (i == waves ? 0.2f : 0.9f));
                    }
                    pen.LineTo(E(xb, -inset)).Close();
                }, fill);
                break;
            }
            case FishFin.Spiny:
            case FishFin.Spikes:
            {
                // Sharp spines joined by a lower web (long and separate for the lionfish).
                bool spikes = kind == FishFin.Spikes;
                int n = spikes ? 9 : 7;
                // The path callback fills this array and the Inside callback below reads it, so
                // the outline must be built before the spines are drawn.
                var tips = new Vector2[n];
                fin = p.Path(pen =>
                {
                    pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0));
                    for (int i = 0; i < n; i++)
                    {
                        float f = (i + 0.6f) / n;
                        float x = xa + w * f;
                        float lean = w * (spikes ? 0.12f : 0.05f);
                        // Lionfish spikes are tallest, 1.05 h, at 35% of the span and shorten both
                        // ways. Ordinary spines only shorten rearwards, from about 0.97 h to 0.72
                        // h.
                        float hh = h * (spikes ? (1.05f - 0.35f * MathF.Abs(f - 0.35f)) : (1f - 0.3f * f));
                        tips[i] = new Vector2(x + lean, edge(x) + s * hh);
                        float xv = xa + w * (i + 1f) / n;
                        // From each tip the web sags to a valley at the end of that spine's share
                        // of the width: a quarter of the spine's height for spikes, half for the
                        // rest. The next spine rises from there.
                        pen.LineTo(tips[i]).QuadTo(x + lean * 0.5f, edge(x) + s * hh * 0.4f, xv, edge(xv) + s * hh * (spikes ? 0.25f : 0.5f));
                    }
                    pen.LineTo(E(xb, 0)).LineTo(E(xb, -inset)).Close();
                }, fill);
                fin.Inside(inner =>
                {
                    for (int i = 0; i < n; i++)
                    {
                        // This must stay the same as the x used for the outline, or the spine's
                        // foot would no longer stand under its tip.
                        float x = xa + w * (i + 0.6f) / n;
                        inner.Line(x, edge(x) - s * inset, tips[i].X, tips[i].Y, sw * 0.9f, ink.WithAlpha(0.55f));
                        if (spikes)
                            for (int k = 1; k <= 2; k++)
                            {
                                // Two pale spots sit at one third and two thirds of the way from
                                // the body's edge to the tip.
                                var q = Vector2.Lerp(new Vector2(x, edge(x)), tips[i], k / 3f);
                                inner.Circle(q.X, q.Y, sw * 1.3f, paint.C(ArtPalette.White).WithAlpha(0.8f));
                            }
                    }
                });
                break;
            }
            case FishFin.Sail:
            {
                fin = p.Path(pen => pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0))
                    .CubicTo(xa + w * 0.02f, edge(xa) + s * h * 1.1f, xa + w * 0.3f, edge(xa) + s * h * 1.15f, xa + w * 0.55f, edge(xa) + s * h * 0.95f)
                    .QuadTo(xb - w * 0.15f, edge(xb) + s * h * 0.55f, xb, edge(xb) + s * h * 0.12f).LineTo(E(xb, -inset)).Close(), fill);
                fin.Inside(inner =>
                {
                    // Eight rays at the ninths of the width, leaving out both ends. They aim for
                    // 1.3 h, above the sail, and rely on Inside to end at its edge.
                    for (int i = 1; i < 9; i++)
                    {
                        float x = xa + w * i / 9f;
                        inner.Line(x, edge(x) - s * inset, x + w * 0.06f, edge(x) + s * h * 1.3f, sw * 0.8f, ink.WithAlpha(0.4f));
                    }
                    // The fixed seed puts the spots in the same places at each drawing. Each spot
                    // takes two numbers, first for x and then for height, so an extra call in
                    // between would move the later ones.
                    var rnd = new Random(7);
                    for (int i = 0; i < 8; i++)
                    {
                        float x = xa + w * (0.1f + 0.8f * (float)rnd.NextDouble());
                        inner.Circle(x, edge(x) + s * h * (0.3f + 0.5f * (float)rnd.NextDouble()), Math.Max(1.2f, h * 0.045f),
                            ArtPalette.Shade(paint.C(colour), 0.45f).WithAlpha(0.8f));
                    }
                });
                break;
            }
            case FishFin.Banner:
            {
                // A tall front ray trailing into a long streamer over the tail.
                var reach = new Vector2(g.TailX + (g.TailTipX - g.TailX) * 0.8f, edge(xb) + s * h * 0.9f);
                // The upper edge runs out to the streamer's end, four fifths of the way along the
                // tail, then doubles back beneath it to the fin's own rear end at xb.
                fin = p.Path(pen => pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0))
                    .CubicTo(xa + w * 0.1f, edge(xa) + s * h * 0.9f, xa + w * 0.35f, edge(xa) + s * h * 1.15f, reach.X, reach.Y)
                    .QuadTo(xa + w * 0.8f, edge(xa) + s * h * 0.65f, xa + w * 0.45f, edge(xa + w * 0.45f) + s * h * 0.4f)
                    .QuadTo(xb - w * 0.2f, edge(xb) + s * h * 0.2f, xb, edge(xb)).LineTo(E(xb, -inset)).Close(), fill);
                Rays(fin, E(xa + w * 0.2f, -inset), [E(xa + w * 0.35f, h), E(xa + w * 0.6f, h * 0.6f)], ink, sw * 0.6f);
                break;
            }
            case FishFin.Triple:
            {
                // Three rounded fins in a row (the cod family).
                fin = null!;
                // Each fin is a shape of its own, stroked inside the loop. The return afterwards
                // is needed because fin stays null and the shared stroke would fail on it.
                for (int i = 0; i < 3; i++)
                {
                    // Each fin fills 85% of its third, which leaves gaps. A width of 90 gives 0 to
                    // 25.5, 30 to 55.5 and 60 to 85.5.
                    float a = xa + w * i / 3f, b = xa + w * (i + 0.85f) / 3f, ww = b - a, hh = h * (i == 0 ? 1f : 0.85f);
                    var f = p.Path(pen => pen.MoveTo(E(a, -inset)).LineTo(E(a, 0))
                        .CubicTo(a + ww * 0.05f, edge(a) + s * hh * 1.3f, b - ww * 0.2f, edge(b) + s * hh * 1.2f, b, edge(b))
                        .LineTo(E(b, -inset)).Close(), fill);
                    Rays(f, E(a + ww * 0.5f, -inset), [E(a + ww * 0.15f, hh), E(a + ww * 0.5f, hh * 1.1f), E(a + ww * 0.85f, hh * 0.8f)], ink, sw * 0.6f);
                    f.Stroke(ink, sw);
                }
                return;
            }
            case FishFin.Flame:
            {
                fin = p.Path(pen =>
                {
                    pen.MoveTo(E(xa, -inset)).LineTo(E(xa, 0));
                    const int tongues = 4;
                    for (int i = 0; i < tongues; i++)
                    {
                        float x0 = xa + w * i / tongues, x1 = xa + w * (i + 1) / tongues;
                        // The four tongues shrink rearwards: 1.1, 0.92, 0.74 and 0.56 of h.
                        // Between them the edge drops to 0.3 of the tongue just drawn, which is
                        // where the next one starts.
                        float hh = h * (1.1f - 0.18f * i);
                        pen.QuadTo(x0 + (x1 - x0) * 0.1f, edge(x0) + s * hh * 0.8f, x0 + (x1 - x0) * 0.7f, edge(x0) + s * hh)
                            .QuadTo(x0 + (x1 - x0) * 0.55f, edge(x1) + s * hh * 0.45f, x1, edge(x1) + s * hh * 0.3f);
                    }
                    pen.LineTo(E(xb, -inset)).Close();
                }, Fill.Linear(0, edge(xa), 0, edge(xa) + s * h, (0f, paint.C(colour).WithAlpha(d.FinAlpha)), (1f, paint.C(d.Accent).WithAlpha(d.FinAlpha))));
                break;
            }
            case FishFin.Leafy:
            {
                // Leaf-like lobes on short stalks (the leafy seadragon).
                fin = null!;
                for (int i = 0; i < 3; i++)
                {
                    // The stalks stand at one sixth, one half and five sixths of the width, the
                    // middle one longer at 0.7 h against 0.5 h.
                    float x = xa + w * (i + 0.5f) / 3f, stalk = h * (0.5f + 0.2f * (i % 2));
                    var root = E(x, -2);
                    var end = E(x + w * 0.08f, stalk);
                    p.Line(root.X, root.Y, end.X, end.Y, g.Stroke * 1.2f, paint.C(colour));
                    float lx = end.X, ly = end.Y, lr = h * 0.55f;
                    for (int k = -1; k <= 1; k++)
                    {
                        // Three leaves, 40 degrees apart and turned 10 degrees off straight: -120,
                        // -80 and -40 on the back, 60, 100 and 140 on the belly.
                        float ang = (top ? -90 : 90) + k * 40 + 10;
                        var c = Polar(lx, ly, lr * 0.6f, lr * 0.6f, ang);
                        var leaf = p.Ellipse(c.X, c.Y, lr * 0.5f, lr * 0.26f, ArtShading.Lit(paint.C(colour), c.Y - lr * 0.3f, c.Y + lr * 0.3f));
                        // The leaf turns about its own centre by the angle that placed it, so it
                        // points away from the end of the stalk.
                        leaf.Rotate(ang, c.X, c.Y).Stroke(ink, sw);
                    }
                }
                return;
            }
            default:
                // A kind with no case here, such as Wing, draws nothing and raises no error,
                // unlike an unknown tail.
                return;
        }
        fin.Stroke(ink, sw);
    }

    /// <summary>A ray's wing: from the disc out to a pointed tip behind the head.</summary>
    static void Wing(ArtPiece p, FishGeometry g, FishPaint paint, bool top)
    {
        var d = g.Design;
        float s = top ? -1 : 1, w = g.Height * 0.5f;
        float a = g.NoseX + g.BodyLength * 0.18f, b = g.TailX - g.BodyLength * 0.05f;
        // Measured from the axis, not from the outline. Both wings use DorsalSize, so they match:
        // a Height of 40 and a size of 0.5 reach 40 pixels each way.
        float reach = g.Height * (0.5f + d.DorsalSize);
        var tip = new Vector2(g.NoseX + g.BodyLength * 0.62f, s * reach);
        var fill = Fill.Linear(0, 0, 0, s * reach, (0f, paint.C(d.Back)), (0.7f, paint.C(d.Side)), (1f, ArtPalette.Tint(paint.C(d.Fin), 0.2f)));
        // The root runs back along the axis, so the two wings meet under the body with no gap.
        var wing = p.Path(pen => pen.MoveTo(a, s * w * 0.4f)
            .CubicTo(a + g.BodyLength * 0.12f, s * reach * 0.75f, tip.X - g.BodyLength * 0.18f, s * reach * 1.02f, tip.X, tip.Y)
            .CubicTo(tip.X + g.BodyLength * 0.1f, s * reach * 0.75f, b - g.BodyLength * 0.05f, s * w * 0.8f, b, s * w * 0.35f)
            .LineTo(b - g.BodyLength * 0.1f, 0).LineTo(a + g.BodyLength * 0.1f, 0).Close(), fill);
        wing.Inside(inner =>
        {
            // The wing gets its marks from the same geometry as the body, so the pattern lines up
            // across both.
            FishMarkArt.Draw(inner, g, paint);
            ArtShading.Gloss(inner, tip.X - g.BodyLength * 0.05f, s * reach * 0.55f, g.BodyLength * 0.22f, reach * 0.22f, 0.3f);
        });
        wing.Stroke(paint.Ink(d.Back), g.Stroke);
    }

    // ---- side fin --------------------------------------------------------------------------------------------

    public static void Pectoral(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        var at = PectoralJoint(g);
        float l = d.PectoralSize * g.Height;
        var ink = paint.Ink(d.Fin);
        float sw = g.Stroke * 0.75f;
        // A ray's wings are its back and belly fins; it has no side fin to show.
        if (d.Form == FishForm.Ray) return;
        // Each shape is drawn in a frame of its own, with the joint at the origin and x running
        // out along the fin, so lengths below are measured from the joint.
        switch (d.Pectoral)
        {
            case FishFin.None:
                return;
            case FishFin.Wing:
                // Rotation comes before translation so that the fin turns about its joint; the
                // other way round it would swing about the fish's middle. A negative angle lifts
                // the tip, as y points down.
                p.Sub(Transform2D.Rotate(-12).ThenTranslate(at.X, at.Y), q =>
                {
                    float L = l, W = l * 0.34f;
                    var wing = q.Path(pen => pen.MoveTo(-2, -W * 0.25f).QuadTo(L * 0.35f, -W * 1.4f, L, -W * 0.6f)
                        .QuadTo(L * 0.7f, W * 0.2f, L * 0.9f, W * 0.55f).QuadTo(L * 0.4f, W * 0.35f, -2, W * 0.25f).Close(),
                        FinFill(paint, d.Fin, d.FinAlpha * 0.9f, 0, 0, L, 0));
                    Rays(wing, new Vector2(0, 0), [new(L, -W * 0.7f), new(L * 0.9f, -W * 0.1f), new(L * 0.85f, W * 0.45f)], ink, sw * 0.7f);
                    wing.Stroke(ink, sw);
                });
                return;
            case FishFin.Spikes:
                p.Sub(Transform2D.Rotate(30).ThenTranslate(at.X, at.Y), q =>
                {
                    float L = l * 1.3f;
                    var fan = q.Path(pen =>
                    {
                        pen.MoveTo(0, -2);
                        for (int i = 0; i < 6; i++)
                        {
                            // Six spines from -35 to 35 degrees in steps of 14. The web dips
                            // between them and ends at 0.75 L on the next spine's angle, so the
                            // last piece runs on to 49 degrees.
                            float a = -35 + i * 14f, am = a + 7;
                            var t = Polar(0, 0, L, L, a);
                            var v = Polar(0, 0, L * 0.62f, L * 0.62f, am);
                            pen.LineTo(t.X, t.Y).QuadTo(v.X, v.Y, Polar(0, 0, L * 0.75f, L * 0.75f, a + 14).X, Polar(0, 0, L * 0.75f, L * 0.75f, a + 14).Y);
                        }
                        pen.LineTo(0, 2).Close();
                    }, FinFill(paint, d.Fin, d.FinAlpha * 0.85f, 0, 0, L, 0));
                    fan.Inside(inner =>
                    {
                        for (int i = 0; i < 6; i++)
                        {
                            // These angles repeat the outline's own formula; change both together
                            // or the lines will miss the points.
                            var t = Polar(0, 0, L, L, -35 + i * 14f);
                            inner.Line(0, 0, t.X, t.Y, sw, ink.WithAlpha(0.5f));
                        }
                    });
                    fan.Stroke(ink, sw);
                });
                return;
            case FishFin.Rounded:
                p.Sub(Transform2D.Rotate(28).ThenTranslate(at.X, at.Y), q =>
                {
                    var fin = q.Path(pen => pen.MoveTo(-2, -l * 0.2f).CubicTo(l * 0.5f, -l * 0.55f, l * 1.1f, -l * 0.2f, l, l * 0.12f)
                        .CubicTo(l * 0.9f, l * 0.45f, l * 0.3f, l * 0.4f, -2, l * 0.2f).Close(), FinFill(paint, d.Fin, d.FinAlpha, 0, 0, l, 0));
                    Rays(fin, new Vector2(0, 0), [new(l, -l * 0.2f), new(l, l * 0.1f), new(l * 0.8f, l * 0.35f)], ink, sw * 0.7f);
                    fin.Stroke(ink, sw);
                });
                return;
            case FishFin.Flame:
            // Kinds without a case of their own still get this leaf shape, where Edge would draw
            // nothing. Only Flame fades to the accent colour.
            default:
                p.Sub(Transform2D.Rotate(24).ThenTranslate(at.X, at.Y), q =>
                {
                    float W = l * 0.42f;
                    var fin = q.Path(pen => pen.MoveTo(-2, -W * 0.35f).QuadTo(l * 0.45f, -W * 1.1f, l, -W * 0.1f)
                        .QuadTo(l * 0.55f, W * 0.75f, -2, W * 0.35f).Close(),
                        d.Pectoral == FishFin.Flame
                            ? Fill.Linear(0, 0, l, 0, (0f, paint.C(d.Fin).WithAlpha(d.FinAlpha)), (1f, paint.C(d.Accent).WithAlpha(d.FinAlpha)))
                            : FinFill(paint, d.Fin, d.FinAlpha, 0, 0, l, 0));
                    Rays(fin, new Vector2(0, 0), [new(l, -W * 0.3f), new(l * 0.85f, W * 0.1f), new(l * 0.6f, W * 0.45f)], ink, sw * 0.7f);
                    fin.Stroke(ink, sw);
                });
                return;
        }
    }
}
