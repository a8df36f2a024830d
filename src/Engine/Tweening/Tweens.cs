namespace Tidecast.Engine;

/// <summary>Operations on all the tweens of the current runtime.</summary>
public static class Tweens
{
    /// <summary>Kills every tween bound to <paramref name="target"/> (a node counts as its scene object); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => TweenRunner.Current.KillAll(target, complete);

    /// <summary>Whether a live tween is bound to <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => TweenRunner.Current.IsTweening(target);

    /// <summary>Top-level tweens that are neither killed nor completed.</summary>
    public static int ActiveCount => TweenRunner.Current.ActiveCount;
}
