/// <summary>
/// Builds the fish species at load and carries their caught flags to and from the cloud snapshot.
/// </summary>
public static class FishDataManager
{
    public static void GenerateData(string text, out List<FishData> list, out Dictionary<string, FishData> dictionary) =>
        TableParser.Generate(text, nameof(FishData), row => new FishData(row), r => r.id, out list, out dictionary);

    /// <summary>
    /// Only the flag is written, so reordering the fish table would give older snapshots' flags to
    /// other species.
    /// </summary>
    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.fishDataList, (w, r) => w.WriteNumber("Unlock", r.Unlock));

    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("fish", json, GameData.Instance.fishDataList,
            e => JsonValues.Int(JsonValues.Required(e, "Unlock")), (r, v) => r.Unlock = v);
}
