/*
 * Collects the timelines and events of one animation and plays them onto a skeleton's pose.
 * Builder methods look up the bone or slot by name, then return its timeline of that kind,
 * creating it on first use, so keys are added on the returned object. Apply runs the timelines in
 * the order they were created. Events are just stored in time order here; Apply doesn't raise
 * them.
 */
namespace Tidecast.Engine;

/// <summary>
/// A named animation of a skeleton: its timelines, its events and its duration (by default the time of its last
/// key). Built by code through the timeline builders below; shared by every skeleton that plays it.
/// </summary>
public sealed class SkeletonAnimationData
{
    readonly SkeletonData skeleton;
    readonly List<SkeletonTimeline> timelines = new();
    readonly List<SkeletonEvent> events = new();
    float? duration;

    internal SkeletonAnimationData(SkeletonData skeleton, string name)
    {
        this.skeleton = skeleton;
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<SkeletonTimeline> Timelines => timelines;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    /// <summary>Seconds; the last key's time unless set.</summary>
    public float Duration
    {
        get
        {
            // A set duration wins even when it is 0 or shorter than the last key. Otherwise the
            // length is worked out on each read, so keys added later extend it.
            if (duration is { } d) return d;
            float last = 0;
            foreach (var t in timelines) last = MathF.Max(last, t.LastKeyTime);
            foreach (var e in events) last = MathF.Max(last, e.Time);
            return last;
        }
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a duration is zero or more");
            duration = value;
        }
    }

    public RotateTimeline Rotate(string bone) => BoneTimeline(bone, b => new RotateTimeline(b));
    public TranslateTimeline Translate(string bone) => BoneTimeline(bone, b => new TranslateTimeline(b));
    public ScaleTimeline Scale(string bone) => BoneTimeline(bone, b => new ScaleTimeline(b));
    public AttachmentTimeline Attachment(string slot) => SlotTimeline(slot, s => new AttachmentTimeline(s));
    public ColorTimeline Color(string slot) => SlotTimeline(slot, s => new ColorTimeline(s));

    public SkeletonAnimationData Event(float time, string name, int intValue = 0, float floatValue = 0, string? stringValue = null)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "event times are zero or more");
        var e = new SkeletonEvent(time, name) { Int = intValue, Float = floatValue, String = stringValue };
        // Walks back past later events, so those with equal times keep the order they were added:
        // adding 0.5 to 0.2, 0.5, 0.9 inserts at index 2.
        int at = events.Count;
        while (at > 0 && events[at - 1].Time > time) at--;
        events.Insert(at, e);
        return this;
    }

    /// <summary>The existing timeline of this kind for the bone, or a new one.</summary>
    T BoneTimeline<T>(string bone, Func<BoneData, T> make) where T : SkeletonTimeline
    {
        var b = skeleton.FindBone(bone) ?? throw new ArgumentException($"skeleton '{skeleton.Name}' has no bone '{bone}'", nameof(bone));
        // Reusing the match lets separate calls for one bone build a single key list, whose times
        // must then keep rising or repeat across those calls. Two timelines of one kind would
        // overwrite each other's result in Apply.
        foreach (var t in timelines)
            if (t is T existing && BoneOf(existing) == b) return existing;
        var made = make(b);
        timelines.Add(made);
        return made;
    }

    T SlotTimeline<T>(string slot, Func<SlotData, T> make) where T : SkeletonTimeline
    {
        var s = skeleton.FindSlot(slot) ?? throw new ArgumentException($"skeleton '{skeleton.Name}' has no slot '{slot}'", nameof(slot));
        foreach (var t in timelines)
            if (t is T existing && SlotOf(existing) == s) return existing;
        var made = make(s);
        timelines.Add(made);
        return made;
    }

    /// <summary>
    /// A new bone timeline type needs a case here: null matches no bone, so without one each
    /// builder call would add another timeline.
    /// </summary>
    static BoneData? BoneOf(SkeletonTimeline t) => t switch
    {
        RotateTimeline r => r.Bone,
        TranslateTimeline tr => tr.Bone,
        ScaleTimeline s => s.Bone,
        _ => null,
    };

    static SlotData? SlotOf(SkeletonTimeline t) => t switch
    {
        AttachmentTimeline a => a.Slot,
        ColorTimeline c => c.Slot,
        _ => null,
    };

    /// <summary>Poses the skeleton at animation time <paramref name="time"/>; attachment switches only when asked.</summary>
    internal void Apply(Skeleton skeleton, float time, bool attachments)
    {
        for (int i = 0; i < timelines.Count; i++)
        {
            var t = timelines[i];
            // Skipping leaves the slot's current AttachmentName as it is, while bones and colours
            // are still posed.
            if (!attachments && t.IsAttachmentTimeline) continue;
            t.Apply(skeleton, time);
        }
    }

    public override string ToString() => Name;
}
