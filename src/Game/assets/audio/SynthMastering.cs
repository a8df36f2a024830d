/// <summary>
/// The last stage of every sound: bring it to its level, round off peaks with a soft limiter, make sure it starts
/// and ends at silence, and turn it into the engine's 16-bit clip.
/// </summary>
public static class SynthMastering
{
    /// <summary>Where the limiter starts to bend, and the level no sample can reach.</summary>
    public const float Threshold = 0.85f;
    public const float Ceiling = 0.97f;

    public static float Limit(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Threshold) return x;
        float knee = Ceiling - Threshold;
        float bent = Threshold + knee * MathF.Tanh((a - Threshold) / knee);
        return MathF.CopySign(bent, x);
    }

    /// <summary>Scales <paramref name="data"/> so its loudest sample is at <paramref name="peak"/>, then limits it.</summary>
    public static void Normalise(float[] data, float peak, float currentPeak)
    {
        if (currentPeak <= 0f) return;
        float gain = peak / currentPeak;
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

    /// <summary>A finished mono tone: normalised to <paramref name="peak"/>, limited, faded at the edges.</summary>
    public static AudioClip ToneClip(string name, SynthBuffer sound, float peak)
    {
        var data = sound.Data;
        Normalise(data, peak, sound.Peak());
        FadeEdges(data);
        var samples = new short[data.Length];
        for (int i = 0; i < data.Length; i++) samples[i] = ToPcm(data[i]);
        return new AudioClip(name, SynthBuffer.SampleRate, 1, samples);
    }

    /// <summary>A finished stereo loop: normalised and limited, but not faded, since its ends join.</summary>
    public static AudioClip LoopClip(string name, StereoBuffer sound, float peak)
    {
        float current = sound.Peak();
        Normalise(sound.Left, peak, current);
        Normalise(sound.Right, peak, current);
        var samples = new short[sound.Length * 2];
        for (int i = 0; i < sound.Length; i++)
        {
            samples[2 * i] = ToPcm(sound.Left[i]);
            samples[2 * i + 1] = ToPcm(sound.Right[i]);
        }
        return new AudioClip(name, SynthBuffer.SampleRate, 2, samples);
    }

    static short ToPcm(float x) => (short)Math.Round(Math.Clamp(x, -1f, 1f) * 32767f);
}
