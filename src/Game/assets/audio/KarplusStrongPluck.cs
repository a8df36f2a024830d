/// <summary>
/// A plucked string: a burst of filtered noise circulating in a delay line one period long, softened a little on
/// every pass. The fractional part of the period is tuned with a one-sample all-pass, so high notes stay in tune.
/// </summary>
public static class KarplusStrongPluck
{
    /// <param name="brightness">0 (a dull thumb pluck) to 1 (a bright pick).</param>
    /// <param name="ringSeconds">Time for the string to fall by 60 dB.</param>
    public static float[] Render(double frequency, double seconds, float brightness, double ringSeconds, uint seed)
    {
        var output = new float[SynthBuffer.ToSamples(seconds)];
        Render(frequency, brightness, ringSeconds, seed, output);
        return output;
    }

    /// <summary>The pluck into <paramref name="output"/>, which sets its length.</summary>
    public static void Render(double frequency, float brightness, double ringSeconds, uint seed, Span<float> output)
    {
        int length = output.Length;
        double period = SynthBuffer.SampleRate / frequency;
        // The two-point average in the loop delays by half a sample.
        int delay = (int)Math.Floor(period - 0.5);
        double fraction = period - 0.5 - delay;
        if (fraction < 0.1)
        {
            delay--;
            fraction += 1.0;
        }
        delay = Math.Max(delay, 2);
        float allPass = (float)((1.0 - fraction) / (1.0 + fraction));
        float loss = (float)Math.Pow(10.0, -3.0 / (ringSeconds * frequency));

        var line = new float[delay];
        var noise = new SynthNoise(seed);
        var tone = new OnePoleFilter(200f + 12000f * brightness * brightness);
        float mean = 0f;
        for (int i = 0; i < delay; i++)
        {
            line[i] = tone.LowPass(noise.Next());
            mean += line[i];
        }
        mean /= delay;
        for (int i = 0; i < delay; i++) line[i] -= mean;

        int index = 0;
        float previous = 0f, apIn = 0f, apOut = 0f;
        for (int n = 0; n < length; n++)
        {
            float current = line[index];
            output[n] = current;
            float averaged = loss * 0.5f * (current + previous);
            previous = current;
            float tuned = allPass * averaged + apIn - allPass * apOut;
            apIn = averaged;
            apOut = tuned;
            line[index] = tuned;
            if (++index == delay) index = 0;
        }
        // A short fade so a cut string does not click.
        int fade = Math.Min(length, SynthBuffer.ToSamples(0.02));
        for (int i = 0; i < fade; i++) output[length - 1 - i] *= i / (float)fade;
    }
}
