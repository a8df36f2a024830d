/*
 * Keeps started sequences in a list and drives each through a stack of enumerators. Start and Tick
 * both step through Advance, which stores what the sequence waits on; Tick asks Ready about that
 * before stepping again. Stopping only clears IsRunning, and the entry leaves the list at the end
 * of a Tick.
 */
using System.Collections;

namespace Tidecast.Engine;

/// <summary>Runs timed sequences: each is stepped at once up to its first wait, then resumed in the frame's sequence phase.</summary>
internal sealed class SequenceScheduler
{
    readonly Runtime runtime;
    readonly List<Sequence> running = new();
    readonly List<Sequence> snapshot = new();

    public SequenceScheduler(Runtime runtime) { this.runtime = runtime; }

    public int Count => running.Count;

    public Sequence Start(Behaviour owner, IEnumerator routine)
    {
        var s = new Sequence(owner);
        s.Stack.Push(routine);
        running.Add(s);
        Advance(s);
        return s;
    }

    public void StopAll(Behaviour owner)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].Owner == owner) running[i].IsRunning = false;
    }

    public void Tick()
    {
        snapshot.Clear();
        // Routines stepped below may call Start, which adds to running; looping over a copy leaves
        // those new sequences for the next Tick.
        snapshot.AddRange(running);
        for (int i = 0; i < snapshot.Count; i++)
        {
            var s = snapshot[i];
            if (!s.IsRunning) continue;
            // An inactive object ends the sequence for good rather than pausing it.
            if (s.Owner.IsDestroyed || !s.Owner.SceneObject.ActiveInHierarchy) { s.IsRunning = false; continue; }
            if (Ready(s)) Advance(s);
        }
        running.RemoveAll(static s => !s.IsRunning);
        snapshot.Clear();
    }

    bool Ready(Sequence s) => s.Waiting switch
    {
        null => true,
        Wait w => w.IsDone(runtime, s.WaitStart),
        Sequence other => !other.IsRunning,
        _ => true,
    };

    /// <summary>Steps the routine on top of the stack until it waits or the whole sequence ends.</summary>
    void Advance(Sequence s)
    {
        s.Waiting = null;
        while (s.IsRunning && s.Stack.Count > 0)
        {
            var top = s.Stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"sequence on '{s.Owner.SceneObject.Name}' failed: {e}");
                s.IsRunning = false;
                return;
            }
            // The step may have stopped its own sequence, for example through StopAll; the yielded
            // value is then ignored.
            if (!s.IsRunning) return;
            if (!more)
            {
                s.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    s.Stack.Push(nested);
                    // The nested routine is stepped at once, and when it ends its parent resumes
                    // in this same loop, so nesting costs no frame.
                    continue;
                case Sequence other when other.IsRunning:
                    s.Waiting = other;
                    return;
                case Sequence:
                    continue;
                case Wait w:
                    s.Waiting = w;
                    // Time counts from the yield: two seconds yielded at 5.0 are due at 7.0.
                    s.WaitStart = runtime.Clock.TimeAsDouble;
                    return;
                default:
                    // Null or an unrecognised value leaves nothing to wait on, so Ready lets the
                    // next Tick resume it.
                    s.Waiting = null;
                    return;
            }
        }
        s.IsRunning = false;
    }
}
