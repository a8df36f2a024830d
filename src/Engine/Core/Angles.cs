namespace Tidecast.Engine;

/// <summary>Angle helpers for rotations about z, in degrees.</summary>
public static class Angles
{
    /// <summary>An angle in [0, 360).</summary>
    public static float Wrap360(float a)
    {
        float r = a % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }

    /// <summary>The signed shortest difference from a to b, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b)
    {
        float d = Wrap360(b - a);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The angle between two z rotations, in [0, 180].</summary>
    public static float Between(float a, float b) => MathF.Abs(DeltaAngle(a, b));

    /// <summary>Interpolates the short way round, t clamped to [0, 1].</summary>
    public static float LerpAngle(float current, float target, float t)
        => current + DeltaAngle(current, target) * Math.Clamp(t, 0f, 1f);
}
