/*
 * Supplies the generic value tween with float addition and linear interpolation.
 */
namespace Tidecast.Engine;

internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(TweenRunner runner, Func<float> get, Action<float> set, float end, float duration)
        : base(runner, get, set, end, duration) { }

    private protected override float Add(float a, float b) => a + b;
    /// <summary>
    /// k is not clamped: from 0 to 10, 1.1 gives 11.
    /// </summary>
    private protected override float Interpolate(float a, float b, float k) => a + (b - a) * k;
}
