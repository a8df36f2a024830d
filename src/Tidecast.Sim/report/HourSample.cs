namespace Tidecast.Sim;

/// <summary>One run at the end of one hour of play: what the player holds, and what the hour brought.</summary>
public sealed record HourSample(
    double Hours,
    double CalendarHours,
    long Coins,
    double EarnedPerMinute,
    int Line,
    int Capacity,
    long Offline,
    string Map,
    string Boat,
    int Species,
    int Rounds,
    int Fish,
    int GoldenRounds,
    int BossesCaught,
    int BossesFled,
    int Videos);
