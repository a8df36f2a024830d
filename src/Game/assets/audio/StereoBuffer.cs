/// <summary>A two-channel sound being built (the music), left and right kept apart until the end.</summary>
public sealed class StereoBuffer
{
    public StereoBuffer(int length)
    {
        Left = new float[length];
        Right = new float[length];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Length => Left.Length;

    /// <summary>Adds a mono sound at a sample offset, placed by <paramref name="pan"/> from −1 (left) to +1 (right) at equal power.</summary>
    public void Mix(ReadOnlySpan<float> source, int offset, float gain, float pan = 0f) => MixInto(Left, Right, source, offset, gain, pan, wrap: false);

    /// <summary>Like <see cref="Mix(ReadOnlySpan{float}, int, float, float)"/>, but what runs past the end comes round onto the start (a loop).</summary>
    public void MixAround(ReadOnlySpan<float> source, int offset, float gain, float pan = 0f) => MixInto(Left, Right, source, offset, gain, pan, wrap: true);

    /// <summary>
    /// Adds a mono sound into two channels at a sample offset, panned at equal power; what runs past the end is cut,
    /// or with <paramref name="wrap"/> comes round onto the start.
    /// </summary>
    public static void MixInto(Span<float> left, Span<float> right, ReadOnlySpan<float> source, int offset, float gain, float pan, bool wrap)
    {
        PanGains(gain, pan, out float gl, out float gr);
        int n = left.Length;
        if (wrap)
        {
            for (int i = 0, j = ((offset % n) + n) % n; i < source.Length; i++)
            {
                left[j] += source[i] * gl;
                right[j] += source[i] * gr;
                if (++j == n) j = 0;
            }
            return;
        }
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, n - offset);
        for (int i = start; i < end; i++)
        {
            left[offset + i] += source[i] * gl;
            right[offset + i] += source[i] * gr;
        }
    }

    /// <summary>The left and right gains of a sound at <paramref name="pan"/> (−1 left … +1 right), at equal power.</summary>
    public static void PanGains(float gain, float pan, out float left, out float right)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        left = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        right = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
    }

    public void Mix(StereoBuffer source, float gain = 1f)
    {
        int n = Math.Min(Length, source.Length);
        for (int i = 0; i < n; i++)
        {
            Left[i] += source.Left[i] * gain;
            Right[i] += source.Right[i] * gain;
        }
    }

    public float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return peak;
    }
}
