/// <summary>
/// What a species has beyond fins and markings: a bill, a horn, spines, whiskers, a lure... Some sit behind the
/// body (their roots hidden by it), the rest on top, and every fish gets its mouth here.
/// </summary>
static class FishExtraArt
{
    /// <summary>A soft aura in the accent colour behind the whole fish (magic and deep-sea species).</summary>
    public static void Glow(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        // Without the flag nothing is drawn, so this can be called for any design.
        if (!d.Has(FishExtra.Glow)) return;
        var accent = paint.C(d.Accent);
        float cx = (g.NoseX + g.TailTipX) / 2, h = g.Height;
        // Ellipse and gradient share the same centre and radii, so the alpha falls from 0.4 to 0
        // exactly at the rim and no edge shows. Change both together. The centre is midway between
        // nose and tail tip, not the middle of the body alone.
        p.Ellipse(cx, 0, g.Length * 0.6f, h * 0.95f, Fill.RadialEllipse(cx, 0, g.Length * 0.6f, h * 0.95f,
            (0f, accent.WithAlpha(0.4f)), (0.6f, accent.WithAlpha(0.15f)), (1f, accent.WithAlpha(0))));
    }

    /// <summary>
    /// Has to be drawn before the body, because the shapes here start inside its outline. The flags
    /// are tested independently, so a design can combine them, and later blocks paint over earlier
    /// ones. The nose is at the low x end and y grows downwards: subtracting from x goes forward,
    /// subtracting from y goes up.
    /// </summary>
    public static void Behind(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        float h = g.Height, b = g.BodyLength, sw = g.Stroke;
        var accent = paint.C(d.Accent);
        var accentInk = paint.Ink(d.Accent);
        if (d.Has(FishExtra.Spines))
        {
            // Short spikes all round the outline, pointing out along its normal.
            const int n = 22;
            for (int i = 0; i < n; i++)
            {
                // The first 11 spikes run along the back and the other 11 repeat the same
                // positions along the belly: i = 0 and i = 11 both give 0.12, i = 10 and i = 21
                // both give 0.90. The float factor comes first, so the division is not an integer
                // one.
                float u = 0.12f + 0.78f * (i % (n / 2)) / (n / 2 - 1);
                bool top = i < n / 2;
                float x = g.X(u), y = top ? g.TopY(x) : g.BottomY(x);
                // A second outline point slightly further back gives the local direction of the
                // edge.
                float x2 = g.X(u + 0.01f), y2 = top ? g.TopY(x2) : g.BottomY(x2);
                var tangent = Vector2.Normalize(new Vector2(x2 - x, y2 - y));
                // The tangent points towards the tail, so the two edges need opposite quarter
                // turns to face outwards: for a level tangent (1, 0) the back gets (0, -1), up,
                // and the belly (0, 1), down.
                var normal = top ? new Vector2(tangent.Y, -tangent.X) : new Vector2(-tangent.Y, tangent.X);
                float len = h * 0.13f, half = h * 0.035f;
                var tip = new Vector2(x, y) + normal * len;
                // Both base corners are pushed 2 units inwards along the normal, so that the body
                // covers the base line of the spike.
                var a = new Vector2(x, y) - tangent * half - normal * 2;
                var c = new Vector2(x, y) + tangent * half - normal * 2;
                p.Polygon([a.X, a.Y, tip.X, tip.Y, c.X, c.Y], paint.C(ArtPalette.Tint(d.Side, 0.1f))).Stroke(paint.Ink(d.Side), sw * 0.7f);
            }
        }
        if (d.Has(FishExtra.Warts))
        {
            // Seeding from the sprite name's length gives a species the same warts on every draw;
            // a 4-letter name seeds with 124. Names of equal length share the same sequence of
            // sizes.
            var rnd = new Random(d.Sprite.Length * 31);
            for (int i = 0; i < 14; i++)
            {
                float u = 0.1f + 0.8f * i / 13f;
                bool top = i % 2 == 0;
                float x = g.X(u), y = top ? g.TopY(x) : g.BottomY(x);
                // Radii run from 0.06 to 0.10 of the body height. The centre then moves 0.3 of the
                // radius into the body, so a bit more than half of each wart stands out.
                float r = h * (0.06f + 0.04f * (float)rnd.NextDouble());
                p.Circle(x, y + (top ? r * 0.3f : -r * 0.3f), r, paint.C(top ? d.Back : d.Belly)).Stroke(paint.Ink(d.Side), sw * 0.8f);
            }
        }
        if (d.Has(FishExtra.Bill))
        {
            // The bill starts 0.08 body lengths behind the nose, under the body, and its tip is
            // 0.42 ahead of it. The floor of 2 units keeps it visible on very flat fish.
            float y = g.NoseY - h * 0.04f, len = b * 0.42f, t = Math.Max(2f, h * 0.045f);
            p.Path(pen => pen.MoveTo(g.NoseX + b * 0.08f, y - t * 1.6f).QuadTo(g.NoseX - len * 0.5f, y - t * 0.5f, g.NoseX - len, y)
                .QuadTo(g.NoseX - len * 0.5f, y + t * 0.6f, g.NoseX + b * 0.08f, y + t * 1.4f).Close(), ArtShading.Lit(paint.C(d.Back), y - t, y + t))
                .Stroke(paint.Ink(d.Back), sw * 0.8f);
        }
        if (d.Has(FishExtra.Snout))
        {
            // Thickness follows the smaller of the height and length limits, but is at least 2.
            // With h = 40 and b = 100 it is min(6.4, 6) = 6; with h = 10 it is 1.6, raised to 2.
            float y = g.NoseY, len = b * 0.22f, t = Math.Max(2f, Math.Min(h * 0.16f, b * 0.06f));
            p.Path(pen => pen.MoveTo(g.NoseX + b * 0.1f, y - t).LineTo(g.NoseX - len, y - t * 0.55f).QuadTo(g.NoseX - len - t * 0.6f, y, g.NoseX - len, y + t * 0.55f)
                .LineTo(g.NoseX + b * 0.1f, y + t).Close(), ArtShading.Lit(paint.C(d.Side), y - t, y + t)).Stroke(paint.Ink(d.Side), sw * 0.8f);
        }
        if (d.Has(FishExtra.Horn))
        {
            // The root is sunk a tenth of the height below the back line, while the tip reaches
            // forward and up from there.
            float x = g.X(0.14f), y = g.TopY(x) + h * 0.1f;
            p.Path(pen => pen.MoveTo(x + b * 0.06f, y).QuadTo(x - b * 0.06f, y - h * 0.2f, x - b * 0.26f, y - h * 0.3f)
                .QuadTo(x - b * 0.04f, y - h * 0.04f, x - b * 0.05f, y + h * 0.08f).Close(), ArtShading.Lit(accent, y - h * 0.3f, y))
                .Stroke(accentInk, sw * 0.8f);
        }
        if (d.Has(FishExtra.Antlers))
        {
            // The dragon's horns sweep back from the crown.
            float x = g.X(0.2f), y = g.TopY(x) + 3;
            for (int k = 0; k < 2; k++)
            {
                // Declared inside the loop, so each path lambda captures its own offset. Both
                // horns use the one root height sampled above, the second standing 0.07 body
                // lengths further back.
                float ox = k * b * 0.07f;
                p.Path(pen => pen.MoveTo(x + ox, y).QuadTo(x + ox + b * 0.04f, y - h * 0.6f, x + ox + b * 0.24f, y - h * 0.75f)
                    .QuadTo(x + ox + b * 0.1f, y - h * 0.4f, x + ox + b * 0.08f, y + 2).Close(), ArtShading.Lit(accent, y - h * 0.75f, y))
                    .Stroke(accentInk, sw * 0.8f);
            }
        }
        if (d.Has(FishExtra.Finlets))
        {
            for (int i = 0; i < 5; i++)
            {
                // Five pairs from 0.72 to 0.94 of the body, each tip leaning towards the tail.
                float x = g.X(0.72f + i * 0.055f);
                float s = h * 0.07f;
                float yt = g.TopY(x), yb = g.BottomY(x);
                p.Polygon([x - s, yt + 2, x + s * 0.6f, yt - s * 1.3f, x + s, yt + 2], accent).Stroke(accentInk, sw * 0.6f);
                p.Polygon([x - s, yb - 2, x + s * 0.6f, yb + s * 1.3f, x + s, yb - 2], accent).Stroke(accentInk, sw * 0.6f);
            }
        }
        if (d.Has(FishExtra.Frills))
        {
            // Tassels fringing the chin (a carpet shark's beard).
            for (int i = 0; i < 6; i++)
            {
                float x = g.NoseX + b * (0.02f + i * 0.05f), y = g.BottomY(x) - 2;
                // Lengths alternate between 0.20 and 0.28 of the body height, which gives the
                // fringe an uneven edge.
                float l = h * (0.2f + 0.08f * (i % 2));
                p.Path(pen => pen.MoveTo(x - 2, y).QuadTo(x - l * 0.4f, y + l * 0.5f, x - l * 0.1f, y + l)
                    .QuadTo(x + l * 0.25f, y + l * 0.5f, x + 3, y).Close(), paint.C(d.Belly)).Stroke(paint.Ink(d.Side), sw * 0.6f);
            }
        }
        if (d.Has(FishExtra.Tassels))
        {
            for (int i = 0; i < 5; i++)
            {
                float x = g.X(0.2f + i * 0.15f), y = g.TopY(x) + 2, l = h * 0.16f;
                p.Path(pen => pen.MoveTo(x - 2, y).QuadTo(x - l * 0.2f, y - l, x + l * 0.3f, y - l * 0.9f).QuadTo(x + l * 0.1f, y - l * 0.3f, x + 3, y).Close(),
                    paint.C(d.Fin)).Stroke(paint.Ink(d.Fin), sw * 0.6f);
            }
        }
    }

