/// <summary>The small instruments the game's sounds are made of: drops, chimes, struck metal, noise bursts, brass.</summary>
public static class SynthVoices
{
    /// <summary>A water drop or bubble: a sine whose pitch leaps up as it fades (falling when <paramref name="to"/> is lower).</summary>
    public static float[] Bloop(double from, double to, double sweepSeconds, float decay, double seconds)
    {
        int length = SynthBuffer.ToSamples(seconds);
        var output = new float[length];
        var sweep = new PitchSweep(from, to, sweepSeconds);
        var envelope = SynthEnvelope.Percussive(0.002f, decay);
        var phase = new SynthPhase(0);
        for (int n = 0; n < length; n++)
        {
            double t = n / (double)SynthBuffer.SampleRate;
            output[n] = envelope.Held((float)t) * SynthWaves.Sine(phase.Advance(sweep.At(t)));
        }
        return output;
    }

    /// <summary>Struck metal (a coin, a bell plate): inharmonic partials, the higher ones dying first.</summary>
    public static float[] Metal(double frequency, float decay, double seconds)
    {
        ReadOnlySpan<double> ratios = [1.0, 2.76, 5.40, 8.93];
        ReadOnlySpan<float> gains = [1f, 0.45f, 0.2f, 0.08f];
        int length = SynthBuffer.ToSamples(seconds);
        var output = new float[length];
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = frequency * ratios[p];
            // Partials above this only make a coin shrill.
            if (f > 14000) continue;
            var envelope = SynthEnvelope.Percussive(0.001f, decay / (1f + 0.9f * p));
            var phase = new SynthPhase(0.13 * p);
            for (int n = 0; n < length; n++)
                output[n] += gains[p] * envelope.Held(n / (float)SynthBuffer.SampleRate) * SynthWaves.Sine(phase.Advance(f));
        }
        return output;
    }

    /// <summary>A glassy chime: a clear fundamental with a little of its octave and twelfth.</summary>
    public static float[] Chime(double frequency, float decay, double seconds)
    {
        int length = SynthBuffer.ToSamples(seconds);
        var output = new float[length];
        var envelope = SynthEnvelope.Percussive(0.003f, decay);
        var upper = SynthEnvelope.Percussive(0.002f, decay * 0.5f);
        var p1 = new SynthPhase(0);
        var p2 = new SynthPhase(0.25);
        var p3 = new SynthPhase(0.5);
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            output[n] = envelope.Held(t) * SynthWaves.Sine(p1.Advance(frequency))
                        + upper.Held(t) * (0.2f * SynthWaves.Sine(p2.Advance(frequency * 2)) + 0.07f * SynthWaves.Sine(p3.Advance(frequency * 3)));
        }
        return output;
    }

    /// <summary>White noise that strikes and fades.</summary>
    public static float[] NoiseBurst(double seconds, float attack, float decay, uint seed)
    {
        int length = SynthBuffer.ToSamples(seconds);
        var output = new float[length];
        var noise = new SynthNoise(seed);
        var envelope = SynthEnvelope.Percussive(attack, decay);
        for (int n = 0; n < length; n++) output[n] = envelope.Held(n / (float)SynthBuffer.SampleRate) * noise.Next();
        return output;
    }

    /// <summary>A soft brass note: two slightly detuned saws through a low-pass that opens at the attack and settles.</summary>
    public static float[] Brass(double frequency, float gate, float release, float brightness)
    {
        var envelope = new SynthEnvelope(0.02f, 0.25f, 0.7f, release);
        int length = SynthBuffer.ToSamples(envelope.Length(gate));
        var output = new float[length];
        var a = new SynthPhase(0);
        var b = new SynthPhase(0.37);
        var filter = new BiquadFilter();
        double stepA = frequency * 1.003 / SynthBuffer.SampleRate, stepB = frequency * 0.997 / SynthBuffer.SampleRate;
        for (int n = 0; n < length; n++)
        {
            float t = n / (float)SynthBuffer.SampleRate;
            if ((n & 31) == 0)
            {
                float open = 1f + 5f * brightness * MathF.Exp(-t / 0.12f);
                filter.SetLowPass((float)frequency * 2.5f * open, 0.9f);
            }
            float saw = 0.5f * (SynthWaves.Saw(a.Advance(frequency * 1.003), stepA) + SynthWaves.Saw(b.Advance(frequency * 0.997), stepB));
            output[n] = envelope.Level(t, gate) * filter.Process(saw);
        }
        return output;
    }

    /// <summary>Runs <paramref name="data"/> through <paramref name="filter"/> in place and returns it.</summary>
    public static float[] Filter(float[] data, BiquadFilter filter)
    {
        filter.Process(data);
        return data;
    }
}
