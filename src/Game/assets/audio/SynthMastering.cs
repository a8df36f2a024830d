/// <summary>
/// The last stage of every sound: bring it to its loudness, round off the peaks that stick out with a soft
/// limiter, make sure it starts and ends at silence, and turn it into the engine's 16-bit clip.
/// Sounds are levelled by loudness, not by peak, so a held alarm and a struck coin sound about as loud.
/// </summary>
public static class SynthMastering
{
    /// <summary>Where the limiter starts to bend, and the level no sample can reach.</summary>
    public const float Threshold = 0.85f;
    public const float Ceiling = 0.97f;

    const double LoudnessWindowSeconds = 0.1;

    public static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Threshold) return x;
        float knee = Ceiling - Threshold;
        float bent = Threshold + knee * MathF.Tanh((a - Threshold) / knee);
        return MathF.CopySign(bent, x);
    }

    /// <summary>How loud a sound is where it is loudest: the RMS of its loudest tenth of a second.</summary>
    public static float Loudness(float[] data)
    {
        int window = Math.Min(data.Length, SynthBuffer.ToSamples(LoudnessWindowSeconds));
        if (window == 0) return 0f;
        double sum = 0;
        for (int i = 0; i < window; i++) sum += data[i] * (double)data[i];
        double loudest = sum;
        for (int i = window; i < data.Length; i++)
        {
            sum += data[i] * (double)data[i] - data[i - window] * (double)data[i - window];
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, loudest) / window);
    }

    /// <summary>Applies <paramref name="gain"/> and the limiter.</summary>
    public static void Level(float[] data, float gain) => Level(data.AsSpan(), gain);

    public static void Level(Span<float> data, float gain)
    {
        for (int i = 0; i < data.Length; i++) data[i] = Limit(data[i] * gain);
    }

    /// <summary>Short fades at both ends, so the clip neither starts nor stops on a step.</summary>
    public static void FadeEdges(float[] data, double fadeInSeconds = 0.001, double fadeOutSeconds = 0.01)
    {
        int fadeIn = Math.Min(data.Length / 2, SynthBuffer.ToSamples(fadeInSeconds));
        int fadeOut = Math.Min(data.Length / 2, SynthBuffer.ToSamples(fadeOutSeconds));
        for (int i = 0; i < fadeIn; i++) data[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) data[data.Length - 1 - i] *= i / (float)fadeOut;
    }

    /// <summary>A finished mono tone: brought to <paramref name="loudness"/> (see <see cref="Loudness"/>), limited, faded at the edges.</summary>
    public static AudioClip ToneClip(string name, SynthBuffer sound, float loudness)
    {
        var data = sound.Data;
        // Distortion and deep sweeps leave the wave off-centre; a gentle high-pass below hearing re-centres it.
        var centre = new OnePoleFilter(20f);
        for (int i = 0; i < data.Length; i++) data[i] = centre.HighPass(data[i]);
        float current = Loudness(data);
        if (current > 0f) Level(data, loudness / current);
        FadeEdges(data);
        var samples = new short[data.Length];
        for (int i = 0; i < data.Length; i++) samples[i] = ToPcm(data[i]);
        return new AudioClip(name, SynthBuffer.SampleRate, 1, samples);
    }

    /// <summary>
    /// A finished stereo loop from its two channels (levelled in place): brought to an overall RMS of
    /// <paramref name="loudness"/> and limited, but not faded, since its ends join.
    /// </summary>
    public static AudioClip LoopClip(string name, Span<float> left, Span<float> right, float loudness)
    {
        if (left.Length != right.Length) throw new ArgumentException("both channels need the same length", nameof(right));
        double sum = 0;
        for (int i = 0; i < left.Length; i++) sum += left[i] * (double)left[i] + right[i] * (double)right[i];
        float current = (float)Math.Sqrt(sum / Math.Max(1, 2 * left.Length));
        if (current > 0f)
        {
            Level(left, loudness / current);
            Level(right, loudness / current);
        }
        var samples = new short[left.Length * 2];
        for (int i = 0; i < left.Length; i++)
        {
            samples[2 * i] = ToPcm(left[i]);
            samples[2 * i + 1] = ToPcm(right[i]);
        }
        return new AudioClip(name, SynthBuffer.SampleRate, 2, samples);
    }

    static short ToPcm(float x) => (short)Math.Round(Math.Clamp(x, -1f, 1f) * 32767f);
}
