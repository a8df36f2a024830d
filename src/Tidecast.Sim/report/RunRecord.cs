namespace Tidecast.Sim;

/// <summary>Everything one simulated player left behind: the hours, the milestones and the cost of simulating it.</summary>
public sealed class RunRecord
{
    public RunRecord(string policy, int seed)
    {
        Policy = policy;
        Seed = seed;
    }

    public string Policy { get; }
    public int Seed { get; }
    public List<HourSample> Hours { get; } = new();

    /// <summary>Finer samples for the chart, every <see cref="ChartPoint.Minutes"/> minutes of play.</summary>
    public List<ChartPoint> Chart { get; } = new();

    /// <summary>Milestone name → hours of play when it was reached.</summary>
    public Dictionary<string, double> Milestones { get; } = new();

    /// <summary>Milestone name → hours since the first launch, breaks included.</summary>
    public Dictionary<string, double> CalendarMilestones { get; } = new();

    /// <summary>What each round paid before the golden hook and the videos, in order.</summary>
    public List<long> SettledRounds { get; } = new();

    public double PlaySeconds { get; set; }
    public double CalendarSeconds { get; set; }
    public double WallSeconds { get; set; }
    public int Rounds { get; set; }
    public int Sessions { get; set; }
    public int Warnings { get; set; }

    /// <summary>Frames played at the water's frame rate, and at the longer step out of the water.</summary>
    public long WaterFrames { get; set; }
    public long IdleFrames { get; set; }
    public SoakFailure? Failure { get; set; }

    /// <summary>Simulated seconds of play per second of the one thread that played them.</summary>
    public double Speed => WallSeconds > 0 ? PlaySeconds / WallSeconds : 0;
}
