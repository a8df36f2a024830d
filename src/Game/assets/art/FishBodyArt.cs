/// <summary>
/// The body and the eye of a fish: the outline filled dark-backed and pale-bellied, the markings and soft shading
/// clipped inside it, the coloured outline, then the mouth and whatever the species has on its head.
/// </summary>
static class FishBodyArt
{
    public static LinearGradient BodyFill(FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        return ArtShading.Vertical(-g.TopH, g.BottomH,
            (0f, paint.C(d.Back)), (0.45f, paint.C(d.Side)), (0.8f, paint.C(d.Belly)), (1f, ArtPalette.Shade(paint.C(d.Belly), 0.12f)));
    }

    public static void Draw(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        if (d.Form == FishForm.Ray)
        {
            DrawRay(p, g, paint);
            return;
        }
        FishExtraArt.Behind(p, g, paint);
        var body = p.Path(pen => g.BodyPath(pen, closeAtTail: d.Form != FishForm.Eel), BodyFill(g, paint));
        body.Inside(inner =>
        {
            FishMarkArt.Draw(inner, g, paint);
            Shade(inner, g, paint);
        });
        body.Stroke(paint.Ink(d.Side), g.Stroke);
        FishExtraArt.Over(p, g, paint);
    }

    /// <summary>Light from above: a soft sheen along the back, a gill line, a bright streak, and for golds, glints.</summary>
    static void Shade(ArtGroup inner, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        float b = g.BodyLength, h = g.Height;
        if (d.Form == FishForm.Eel)
        {
            ShadeLengthwise(inner, g, paint, g.NoseX, g.TailX + 4);
            ArtShading.Streak(inner, g.X(0.3f), -g.TopH * 0.55f, b * 0.14f, Math.Max(1.2f, g.TopH * 0.1f), paint.Golden ? 0.85f : 0.55f);
            if (paint.Golden) ArtShading.Sparkle(inner, g.X(0.6f), -g.TopH * 0.2f, Math.Max(3f, h * 0.3f), ArtPalette.GoldLight);
            return;
        }
        ArtShading.Gloss(inner, g.X(0.42f), -g.TopH * 0.45f, b * 0.36f, g.TopH * 0.38f, paint.Golden ? 0.5f : 0.32f);
        // Shadow hugging the belly line keeps the body round.
        inner.Ellipse(g.X(0.5f), g.BottomH * 1.25f, b * 0.6f, g.BottomH * 0.55f,
            Fill.RadialEllipse(g.X(0.5f), g.BottomH * 1.25f, b * 0.6f, g.BottomH * 0.55f,
                (0.55f, ArtPalette.Shade(paint.C(d.Belly), 0.4f).WithAlpha(0.28f)), (1f, ArtPalette.Shade(paint.C(d.Belly), 0.4f).WithAlpha(0))));
        var eye = g.Eye;
        float gx = eye.X + g.EyeRadius * 1.7f + b * 0.04f;
        inner.Add(new VectorPath().MoveTo(gx, g.TopY(gx) + h * 0.12f)
                .QuadTo(gx + b * 0.07f, g.NoseY * 0.5f + h * 0.05f, gx - b * 0.01f, g.BottomY(gx) - h * 0.1f))
            .Stroke(paint.Ink(d.Side).WithAlpha(0.45f), g.Stroke * 0.8f);
        ArtShading.Streak(inner, g.X(0.3f), -g.TopH * 0.62f, b * 0.1f, Math.Max(1.2f, g.TopH * 0.07f), paint.Golden ? 0.85f : 0.6f, -6);
        if (paint.Golden)
        {
            // A diagonal sheen sweeps across the gold, and two glints sparkle on it.
            inner.Add(new VectorPath().MoveTo(g.X(0.55f), -h).LineTo(g.X(0.68f), -h).LineTo(g.X(0.5f), h).LineTo(g.X(0.37f), h).Close(),
                Color.White.WithAlpha(0.28f));
            ArtShading.Sparkle(inner, g.X(0.62f), -g.TopH * 0.35f, Math.Max(3f, h * 0.16f), ArtPalette.GoldLight);
            ArtShading.Sparkle(inner, g.X(0.35f), g.BottomH * 0.35f, Math.Max(2.2f, h * 0.1f), Color.White);
        }
    }

    /// <summary>
    /// Shading that does not change along the fish: a sheen along the back and a shadow along the belly. An eel's
    /// body and tail pieces both use it, so they match where they meet.
    /// </summary>
    public static void ShadeLengthwise(ArtGroup inner, FishGeometry g, FishPaint paint, float x0, float x1)
    {
        var shadow = ArtPalette.Shade(paint.C(g.Design.Belly), 0.45f);
        inner.Rect(x0, -g.TopH, x1 - x0, g.Height, ArtShading.Vertical(-g.TopH, g.BottomH,
            (0f, Color.White.WithAlpha(0)), (0.18f, Color.White.WithAlpha(paint.Golden ? 0.45f : 0.3f)), (0.42f, Color.White.WithAlpha(0)),
            (0.7f, shadow.WithAlpha(0)), (1f, shadow.WithAlpha(0.35f))));
    }

