namespace Tidecast.Engine;

/// <summary>Something a timed sequence can yield to wait on. Return null from a sequence to wait one frame.</summary>
public abstract class Wait
{
    /// <summary>Checked once a frame in the sequence phase.</summary>
    internal abstract bool IsDone(Runtime runtime, double startTime);

    public static WaitSeconds ForSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

/// <summary>Resumes on the first frame whose game time reaches the yield's frame time plus the seconds.</summary>
public sealed class WaitSeconds : Wait
{
    // Accumulated frame steps drift by float rounding; a wait that is due within this much is due.
    const double Tolerance = 1e-5;

    public WaitSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }

    internal override bool IsDone(Runtime runtime, double startTime)
        => runtime.Clock.TimeAsDouble + Tolerance >= startTime + Seconds;
}

public sealed class WaitUntil : Wait
{
    readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) { this.condition = condition; }
    internal override bool IsDone(Runtime runtime, double startTime) => condition();
}
