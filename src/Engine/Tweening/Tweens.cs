namespace Tidecast.Engine;

/// <summary>Operations on all the tweens of a runtime (the target's own, for a scene object, node or component).</summary>
public static class Tweens
{
    /// <summary>Kills every tween bound to <paramref name="target"/> (a node counts as its scene object); returns how many.</summary>
    public static int KillAll(object target, bool complete = false) => RunnerOf(target).KillAll(target, complete);

    /// <summary>Whether a live tween is bound to <paramref name="target"/>.</summary>
    public static bool IsTweening(object target) => RunnerOf(target).IsTweening(target);

    /// <summary>Top-level tweens of the current runtime that are neither killed nor completed.</summary>
    public static int ActiveCount => TweenRunner.Current.ActiveCount;

    static TweenRunner RunnerOf(object target) => target switch
    {
        SceneObject o => TweenRunner.For(o.Runtime),
        Node n => TweenRunner.For(n.SceneObject.Runtime),
        Component { SceneObject: not null } c => TweenRunner.For(c.SceneObject.Runtime),
        _ => TweenRunner.Current,
    };
}