    /// <summary>
    /// Has to be drawn after the body, since these details lie on its surface. The hump comes first
    /// so that the mouth and the other details stay on top of it.
    /// </summary>
    public static void Over(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        float h = g.Height, b = g.BodyLength, sw = g.Stroke;
        var ink = paint.Ink(d.Side);
        var accent = paint.C(d.Accent);
        var accentInk = paint.Ink(d.Accent);
        float nx = g.NoseX, ny = g.NoseY;

        if (d.Has(FishExtra.Hump))
        {
            // A bulging forehead over the eye, painted like the body so it grows out of it; only its crown is outlined.
            float r = h * 0.3f, x = g.X(0.2f);
            // The ends sit 3 units below the back line and the fill continues 0.8 r further down,
            // so it overlaps the body without a gap. The variable top only places the curve's
            // control points; the crown itself stays below it.
            float x0 = x - r * 1.3f, x1 = x + r * 1.5f, y0 = g.TopY(x0) + 3, y1 = g.TopY(x1) + 3;
            float top = g.TopY(x) - r * 0.75f;
            p.Path(pen => pen.MoveTo(x0, y0).CubicTo(x0 + r * 0.1f, top, x1 - r * 0.6f, top - r * 0.1f, x1, y1)
                .LineTo(x1, y1 + r * 0.8f).LineTo(x0, y0 + r * 0.8f).Close(), FishBodyArt.BodyFill(g, paint))
                .Inside(i => ArtShading.Gloss(i, x - r * 0.2f, top + r * 0.35f, r * 0.7f, r * 0.25f, paint.Golden ? 0.6f : 0.4f));
            // Repeats the upper curve of the fill above; the two must be changed together or the
            // outline leaves the shape.
            p.Stroke(pen => pen.MoveTo(x0, y0).CubicTo(x0 + r * 0.1f, top, x1 - r * 0.6f, top - r * 0.1f, x1, y1), paint.Ink(d.Side), sw);
        }

        // Exactly one mouth is drawn, by priority: beak, lips, teeth, then the plain smile. A
        // design with both lips and teeth shows only the lips.
        if (d.Has(FishExtra.Beak))
        {
            float r = h * 0.14f;
            p.Path(pen => pen.MoveTo(nx - 1, ny - r).QuadTo(nx + r * 1.8f, ny - r * 1.2f, nx + r * 2f, ny).QuadTo(nx + r * 1.8f, ny + r * 1.2f, nx - 1, ny + r)
                .QuadTo(nx - r * 0.6f, ny, nx - 1, ny - r).Close(), ArtShading.Lit(accent, ny - r, ny + r)).Stroke(accentInk, sw * 0.8f);
            p.Line(nx - r * 0.3f, ny, nx + r * 1.7f, ny, sw * 0.7f, accentInk);
        }
        else if (d.Has(FishExtra.Lips))
        {
            float r = h * 0.075f;
            p.Ellipse(nx + r * 0.9f, ny - r * 0.8f, r * 1.5f, r, paint.C(d.Accent)).Stroke(accentInk, sw * 0.7f);
            p.Ellipse(nx + r * 1.0f, ny + r * 0.75f, r * 1.4f, r * 0.95f, paint.C(ArtPalette.Shade(d.Accent, 0.1f))).Stroke(accentInk, sw * 0.7f);
        }
        else if (d.Has(FishExtra.Teeth))
        {
            // An open grin with a row of little teeth.
            float l = b * (d.Has(FishExtra.Lure) ? 0.2f : 0.14f), dy = h * 0.1f;
            p.Path(pen => pen.MoveTo(nx + 1, ny - dy * 0.3f).QuadTo(nx + l * 0.6f, ny + dy * 0.2f, nx + l, ny - dy * 0.1f)
                .QuadTo(nx + l * 0.6f, ny + dy * 1.6f, nx + 1, ny + dy * 0.4f).Close(), ArtPalette.Shade(paint.C(ArtPalette.Coral), 0.45f)).Stroke(ink, sw * 0.8f);
            // As many teeth as fit at the minimum spacing, but at least 3. With b = 100, h = 50
            // and no lure, l is 14 and the spacing 3, so 4.67 is cut to 4 teeth.
            int n = Math.Max(3, (int)(l / Math.Max(2.5f, h * 0.06f)));
            for (int i = 0; i < n; i++)
            {
                // Each tooth is centred in its own slot and takes 90 percent of it, as tw is half
                // a width; the rest is the gap.
                float x = nx + 2 + (l - 3) * (i + 0.5f) / n, tw = (l - 3) / n * 0.45f;
                float yt = ny - dy * 0.1f + dy * 0.25f * (1 - i / (float)n);
                // White and steel are used directly instead of through the paint, so teeth look
                // the same whatever the paint does to the other colours.
                p.Polygon([x - tw, yt, x + tw, yt, x, yt + dy * 0.55f], Color.White).Stroke(ArtPalette.Steel, 0.6f);
            }
        }
        else
        {
            // A small friendly smile.
            float l = Math.Max(3f, b * 0.07f);
            // The minimum length and stroke width keep the smile readable on small fish.
            p.Stroke(pen => pen.MoveTo(nx + 1.5f, ny + h * 0.01f).QuadTo(nx + l * 0.6f, ny + h * 0.07f, nx + l, ny + h * 0.015f), ink, Math.Max(1.1f, sw * 0.75f));
        }

        if (d.Has(FishExtra.Barbels))
        {
            float x = nx + b * 0.06f, y = g.BottomY(x) - 2, l = h * 0.35f;
            // The lambda captures the loop variable itself, which both passes share, so the 3 unit
            // offset relies on Stroke running the lambda before it returns.
            for (int k = 0; k < 2; k++)
                p.Stroke(pen => pen.MoveTo(x + k * 3, y).QuadTo(x + k * 3 - l * 0.3f, y + l * 0.6f, x + k * 3 + l * 0.15f, y + l), accent, Math.Max(1.2f, sw * 0.8f));
        }
        if (d.Has(FishExtra.Whiskers))
        {
            // Long flowing whiskers (carp and dragon).
            float x = nx + b * 0.03f, y = ny + h * 0.05f, l = b * 0.45f;
            p.Stroke(pen => pen.MoveTo(x, y).CubicTo(x - l * 0.3f, y + h * 0.3f, x + l * 0.1f, y + h * 0.6f, x + l * 0.4f, y + h * 0.55f), accent, Math.Max(1.4f, sw));
            p.Stroke(pen => pen.MoveTo(x + 2, y - 2).CubicTo(x - l * 0.25f, y - h * 0.2f, x - l * 0.1f, y + h * 0.35f, x + l * 0.15f, y + h * 0.4f), accent, Math.Max(1.2f, sw * 0.8f));
        }
        if (d.Has(FishExtra.Lure))
        {
            // A stalk from the forehead arching forward to a glowing bulb.
            float x = g.X(0.16f), y = g.TopY(x) + 2;
            // The bulb is placed from the nose, 0.12 body lengths ahead and 0.62 heights above,
            // while the stalk is rooted on the back line. Moving either one reshapes the stalk.
            var bulb = new Vector2(nx - b * 0.12f, g.NoseY - h * 0.62f);
            p.Stroke(pen => pen.MoveTo(x, y).QuadTo(x - b * 0.02f, y - h * 0.55f, bulb.X + 2, bulb.Y), paint.C(d.Back), Math.Max(1.5f, sw));
            float r = h * 0.09f;
            // The halo, three times the bulb's radius, goes over the stalk's end and under the
            // bulb, so the bulb stays crisp.
            p.Circle(bulb.X, bulb.Y, r * 3f, Fill.Radial(bulb.X, bulb.Y, r * 3f, accent.WithAlpha(0.6f), accent.WithAlpha(0)));
            p.Circle(bulb.X, bulb.Y, r, Fill.Radial(bulb.X - r * 0.3f, bulb.Y - r * 0.3f, r, Color.White, accent)).Stroke(accentInk, sw * 0.6f);
        }
        if (d.Has(FishExtra.Scutes))
        {
            for (int i = 0; i < 9; i++)
            {
                // Nine diamonds from 0.45 to 0.93 of the body length.
                float x = g.X(0.45f + i * 0.06f), y = g.Y(x, 0.45f);
                float s = h * 0.05f;
                p.Polygon([x - s, y, x, y - s * 0.8f, x + s, y, x, y + s * 0.8f], paint.C(ArtPalette.Tint(d.Side, 0.4f))).Stroke(ink, 0.7f);
            }
        }
        if (d.Has(FishExtra.Suction))
        {
            float x = g.X(0.4f), y = g.BottomY(x);
            p.Ellipse(x, y - 1, b * 0.1f, h * 0.06f, paint.C(ArtPalette.Tint(d.Belly, 0.2f))).Stroke(ink, sw * 0.7f);
        }
    }
}
