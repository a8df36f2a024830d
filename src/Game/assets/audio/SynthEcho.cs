/// <summary>A feedback delay: each repeat comes back later and softer, dulled a little each time.</summary>
public sealed class SynthEcho
{
    readonly float[] line;
    readonly float feedback;
    readonly float wet;
    OnePoleFilter damping;
    int index;

    public SynthEcho(double delaySeconds, float feedback, float wet, float dampingCutoff = 5000f)
    {
        // At least one slot, since Process reads the line before any length check; 0.25 s gives
        // 11025.
        line = new float[Math.Max(1, SynthBuffer.ToSamples(delaySeconds))];
        this.feedback = feedback;
        this.wet = wet;
        damping = new OnePoleFilter(dampingCutoff);
    }

    public float Process(float x)
    {
        float delayed = line[index];
        // The slot is read before being overwritten, so the delay equals the line's length. With
        // feedback 0.5 and wet 0.4, repeats come at 0.4, 0.2, 0.1 before damping.
        line[index] = x + damping.LowPass(delayed) * feedback;
        if (++index == line.Length) index = 0;
        return x + delayed * wet;
    }

    /// <summary>
    /// Works in place; echoes due past the end stay in the line for the next call.
    /// </summary>
    public void Process(float[] data)
    {
        for (int i = 0; i < data.Length; i++) data[i] = Process(data[i]);
    }
}
