/// <summary>
/// Builds the boat records from their table text at boot, then writes and restores their saved
/// state for the cloud snapshot through GameData's loaded list.
/// </summary>
public static class BoatDataManager
{
    public static void GenerateData(string text, out List<BoatData> list, out Dictionary<string, BoatData> dictionary) =>
        TableParser.Generate(text, nameof(BoatData), row => new BoatData(row), r => r.id, out list, out dictionary);

    public static string SerializeObject() => BoatData.SnapshotOf(GameData.Instance.boatDataList);

    public static void DeserializeObject(string json) => BoatData.RestoreSnapshot("boat", json, GameData.Instance.boatDataList);
}
