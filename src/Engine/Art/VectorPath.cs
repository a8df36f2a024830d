using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// An outline made of straight and curved pieces, in art units with y down. Angles are in degrees from +x towards +y
/// (clockwise on screen); a positive sweep turns that way too. Every built-in shape winds clockwise on screen, so a
/// hole is a sub-path drawn the other way round (or use <see cref="FillRule.EvenOdd"/>). Filling treats every
/// sub-path as closed; an outline closes only the sub-paths ended with <see cref="Close"/>.
/// </summary>
public sealed class VectorPath
{
    readonly List<PathCommand> commands = new();
    Vector2 current, subpathStart;
    bool hasCurrent, closedSinceMove;

    internal List<PathCommand> Commands => commands;
    public bool IsEmpty => commands.Count == 0;

    public VectorPath MoveTo(float x, float y)
    {
        commands.Add(new PathCommand(PathVerb.MoveTo, x, y));
        current = subpathStart = new Vector2(x, y);
        hasCurrent = true;
        closedSinceMove = false;
        return this;
    }

    public VectorPath MoveTo(Vector2 p) => MoveTo(p.X, p.Y);

    public VectorPath LineTo(float x, float y)
    {
        BeginSegment();
        commands.Add(new PathCommand(PathVerb.LineTo, x, y));
        current = new Vector2(x, y);
        return this;
    }

    public VectorPath LineTo(Vector2 p) => LineTo(p.X, p.Y);

    /// <summary>A quadratic curve pulled towards the control point (cx, cy).</summary>
    public VectorPath QuadTo(float cx, float cy, float x, float y)
    {
        BeginSegment();
        commands.Add(new PathCommand(PathVerb.QuadTo, x, y, cx, cy));
        current = new Vector2(x, y);
        return this;
    }

