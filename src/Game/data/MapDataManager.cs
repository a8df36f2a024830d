/// <summary>
/// Builds the fishing grounds at load and carries their unlock flags, in list order and without
/// ids, to and from the cloud snapshot.
/// </summary>
public static class MapDataManager
{
    public static void GenerateData(string text, out List<MapData> list, out Dictionary<string, MapData> dictionary) =>
        TableParser.Generate(text, nameof(MapData), row => new MapData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.mapDataList, (w, r) => w.WriteNumber("Unlock", r.Unlock));

    /// <summary>
    /// Restoring goes through the Unlock setter, so each map's file is rewritten while autoSave is
    /// on.
    /// </summary>
    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("map", json, GameData.Instance.mapDataList,
            e => JsonValues.Int(JsonValues.Required(e, "Unlock")), (r, v) => r.Unlock = v);
}
