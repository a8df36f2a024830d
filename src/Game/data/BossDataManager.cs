/// <summary>
/// Parses boss table rows into records and carries their unlock flags, without ids, through a JSON
/// snapshot.
/// </summary>
public static class BossDataManager
{
    public static void GenerateData(string text, out List<BossData> list, out Dictionary<string, BossData> dictionary) =>
        TableParser.Generate(text, nameof(BossData), row => new BossData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.bossDataList, (w, r) => w.WriteNumber("Unlock", r.Unlock));

    /// <summary>
    /// Restoring assigns through the Unlock setter, so it also writes the boss's file while
    /// autoSave is on.
    /// </summary>
    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("boss", json, GameData.Instance.bossDataList,
            e => JsonValues.Int(JsonValues.Required(e, "Unlock")), (r, v) => r.Unlock = v);
}
