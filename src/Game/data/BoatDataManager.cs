/// <summary>
/// Parses boat table rows into records and copies their unlock flags to and from a JSON snapshot.
/// </summary>
public static class BoatDataManager
{
    public static void GenerateData(string text, out List<BoatData> list, out Dictionary<string, BoatData> dictionary) =>
        TableParser.Generate(text, nameof(BoatData), row => new BoatData(row), r => r.id, out list, out dictionary);

    /// <summary>
    /// Entries carry no id, so only their order ties a flag to its boat.
    /// </summary>
    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.boatDataList, (w, r) => w.WriteNumber("Unlock", r.Unlock));

    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("boat", json, GameData.Instance.boatDataList,
            e => JsonValues.Int(JsonValues.Required(e, "Unlock")), (r, v) => r.Unlock = v);
}