    /// <summary>A cubic curve leaving towards (c1x, c1y) and arriving from (c2x, c2y).</summary>
    public VectorPath CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        BeginSegment();
        commands.Add(new PathCommand(PathVerb.CubicTo, x, y, c1x, c1y, c2x, c2y));
        current = new Vector2(x, y);
        return this;
    }

    /// <summary>
    /// An elliptical arc from the current point to (x, y), as in SVG: radii, the ellipse's turn, which of the two
    /// possible arcs (the large one or not) and which way round (sweep: clockwise on screen). Radii too small to
    /// reach are scaled up just enough; a zero radius draws a straight line.
    /// </summary>
    public VectorPath ArcTo(float rx, float ry, float rotationDegrees, bool largeArc, bool sweep, float x, float y)
    {
        BeginSegment();
        Vector2 p0 = current, p1 = new(x, y);
        if (p0 == p1) return this;
        rx = MathF.Abs(rx); ry = MathF.Abs(ry);
        if (rx == 0 || ry == 0) return LineTo(x, y);

        float phi = rotationDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(phi), sin = MathF.Sin(phi);
        // Work in the ellipse's own axes, with the chord's midpoint at the origin.
        float dx2 = (p0.X - p1.X) / 2, dy2 = (p0.Y - p1.Y) / 2;
        float x1 = cos * dx2 + sin * dy2, y1 = -sin * dx2 + cos * dy2;
        float lambda = x1 * x1 / (rx * rx) + y1 * y1 / (ry * ry);
        if (lambda > 1) { float k = MathF.Sqrt(lambda); rx *= k; ry *= k; }
        float rx2 = rx * rx, ry2 = ry * ry;
        float num = rx2 * ry2 - rx2 * y1 * y1 - ry2 * x1 * x1;
        float den = rx2 * y1 * y1 + ry2 * x1 * x1;
        float coef = den <= 0 ? 0 : MathF.Sqrt(Math.Max(0, num / den));
        if (largeArc == sweep) coef = -coef;
        float cxp = coef * rx * y1 / ry, cyp = -coef * ry * x1 / rx;
        float cx = cos * cxp - sin * cyp + (p0.X + p1.X) / 2;
        float cy = sin * cxp + cos * cyp + (p0.Y + p1.Y) / 2;

        float ux = (x1 - cxp) / rx, uy = (y1 - cyp) / ry;
        float vx = (-x1 - cxp) / rx, vy = (-y1 - cyp) / ry;
        float start = MathF.Atan2(uy, ux);
        float delta = MathF.Atan2(ux * vy - uy * vx, ux * vx + uy * vy);
        if (sweep && delta < 0) delta += 2 * MathF.PI;
        else if (!sweep && delta > 0) delta -= 2 * MathF.PI;

        commands.Add(new PathCommand(PathVerb.Arc, cx, cy, rx, ry, start, 0, phi, delta));
        current = p1;
        return this;
    }

    /// <summary>A circular arc around (cx, cy); joined to the current point by a line, or starting the path.</summary>
    public VectorPath Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees) =>
        EllipticArc(cx, cy, radius, radius, startDegrees, sweepDegrees);

    /// <summary>An arc of the ellipse around (cx, cy) with radii (rx, ry), turned by <paramref name="rotationDegrees"/>.</summary>
    public VectorPath EllipticArc(float cx, float cy, float rx, float ry, float startDegrees, float sweepDegrees, float rotationDegrees = 0)
    {
        float start = startDegrees * (MathF.PI / 180f), sweep = sweepDegrees * (MathF.PI / 180f), phi = rotationDegrees * (MathF.PI / 180f);
        var from = ArcPoint(cx, cy, rx, ry, phi, start);
        if (!hasCurrent) MoveTo(from);
        else if (closedSinceMove || from != current) LineTo(from);
        if (rx <= 0 || ry <= 0 || sweep == 0) return this;
        commands.Add(new PathCommand(PathVerb.Arc, cx, cy, rx, ry, start, 0, phi, sweep));
        current = ArcPoint(cx, cy, rx, ry, phi, start + sweep);
        return this;
    }

    /// <summary>Ends the sub-path with a line back to its start; drawing on starts a new sub-path there.</summary>
    public VectorPath Close()
    {
        if (!hasCurrent || closedSinceMove) return this;
        commands.Add(new PathCommand(PathVerb.Close, subpathStart.X, subpathStart.Y));
        current = subpathStart;
        closedSinceMove = true;
        return this;
    }

    void BeginSegment()
    {
        if (!hasCurrent) throw new InvalidOperationException("a path starts with MoveTo");
        if (closedSinceMove) MoveTo(subpathStart);
    }

    internal static Vector2 ArcPoint(float cx, float cy, float rx, float ry, float rotation, float angle)
    {
        float c = MathF.Cos(angle), s = MathF.Sin(angle);
        if (rotation == 0) return new Vector2(cx + rx * c, cy + ry * s);
        float cr = MathF.Cos(rotation), sr = MathF.Sin(rotation);
        return new Vector2(cx + rx * c * cr - ry * s * sr, cy + rx * c * sr + ry * s * cr);
    }

    // Ready-made outlines.

    public static VectorPath Ellipse(float cx, float cy, float rx, float ry) =>
        new VectorPath().EllipticArc(cx, cy, rx, ry, 0, 360).Close();

    public static VectorPath Circle(float cx, float cy, float radius) => Ellipse(cx, cy, radius, radius);

    public static VectorPath Rect(float x, float y, float width, float height) =>
        new VectorPath().MoveTo(x, y).LineTo(x + width, y).LineTo(x + width, y + height).LineTo(x, y + height).Close();

    public static VectorPath RoundedRect(float x, float y, float width, float height, float radius) =>
        RoundedRect(x, y, width, height, radius, radius, radius, radius);

    /// <summary>A rectangle with its own radius at each corner; radii that do not fit are scaled down together.</summary>
    public static VectorPath RoundedRect(float x, float y, float width, float height, float topLeft, float topRight, float bottomRight, float bottomLeft)
    {
        topLeft = Math.Max(0, topLeft); topRight = Math.Max(0, topRight);
        bottomRight = Math.Max(0, bottomRight); bottomLeft = Math.Max(0, bottomLeft);
        float w = MathF.Abs(width), h = MathF.Abs(height);
        float fit = 1;
        if (topLeft + topRight > 0) fit = Math.Min(fit, w / (topLeft + topRight));
        if (bottomLeft + bottomRight > 0) fit = Math.Min(fit, w / (bottomLeft + bottomRight));
        if (topLeft + bottomLeft > 0) fit = Math.Min(fit, h / (topLeft + bottomLeft));
        if (topRight + bottomRight > 0) fit = Math.Min(fit, h / (topRight + bottomRight));
        topLeft *= fit; topRight *= fit; bottomRight *= fit; bottomLeft *= fit;
        float left = Math.Min(x, x + width), top = Math.Min(y, y + height), right = left + w, bottom = top + h;

        var p = new VectorPath().MoveTo(left + topLeft, top);
        Corner(p, right - topRight, top + topRight, topRight, -90);
        Corner(p, right - bottomRight, bottom - bottomRight, bottomRight, 0);
        Corner(p, left + bottomLeft, bottom - bottomLeft, bottomLeft, 90);
        Corner(p, left + topLeft, top + topLeft, topLeft, 180);
        return p.Close();

        static void Corner(VectorPath p, float cx, float cy, float r, float start)
        {
            if (r > 0) p.Arc(cx, cy, r, start, 90);
            else p.LineTo(cx, cy);
        }
    }

    public static VectorPath Polygon(ReadOnlySpan<Vector2> points)
    {
        var p = new VectorPath();
        if (points.IsEmpty) return p;
        p.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) p.LineTo(points[i]);
        return p.Close();
    }

    /// <summary>A polygon from x, y pairs.</summary>
    public static VectorPath Polygon(ReadOnlySpan<float> xy)
    {
        if (xy.Length % 2 != 0) throw new ArgumentException("polygon coordinates come in x, y pairs", nameof(xy));
        var p = new VectorPath();
        if (xy.IsEmpty) return p;
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p.Close();
    }

    /// <summary>A star with its first point straight up (turned by <paramref name="rotationDegrees"/>).</summary>
    public static VectorPath Star(float cx, float cy, int points, float outerRadius, float innerRadius, float rotationDegrees = 0)
    {
        if (points < 2) throw new ArgumentOutOfRangeException(nameof(points), "a star needs at least two points");
        var p = new VectorPath();
        float step = MathF.PI / points;
        float angle = (rotationDegrees - 90) * (MathF.PI / 180f);
        for (int i = 0; i < points * 2; i++, angle += step)
        {
            float r = (i & 1) == 0 ? outerRadius : innerRadius;
            float px = cx + r * MathF.Cos(angle), py = cy + r * MathF.Sin(angle);
            if (i == 0) p.MoveTo(px, py); else p.LineTo(px, py);
        }
        return p.Close();
    }

    /// <summary>An open path through the points (for lines drawn with an outline).</summary>
    public static VectorPath Polyline(ReadOnlySpan<Vector2> points)
    {
        var p = new VectorPath();
        if (points.IsEmpty) return p;
        p.MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++) p.LineTo(points[i]);
        return p;
    }

    public static VectorPath Line(float x0, float y0, float x1, float y1) => new VectorPath().MoveTo(x0, y0).LineTo(x1, y1);
}
