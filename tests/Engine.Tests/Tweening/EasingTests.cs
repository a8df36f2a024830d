/*
 * Checks Easing.Evaluate, which maps a progress x to an eased value, against numbers computed
 * independently. One theory compares sample points on the curves, one checks the ends of every
 * Ease value, and one scans the curves that overshoot for their highest point. The functions are
 * pure, so no host or frame stepping is needed.
 */
namespace Tidecast.Engine.Tests.Tweening;

/// <summary>
/// Sample derivations: OutQuad at 0.25 is 1 - 0.75² = 0.4375, InExpo at 0.9 is 2^(10 · (0.9 - 1)) =
/// 0.5, and InOutCubic at 0.25 is 4 · 0.25³ = 0.0625.
/// </summary>
public class EasingTests
{
    // Expected values worked out from the curve definitions, not from the engine.
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.OutQuad, 0.25f, 0.4375f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.8f, 0.4096f)]
    [InlineData(Ease.OutQuart, 0.2f, 0.5904f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.OutCubic, 0.2f, 0.488f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.InExpo, 0.75f, 0.176777f)]
    [InlineData(Ease.InBack, 0.2f, -0.046451f)]
    [InlineData(Ease.InBack, 0.5f, -0.087698f)]
    [InlineData(Ease.InBack, 0.9f, 0.591172f)]
    [InlineData(Ease.OutBack, 0.2f, 0.705802f)]
    [InlineData(Ease.OutBack, 0.5f, 1.087697f)]
    [InlineData(Ease.OutBack, 0.58f, 1.1f)]
    [InlineData(Ease.OutBack, 0.75f, 1.064137f)]
    [InlineData(Ease.OutElastic, 0.09f, 1.867258f)]
    [InlineData(Ease.OutElastic, 0.2f, 0.82693f)]
    [InlineData(Ease.OutElastic, 0.3f, 0.875f)]
    [InlineData(Ease.OutElastic, 0.5f, 0.978366f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.292893f)]
    [InlineData(Ease.OutSine, 0.5f, 0.707107f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.146447f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    public void Curve_values(Ease ease, float x, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, x), 0.0005f);

    /// <summary>
    /// Built from the enum itself, so a newly added Ease value is covered by the end-point test
    /// without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        // Compared without tolerance. The bare InExpo formula gives 2^-10, about 0.00098, at x =
        // 0, so such curves need their ends pinned.
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Outside [0, 1] the curve is held at its ends.
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }

    [Theory]
    [InlineData(Ease.OutBack, 1.100f, 0.58f)]
    [InlineData(Ease.OutElastic, 1.867f, 0.09f)]
    public void Overshooting_curves_peak_where_expected(Ease ease, float peak, float at)
    {
        // Starts below any curve value, so the first sample is always taken; on equal values the
        // earliest x is kept.
        float best = float.MinValue, bestX = 0;
        for (int i = 0; i <= 10000; i++)
        {
            // Steps of 0.0001 are far finer than the 0.005 allowed for the peak's position.
            float x = i / 10000f;
            float v = Easing.Evaluate(ease, x);
            if (v > best) { best = v; bestX = x; }
        }
        Assert.Equal(peak, best, 0.001f);
        Assert.Equal(at, bestX, 0.005f);
    }
}
