/// <summary>
/// Turns the boss table text into records at boot; the snapshot calls work on GameData's list, so
/// they need GameData.Init to have filled it.
/// </summary>
public static class BossDataManager
{
    public static void GenerateData(string text, out List<BossData> list, out Dictionary<string, BossData> dictionary) =>
        TableParser.Generate(text, nameof(BossData), row => new BossData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() => BossData.SnapshotOf(GameData.Instance.bossDataList);

    public static void DeserializeObject(string json) => BossData.RestoreSnapshot("boss", json, GameData.Instance.bossDataList);
}
