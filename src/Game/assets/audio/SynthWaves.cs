/// <summary>The oscillator shapes, as functions of the phase in cycles [0, 1).</summary>
public static class SynthWaves
{
    const float TwoPi = MathF.PI * 2f;

    public static float Sine(double phase) => MathF.Sin(TwoPi * (float)phase);

    public static float Triangle(double phase) => 4f * MathF.Abs((float)phase - 0.5f) - 1f;

    /// <summary>A square with rounded edges; <paramref name="hardness"/> near 1 is almost a sine, 8 is nearly square.</summary>
    public static float SoftSquare(double phase, float hardness) => MathF.Tanh(hardness * Sine(phase)) / MathF.Tanh(hardness);

    /// <summary>A band-limited saw (the jump is smoothed over one sample step, so high notes do not alias).</summary>
    public static float Saw(double phase, double step)
    {
        float t = (float)phase;
        return 2f * t - 1f - PolyBlep(t, (float)step);
    }

    static float PolyBlep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
