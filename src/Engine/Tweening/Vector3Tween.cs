/*
 * Supplies the Vector3 arithmetic its base class needs for relative ends and in-between values.
 */
using System.Numerics;

namespace Tidecast.Engine;

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(TweenRunner runner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration)
        : base(runner, get, set, end, duration) { }

    private protected override Vector3 Add(Vector3 a, Vector3 b) => a + b;
    /// <summary>
    /// k is not clamped: from 0 to 10, k = 1.1 gives 11.
    /// </summary>
    private protected override Vector3 Interpolate(Vector3 a, Vector3 b, float k) => a + (b - a) * k;
}
