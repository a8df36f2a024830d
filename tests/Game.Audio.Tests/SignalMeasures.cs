namespace Tidecast.Game.Audio.Tests;

/// <summary>Measurements on sample data: loudness, peaks and pitch estimates.</summary>
static class SignalMeasures
{
    /// <summary>One channel of a clip as floats at full scale ±1.</summary>
    public static float[] Channel(AudioClip clip, int channel = 0)
    {
        int frames = clip.Samples.Length / clip.Channels;
        var x = new float[frames];
        for (int i = 0; i < frames; i++) x[i] = clip.Samples[i * clip.Channels + channel] / 32768f;
        return x;
    }

    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x) sum += v * (double)v;
        return Math.Sqrt(sum / Math.Max(1, x.Length));
    }

    /// <summary>The fundamental from the zero-crossing rate: two crossings per cycle.</summary>
    public static double ZeroCrossingFrequency(ReadOnlySpan<float> x, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < x.Length; i++)
            if ((x[i - 1] < 0) != (x[i] < 0)) crossings++;
        return crossings / 2.0 / (x.Length / (double)sampleRate);
    }

    /// <summary>The fundamental from the strongest repeat of the waveform (autocorrelation), to a fraction of a sample.</summary>
    public static double AutocorrelationFrequency(ReadOnlySpan<float> x, int sampleRate, double lowest = 60, double highest = 4000)
    {
        int minLag = (int)(sampleRate / highest), maxLag = (int)(sampleRate / lowest);
        int n = x.Length - maxLag - 1;
        var r = new double[maxLag + 2];
        for (int lag = minLag - 1; lag <= maxLag + 1; lag++)
        {
            double s = 0;
            for (int i = 0; i < n; i++) s += x[i] * (double)x[i + lag];
            r[lag] = s;
        }
        // The first peak that is nearly as strong as the best one: the period, not a multiple of it.
        double best = 0;
        for (int lag = minLag; lag <= maxLag; lag++) best = Math.Max(best, r[lag]);
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            if (r[lag] < 0.9 * best || r[lag] < r[lag - 1] || r[lag] < r[lag + 1]) continue;
            double a = r[lag - 1], b = r[lag], c = r[lag + 1];
            double shift = 0.5 * (a - c) / (a - 2 * b + c);
            return sampleRate / (lag + shift);
        }
        throw new InvalidOperationException("no period found");
    }
}
