/*
 * Keeps keys as parallel lists of times and curves plus one flat list of values, `channels`
 * numbers per key. Subclasses append through AddKey, which rejects out-of-order times, and read
 * back through Evaluate, which leaves it to them to write the result to the pose.
 */
namespace Tidecast.Engine;

/// <summary>A timeline of numbers (one or more channels per key) eased between keys by each key's curve.</summary>
public abstract class CurveTimeline : SkeletonTimeline
{
    readonly List<float> times = new();
    readonly List<float> values = new();
    readonly List<KeyCurve> curves = new();
    readonly int channels;

    private protected CurveTimeline(int channels) { this.channels = channels; }

    public int KeyCount => times.Count;
    public override float LastKeyTime => times.Count == 0 ? 0f : times[^1];

    private protected void AddKey(float time, KeyCurve curve, float v0, float v1 = 0, float v2 = 0, float v3 = 0)
    {
        CheckOrder(times, time);
        times.Add(time);
        curves.Add(curve);
        values.Add(v0);
        if (channels > 1) values.Add(v1);
        if (channels > 2) values.Add(v2);
        if (channels > 3) values.Add(v3);
    }

    /// <summary>The channel values at <paramref name="time"/>; false before the first key.</summary>
    private protected bool Evaluate(float time, Span<float> result)
    {
        int i = KeyAtOrBefore(times, time);
        if (i < 0) return false;
        // With two channels, key 3 starts at index 6.
        int at = i * channels;
        if (i == times.Count - 1)
        {
            for (int c = 0; c < channels; c++) result[c] = values[at + c];
            return true;
        }
        float t0 = times[i], t1 = times[i + 1];
        // Keys at 1 s and 3 s worth 10 and 20, read at 1.5 s, give f = 0.25 and so 12.5 when
        // linear; a stepped curve turns f into 0 and holds 10.
        float f = t1 > t0 ? (time - t0) / (t1 - t0) : 1f;
        f = curves[i].Apply(f);
        int next = at + channels;
        for (int c = 0; c < channels; c++)
        {
            float a = values[at + c];
            result[c] = a + (values[next + c] - a) * f;
        }
        return true;
    }
}
