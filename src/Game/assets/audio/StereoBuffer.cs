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
    public void Mix(float[] source, int offset, float gain, float pan = 0f)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gl = gain * MathF.Cos(angle) * MathF.Sqrt(2f);
        float gr = gain * MathF.Sin(angle) * MathF.Sqrt(2f);
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, Length - offset);
        for (int i = start; i < end; i++)
        {
            Left[offset + i] += source[i] * gl;
            Right[offset + i] += source[i] * gr;
        }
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

    /// <summary>
    /// Wraps everything past <paramref name="loopLength"/> round onto the start and cuts the rest, so notes
    /// still ringing at the end of a loop ring on into its beginning.
    /// </summary>
    public StereoBuffer FoldToLoop(int loopLength)
    {
        var folded = new StereoBuffer(loopLength);
        for (int i = 0; i < Length; i++)
        {
            int j = i % loopLength;
            folded.Left[j] += Left[i];
            folded.Right[j] += Right[i];
        }
        return folded;
    }

    public float Peak()
    {
        float peak = 0f;
        for (int i = 0; i < Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return peak;
    }
}
