namespace Tidecast.Engine;

/// <summary>
/// Advances the runtime's top-level tweens once a frame, after Update, by the game clock's step (scaled, or
/// unscaled for tweens that ask for it), in the order they were created. A tween created while the runner is
/// stepping joins from the next frame; one created earlier in the frame (in Update) is stepped this frame.
/// </summary>
public sealed class TweenRunner : IFrameSystem
{
    readonly List<Tween> active = new();
    readonly List<Tween> joining = new();

    /// <summary>The runner of the current runtime, made and placed after Update on first use.</summary>
    public static TweenRunner Current => For(Runtime.Current);

    public static TweenRunner For(Runtime runtime) => runtime.GetSystem<TweenRunner>(FramePhase.AfterUpdate);

    /// <summary>Top-level tweens that are neither killed nor completed (nested ones count with their sequence).</summary>
    public int ActiveCount => CountLive(active) + CountLive(joining);

    internal void Add(Tween tween) => joining.Add(tween);

    public void Tick(Runtime runtime)
    {
        for (int i = 0; i < joining.Count; i++) active.Add(joining[i]);
        joining.Clear();

        var clock = runtime.Clock;
        // Additions made by callbacks go to the joining list, so this walk sees only what was here at the start.
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsKilled || t.IsNested) continue;
            if (!t.OwnerAlive)
            {
                t.MarkKilled();
                continue;
            }
            if (t.IsPausedFlag) continue;
            try
            {
                t.Advance(t.unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception e)
            {
                Log.Error($"tween on '{t.Target}' failed: {e}");
                t.MarkKilled();
            }
        }

        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var t = active[i];
            if (t.IsKilled || t.IsNested) continue;
            active[kept++] = t;
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    /// <summary>Kills every tween bound to <paramref name="target"/> (a node counts as its scene object); returns how many.</summary>
    public int KillAll(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is Node node) target = node.SceneObject;
        return KillIn(active, target, complete) + KillIn(joining, target, complete);
    }

    /// <summary>Kills every tween of this runtime.</summary>
    public void KillAll()
    {
        for (int i = 0; i < active.Count; i++) active[i].MarkKilled();
        for (int i = 0; i < joining.Count; i++) joining[i].MarkKilled();
    }

    /// <summary>Whether a live tween (top-level or in a sequence) is bound to <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target is Node node) target = node.SceneObject;
        return AnyIn(active, target) || AnyIn(joining, target);
    }

    static int KillIn(List<Tween> list, object target, bool complete)
    {
        int count = 0;
        // Index walk: completing a tween may run callbacks that create new ones.
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsKilled || t.IsNested) continue;
            if (Equals(t.Target, target))
            {
                t.Kill(complete);
                count++;
            }
            else if (t is TweenSequence s) count += s.KillNested(target, complete);
        }
        return count;
    }

    static bool AnyIn(List<Tween> list, object target)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsKilled || t.IsNested) continue;
            if (Equals(t.Target, target)) return true;
            if (t is TweenSequence s && s.HasNested(target)) return true;
        }
        return false;
    }

    static int CountLive(List<Tween> list)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsKilled && !list[i].IsNested) n++;
        return n;
    }
}
