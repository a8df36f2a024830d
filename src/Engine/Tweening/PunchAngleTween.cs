namespace Tidecast.Engine;

/// <summary>
/// A punch of an angle: it swings out by the punch, then back and forth with a shrinking strength, and comes to rest
/// where it started. With punch p, duration d, vibrato v and elasticity e there are n = max(2, (int)(v·d)) segments;
/// segment i lasts d·2(i + 1)/(n(n + 1)); the targets (offsets from the start) are the full punch first, then
/// alternately −strength·e and +strength, and 0 last, where strength starts at |p| and drops by |p|/n after every
/// segment. Each segment eases OutQuad; the tween's own ease (Linear unless set) maps time across the segments.
/// </summary>
public sealed class PunchAngleTween : Tween
{
    readonly Func<float> get;
    readonly Action<float> set;
    readonly float duration;
    readonly float[] offsets;
    // Fraction of the whole duration at which each segment ends.
    readonly double[] ends;
    float start;

    internal PunchAngleTween(TweenRunner runner, Func<float> get, Action<float> set, float punch, float duration, int vibrato, float elasticity)
        : base(runner, Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        this.get = get;
        this.set = set;
        this.duration = Math.Max(0f, duration);
        Punch = punch;

        int n = Math.Max(2, (int)(vibrato * this.duration));
        offsets = new float[n];
        ends = new double[n];
        float magnitude = MathF.Abs(punch);
        float sign = punch < 0 ? -1f : 1f;
        float strength = magnitude;
        float decay = magnitude / n;
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            sum += 2.0 * (i + 1) / ((double)n * (n + 1));
            ends[i] = sum;
            if (i == n - 1) offsets[i] = 0f;
            else if (i == 0) offsets[i] = punch;
            else if (i % 2 == 1) offsets[i] = -sign * strength * elasticity;
            else offsets[i] = sign * strength;
            strength -= decay;
        }
        ends[n - 1] = 1.0;
    }

    public float Punch { get; }
    public override float Duration => duration;
    public int SegmentCount => offsets.Length;

    /// <summary>Target of segment <paramref name="index"/> as an offset from the start angle.</summary>
    public float SegmentTarget(int index) => offsets[index];

    /// <summary>Seconds segment <paramref name="index"/> lasts.</summary>
    public float SegmentDuration(int index) => (float)((ends[index] - (index == 0 ? 0 : ends[index - 1])) * duration);

    /// <summary>The angle read at the start.</summary>
    public float StartValue => start;

    private protected override void Startup() => start = get();

    private protected override void Render(int loop, double inLoop, bool backwards)
    {
        float x = EasedFraction(inLoop, backwards);
        if (x >= 1f || x <= 0f)
        {
            set(start);
            return;
        }
        int i = 0;
        while (i < ends.Length - 1 && x > ends[i]) i++;
        double segStart = i == 0 ? 0 : ends[i - 1];
        double segLength = ends[i] - segStart;
        float f = segLength <= 0 ? 1f : (float)Math.Clamp((x - segStart) / segLength, 0.0, 1.0);
        float from = i == 0 ? 0f : offsets[i - 1];
        float offset = from + (offsets[i] - from) * Easing.Evaluate(Ease.OutQuad, f);
        set(start + offset);
    }
}