    public static void DrawEye(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        var c = g.Eye;
        float r = g.EyeRadius;
        if (d.Form == FishForm.Ray || d.Has(FishExtra.PairedEyes))
        {
            // Both eyes show, set on the top of the head.
            float dx = d.Form == FishForm.Ray ? 0 : r * 1.5f;
            float dy = d.Form == FishForm.Ray ? r * 1.35f : -r * 0.7f;
            Eye(p, c.X + dx, c.Y + dy, r * 0.92f, g, paint);
            Eye(p, c.X, d.Form == FishForm.Ray ? c.Y - r * 1.35f : c.Y, r, g, paint);
            return;
        }
        Eye(p, c.X, c.Y, r, g, paint);
    }

    static void Eye(ArtPiece p, float cx, float cy, float r, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        bool glow = d.Has(FishExtra.Glow);
        if (glow)
            p.Circle(cx, cy, r * 1.9f, Fill.Radial(cx, cy, r * 1.9f, paint.C(d.Accent).WithAlpha(0.55f), paint.C(d.Accent).WithAlpha(0)));
        p.Circle(cx, cy, r, Fill.Radial(cx - r * 0.2f, cy - r * 0.3f, r * 1.2f, Color.White, Color.Hex("#e3ecf5")))
            .Stroke(paint.Ink(d.Side), Math.Max(1.1f, g.Stroke * 0.75f));
        float ir = r * 0.7f, ix = cx - r * 0.14f;
        var iris = paint.C(d.Iris);
        p.Circle(ix, cy, ir, Fill.Radial(ix, cy - ir * 0.3f, ir, ArtPalette.Tint(iris, 0.35f), ArtPalette.Shade(iris, 0.35f)));
        p.Circle(ix - r * 0.04f, cy, ir * 0.6f, ArtPalette.Pupil);
        p.Circle(ix - r * 0.26f, cy - r * 0.28f, r * 0.24f, Color.White);
        p.Circle(ix + r * 0.18f, cy + r * 0.2f, r * 0.1f, Color.White.WithAlpha(0.85f));
    }

    /// <summary>A ray seen from above: a rounded diamond disc with a snout; the wings are its back and belly fins.</summary>
    static void DrawRay(ArtPiece p, FishGeometry g, FishPaint paint)
    {
        var d = g.Design;
        float nose = g.NoseX, tail = g.TailX, w = g.Height * 0.5f;
        var fill = Fill.Linear(nose, 0, tail, 0, (0f, paint.C(d.Side)), (0.5f, paint.C(d.Back)), (1f, ArtPalette.Shade(paint.C(d.Back), 0.2f)));
        var disc = p.Path(pen => pen.MoveTo(nose, 0)
            .CubicTo(nose + g.BodyLength * 0.05f, -w * 0.55f, nose + g.BodyLength * 0.35f, -w, nose + g.BodyLength * 0.55f, -w * 0.95f)
            .CubicTo(tail - g.BodyLength * 0.15f, -w * 0.9f, tail, -w * 0.35f, tail, 0)
            .CubicTo(tail, w * 0.35f, tail - g.BodyLength * 0.15f, w * 0.9f, nose + g.BodyLength * 0.55f, w * 0.95f)
            .CubicTo(nose + g.BodyLength * 0.35f, w, nose + g.BodyLength * 0.05f, w * 0.55f, nose, 0).Close(), fill);
        disc.Inside(inner =>
        {
            FishMarkArt.Draw(inner, g, paint);
            ArtShading.Gloss(inner, nose + g.BodyLength * 0.45f, -w * 0.2f, g.BodyLength * 0.3f, w * 0.45f, paint.Golden ? 0.5f : 0.3f);
            if (paint.Golden)
            {
                ArtShading.Sparkle(inner, nose + g.BodyLength * 0.6f, w * 0.3f, w * 0.28f, ArtPalette.GoldLight);
                ArtShading.Sparkle(inner, nose + g.BodyLength * 0.3f, -w * 0.35f, w * 0.18f, Color.White);
            }
        });
        disc.Stroke(paint.Ink(d.Back), g.Stroke);
        // A raised spine ridge down the middle of the back.
        p.Line(nose + g.BodyLength * 0.35f, 0, tail - 2, 0, g.Stroke * 0.9f, paint.Ink(d.Back).WithAlpha(0.4f));
    }
}
