namespace Tidecast.Engine;

public enum KeyCurveType
{
    Linear,
    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,
    /// <summary>A cubic Bézier ease from (0, 0) to (1, 1) through two control points.</summary>
    Bezier,
}

/// <summary>How a timeline moves from one key to the next.</summary>
public readonly struct KeyCurve
{
    public KeyCurveType Type { get; }
    public float Cx1 { get; }
    public float Cy1 { get; }
    public float Cx2 { get; }
    public float Cy2 { get; }

    KeyCurve(KeyCurveType type, float cx1, float cy1, float cx2, float cy2)
    {
        Type = type;
        Cx1 = cx1; Cy1 = cy1; Cx2 = cx2; Cy2 = cy2;
    }

    public static KeyCurve Linear => default;
    public static KeyCurve Stepped => new(KeyCurveType.Stepped, 0, 0, 0, 0);

    /// <summary>
    /// An ease given by the control points (cx1, cy1) and (cx2, cy2) of a Bézier from (0, 0) to (1, 1). The x values
    /// are clamped to [0, 1] so that time never runs backwards; y may overshoot.
    /// </summary>
    public static KeyCurve Bezier(float cx1, float cy1, float cx2, float cy2)
        => new(KeyCurveType.Bezier, Math.Clamp(cx1, 0f, 1f), cy1, Math.Clamp(cx2, 0f, 1f), cy2);

    /// <summary>The eased fraction of the way to the next key at fraction <paramref name="x"/> of the time between them.</summary>
    public float Apply(float x)
    {
        switch (Type)
        {
            case KeyCurveType.Stepped: return 0f;
            case KeyCurveType.Bezier: return SolveBezier(x);
            default: return x;
        }
    }

    float SolveBezier(float x)
    {
        if (x <= 0f) return 0f;
        if (x >= 1f) return 1f;
        // x(s) is monotonic for control x in [0, 1]: bisect for s, then read y(s).
        float lo = 0f, hi = 1f, s = x;
        for (int i = 0; i < 24; i++)
        {
            s = (lo + hi) * 0.5f;
            if (Cubic(s, Cx1, Cx2) < x) lo = s;
            else hi = s;
        }
        return Cubic((lo + hi) * 0.5f, Cy1, Cy2);
    }

    static float Cubic(float s, float p1, float p2)
    {
        float u = 1f - s;
        return 3f * u * u * s * p1 + 3f * u * s * s * p2 + s * s * s;
    }
}
