/// <summary>
/// The markings inside a body (clipped to it by the caller): bands, stripes, spots, scales and the rest. Positions
/// come from the mark's fractions of the body, so the same mark fits a slim sardine and a round puffer.
/// </summary>
static class FishMarkArt
{
    /// <summary>
    /// Marks are drawn in the order the design lists them, so a later mark paints over an earlier
    /// one. An empty list draws nothing.
    /// </summary>
    public static void Draw(ArtGroup g, FishGeometry geo, FishPaint paint)
    {
        foreach (var m in geo.Design.Marks) Mark(g, geo, paint, m);
    }

    /// <summary>
    /// Turns one mark's fractions into shapes. The values set up before the switch are shared by
    /// the kinds, but each kind reads only some of the mark's fields, and Size is measured against
    /// body length in some cases and body height in others.
    /// </summary>
    static void Mark(ArtGroup g, FishGeometry geo, FishPaint paint, FishMark m)
    {
        // The mark's alpha goes into the main colour here. Edge colours are passed through the
        // paint separately and do not take it.
        var c = paint.C(m.Color).WithAlpha(m.Alpha);
        float h = geo.Height, b = geo.BodyLength, sw = geo.Stroke;
        // Seeding from the mark alone makes the natural and gold pictures scatter their spots
        // identically. The kind is mixed in so two kinds with one seed differ: seed 1 gives 7919 +
        // 2 for Spots and 7919 + 3 for Dots. Reordering the enum therefore changes the random
        // layouts.
        var rnd = new Random(m.Seed * 7919 + (int)m.Kind);
        // Each call moves the sequence on, so the number and order of calls in a case are part of
        // the look. One more call inside a loop shifts every later item.
        float R() => (float)rnd.NextDouble();
        float Xu(float u) => geo.X(u);
        float YAt(float x, float v) => geo.Y(x, v);
        switch (m.Kind)
        {
            case FishMarkKind.Bands:
            {
                // Vertical bands bowed towards the tail, like a clownfish's.
                for (int i = 0; i < m.Count; i++)
                {
                    // Spreads the bands evenly with both ends included: three bands over 0.2 to
                    // 0.8 sit at 0.2, 0.5 and 0.8. A single band sits at U0, which also avoids
                    // dividing by zero.
                    float u = m.Count == 1 ? m.U0 : m.U0 + (m.U1 - m.U0) * i / (m.Count - 1);
                    // Size is a fraction of body length here, so 0.1 makes a band a tenth of the
                    // body wide. The bow is a control point offset, and a quadratic curve reaches
                    // only half of it, about 2.5% of the length.
                    float x = Xu(u), half = b * m.Size * 0.5f, bow = b * 0.05f;
                    // The band runs from -h to h, well past the outline, and relies on the
                    // caller's clip to trim it to the body.
                    var band = g.Add(new VectorPath().MoveTo(x - half, -h).QuadTo(x - half + bow, 0, x - half, h)
                        .LineTo(x + half, h).QuadTo(x + half + bow, 0, x + half, -h).Close(), c);
                    if (m.Edge is { } e) band.Stroke(paint.C(e), Math.Max(1.4f, sw * 1.1f));
                }
                break;
            }
            case FishMarkKind.Stripe:
            case FishMarkKind.LateralLine:
            case FishMarkKind.Wavy:
            {
                // Only Wavy repeats by Count; Stripe and LateralLine draw one row at V0.
                int rows = m.Kind == FishMarkKind.Wavy ? m.Count : 1;
                for (int r = 0; r < rows; r++)
                {
                    // Rows are spaced from V0 to V1 with both ends included; a lone row stays at
                    // V0.
                    float v0 = rows == 1 ? m.V0 : m.V0 + (m.V1 - m.V0) * r / Math.Max(1, rows - 1);
                    var pts = new List<Vector2>();
                    const int n = 24;
                    // Twenty-four steps give 25 points. Asking for the height at each x lets the
                    // line follow the curve of the body instead of running straight.
                    for (int i = 0; i <= n; i++)
                    {
                        float u = m.U0 + (m.U1 - m.U0) * i / n, x = Xu(u);
                        // At 1.3 radians a step the row makes about five waves over its length,
                        // each 3% of the body height either way. Adding r shifts each row by a
                        // radian so the rows do not move in step.
                        float wave = m.Kind == FishMarkKind.Wavy ? MathF.Sin(i * 1.3f + r) * h * 0.03f : 0;
                        pts.Add(new Vector2(x, YAt(x, v0) + wave));
                    }
                    if (m.Kind == FishMarkKind.Stripe)
                    {
                        // A stripe is a closed ribbon: forward along the V0 edge, then back along
                        // the V1 edge, which is why the second loop counts down.
                        var path = new VectorPath().MoveTo(pts[0]);
                        for (int i = 1; i < pts.Count; i++) path.LineTo(pts[i]);
                        for (int i = n; i >= 0; i--)
                        {
                            float u = m.U0 + (m.U1 - m.U0) * i / n, x = Xu(u);
                            // Tapered ends.
                            float taper = MathF.Min(1, MathF.Min(i, n - i) / 3f);
                            // The ribbon is a quarter of its full width at either end, then half,
                            // three quarters and full at the third step in, because taper goes 0,
                            // 1/3, 2/3, 1.
                            float v1 = v0 + (m.V1 - m.V0) * (0.25f + 0.75f * taper);
                            path.LineTo(x, YAt(x, v1));
                        }
                        var stripe = g.Add(path.Close(), c);
                        if (m.Edge is { } e) stripe.Stroke(paint.C(e), sw);
                    }
                    else
                        g.Add(VectorPath.Polyline(pts.ToArray())).Stroke(c, Math.Max(1.1f, m.Kind == FishMarkKind.Wavy ? sw * 0.9f : sw * 0.8f));
                }
                break;
            }
            case FishMarkKind.Spots:
            case FishMarkKind.Dots:
            case FishMarkKind.Mottle:
            case FishMarkKind.Stars:
            case FishMarkKind.Photophores:
            {
                for (int i = 0; i < m.Count; i++)
                {
                    // x has to be known before y, since v is a fraction of the body's height at
                    // that x.
                    float u = m.U0 + (m.U1 - m.U0) * R(), x = Xu(u);
                    float v = m.V0 + (m.V1 - m.V0) * R(), y = YAt(x, v);
                    // The random factor runs from 0.65 up to 1.15, so with a height of 60 and Size
                    // 0.1 the radius falls between 3.9 and 6.9.
                    float r = h * m.Size * (0.65f + 0.5f * R());
                    switch (m.Kind)
                    {
                        case FishMarkKind.Mottle:
                            // Mottle draws two more random numbers per item and Stars one more, so
                            // these kinds use the sequence at a different rate from plain spots.
                            g.Ellipse(x, y, r * 1.4f, r * (0.8f + 0.4f * R()), c).Rotate(R() * 180, x, y);
                            break;
                        case FishMarkKind.Stars:
                            g.Star(x, y, 5, r, r * 0.45f, c, R() * 70);
                            break;
                        case FishMarkKind.Photophores:
                            // A wide halo fading to nothing goes down first, then a small, paler
                            // core on top, so the spot seems to give off light.
                            g.Circle(x, y, r * 2.2f, Fill.Radial(x, y, r * 2.2f, c.WithAlpha(0.7f * m.Alpha), c.WithAlpha(0)));
                            g.Circle(x, y, r * 0.7f, ArtPalette.Tint(c, 0.6f));
                            break;
                        default:
                            var spot = g.Circle(x, y, r, c);
                            if (m.Edge is { } e) spot.Stroke(paint.C(e), sw * 0.7f);
                            break;
                    }
                }
                break;
            }
            case FishMarkKind.Saddles:
            {
                for (int i = 0; i < m.Count; i++)
                {
                    // A single saddle sits midway between U0 and U1, unlike a single band. The
                    // cast to float keeps i / (Count - 1) from being whole-number division, which
                    // would put all but the last at U0.
                    float u = m.U0 + (m.U1 - m.U0) * (m.Count == 1 ? 0.5f : i / (float)(m.Count - 1)), x = Xu(u);
                    // The ellipse is centred on the back's edge, so its upper half falls outside
                    // the body and is clipped away. Size is the half-width as a fraction of body
                    // length, and V1 - V0 is how deep it hangs as a fraction of the height.
                    g.Ellipse(x, geo.TopY(x), b * m.Size, h * (m.V1 - m.V0), c);
                }
                break;
            }
            case FishMarkKind.Eyespot:
            {
                // Only U0 and V0 place the eyespot; U1 and V1 have no effect.
                float x = Xu(m.U0), y = YAt(x, m.V0), r = h * m.Size;
                // The larger disc goes under the main one and shows as a ring 0.35 r wide, white
                // when no edge colour is set.
                g.Circle(x, y, r * 1.35f, paint.C(m.Edge ?? ArtPalette.White));
                g.Circle(x, y, r, c);
                g.Circle(x - r * 0.3f, y - r * 0.3f, r * 0.25f, Color.White.WithAlpha(0.6f));
                break;
            }
            case FishMarkKind.EyeBand:
            {
                // The band is placed by the eye itself, so U0 and U1 are not used. The top is
                // shifted 3% of the length towards the nose and the bottom 4% towards the tail,
                // which makes it slant.
                float x = geo.Eye.X, half = b * m.Size * 0.5f;
                var band = g.Add(new VectorPath().MoveTo(x - half - b * 0.03f, -h).LineTo(x + half - b * 0.03f, -h)
                    .LineTo(x + half + b * 0.04f, h).LineTo(x - half + b * 0.04f, h).Close(), c);
                if (m.Edge is { } e) band.Stroke(paint.C(e), sw);
                break;
            }
            case FishMarkKind.Cheek:
            {
                float x = Xu(m.U0), y = YAt(x, m.V0);
                // The ellipse and its gradient must share the same centre and radii, so the colour
                // reaches zero alpha just at the rim and leaves no hard edge.
                g.Ellipse(x, y, b * m.Size, h * m.Size * 0.6f, Fill.RadialEllipse(x, y, b * m.Size, h * m.Size * 0.6f, c, c.WithAlpha(0)));
                break;
            }
            case FishMarkKind.Scales:
            {
                // The floor of 2.2 also keeps both loops moving: with a Size of zero the steps
                // would be zero and the loops would not end.
                float r = Math.Max(2.2f, h * m.Size);
                // U0 and U1 limit the columns, while the rows cover the whole height and ignore V0
                // and V1.
                for (float x = Xu(m.U0); x < Xu(m.U1); x += r * 1.5f)
                {
                    int row = 0;
                    for (float y = -h; y < h; y += r * 1.2f, row++)
                    {
                        // Odd rows move by 0.75 r, half the column spacing of 1.5 r, so the scales
                        // interlock.
                        float xx = x + (row % 2) * r * 0.75f;
                        g.Add(new VectorPath().Arc(xx, y, r, -60, 120)).Stroke(c, Math.Max(0.9f, sw * 0.55f));
                    }
                }
                break;
            }
            case FishMarkKind.Maze:
            {
                for (int i = 0; i < m.Count; i++)
                {
                    float u = m.U0 + (m.U1 - m.U0) * R(), x = Xu(u), y = YAt(x, m.V0 + (m.V1 - m.V0) * R());
                    float l = b * m.Size;
                    // Each squiggle is one body-length fraction long. The random terms bend its
                    // middle control point by up to 0.4 of that length and move its end by up to
                    // 0.15, up or down.
                    g.Add(new VectorPath().MoveTo(x, y).QuadTo(x + l * 0.5f, y - l * 0.4f * (R() - 0.5f) * 2, x + l, y + l * 0.3f * (R() - 0.5f)))
                        .Stroke(c, Math.Max(1f, sw * 0.7f));
                }
                break;
            }
            case FishMarkKind.Diagonals:
            case FishMarkKind.Chevrons:
            {
                for (int i = 0; i < m.Count; i++)
                {
                    // A lone diagonal or chevron sits at U0. Otherwise they spread evenly to U1.
                    float u = m.U0 + (m.U1 - m.U0) * (m.Count == 1 ? 0 : i / (float)(m.Count - 1)), x = Xu(u);
                    float y0 = YAt(x, m.V0), y1 = YAt(x, m.V1);
                    float lean = h * 0.35f;
                    // A chevron's point is at x, towards the nose, with both arms swept back 0.21
                    // of the body height. For chevrons and diagonals Size is the line's thickness
                    // as a fraction of body length, never under 1.4.
                    if (m.Kind == FishMarkKind.Chevrons)
                        g.Add(new VectorPath().MoveTo(x + lean * 0.6f, y0).LineTo(x, (y0 + y1) / 2).LineTo(x + lean * 0.6f, y1))
                            .Stroke(c, Math.Max(1.4f, b * m.Size), LineJoin.Round);
                    else
                        g.Line(x - lean * 0.5f, y0, x + lean * 0.5f, y1, Math.Max(1.4f, b * m.Size), c);
                }
                break;
            }
            case FishMarkKind.Bolt:
            {
                // U0 and U1 set the bolt's length, but V0 and V1 give only its middle line. The
                // height comes from Size: the points reach 1.2 t above that line and 1.0 t below.
                float x0 = Xu(m.U0), x1 = Xu(m.U1), y = YAt((x0 + x1) / 2, (m.V0 + m.V1) / 2), t = h * m.Size;
                float w = x1 - x0;
                // The points go along the upper edge from nose to tail, then back along the lower
                // edge, so their order must be kept or the outline crosses itself.
                g.Polygon([x0, y - t * 0.3f, x0 + w * 0.35f, y - t * 1.2f, x0 + w * 0.42f, y - t * 0.25f, x0 + w * 0.7f, y - t * 0.9f,
                    x1, y + t * 0.4f, x0 + w * 0.62f, y + t * 0.05f, x0 + w * 0.5f, y + t * 1.0f, x0 + w * 0.3f, y + t * 0.1f], c)
                    .Stroke(paint.C(m.Edge ?? ArtPalette.White), sw * 0.8f, LineJoin.Miter);
                break;
            }
            case FishMarkKind.Moon:
            {
                float x = Xu(m.U0), y = YAt(x, m.V0), r = h * m.Size;
                // The first arc is the moon's outer edge. The second, on a smaller circle shifted
                // towards the tail and swept the other way, returns along the inner edge to leave
                // a crescent.
                g.Add(new VectorPath().Arc(x, y, r, 60, 240).Arc(x + r * 0.45f, y - r * 0.15f, r * 0.82f, 250, -260).Close(), c)
                    .Stroke(c.WithAlpha(0.35f), sw);
                break;
            }
            case FishMarkKind.Facets:
            {
                // Crystal: triangles of lighter and darker glass.
                int cols = Math.Max(3, m.Count);
                // There are at least three columns, so the division is sound even when Count is
                // zero.
                float x0 = Xu(m.U0), x1 = Xu(m.U1), step = (x1 - x0) / cols;
                for (int i = 0; i < cols; i++)
                {
                    float xa = x0 + i * step, xb = xa + step, xm = xa + step * 0.5f;
                    var light = ArtPalette.Tint(c, 0.5f).WithAlpha(0.55f);
                    var dark = ArtPalette.Shade(c, 0.3f).WithAlpha(0.45f);
                    // The upper triangle stands on the top line with its tip on the midline; the
                    // lower one starts from that tip and is set half a column further on. Swapping
                    // light and dark by column makes neighbours contrast.
                    g.Polygon([xa, -h, xb, -h, xm, 0], (i % 2 == 0) ? light : dark);
                    g.Polygon([xm, 0, xb + step * 0.5f, 0, xb, h], (i % 2 == 0) ? dark : light);
                    g.Line(xa, -h, xm, 0, 1f, Color.White.WithAlpha(0.6f));
                    g.Line(xm, 0, xb, h, 1f, Color.White.WithAlpha(0.45f));
                }
                break;
            }
            case FishMarkKind.Rainbow:
            {
                Color[] rainbow = [ArtPalette.Coral, ArtPalette.Orange, ArtPalette.Sun, ArtPalette.Leaf, ArtPalette.Sky, ArtPalette.Violet];
                // Six bands of about 0.23 h cover 1.4 h in all, from -0.7 h to 0.7 h, each
                // starting where the last one ends.
                float step = 2f * h / rainbow.Length * 0.7f;
                for (int i = 0; i < rainbow.Length; i++)
                {
                    float y = -h * 0.7f + i * step;
                    // The ends lie a body length beyond nose and tail, out of sight behind the
                    // clip. The raised control point arches the bands by about a quarter of h. The
                    // mark's own colour plays no part here, only its alpha.
                    g.Add(new VectorPath().MoveTo(geo.NoseX - b, y).QuadTo(0, y - h * 0.5f, geo.TailX + b, y).LineTo(geo.TailX + b, y + step)
                        .QuadTo(0, y + step - h * 0.5f, geo.NoseX - b, y + step).Close(), paint.C(rainbow[i]).WithAlpha(m.Alpha));
                }
                break;
            }
            case FishMarkKind.Patches:
            {
                for (int i = 0; i < m.Count; i++)
                {
                    float u = m.U0 + (m.U1 - m.U0) * R(), x = Xu(u);
                    float y = YAt(x, m.V0 + (m.V1 - m.V0) * R());
                    float r = h * m.Size * (0.8f + 0.5f * R());
                    var pts = new Vector2[7];
                    for (int k = 0; k < pts.Length; k++)
                    {
                        // Seven points go round a circle at equal angles, each at its own random
                        // distance of 0.7 to 1.15 r and stretched 1.3 times sideways, giving an
                        // uneven blob that never crosses itself.
                        float a = k * MathF.Tau / pts.Length;
                        float rr = r * (0.7f + 0.45f * R());
                        pts[k] = new Vector2(x + MathF.Cos(a) * rr * 1.3f, y + MathF.Sin(a) * rr);
                    }
                    var path = new VectorPath();
                    SmoothClosed(path, pts);
                    var patch = g.Add(path, c);
                    if (m.Edge is { } e) patch.Stroke(paint.C(e), sw * 0.8f);
                }
                break;
            }
            case FishMarkKind.Dollar:
            {
                // Size gives half the sign's height, so 0.1 makes a sign about a fifth of the body
                // height tall.
                float x = Xu(m.U0), y = YAt(x, m.V0), s = h * m.Size;
                DollarSign(g, x, y, s, c, paint.C(m.Edge ?? ArtPalette.White), sw);
                break;
            }
        }
    }

