/// <summary>
/// A map opens once the line reaches the depth it starts at. A line purchase opens every map it now reaches; the
/// player then moves there through the sea chart.
/// </summary>
public static class MapUnlock
{
    public static bool Reached(MapData map, Profile profile) => profile.Deepth >= map.startDepth;

    /// <summary>Opens the closed maps the line reaches; the number opened.</summary>
    public static int OpenReached(GameData data, Profile profile) => MapData.UnlockWhere(data.mapDataList, map => Reached(map, profile));

    /// <summary>The last map in the table that is open and reached by the line; null when there is none.</summary>
    public static MapData? Newest(GameData data, Profile profile) => data.mapDataList.LastOrDefault(map => map.Unlock != 0 && Reached(map, profile));
}
