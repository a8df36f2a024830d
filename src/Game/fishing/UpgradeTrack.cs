using System.Globalization;

/// <summary>
/// One upgrade button's rule, read from its level table by the profile's current value: what the next step costs,
/// whether the track has come to its end, and the value a purchase moves to. The HUD shows a track and buys through it,
/// so what the button offers is what a tap does.
/// </summary>
public abstract class UpgradeTrack
{
    public static readonly UpgradeTrack Line = new LineUpgradeTrack();
    public static readonly UpgradeTrack Capacity = new CapacityUpgradeTrack();
    public static readonly UpgradeTrack Offline = new OfflineUpgradeTrack();

    /// <summary>The profile value this track raises.</summary>
    public abstract long Value(Profile profile);

    /// <summary>The price of the next step; 0 when the table has no row for the current value.</summary>
    public long Price(GameData data, Profile profile) => Row(data, profile) is { } row ? row.Price : 0;

    /// <summary>No further step: the table has no row for the current value, or that row is the last one.</summary>
    public virtual bool AtMaximum(GameData data, Profile profile) => Row(data, profile) is not { } row || row.NextId == "-1";

    /// <summary>The value one purchase gives (meaningful while the track is not at its maximum).</summary>
    public abstract long NextValue(GameData data, Profile profile);

    public bool CanBuy(GameData data, Profile profile) => !AtMaximum(data, profile) && profile.Coin >= Price(data, profile);

    /// <summary>Pays the price and moves the value one step; false, and nothing changes, when the step cannot be bought.</summary>
    public bool Buy(GameData data, Profile profile)
    {
        if (!CanBuy(data, profile)) return false;
        long next = NextValue(data, profile);
        profile.Coin -= Price(data, profile);
        SetValue(profile, next);
        return true;
    }

    protected abstract LevelRow? Row(GameData data, Profile profile);

    protected abstract void SetValue(Profile profile, long value);

    protected static string Key(long value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The two columns every level table shares.</summary>
    protected readonly record struct LevelRow(long Price, string NextId);
}
