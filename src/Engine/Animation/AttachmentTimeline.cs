/*
 * Stores key times and attachment names in two parallel lists, and on Apply writes the name of the
 * latest key reached into the slot's AttachmentName.
 */
namespace Tidecast.Engine;

/// <summary>Switches a slot's attachment by name at each key (null hides the slot); always stepped.</summary>
public sealed class AttachmentTimeline : SkeletonTimeline
{
    readonly List<float> times = new();
    readonly List<string?> names = new();

    internal AttachmentTimeline(SlotData slot) { Slot = slot; }

    public SlotData Slot { get; }
    public override float LastKeyTime => times.Count == 0 ? 0f : times[^1];
    internal override bool IsAttachmentTimeline => true;

    public AttachmentTimeline Add(float time, string? attachmentName)
    {
        CheckOrder(times, time);
        times.Add(time);
        names.Add(attachmentName);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        int i = KeyAtOrBefore(times, time);
        // Before the first key the slot is left untouched, which differs from a null name: that is
        // a real key and gets written.
        if (i < 0) return;
        skeleton.SlotArray[Slot.Index].AttachmentName = names[i];
    }
}
