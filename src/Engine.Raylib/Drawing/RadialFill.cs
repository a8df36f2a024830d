using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The part of the unit square shown by a radial fill: a fan around the centre from the origin's direction, turning
/// clockwise or anticlockwise through amount × 360°. Coordinates are y up.
/// </summary>
public static class RadialFill
{
    public const int MaxPoints = 7;

    /// <summary>Writes the fan's points, centre first, then the rim in fill order; returns how many (0 when empty).</summary>
    public static int Build(float amount, int origin, bool clockwise, Span<Vector2> points)
    {
        if (points.Length < MaxPoints) throw new ArgumentException("room for 7 points needed", nameof(points));
        if (amount <= 0 || float.IsNaN(amount)) return 0;
        amount = MathF.Min(amount, 1f);
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float dir = clockwise ? -1f : 1f;
        float sweep = amount * 360f;

        int n = 0;
        points[n++] = new Vector2(0.5f, 0.5f);
        points[n++] = Rim(start);
        // Corners lie at 45°, 135°, 225°, 315°; take those the sweep passes, in order.
        Span<float> rel = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            float corner = 45f + 90f * k;
            float r = ((corner - start) * dir) % 360f;
            if (r < 0) r += 360f;
            rel[k] = r;
        }
        for (int step = 0; step < 4; step++)
        {
            int next = -1;
            for (int k = 0; k < 4; k++)
                if (rel[k] > 0 && rel[k] < sweep && (next < 0 || rel[k] < rel[next])) next = k;
            if (next < 0) break;
            points[n++] = Rim(start + dir * rel[next]);
            rel[next] = -1;
        }
        points[n++] = Rim(start + dir * sweep);
        return n;
    }

    // Where a ray from the centre at this angle leaves the unit square.
    static Vector2 Rim(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float t = 0.5f / MathF.Max(MathF.Abs(c), MathF.Abs(s));
        return new Vector2(Math.Clamp(0.5f + c * t, 0f, 1f), Math.Clamp(0.5f + s * t, 0f, 1f));
    }
}
