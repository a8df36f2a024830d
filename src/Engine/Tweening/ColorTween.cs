/*
 * Tweens a Color through a getter and setter by giving the generic base its addition and its
 * Color.Lerp blend.
 */
namespace Tidecast.Engine;

internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(TweenRunner runner, Func<Color> get, Action<Color> set, Color end, float duration)
        : base(runner, get, set, end, duration) { }

    private protected override Color Add(Color a, Color b) => a + b;
    private protected override Color Interpolate(Color a, Color b, float k) => Color.Lerp(a, b, k);
}
