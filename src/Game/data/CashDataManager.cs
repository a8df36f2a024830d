/// <summary>
/// Builds the per-map cash records at boot and carries their caught dollars to and from the cloud
/// snapshot.
/// </summary>
public static class CashDataManager
{
    public static void GenerateData(string text, out List<CashData> list, out Dictionary<string, CashData> dictionary) =>
        TableParser.Generate(text, nameof(CashData), row => new CashData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.cashDataList, (w, r) => w.WriteFloat(SnapshotMembers.CatchedDollar, r.CatchedDollar));

    /// <summary>
    /// Assigning through the property passes the value through Saturating.Amount and saves the file
    /// while autoSave is on.
    /// </summary>
    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("cash", json, GameData.Instance.cashDataList,
            e => JsonValues.Float(JsonValues.Required(e, SnapshotMembers.CatchedDollar)), (r, v) => r.CatchedDollar = v);
}
