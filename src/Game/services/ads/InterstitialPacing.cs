namespace OviGame;

/// <summary>
/// Keeps interstitials away from a new player and apart from each other, on top of the position's chance: none
/// before the save's n-th settled round, and none within some seconds of the last one shown. Both numbers are remote
/// settings; 0 turns a rule off. The count and the time of the last one live in the save's preferences.
/// </summary>
public sealed class InterstitialPacing
{
    public const string SettledRoundsKey = "settled_rounds";
    public const string LastShownKey = "last_interstitial_time";

    readonly Preferences preferences;

    public InterstitialPacing(Preferences preferences) => this.preferences = preferences;

    /// <summary>Rounds this save has settled, the one being settled included once it is counted.</summary>
    public int SettledRounds => preferences.GetInt(SettledRoundsKey);

    public void CountSettledRound()
    {
        int rounds = SettledRounds;
        if (rounds < int.MaxValue) preferences.SetInt(SettledRoundsKey, rounds + 1);
    }

    /// <summary>An interstitial appeared at the trusted time <paramref name="now"/>.</summary>
    public void Shown(int now) => preferences.SetInt(LastShownKey, now);

    /// <summary>Seconds since the last interstitial; none before the first one, or when the stored time lies ahead.</summary>
    public long? SecondsSinceLastShown(int now)
    {
        if (!preferences.HasKey(LastShownKey)) return null;
        long since = (long)now - preferences.GetInt(LastShownKey);
        return since >= 0 ? since : null;
    }

    public bool Allows(RemoteData remote, int now) =>
        Allows(SettledRounds, SecondsSinceLastShown(now), remote.interstitialFirstRound, remote.interstitialGap);

    /// <summary>
    /// The rule itself: at least <paramref name="firstRound"/> rounds settled, and at least <paramref name="gapSeconds"/>
    /// since the last one (always true before the first). A setting of 0 or less leaves its half out.
    /// </summary>
    public static bool Allows(int settledRounds, long? secondsSinceLastShown, int firstRound, int gapSeconds) =>
        (firstRound <= 0 || settledRounds >= firstRound)
        && (gapSeconds <= 0 || secondsSinceLastShown is not { } since || since >= gapSeconds);
}
