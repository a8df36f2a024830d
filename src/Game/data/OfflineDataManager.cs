/// <summary>
/// Builds the offline-earning levels at load; Profile.KeepInRange corrects a saved offlineCoin by
/// their ids.
/// </summary>
public static class OfflineDataManager
{
    public static void GenerateData(string text, out List<OfflineData> list, out Dictionary<string, OfflineData> dictionary) =>
        TableParser.Generate(text, nameof(OfflineData), row => new OfflineData(row), r => r.id, out list, out dictionary);
}
