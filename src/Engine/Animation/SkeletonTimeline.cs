namespace Tidecast.Engine;

/// <summary>One animated property of an animation: keys in time order and how the pose follows them.</summary>
public abstract class SkeletonTimeline
{
    /// <summary>The time of the last key (0 without keys).</summary>
    public abstract float LastKeyTime { get; }

    /// <summary>Sets the property on the skeleton's pose at animation time <paramref name="time"/>. Before the first key the setup value stays.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Whether the timeline drives slot attachments (those are not faded, only switched).</summary>
    internal virtual bool IsAttachmentTimeline => false;

    /// <summary>The index of the last key at or before <paramref name="time"/>, or −1 before the first key.</summary>
    internal static int KeyAtOrBefore(List<float> times, float time)
    {
        int lo = 0, hi = times.Count - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time) { found = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        return found;
    }

    internal static void CheckOrder(List<float> times, float time)
    {
        if (float.IsNaN(time) || time < 0) throw new ArgumentOutOfRangeException(nameof(time), "key times are zero or more");
        if (times.Count > 0 && time < times[^1]) throw new ArgumentException($"keys go in time order: {time} comes before {times[^1]}", nameof(time));
    }
}
