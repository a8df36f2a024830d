namespace Tidecast.Engine;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the tween starts (after its
/// delay); a relative tween then goes to start + the given amount.
/// </summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> get;
    readonly Action<T> set;
    readonly T endOrDelta;
    readonly float duration;
    T start, end;

    private protected ValueTween(TweenRunner runner, Func<T> get, Action<T> set, T endOrDelta, float duration)
        : base(runner, Ease.OutQuad)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        this.get = get;
        this.set = set;
        this.endOrDelta = endOrDelta;
        this.duration = Math.Max(0f, duration);
    }

    public override float Duration => duration;

    /// <summary>The value read at the start (default until the tween has started).</summary>
    public T StartValue => start;

    /// <summary>The value the tween ends on: the given end, or start + amount for a relative tween.</summary>
    public T EndValue => HasStarted ? end : endOrDelta;

    private protected override void Startup()
    {
        start = get();
        end = relative ? Add(start, endOrDelta) : endOrDelta;
    }

    private protected override void Render(int loop, double inLoop, bool backwards)
    {
        float k = EasedFraction(inLoop, backwards);
        // The ends are set exactly, so a tween leaves no rounding residue behind.
        set(k == 1f ? end : k == 0f ? start : Interpolate(start, end, k));
    }

    private protected abstract T Add(T a, T b);
    private protected abstract T Interpolate(T a, T b, float k);
}
