using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Turns a path into straight runs. Each curve gets as many pieces as its bend needs for the chords to stay within
/// the tolerance (in the path's own units).
/// </summary>
internal static class PathFlattener
{
    const int MaxPieces = 4096;

    public static void Flatten(VectorPath path, float tolerance, Polylines output)
    {
        output.Clear();
        var commands = path.Commands;
        Vector2 current = default;
        bool open = false;
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            var end = new Vector2(c.X, c.Y);
            switch (c.Verb)
            {
                case PathVerb.MoveTo:
                    if (open) output.End(false);
                    output.Begin(end);
                    open = true;
                    current = end;
                    break;
                case PathVerb.LineTo:
                    output.Add(end);
                    current = end;
                    break;
                case PathVerb.QuadTo:
                    Quad(output, current, new Vector2(c.C1X, c.C1Y), end, tolerance);
                    current = end;
                    break;
                case PathVerb.CubicTo:
                    Cubic(output, current, new Vector2(c.C1X, c.C1Y), new Vector2(c.C2X, c.C2Y), end, tolerance);
                    current = end;
                    break;
                case PathVerb.Arc:
                    current = Arc(output, c, tolerance);
                    break;
                case PathVerb.Close:
                    if (open) output.End(true);
                    open = false;
                    current = end;
                    break;
            }
        }
        if (open) output.End(false);
    }

    static void Quad(Polylines output, Vector2 p0, Vector2 p1, Vector2 p2, float tolerance)
    {
        // A chord over a parameter step h strays at most |p0 - 2p1 + p2|·h²/4 from the curve.
        float bend = (p0 - 2 * p1 + p2).Length();
        int n = Pieces(MathF.Sqrt(bend / (4 * tolerance)));
        for (int k = 1; k <= n; k++)
        {
            float t = (float)k / n, u = 1 - t;
            output.Add(u * u * p0 + 2 * u * t * p1 + t * t * p2);
        }
    }

    static void Cubic(Polylines output, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float tolerance)
    {
        // The second derivative is at most 6·max|second differences|, so a chord strays at most 3M·h²/4.
        float bend = MathF.Max((p0 - 2 * p1 + p2).Length(), (p1 - 2 * p2 + p3).Length());
        int n = Pieces(MathF.Sqrt(3 * bend / (4 * tolerance)));
        for (int k = 1; k <= n; k++)
        {
            float t = (float)k / n, u = 1 - t;
            output.Add(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
        }
    }

    static Vector2 Arc(Polylines output, in PathCommand c, float tolerance)
    {
        float radius = MathF.Max(c.Rx, c.Ry);
        float step = ArcStep(radius, tolerance);
        int n = Pieces(MathF.Abs(c.Sweep) / step);
        n = Math.Max(n, (int)MathF.Ceiling(MathF.Abs(c.Sweep) / (MathF.PI / 4)));
        float k = AreaKeepingScale(MathF.Abs(c.Sweep) / n);
        for (int i = 1; i < n; i++)
            output.Add(VectorPath.ArcPoint(c.X, c.Y, c.Rx * k, c.Ry * k, c.Rotation, c.StartAngle + c.Sweep * i / n));
        var end = VectorPath.ArcPoint(c.X, c.Y, c.Rx, c.Ry, c.Rotation, c.StartAngle + c.Sweep);
        output.Add(end);
        return end;
    }

    /// <summary>
    /// How far to push the inner points of a flattened arc out so the chords cut off as much as they add and the
    /// polygon keeps the arc's area (a plain inscribed polygon makes every round shape slightly small).
    /// </summary>
    internal static float AreaKeepingScale(float stepAngle) =>
        stepAngle < 1e-4f ? 1f : MathF.Sqrt(stepAngle / MathF.Sin(stepAngle));

    /// <summary>The largest angle whose chord on a circle of this radius stays within the tolerance.</summary>
    internal static float ArcStep(float radius, float tolerance)
    {
        if (radius <= tolerance) return MathF.PI / 2;
        return 2 * MathF.Acos(1 - tolerance / radius);
    }

    static int Pieces(float estimate)
    {
        if (!(estimate > 1)) return 1;
        return estimate >= MaxPieces ? MaxPieces : (int)MathF.Ceiling(estimate);
    }
}
