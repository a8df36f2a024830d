/// <summary>
/// Looping motion for skeleton animations: a sine wave sampled twelve times a cycle, so every loop joins its start
/// without a jolt. Phases are in turns (0.25 = a quarter cycle later).
/// </summary>
static class SkeletonMotion
{
    const int SamplesPerCycle = 12;

    static IEnumerable<(float Time, float Sine)> Samples(float period, float phase, int cycles)
    {
        int n = SamplesPerCycle * Math.Max(1, cycles);
        for (int i = 0; i <= n; i++)
        {
            float t = period * i / n;
            yield return (t, MathF.Sin(MathF.Tau * (t / period * cycles + phase)));
        }
    }

    /// <summary>Turns the bone by centre + amplitude × sin, degrees.</summary>
    public static void Wave(RotateTimeline t, float period, float amplitude, float phase = 0, int cycles = 1, float centre = 0)
    {
        foreach (var (time, s) in Samples(period, phase, cycles)) t.Add(time, centre + amplitude * s);
    }

    /// <summary>Moves the bone by (x, y) × sin, units.</summary>
    public static void Wave(TranslateTimeline t, float period, float x, float y, float phase = 0, int cycles = 1)
    {
        foreach (var (time, s) in Samples(period, phase, cycles)) t.Add(time, x * s, y * s);
    }

    /// <summary>Scales the bone by centre + amplitude × sin on each axis.</summary>
    public static void Wave(ScaleTimeline t, float period, Vector2 centre, Vector2 amplitude, float phase = 0, int cycles = 1)
    {
        foreach (var (time, s) in Samples(period, phase, cycles)) t.Add(time, centre.X + amplitude.X * s, centre.Y + amplitude.Y * s);
    }

    /// <summary>Ease in and out: a smooth one-off move between two keys.</summary>
    public static KeyCurve Ease => KeyCurve.Bezier(0.42f, 0, 0.58f, 1);
    /// <summary>Fast start, soft landing.</summary>
    public static KeyCurve Out => KeyCurve.Bezier(0.15f, 0.8f, 0.35f, 1);
    /// <summary>Slow start, fast end (a wind-up).</summary>
    public static KeyCurve In => KeyCurve.Bezier(0.6f, 0, 0.9f, 0.5f);

    /// <summary>Skeleton space from a drawing frame in shown pixels (y down).</summary>
    public static Vector2 ToUnits(Vector2 framePixels, float ppu) => new(framePixels.X / ppu, -framePixels.Y / ppu);
}
