namespace Tidecast.Engine;

internal enum PathVerb : byte { MoveTo, LineTo, QuadTo, CubicTo, Arc, Close }

/// <summary>
/// One step of a path. Points are (X, Y); curves keep their control points in C1/C2. An arc keeps its centre in
/// (X, Y), radii in (Rx, Ry), the ellipse's turn, start angle and sweep in radians.
/// </summary>
internal readonly struct PathCommand
{
    public readonly PathVerb Verb;
    public readonly float X, Y, C1X, C1Y, C2X, C2Y, Rotation, Sweep;

    public PathCommand(PathVerb verb, float x, float y, float c1x = 0, float c1y = 0, float c2x = 0, float c2y = 0, float rotation = 0, float sweep = 0)
    {
        Verb = verb; X = x; Y = y; C1X = c1x; C1Y = c1y; C2X = c2x; C2Y = c2y; Rotation = rotation; Sweep = sweep;
    }

    // Arc fields under readable names.
    public float Rx => C1X;
    public float Ry => C1Y;
    public float StartAngle => C2X;
}
