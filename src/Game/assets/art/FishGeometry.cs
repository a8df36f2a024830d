/// <summary>
/// A design's numbers turned into positions, in shown pixels with y down. The origin is the middle of the whole fish
/// (nose to tail tip) on the nose-to-tail axis; the nose points left. The body outline is four cubic curves (nose to
/// the top of the back, back to the tail joint, and the same underneath), sampled so fins and marks can sit on it.
/// </summary>
sealed class FishGeometry
{
    const int Samples = 48;
    readonly Vector2[] top = new Vector2[Samples * 2 + 1];
    readonly Vector2[] bottom = new Vector2[Samples * 2 + 1];

    public FishGeometry(FishDesign d)
    {
        Design = d;
        Length = d.Length * ArtUnits.WorldPpu;
        NoseX = -Length / 2;
        BodyLength = Length * (1 - d.TailShare);
        TailX = NoseX + BodyLength;
        TailTipX = Length / 2;
        Height = BodyLength * d.Depth;
        TopH = Height * d.TopShare;
        BottomH = Height - TopH;
        NoseY = d.NoseY * Height;
        Ped = Height * d.Peduncle;

        float peakX = NoseX + BodyLength * d.PeakAt, bellyX = NoseX + BodyLength * d.BellyAt;
        var nose = new Vector2(NoseX, NoseY);
        float angle = (20f + 72f * d.Blunt) * (MathF.PI / 180f);
        // The nose tangent turns from nearly flat (a pointed snout) to upright (a round head).
        float reachTop = (1f - 0.2f * d.Blunt) * 0.6f * Vector2.Distance(nose, new Vector2(peakX, -TopH));
        float reachBottom = (1f - 0.2f * d.Blunt) * 0.6f * Vector2.Distance(nose, new Vector2(bellyX, BottomH));
        TopSegments =
        [
            (nose, nose + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * reachTop,
                new Vector2(peakX - (peakX - NoseX) * 0.5f, -TopH), new Vector2(peakX, -TopH)),
            (new Vector2(peakX, -TopH), new Vector2(peakX + (TailX - peakX) * 0.45f, -TopH),
                new Vector2(TailX - (TailX - peakX) * 0.3f, -Ped - (TopH - Ped) * 0.12f), new Vector2(TailX, -Ped)),
        ];
        BottomSegments =
        [
            (nose, nose + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reachBottom,
                new Vector2(bellyX - (bellyX - NoseX) * 0.5f, BottomH), new Vector2(bellyX, BottomH)),
            (new Vector2(bellyX, BottomH), new Vector2(bellyX + (TailX - bellyX) * 0.45f, BottomH),
                new Vector2(TailX - (TailX - bellyX) * 0.3f, Ped + (BottomH - Ped) * 0.12f), new Vector2(TailX, Ped)),
        ];
        Sample(TopSegments, top);
        Sample(BottomSegments, bottom);
    }

    public FishDesign Design { get; }
    public float Length { get; }
    public float NoseX { get; }
    public float BodyLength { get; }
    /// <summary>Where the body meets the tail (the tail bone's joint).</summary>
    public float TailX { get; }
    public float TailTipX { get; }
    public float Height { get; }
    public float TopH { get; }
    public float BottomH { get; }
    public float NoseY { get; }
    public float Ped { get; }
    public (Vector2 P0, Vector2 C1, Vector2 C2, Vector2 P1)[] TopSegments { get; }
    public (Vector2 P0, Vector2 C1, Vector2 C2, Vector2 P1)[] BottomSegments { get; }

    /// <summary>Outline width: thicker on bigger fish, never hairline.</summary>
    public float Stroke => Math.Clamp(Length / 60f, 1.7f, 3.2f);

    /// <summary>x at a fraction of the body length from the nose.</summary>
    public float X(float u) => NoseX + BodyLength * u;

    /// <summary>y between the top (v = 0) and bottom (v = 1) edges at x.</summary>
    public float Y(float x, float v) => TopY(x) + (BottomY(x) - TopY(x)) * v;

    public float TopY(float x) => Lookup(top, x, -Ped);
    public float BottomY(float x) => Lookup(bottom, x, Ped);

    public Vector2 Eye => new(X(Design.EyeAt), NoseY * 0.5f - TopH * Design.EyeHigh);
    public float EyeRadius => Math.Max(2.6f, Height * Design.EyeSize);

    /// <summary>The body outline from the top of the tail joint round the nose to the bottom of the joint.</summary>
    public void BodyPath(PathPen pen, bool closeAtTail)
    {
        var t = TopSegments;
        var b = BottomSegments;
        pen.MoveTo(t[1].P1);
        pen.CubicTo(t[1].C2, t[1].C1, t[1].P0);
        pen.CubicTo(t[0].C2, t[0].C1, t[0].P0);
        pen.CubicTo(b[0].C1, b[0].C2, b[0].P1);
        pen.CubicTo(b[1].C1, b[1].C2, b[1].P1);
        if (closeAtTail) pen.Close();
    }

    static void Sample((Vector2 P0, Vector2 C1, Vector2 C2, Vector2 P1)[] segments, Vector2[] into)
    {
        int k = 0;
        for (int s = 0; s < segments.Length; s++)
        {
            var (p0, c1, c2, p1) = segments[s];
            for (int i = s == 0 ? 0 : 1; i <= Samples; i++)
            {
                float t = i / (float)Samples, u = 1 - t;
                into[k++] = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1;
            }
        }
    }

    static float Lookup(Vector2[] pts, float x, float beyond)
    {
        if (x <= pts[0].X) return pts[0].Y;
        if (x >= pts[^1].X) return beyond;
        for (int i = 1; i < pts.Length; i++)
        {
            if (pts[i].X < x) continue;
            var a = pts[i - 1];
            var b = pts[i];
            float f = b.X - a.X < 1e-4f ? 0 : (x - a.X) / (b.X - a.X);
            return a.Y + (b.Y - a.Y) * f;
        }
        return beyond;
    }
}
