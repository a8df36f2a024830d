/// <summary>A mono sound being built: float samples at the synthesizer's rate, full scale at ±1.</summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 44100;

    public SynthBuffer(int length) { Data = new float[length]; }

    public float[] Data { get; }
    public int Length => Data.Length;
    public double Seconds => Data.Length / (double)SampleRate;

    public static SynthBuffer OfSeconds(double seconds) => new(ToSamples(seconds));

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="source"/> from <paramref name="atSeconds"/>; what falls past the end is lost.</summary>
    public void Mix(float[] source, double atSeconds, float gain = 1f) => MixAtSample(source, ToSamples(atSeconds), gain);

    public void MixAtSample(float[] source, int offset, float gain)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, Data.Length - offset);
        for (int i = start; i < end; i++) Data[offset + i] += source[i] * gain;
    }

    public float Peak()
    {
        float peak = 0f;
        foreach (float s in Data) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public void Scale(float gain)
    {
        for (int i = 0; i < Data.Length; i++) Data[i] *= gain;
    }
}
