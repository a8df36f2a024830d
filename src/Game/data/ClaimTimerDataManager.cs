/// <summary>
/// Builds the claim timers at boot and moves their periods, the one value they save, to and from
/// the cloud snapshot.
/// </summary>
public static class ClaimTimerDataManager
{
    public static void GenerateData(string text, out List<ClaimTimerData> list, out Dictionary<string, ClaimTimerData> dictionary) =>
        TableParser.Generate(text, nameof(ClaimTimerData), row => new ClaimTimerData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() =>
        JsonText.Array(GameData.Instance.claimTimerDataList, (w, r) => w.WriteNumber(SnapshotMembers.Period, r.Period));

    /// <summary>
    /// Restoring through the Period setter also rewrites the timer's save file, unless autoSave is
    /// off.
    /// </summary>
    public static void DeserializeObject(string json) =>
        SnapshotTable.Restore("claim timer", json, GameData.Instance.claimTimerDataList,
            e => JsonValues.Int(JsonValues.Required(e, SnapshotMembers.Period)), (r, v) => r.Period = v);
}
