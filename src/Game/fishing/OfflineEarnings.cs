/// <summary>
/// The coins a player is offered at launch for the time away: the offline earning for every minute begun, offered
/// only after more than a minute away.
/// </summary>
public static class OfflineEarnings
{
    /// <summary>Seconds away that earn nothing yet.</summary>
    public const long Grace = 60;

    public static bool Offered(long secondsAway) => secondsAway > Grace;

    /// <summary>The earning per minute times the minutes begun; nothing for no time or a clock that went back.</summary>
    public static long Coins(long secondsAway, long perMinute)
    {
        long minutes = secondsAway <= 0 ? 0 : (secondsAway + 59) / 60;
        return minutes * perMinute;
    }
}
