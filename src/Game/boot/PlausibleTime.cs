namespace OviGame;

/// <summary>
/// Which trusted times can be believed. A time answer outside the window (before 2020, or so late that the 32-bit
/// clock would run out during play) is a failed fetch; a stored stamp that lies in the future, or further back than
/// the window is long, counts as no time passed rather than paying or blocking for it.
/// </summary>
public static class PlausibleTime
{
    /// <summary>2020-01-01 00:00:00 UTC: no clock of this game was set earlier.</summary>
    public const int First = 1_577_836_800;
    /// <summary>2038-01-01 00:00:00 UTC: the 32-bit clock must still be able to count game time after it.</summary>
    public const int Last = 2_145_916_800;

    /// <summary>The longest time that can have passed between two believable stamps.</summary>
    public const long MaxElapsed = (long)Last - First;

    public static bool IsPlausible(long unixSeconds) => unixSeconds >= First && unixSeconds <= Last;

    /// <summary>Seconds from <paramref name="since"/> to <paramref name="now"/>, or 0 when the stamp is in the future or absurdly old.</summary>
    public static long Elapsed(long since, long now) => IsUsableStamp(since, now) ? now - since : 0;

    /// <summary>Whether a stored stamp can be counted from at <paramref name="now"/>.</summary>
    public static bool IsUsableStamp(long since, long now)
    {
        long elapsed = now - since;
        return elapsed >= 0 && elapsed <= MaxElapsed;
    }
}
