using System.Collections;

namespace Tidecast.Engine;

/// <summary>Ready-made routines for delayed and repeating calls.</summary>
public static class Sequences
{
    public static IEnumerator InvokeAfter(Action action, float delay)
    {
        if (delay > 0) yield return new WaitSeconds(delay);
        action();
    }

    /// <summary>First call after <paramref name="delay"/>, then every <paramref name="period"/>; at most one call a frame.</summary>
    public static IEnumerator Repeat(GameClock clock, Action action, float delay, float period)
    {
        double next = clock.TimeAsDouble + delay;
        while (true)
        {
            if (clock.TimeAsDouble + 1e-5 >= next)
            {
                action();
                next += Math.Max(period, 1e-6);
                if (next < clock.TimeAsDouble - period) next = clock.TimeAsDouble;
            }
            yield return null;
        }
    }
}
