/// <summary>
/// Two-operator frequency modulation: a carrier whose phase is pushed by a modulator. A non-integer ratio gives
/// the clangy partials of a bell, an integer ratio a woody mallet; the modulation fades faster than the tone, so
/// the strike is bright and the ring mellow.
/// </summary>
public static class FmBell
{
    public static float[] Render(double frequency, double ratio, float index, float indexDecay, SynthEnvelope envelope, double seconds)
    {
        var output = new float[SynthBuffer.ToSamples(seconds)];
        Render(frequency, ratio, index, indexDecay, envelope, seconds, output);
        return output;
    }

    /// <summary>The bell into <paramref name="output"/> (its length: <paramref name="seconds"/> of samples).</summary>
    public static void Render(double frequency, double ratio, float index, float indexDecay, SynthEnvelope envelope, double seconds, Span<float> output)
    {
        int length = output.Length;
        var carrier = new SynthPhase(0);
        var modulator = new SynthPhase(0);
        float gate = (float)seconds;
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            float depth = index * MathF.Exp(-t / indexDecay);
            double mod = depth * SynthWaves.Sine(modulator.Advance(frequency * ratio));
            output[n] = envelope.Level(t, gate) * SynthWaves.Sine(carrier.Advance(frequency) + mod / (2 * Math.PI));
        }
    }
}
