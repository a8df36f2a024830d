namespace Tidecast.Sim;

/// <summary>One run at one moment, for the chart: the coins a minute over the last hour, the map (1 = the first) and the collection.</summary>
public readonly record struct ChartPoint(double Hours, double EarnedPerMinute, int Map, int Species)
{
    /// <summary>Minutes of play between two points.</summary>
    public const int Minutes = 10;
}
