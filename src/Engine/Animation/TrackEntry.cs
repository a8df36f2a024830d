namespace Tidecast.Engine;

/// <summary>One playing of an animation on the track: its clock, its loop flag and its notices.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(SkeletonAnimationData animation, bool loop, float mixDuration, int startFrame)
    {
        Animation = animation;
        Loop = loop;
        MixDuration = mixDuration;
        StartFrame = startFrame;
        Duration = animation.Duration;
    }

    public SkeletonAnimationData Animation { get; }
    public string AnimationName => Animation.Name;
    public bool Loop { get; set; }
    /// <summary>The animation's length, read when the entry was made.</summary>
    public float Duration { get; }
    /// <summary>Seconds played since the entry started (scaled by the time scales), not wrapped.</summary>
    public float TrackTime { get; set; }
    public float TimeScale { get; set; } = 1f;
    /// <summary>The fade from the previous animation takes this long (0: switch at once).</summary>
    public float MixDuration { get; set; }
    public float MixTime { get; internal set; }
    /// <summary>A non-looping entry has reached its end (it then holds its last pose).</summary>
    public bool IsComplete { get; internal set; }

    /// <summary>The time within the animation: wrapped when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            if (Duration <= 0) return 0;
            if (Loop) return TrackTime % Duration;
            return MathF.Min(TrackTime, Duration);
        }
    }

    /// <summary>The animation reached its end: once for a non-looping entry, at the end of every loop otherwise.</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>A keyed event of the animation was passed.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    internal int StartFrame { get; }
    internal TrackEntry? MixingFrom { get; set; }
    /// <summary>Set once the entry's clock has moved; until then events at its start time are still to come.</summary>
    internal bool HasAdvanced { get; set; }

    internal void RaiseComplete() => Complete?.Invoke(this);
    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    public override string ToString() => AnimationName;
}
