namespace Tidecast.Engine;

/// <summary>
/// A timeline of tweens and callbacks. The sequence drives its tweens itself (the runner leaves them alone): each
/// frame it places every tween at the sequence's time minus the tween's start, in the order they were added, so a
/// later tween on the same property is applied last. Its own ease (Linear unless set) maps the sequence's time
/// before it reaches the tweens. A sequence cannot change once it has started or has been placed in another one.
/// </summary>
public sealed class TweenSequence : Tween
{
    struct Item
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
    }

    // The sequence's eased time seen last; below zero before the first frame of a loop.
    const double NotStarted = -1;

    readonly List<Item> items = new();
    double duration;
    double lastTime = NotStarted;
    double lastStart;
    int lastLoop;

    internal TweenSequence(TweenRunner runner) : base(runner, Ease.Linear) { }

    public override float Duration => (float)duration;

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public TweenSequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same start as the tween added last (at 0 if none).</summary>
    public TweenSequence Join(Tween tween) => Place(lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> starting <paramref name="atTime"/> seconds into the sequence.</summary>
    public TweenSequence Insert(float atTime, Tween tween) => Place(Math.Max(0f, atTime), tween);

    /// <summary>Lengthens the sequence by <paramref name="seconds"/> of nothing.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        EnsureEditable();
        duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Calls <paramref name="action"/> when the sequence reaches its current end.</summary>
    public TweenSequence AppendCallback(Action action) => PlaceCallback(duration, action);

    /// <summary>Calls <paramref name="action"/> when the sequence reaches <paramref name="atTime"/> seconds.</summary>
    public TweenSequence InsertCallback(float atTime, Action action) => PlaceCallback(Math.Max(0f, atTime), action);

    TweenSequence Place(double at, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        EnsureEditable();
        if (tween == this) throw new InvalidOperationException("a sequence cannot contain itself");
        if (tween.IsNested) throw new InvalidOperationException("the tween is already in a sequence");
        if (!tween.IsFresh) throw new InvalidOperationException("only a tween that has not started or been killed can join a sequence");
        if (tween.IsInfinite) throw new InvalidOperationException("a tween that loops forever cannot join a sequence");
        if (tween.Runner != Runner) throw new InvalidOperationException("the tween belongs to another runtime");
        tween.parent = this;
        items.Add(new Item { Start = at, Tween = tween });
        lastStart = at;
        duration = Math.Max(duration, at + tween.Span);
        return this;
    }

    TweenSequence PlaceCallback(double at, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        EnsureEditable();
        items.Add(new Item { Start = at, Callback = action });
        duration = Math.Max(duration, at);
        return this;
    }

    void EnsureEditable()
    {
        if (HasStarted || IsKilled) throw new InvalidOperationException("a sequence cannot change once it has started");
        if (IsNested) throw new InvalidOperationException("a sequence cannot change once it is in another sequence");
    }

    internal override void MarkKilled()
    {
        if (IsKilled) return;
        base.MarkKilled();
        for (int i = 0; i < items.Count; i++) items[i].Tween?.MarkKilled();
    }

    /// <summary>Kills the nested tweens bound to <paramref name="target"/>; returns how many.</summary>
    internal int KillNested(object target, bool complete)
    {
        int count = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].Tween;
            if (t == null || t.IsKilled) continue;
            if (Equals(t.Target, target))
            {
                t.Kill(complete);
                count++;
            }
            else if (t is TweenSequence inner) count += inner.KillNested(target, complete);
        }
        return count;
    }

    internal bool HasNested(object target)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var t = items[i].Tween;
            if (t == null || t.IsKilled) continue;
            if (Equals(t.Target, target)) return true;
            if (t is TweenSequence inner && inner.HasNested(target)) return true;
        }
        return false;
    }

    private protected override void Render(int loop, double inLoop, bool backwards)
    {
        double length = duration;
        double time = backwards ? length - inLoop : inLoop;
        if (ease != Ease.Linear && length > 0) time = length * Easing.Evaluate(ease, (float)(time / length));

        // Rewound by an outer sequence that restarted: loop counting starts over.
        if (loop < lastLoop) lastLoop = loop;
        // Close each loop passed since the last frame before entering the next one.
        while (lastLoop < loop)
        {
            bool wasBackwards = loopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            DriveTo(wasBackwards ? 0 : length);
            if (IsKilled) return;
            lastLoop++;
            if (loopType == LoopType.Restart) DriveTo(0);
        }
        DriveTo(time);
    }

    /// <summary>Places every item at the sequence time <paramref name="time"/>; callbacks fire when passed forwards.</summary>
    void DriveTo(double time)
    {
        double previous = lastTime;
        bool forward = time >= previous;
        if (forward)
        {
            for (int i = 0; i < items.Count; i++)
            {
                Visit(items[i], time, previous, true);
                if (IsKilled) return;
            }
        }
        else
        {
            // Backwards, the earliest tween's values must win, so walk from the last item.
            for (int i = items.Count - 1; i >= 0; i--)
            {
                Visit(items[i], time, previous, false);
                if (IsKilled) return;
            }
        }
        // Back at the very start, the callbacks at 0 are due again when it next plays forwards.
        lastTime = !forward && time <= 0 ? NotStarted : time;
    }

    static void Visit(in Item item, double time, double previous, bool forward)
    {
        if (item.Tween is { } tween)
        {
            if (tween.IsKilled) return;
            if (!tween.OwnerAlive)
            {
                tween.MarkKilled();
                return;
            }
            double local = time - item.Start;
            if (local < -Tolerance && !tween.HasStarted) return;
            tween.Goto(local);
        }
        else if (forward && item.Start > previous + Tolerance && item.Start <= time + Tolerance)
        {
            item.Callback!();
        }
    }
}
