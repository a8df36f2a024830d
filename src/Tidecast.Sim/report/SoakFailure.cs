namespace Tidecast.Sim;

/// <summary>A soak check that failed, with what it takes to play the same moment again.</summary>
public sealed class SoakFailure : Exception
{
    public SoakFailure(string policy, int seed, int session, int round, double playSeconds, string reason)
        : base($"policy {policy}, seed {seed}: {reason} (session {session + 1}, round {round}, after {Clock(playSeconds)} of play)")
    {
        Policy = policy;
        Seed = seed;
        Session = session;
        Round = round;
        PlaySeconds = playSeconds;
        Reason = reason;
    }

    public string Policy { get; }
    public int Seed { get; }
    public int Session { get; }
    public int Round { get; }
    public double PlaySeconds { get; }
    public string Reason { get; }

    /// <summary>The command line that plays this run again, up to a little past the failure.</summary>
    public string Repeat(SimOptions o)
        => FormattableString.Invariant($"--policy {Policy} --seed {Seed} --runs 1 --hours {Math.Ceiling(PlaySeconds / 36) / 100 + 0.01:0.##}")
           + FormattableString.Invariant($" --session {o.SessionMinutes} --break {o.BreakMinutes} --video-chance {o.VideoChance} --wheel-rate {o.WheelRate} --fps {o.Fps} --idle-step {o.IdleStep}");

    public static string Clock(double seconds)
    {
        long s = (long)Math.Floor(seconds);
        return FormattableString.Invariant($"{s / 3600}:{s / 60 % 60:00}:{s % 60:00}");
    }
}
