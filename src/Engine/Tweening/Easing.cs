namespace Tidecast.Engine;

/// <summary>The easing curves as functions of x = elapsed / duration.</summary>
public static class Easing
{
    /// <summary>Overshoot of the Back curves.</summary>
    public const float BackOvershoot = 1.70158f;
    /// <summary>Amplitude and period of OutElastic.</summary>
    public const float ElasticAmplitude = 1.70158f;
    public const float ElasticPeriod = 0.3f;

    // Phase shift of OutElastic: p / (2π) · asin(1 / a).
    static readonly float ElasticShift = ElasticPeriod / (2f * MathF.PI) * MathF.Asin(1f / ElasticAmplitude);

    /// <summary>
    /// The eased value at x, clamped to [0, 1]. Every curve gives exactly 0 at 0 and exactly 1 at 1, so a tween
    /// lands on its start and end values without rounding drift.
    /// </summary>
    public static float Evaluate(Ease ease, float x)
    {
        if (!(x > 0f)) return 0f;
        if (x >= 1f) return 1f;
        const float s = BackOvershoot;
        switch (ease)
        {
            case Ease.Linear: return x;
            case Ease.InQuad: return x * x;
            case Ease.OutQuad: return x * (2f - x);
            case Ease.InOutQuad:
                return x < 0.5f ? 2f * x * x : 1f - 2f * (1f - x) * (1f - x);
            case Ease.InCubic: return x * x * x;
            case Ease.OutCubic:
            {
                float t = x - 1f;
                return t * t * t + 1f;
            }
            case Ease.InOutCubic:
            {
                if (x < 0.5f) return 4f * x * x * x;
                float t = 2f * x - 2f;
                return 0.5f * t * t * t + 1f;
            }
            case Ease.InQuart: return x * x * x * x;
            case Ease.OutQuart:
            {
                float t = x - 1f;
                return 1f - t * t * t * t;
            }
            case Ease.InExpo: return MathF.Pow(2f, 10f * (x - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * x);
            case Ease.InBack: return x * x * ((s + 1f) * x - s);
            case Ease.OutBack:
            {
                float t = x - 1f;
                return t * t * ((s + 1f) * t + s) + 1f;
            }
            case Ease.InOutBack:
            {
                const float s2 = s * 1.525f;
                if (x < 0.5f)
                {
                    float t = 2f * x;
                    return 0.5f * (t * t * ((s2 + 1f) * t - s2));
                }
                float u = 2f * x - 2f;
                return 0.5f * (u * u * ((s2 + 1f) * u + s2) + 2f);
            }
            case Ease.OutElastic:
                return ElasticAmplitude * MathF.Pow(2f, -10f * x)
                    * MathF.Sin((x - ElasticShift) * (2f * MathF.PI) / ElasticPeriod) + 1f;
            case Ease.InSine: return 1f - MathF.Cos(x * MathF.PI * 0.5f);
            case Ease.OutSine: return MathF.Sin(x * MathF.PI * 0.5f);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * x) - 1f);
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, null);
        }
    }
}
