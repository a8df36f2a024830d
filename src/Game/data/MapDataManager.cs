/// <summary>
/// Builds map records from table text, and snapshots or restores the list that GameData holds.
/// </summary>
public static class MapDataManager
{
    /// <summary>
    /// Building a record also opens that map's save file.
    /// </summary>
    public static void GenerateData(string text, out List<MapData> list, out Dictionary<string, MapData> dictionary) =>
        TableParser.Generate(text, nameof(MapData), row => new MapData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() => MapData.SnapshotOf(GameData.Instance.mapDataList);

    public static void DeserializeObject(string json) => MapData.RestoreSnapshot("map", json, GameData.Instance.mapDataList);
}
