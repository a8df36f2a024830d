namespace Tidecast.Engine;

/// <summary>
/// What a skeleton is playing. There is one track, track 0: setting an animation replaces the current one, fading
/// from it over <see cref="DefaultMix"/> seconds. An animation set during a frame shows its first pose that frame
/// and starts moving on the next.
/// </summary>
public sealed class AnimationState
{
    /// <summary>More loops than this in one frame are not reported one by one.</summary>
    const int MaxLoopsPerFrame = 1000;

    readonly SkeletonAnimation owner;
    readonly float[] fromPose;
    readonly Color[] fromColors;
    TrackEntry? current;

    internal AnimationState(SkeletonAnimation owner, int boneCount, int slotCount)
    {
        this.owner = owner;
        fromPose = new float[boneCount * 5];
        fromColors = new Color[slotCount];
    }

    /// <summary>Speed of every animation on this skeleton (1 = as authored).</summary>
    public float TimeScale
    {
        get => owner.timeScale;
        set => owner.timeScale = value;
    }

    /// <summary>Seconds of fade when one animation replaces another (0: switch at once).</summary>
    public float DefaultMix
    {
        get => owner.defaultMix;
        set => owner.defaultMix = value;
    }

    public TrackEntry? Current => current;

    /// <summary>Any entry of this skeleton completed (after the entry's own notice).</summary>
    public event Action<TrackEntry>? Complete;
    /// <summary>Any entry of this skeleton passed a keyed event (after the entry's own notice).</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    public TrackEntry? GetCurrent(int track)
    {
        CheckTrack(track);
        return current;
    }

