/// <summary>Builds a <see cref="VectorPath"/> and grows the piece's bounds with every point it passes through.</summary>
sealed class PathPen
{
    // Curves grow the bounds by points along them (tighter than their control points); the sprite margin covers the
    // little that can bulge between two samples.
    const int CurveSamples = 12;
    /// <summary>
    /// The pen only grows this piece's bounds; the drawn outline collects separately in Path.
    /// </summary>
    readonly ArtPiece piece;
    readonly float margin;
    /// <summary>
    /// The current point and the start of the subpath. Curves are sampled from last, so a path
    /// should begin with MoveTo, which is the only method that sets start.
    /// </summary>
    Vector2 last, start;

    public PathPen(ArtPiece piece, float margin = 0)
    {
        this.piece = piece;
        this.margin = margin;
    }

    /// <summary>
    /// Segments added to this directly bypass the bounds and leave last out of date, so go through
    /// the pen's own methods.
    /// </summary>
    public VectorPath Path { get; } = new();

    void At(float x, float y) => piece.Include(x, y, margin);

    public PathPen MoveTo(float x, float y) { At(x, y); Path.MoveTo(x, y); start = last = new Vector2(x, y); return this; }
    public PathPen MoveTo(Vector2 p) => MoveTo(p.X, p.Y);
    public PathPen LineTo(float x, float y) { At(x, y); Path.LineTo(x, y); last = new Vector2(x, y); return this; }
    public PathPen LineTo(Vector2 p) => LineTo(p.X, p.Y);
    public PathPen QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = last;
        // Sampling starts at 1 because the start point was included when the pen reached it; the
        // last sample is the end point. From (0, 0) over (50, 100) to (100, 0), the bounds reach y
        // = 50, not 100.
        for (int i = 1; i <= CurveSamples; i++)
        {
            float t = i / (float)CurveSamples, u = 1 - t;
            At(u * u * p0.X + 2 * u * t * cx + t * t * x, u * u * p0.Y + 2 * u * t * cy + t * t * y);
        }
        Path.QuadTo(cx, cy, x, y);
        last = new Vector2(x, y);
        return this;
    }
    public PathPen QuadTo(float cx, float cy, Vector2 p) => QuadTo(cx, cy, p.X, p.Y);

    public PathPen CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = last;
        for (int i = 1; i <= CurveSamples; i++)
        {
            float t = i / (float)CurveSamples, u = 1 - t;
            float a = u * u * u, b = 3 * u * u * t, c = 3 * u * t * t, d = t * t * t;
            At(a * p0.X + b * c1x + c * c2x + d * x, a * p0.Y + b * c1y + c * c2y + d * y);
        }
        Path.CubicTo(c1x, c1y, c2x, c2y, x, y);
        last = new Vector2(x, y);
        return this;
    }

    public PathPen CubicTo(Vector2 c1, Vector2 c2, Vector2 p) => CubicTo(c1.X, c1.Y, c2.X, c2.Y, p.X, p.Y);

    public PathPen Arc(float cx, float cy, float r, float startDegrees, float sweepDegrees)
    {
        // Takes in the full circle whatever the sweep, so a quarter arc of radius 10 still claims
        // a 20 × 20 box plus the margin.
        piece.IncludeBox(cx - r - margin, cy - r - margin, cx + r + margin, cy + r + margin);
        Path.Arc(cx, cy, r, startDegrees, sweepDegrees);
        float end = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        last = new Vector2(cx + MathF.Cos(end) * r, cy + MathF.Sin(end) * r);
        return this;
    }

    public PathPen EllipticArc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees)
    {
        piece.IncludeBox(cx - rx - margin, cy - ry - margin, cx + rx + margin, cy + ry + margin);
        Path.EllipticArc(cx, cy, rx, ry, startDegrees, sweepDegrees);
        // The angle is used as the ellipse's parameter, not as a true direction: radii 20 and 10
        // at 45 degrees end about 14.1 right and 7.1 down from the centre.
        float end = (startDegrees + sweepDegrees) * MathF.PI / 180f;
        last = new Vector2(cx + MathF.Cos(end) * rx, cy + MathF.Sin(end) * ry);
        return this;
    }

    /// <summary>A smooth closed or open curve through the points (Catmull-Rom turned into Béziers).</summary>
    public PathPen Smooth(ReadOnlySpan<Vector2> points, bool closed, float tension = 1f)
    {
        int n = points.Length;
        // With fewer than two points nothing is added, not even the MoveTo.
        if (n < 2) return this;
        MoveTo(points[0]);
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            // Neighbours wrap round on a closed curve; on an open one the end points stand in for
            // the missing neighbours.
            Vector2 p0 = points[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            Vector2 p1 = points[i];
            Vector2 p2 = points[(i + 1) % n];
            Vector2 p3 = points[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // A tension of 1 gives the usual Catmull-Rom tangents; 0 puts the control points on
            // the end points, which makes the segments straight.
            var c1 = p1 + (p2 - p0) * (tension / 6f);
            var c2 = p2 - (p3 - p1) * (tension / 6f);
            CubicTo(c1, c2, p2);
        }
        if (closed) Close();
        return this;
    }

    /// <summary>Goes on from the current point (<paramref name="from"/>) through the points along a smooth curve.</summary>
    public PathPen CurveThrough(Vector2 from, ReadOnlySpan<Vector2> points, float tension = 1f)
    {
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            // There is no MoveTo here, so from must equal the pen's current point: it shapes the
            // tangents, while CubicTo draws from last. An empty span adds nothing.
            Vector2 p1 = i == 0 ? from : points[i - 1];
            Vector2 p0 = i <= 1 ? from : points[i - 2];
            Vector2 p2 = points[i];
            Vector2 p3 = points[Math.Min(i + 1, n - 1)];
            var c1 = p1 + (p2 - p0) * (tension / 6f);
            var c2 = p2 - (p3 - p1) * (tension / 6f);
            CubicTo(c1, c2, p2);
        }
        return this;
    }

    /// <summary>
    /// Closing returns the pen to the start of the subpath, so a curve added next is sampled from
    /// there.
    /// </summary>
    public PathPen Close() { Path.Close(); last = start; return this; }
}
