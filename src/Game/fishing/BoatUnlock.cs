/// <summary>
/// A boat opens once the offline earning reaches the earning it asks for. An offline purchase opens every boat it
/// now reaches; the player then boards one in the fish chart's boat list.
/// </summary>
public static class BoatUnlock
{
    public static bool Reached(BoatData boat, Profile profile) => profile.OfflineCoin >= boat.unlockOfflineCoin;

    /// <summary>Opens the closed boats the offline earning reaches; the number opened.</summary>
    public static int OpenReached(GameData data, Profile profile) => BoatData.UnlockWhere(data.boatDataList, boat => Reached(boat, profile));

    /// <summary>The last boat in the table that can be boarded (unlocked as 1); null when there is none.</summary>
    public static BoatData? Newest(GameData data) => data.boatDataList.LastOrDefault(boat => boat.Unlock == 1);
}