    /// <summary>
    /// Plays the named animation from its start, looped or once. An unknown name logs a warning, keeps what is
    /// playing and returns null.
    /// </summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        CheckTrack(track);
        var data = owner.SkeletonData;
        var animation = data?.FindAnimation(name);
        if (animation == null)
        {
            Log.Warning(data == null
                ? $"'{owner.Name}': no skeleton data to play '{name}'"
                : $"'{owner.Name}': skeleton '{data.Name}' has no animation '{name}'; keeping '{current?.AnimationName ?? "none"}'");
            return null;
        }
        return SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, SkeletonAnimationData animation, bool loop)
    {
        CheckTrack(track);
        if (owner.SkeletonData?.FindAnimation(animation.Name) != animation)
            throw new ArgumentException($"animation '{animation.Name}' is not one of this skeleton's", nameof(animation));
        return Start(animation, loop, fade: true);
    }

    /// <summary>Stops the track: the skeleton returns to its setup pose.</summary>
    public void ClearTrack(int track)
    {
        CheckTrack(track);
        current = null;
        owner.TrackChanged(null);
    }

    internal TrackEntry Start(SkeletonAnimationData animation, bool loop, bool fade)
    {
        float mix = fade && current != null ? MathF.Max(0f, DefaultMix) : 0f;
        var entry = new TrackEntry(animation, loop, mix, owner.SceneObject.Runtime.Clock.FrameCount);
        if (mix > 0)
        {
            current!.MixingFrom = null;
            entry.MixingFrom = current;
        }
        current = entry;
        owner.TrackChanged(entry);
        return entry;
    }

    static void CheckTrack(int track)
    {
        if (track != 0) throw new ArgumentOutOfRangeException(nameof(track), "only track 0 is supported");
    }

    bool StillPlaying(TrackEntry entry) => current == entry && owner.IsStateOf(this);

    /// <summary>Moves the clocks on and sends the notices of what was passed.</summary>
    internal void Update(float delta, int frame)
    {
        var entry = current;
        if (entry == null || entry.StartFrame == frame) return;
        float scale = TimeScale;
        var from = entry.MixingFrom;
        if (from != null)
        {
            from.TrackTime += delta * scale * from.TimeScale;
            entry.MixTime += delta * scale * entry.TimeScale;
            if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
        }

        float before = entry.TrackTime;
        bool inclusive = !entry.HasAdvanced;
        entry.HasAdvanced = true;
        entry.TrackTime += delta * scale * entry.TimeScale;
        float after = entry.TrackTime;
        if (after < before) return;

        float duration = entry.Duration;
        if (!FireEvents(entry, before, after, inclusive, duration)) return;
        FireCompletes(entry, before, after, inclusive, duration);
    }

    bool FireEvents(TrackEntry entry, float before, float after, bool inclusive, float duration)
    {
        var events = entry.Animation.Events;
        if (events.Count == 0) return true;
        if (entry.Loop && duration > 0)
        {
            long kStart = (long)MathF.Floor(before / duration), kEnd = (long)MathF.Floor(after / duration);
            if (kEnd - kStart > MaxLoopsPerFrame) kStart = kEnd - MaxLoopsPerFrame;
            for (long k = kStart; k <= kEnd; k++)
                for (int i = 0; i < events.Count; i++)
                    if (!FireIfPassed(entry, events[i], k * duration + events[i].Time, before, after, inclusive)) return false;
            return true;
        }
        for (int i = 0; i < events.Count; i++)
            if (!FireIfPassed(entry, events[i], events[i].Time, before, after, inclusive)) return false;
        return true;
    }

    bool FireIfPassed(TrackEntry entry, SkeletonEvent e, float at, float before, float after, bool inclusive)
    {
        bool passed = (inclusive ? at >= before : at > before) && at <= after;
        if (!passed) return true;
        entry.RaiseEvent(e);
        if (!StillPlaying(entry)) return false;
        Event?.Invoke(entry, e);
        return StillPlaying(entry);
    }

    void FireCompletes(TrackEntry entry, float before, float after, bool inclusive, float duration)
    {
        int count;
        if (!entry.Loop)
        {
            if (entry.IsComplete || after < duration) return;
            entry.IsComplete = true;
            count = 1;
        }
        else if (duration <= 0) count = 1;
        else
        {
            long firstEnd = (long)MathF.Floor(before / duration) + 1;
            long lastEnd = (long)MathF.Floor(after / duration);
            count = (int)Math.Clamp(lastEnd - firstEnd + 1, 0, MaxLoopsPerFrame);
        }
        for (int i = 0; i < count; i++)
        {
            entry.RaiseComplete();
            if (!StillPlaying(entry)) return;
            Complete?.Invoke(entry);
            if (!StillPlaying(entry)) return;
        }
    }

    /// <summary>Poses the skeleton: setup pose, then the animation, faded from the previous one while mixing.</summary>
    internal void Apply(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        var entry = current;
        if (entry == null) return;
        var from = entry.MixingFrom;
        if (from == null || entry.MixDuration <= 0)
        {
            entry.Animation.Apply(skeleton, entry.AnimationTime, attachments: true);
            return;
        }

        var bones = skeleton.BoneArray;
        var slots = skeleton.SlotArray;
        from.Animation.Apply(skeleton, from.AnimationTime, attachments: false);
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            int at = i * 5;
            fromPose[at] = b.X; fromPose[at + 1] = b.Y; fromPose[at + 2] = b.Rotation;
            fromPose[at + 3] = b.ScaleX; fromPose[at + 4] = b.ScaleY;
        }
        for (int i = 0; i < slots.Length; i++) fromColors[i] = slots[i].Color;

        skeleton.SetBonesAndColorsToSetupPose();
        entry.Animation.Apply(skeleton, entry.AnimationTime, attachments: true);

        float a = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
        for (int i = 0; i < bones.Length; i++)
        {
            var b = bones[i];
            int at = i * 5;
            float fr = fromPose[at + 2];
            b.SetLocal(
                fromPose[at] + (b.X - fromPose[at]) * a,
                fromPose[at + 1] + (b.Y - fromPose[at + 1]) * a,
                fr + Angles.DeltaAngle(fr, b.Rotation) * a,
                fromPose[at + 3] + (b.ScaleX - fromPose[at + 3]) * a,
                fromPose[at + 4] + (b.ScaleY - fromPose[at + 4]) * a);
        }
        for (int i = 0; i < slots.Length; i++) slots[i].Color = Color.Lerp(fromColors[i], slots[i].Color, a);
    }
}
