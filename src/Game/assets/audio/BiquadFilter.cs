/// <summary>A two-pole filter with the usual audio shapes (low-pass, high-pass, band-pass), 12 dB per octave.</summary>
public struct BiquadFilter
{
    /// <summary>
    /// All zero in a default filter, which therefore puts out silence until one of the setters has
    /// run.
    /// </summary>
    float b0, b1, b2, a1, a2;
    /// <summary>
    /// Carried from one Process call to the next, so consecutive blocks join up. Copying the struct
    /// forks this memory, so keep running the same variable.
    /// </summary>
    float z1, z2;

    public static BiquadFilter LowPass(float cutoff, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetLowPass(cutoff, q);
        return f;
    }

    public static BiquadFilter HighPass(float cutoff, float q = 0.7071f)
    {
        var f = new BiquadFilter();
        f.SetHighPass(cutoff, q);
        return f;
    }

    public static BiquadFilter BandPass(float centre, float q)
    {
        var f = new BiquadFilter();
        f.SetBandPass(centre, q);
        return f;
    }

    // The coefficient setters keep the filter's state, so a cutoff can sweep while the sound runs.
    public void SetLowPass(float cutoff, float q)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        // With the cutoff at a quarter of the sample rate and q 0.7071, cos is 0 and alpha 0.7071,
        // giving b0 = 0.5 / 1.7071 = 0.293.
        Set((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    public void SetHighPass(float cutoff, float q)
    {
        var (cos, alpha) = Prepare(cutoff, q);
        Set((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f, 1f + alpha, -2f * cos, 1f - alpha);
    }

    /// <summary>Band-pass with unity gain at the centre.</summary>
    public void SetBandPass(float centre, float q)
    {
        var (cos, alpha) = Prepare(centre, q);
        Set(alpha, 0f, -alpha, 1f + alpha, -2f * cos, 1f - alpha);
    }

    static (float Cos, float Alpha) Prepare(float frequency, float q)
    {
        // Keeps w between 0 and 0.9 pi, where the sine is positive; with q floored below, alpha
        // stays positive and Set never divides by zero.
        float f = Math.Clamp(frequency, 10f, SynthBuffer.SampleRate * 0.45f);
        float w = 2f * MathF.PI * f / SynthBuffer.SampleRate;
        return (MathF.Cos(w), MathF.Sin(w) / (2f * MathF.Max(q, 0.05f)));
    }

    void Set(float nb0, float nb1, float nb2, float na0, float na1, float na2)
    {
        b0 = nb0 / na0;
        b1 = nb1 / na0;
        b2 = nb2 / na0;
        a1 = na1 / na0;
        a2 = na2 / na0;
    }

    public float Process(float x)
    {
        float y = b0 * x + z1;
        // Needs z2 from the previous sample, so it must run before z2 is overwritten.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return y;
    }

    public void Process(float[] data) => Process(data.AsSpan());

    /// <summary>
    /// Overwrites the samples in place; an empty span leaves the state untouched.
    /// </summary>
    public void Process(Span<float> data)
    {
        for (int i = 0; i < data.Length; i++) data[i] = Process(data[i]);
    }
}
