using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A tween: something that plays over time on its own timeline (a delay, then one or more loops of
/// <see cref="Duration"/> seconds). Top-level tweens are advanced by the <see cref="TweenRunner"/> of their runtime
/// in the frame's tween phase; a tween placed in a <see cref="TweenSequence"/> is driven by that sequence instead.
/// Setters are the fluent extensions in <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // Accumulated frame steps drift by float rounding; a boundary that is due within this much is due
    // (the same tolerance the timed sequences use for their waits).
    internal const double Tolerance = 1e-5;

    internal Ease ease;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal bool relative;
    internal Action? onStart, onUpdate, onComplete;

    object? target;
    SceneObject? liveObject;
    Component? liveComponent;

    double position;
    bool started, complete, killed, paused;

    internal TweenSequence? parent;

    private protected Tween(TweenRunner runner, Ease defaultEase)
    {
        Runner = runner;
        ease = defaultEase;
        runner.Add(this);
    }

    internal TweenRunner Runner { get; }

    /// <summary>Seconds of one loop (the delay not included).</summary>
    public abstract float Duration { get; }

    public float Delay => delay;
    public int Loops => loops;

    /// <summary>Seconds played since the delay ended, across loops.</summary>
    public float Elapsed => (float)Math.Max(0.0, position - delay);

    /// <summary>The object the tween is bound to (its scene object for a node), or null.</summary>
    public object? Target => target;

    /// <summary>Not killed. A top-level tween is killed once it completes; one in a sequence lives as long as the sequence.</summary>
    public bool IsActive => !killed;

    /// <summary>Active and not paused (also true while waiting out its delay).</summary>
    public bool IsPlaying => !killed && !paused;

    /// <summary>Reached the end of its last loop.</summary>
    public bool IsComplete => complete;

    /// <summary>Past its delay: the start values have been read.</summary>
    public bool HasStarted => started;

    internal bool IsNested => parent != null;
    internal bool IsFresh => !started && position == 0 && !killed;
    internal bool IsInfinite => loops < 0;

    /// <summary>Delay plus every loop: the span this tween takes in a sequence.</summary>
    internal double Span => IsInfinite ? double.PositiveInfinity : delay + (double)Duration * loops;

    // ---- factories ----

    public static ValueTween<float> To(Func<float> get, Action<float> set, float end, float duration, object? owner = null)
        => To(RunnerFor(owner), get, set, end, duration, owner);

    public static ValueTween<long> To(Func<long> get, Action<long> set, long end, float duration, object? owner = null)
        => Bind(new LongTween(RunnerFor(owner), get, set, end, duration), owner);

    public static ValueTween<Vector3> To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? owner = null)
        => To(RunnerFor(owner), get, set, end, duration, owner);

    public static ValueTween<Color> To(Func<Color> get, Action<Color> set, Color end, float duration, object? owner = null)
        => Bind(new ColorTween(RunnerFor(owner), get, set, end, duration), owner);

    /// <summary>A punch of an angle (see <see cref="PunchAngleTween"/>) through a getter and a setter.</summary>
    public static PunchAngleTween PunchAngle(Func<float> get, Action<float> set, float punch, float duration, int vibrato = 10,
        float elasticity = 1f, object? owner = null)
        => Bind(new PunchAngleTween(RunnerFor(owner), get, set, punch, duration, vibrato, elasticity), owner);

    /// <summary>An empty sequence, played by the runner from the next tween phase.</summary>
    public static TweenSequence Sequence() => new(TweenRunner.Current);

    internal static ValueTween<float> To(TweenRunner runner, Func<float> get, Action<float> set, float end, float duration, object? owner)
        => Bind(new FloatTween(runner, get, set, end, duration), owner);

    internal static ValueTween<Vector3> To(TweenRunner runner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, object? owner)
        => Bind(new Vector3Tween(runner, get, set, end, duration), owner);

    // A tween bound to a scene object runs in that object's runtime, whichever host stepped last.
    static TweenRunner RunnerFor(object? owner) => owner switch
    {
        SceneObject o => TweenRunner.For(o.Runtime),
        Component c when c.SceneObject != null => TweenRunner.For(c.SceneObject.Runtime),
        Node n => TweenRunner.For(n.SceneObject.Runtime),
        _ => TweenRunner.Current,
    };

    static T Bind<T>(T tween, object? owner) where T : Tween
    {
        if (owner != null) tween.SetTargetCore(owner);
        return tween;
    }

    // ---- control ----

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end (final values, OnComplete).</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) Complete();
        MarkKilled();
    }

    /// <summary>Jumps to the end: final values, then OnComplete once. No effect on a tween that loops forever.</summary>
    public void Complete()
    {
        if (killed || IsInfinite) return;
        if (!OwnerAlive) { MarkKilled(); return; }
        Goto(Span);
        // A tween inside a sequence is over too, or the sequence would play it again.
        if (!killed) MarkKilled();
    }

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>Waits (in a timed sequence) until the tween completes or is killed.</summary>
    public Wait WaitForCompletion() => new TweenCompletionWait(this);

    internal void SetTargetCore(object owner)
    {
        liveObject = null;
        liveComponent = null;
        switch (owner)
        {
            case Node node:
                liveObject = node.SceneObject;
                target = node.SceneObject;
                break;
            case SceneObject obj:
                liveObject = obj;
                target = obj;
                break;
            case Component c:
                liveComponent = c;
                target = c;
                break;
            default:
                target = owner;
                break;
        }
    }

    internal bool OwnerAlive => (liveObject == null || !liveObject.IsDestroyed) && (liveComponent == null || !liveComponent.IsDestroyed);

    internal bool IsPausedFlag => paused;
    internal bool IsKilled => killed;

    internal virtual void MarkKilled() => killed = true;

    /// <summary>Moves the tween's own clock forward by <paramref name="dt"/> seconds (the runner's step).</summary>
    internal void Advance(double dt) => Goto(position + dt);

    /// <summary>
    /// Places the tween at time <paramref name="t"/> on its own timeline (delay included), applying values and
    /// calling OnStart, OnUpdate and OnComplete as it passes them. Sequences call it with any time, also backwards.
    /// </summary>
    internal void Goto(double t)
    {
        if (killed) return;
        double span = Span;
        if (t >= span - Tolerance) t = span;
        if (t < 0) t = 0;
        position = t;

        if (t < delay - Tolerance)
        {
            // Rewound before its start by a sequence: show the start again.
            if (started) Render(0, 0, false);
            complete = false;
            return;
        }
        if (!started)
        {
            started = true;
            Startup();
            onStart?.Invoke();
            if (killed) return;
        }

        double length = Duration;
        bool atEnd = !IsInfinite && t >= span;
        int loop;
        double inLoop;
        if (atEnd)
        {
            loop = loops - 1;
            inLoop = length;
        }
        else if (length <= 0)
        {
            loop = 0;
            inLoop = 0;
        }
        else
        {
            double u = Math.Max(0.0, t - delay);
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(u / length));
            inLoop = u - loop * length;
        }
        bool backwards = loopType == LoopType.Yoyo && (loop & 1) == 1;
        Render(loop, inLoop, backwards);
        if (killed) return;
        onUpdate?.Invoke();
        if (killed) return;

        if (!atEnd)
        {
            complete = false;
            return;
        }
        if (complete) return;
        complete = true;
        onComplete?.Invoke();
        if (parent == null) MarkKilled();
    }

    /// <summary>The tween starts (after its delay): read start values.</summary>
    private protected virtual void Startup() { }

    /// <summary>Shows the tween at <paramref name="inLoop"/> seconds into loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, double inLoop, bool backwards);

    /// <summary>The eased fraction of a loop at <paramref name="inLoop"/> seconds.</summary>
    private protected float EasedFraction(double inLoop, bool backwards)
    {
        double length = Duration;
        float x = length <= 0 ? 1f : (float)Math.Clamp(inLoop / length, 0.0, 1.0);
        if (backwards) x = 1f - x;
        return Easing.Evaluate(ease, x);
    }
}
