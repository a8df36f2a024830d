namespace Tidecast.Sim;

/// <summary>Counts what happens to one player and writes it into the run's record: the hour rows and the milestones.</summary>
sealed class RunRecorder
{
    public const string FirstUpgrade = "first upgrade";
    public const string FirstBoss = "first boss";
    public const string Collection = "whole collection";
    public static string MapMilestone(string name) => "map " + name;
    public static string BoatMilestone(string name) => "boat " + name;

    long earned, earnedForChart;
    double chartStartPlay;
    // The coins and minutes of the chart's last stretches, for a rate over the last hour that does not jump with
    // each launch's offline coins.
    readonly Queue<(long Coins, double Minutes)> chartWindow = new();
    int rounds, fish, golden, bossesCaught, bossesFled, videos;
    double hourStartPlay;

    public RunRecorder(RunRecord record) => Record = record;

    public RunRecord Record { get; }

    public void Earned(long coins)
    {
        earned += coins;
        earnedForChart += coins;
    }

    /// <summary>When the next chart point is due, in seconds of play.</summary>
    public double NextChartPoint => (Record.Chart.Count + 1) * Sim.ChartPoint.Minutes * 60.0;

    public void AddChartPoint(double playSeconds, int map, int species)
    {
        chartWindow.Enqueue((earnedForChart, (playSeconds - chartStartPlay) / 60));
        if (chartWindow.Count > 60 / Sim.ChartPoint.Minutes) chartWindow.Dequeue();
        double minutes = chartWindow.Sum(w => w.Minutes);
        Record.Chart.Add(new Sim.ChartPoint(Math.Round(playSeconds / 3600, 3), minutes > 0 ? chartWindow.Sum(w => w.Coins) / minutes : 0, map, species));
        chartStartPlay = playSeconds;
        earnedForChart = 0;
    }
    public void RoundStarted()
    {
        rounds++;
        Record.Rounds++;
    }

    public void FishCaught(int count) => fish += count;
    public void GoldenRound() => golden++;
    public void BossCaught() => bossesCaught++;
    public void BossFled() => bossesFled++;
    public void VideoWatched() => videos++;

    /// <summary>Notes a milestone the first time it is reached.</summary>
    public void Reached(string milestone, double playSeconds, double calendarSeconds)
    {
        if (Record.Milestones.ContainsKey(milestone)) return;
        Record.Milestones[milestone] = playSeconds / 3600;
        Record.CalendarMilestones[milestone] = calendarSeconds / 3600;
    }

    /// <summary>Closes the hour that ends at <paramref name="playSeconds"/>: what the player holds now and what the hour brought.</summary>
    public void EndHour(double playSeconds, double calendarSeconds, Profile profile, string map, string boat, int species)
    {
        double minutes = (playSeconds - hourStartPlay) / 60;
        Record.Hours.Add(new HourSample(
            Math.Round(playSeconds / 3600, 2), calendarSeconds / 3600, profile.Coin, minutes > 0 ? earned / minutes : 0,
            profile.Deepth, profile.Capacity, profile.OfflineCoin, map, boat, species, rounds, fish, golden, bossesCaught, bossesFled, videos));
        hourStartPlay = playSeconds;
        earned = 0;
        rounds = fish = golden = bossesCaught = bossesFled = videos = 0;
    }
}
