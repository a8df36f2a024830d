namespace Tidecast.Engine;

/// <summary>A 64-bit integer tween: the offset from the start is interpolated in double and rounded to the nearest.</summary>
internal sealed class LongTween : ValueTween<long>
{
    public LongTween(TweenRunner runner, Func<long> get, Action<long> set, long end, float duration)
        : base(runner, get, set, end, duration) { }

    // Saturates instead of wrapping when a relative amount would overflow.
    private protected override long Add(long a, long b) => Clamp((Int128)a + b);

    private protected override long Interpolate(long a, long b, float k)
    {
        // The difference is taken exactly (it may not fit a long), so only the offset is rounded: a count-up near
        // 2^62 still moves in whole units instead of in steps of the double's spacing at that size.
        double change = (double)((Int128)b - a);
        double offset = Math.Round(change * k);
        return Clamp((Int128)a + (Int128)offset);
    }

    static long Clamp(Int128 v) => v > long.MaxValue ? long.MaxValue : v < long.MinValue ? long.MinValue : (long)v;
}