    /// <summary>A "$" of height 2 × <paramref name="s"/> centred on (x, y): an S-curve stroke with a bar through it.</summary>
    public static void DollarSign(ArtGroup g, float x, float y, float s, Color colour, Color rim, float stroke)
    {
        float w = s * 0.62f, t = Math.Max(1.5f, s * 0.26f);
        var path = new VectorPath().MoveTo(x + w * 0.85f, y - s * 0.55f)
            .CubicTo(x + w * 0.5f, y - s * 0.85f, x - w, y - s * 0.85f, x - w * 0.9f, y - s * 0.35f)
            .CubicTo(x - w * 0.8f, y + s * 0.05f, x + w * 0.9f, y - s * 0.1f, x + w * 0.92f, y + s * 0.35f)
            .CubicTo(x + w, y + s * 0.88f, x - w * 0.55f, y + s * 0.9f, x - w * 0.9f, y + s * 0.55f);
        // Both rims are drawn before either coloured stroke. Drawn pair by pair, the bar's rim
        // would cut across the finished S. The extra 1.6 stroke widths show as 0.8 on each side.
        g.Add(path).Stroke(rim, t + stroke * 1.6f, LineJoin.Round, LineCap.Round);
        g.Line(x, y - s * 1.05f, x, y + s * 1.05f, t * 0.75f + stroke * 1.6f, rim);
        g.Add(path).Stroke(colour, t, LineJoin.Round, LineCap.Round);
        g.Line(x, y - s * 1.05f, x, y + s * 1.05f, t * 0.75f, colour);
    }

    /// <summary>
    /// Adds a closed curve that passes through each point without corners, as a Catmull-Rom spline
    /// written as cubic Béziers. It needs at least one point.
    /// </summary>
    static void SmoothClosed(VectorPath path, Vector2[] pts)
    {
        int n = pts.Length;
        path.MoveTo(pts[0]);
        for (int i = 0; i < n; i++)
        {
            // The indices wrap round the ring: with seven points, i = 0 uses 6, 0, 1 and 2. Adding
            // n first matters because the remainder of -1 would be negative in C#.
            Vector2 p0 = pts[(i - 1 + n) % n], p1 = pts[i], p2 = pts[(i + 1) % n], p3 = pts[(i + 2) % n];
            // The handles on both sides of a point lie along the line between its two neighbours,
            // so one segment runs smoothly into the next.
            var c1 = p1 + (p2 - p0) / 6f;
            var c2 = p2 - (p3 - p1) / 6f;
            path.CubicTo(c1.X, c1.Y, c2.X, c2.Y, p2.X, p2.Y);
        }
        path.Close();
    }
}
