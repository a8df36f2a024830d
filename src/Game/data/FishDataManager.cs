/// <summary>
/// Builds the fish records from their table text at boot, and passes their saved state between
/// GameData's loaded list and the cloud snapshot.
/// </summary>
public static class FishDataManager
{
    public static void GenerateData(string text, out List<FishData> list, out Dictionary<string, FishData> dictionary) =>
        TableParser.Generate(text, nameof(FishData), row => new FishData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() => FishData.SnapshotOf(GameData.Instance.fishDataList);

    public static void DeserializeObject(string json) => FishData.RestoreSnapshot("fish", json, GameData.Instance.fishDataList);
}
