/// <summary>A glide between two frequencies, even in pitch (exponential in Hz), then held at the end.</summary>
public readonly struct PitchSweep
{
    readonly double from, to, seconds, ratioLog;

    public PitchSweep(double from, double to, double seconds)
    {
        this.from = from;
        this.to = to;
        this.seconds = Math.Max(seconds, 1e-6);
        ratioLog = Math.Log(to / from);
    }

    public double At(double t) => t >= seconds ? to : t <= 0 ? from : from * Math.Exp(ratioLog * t / seconds);
}
