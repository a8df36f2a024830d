/// <summary>
/// Builds the line-length levels at load; Profile.KeepInRange later moves a saved depth to the
/// nearest of their ids.
/// </summary>
public static class DeepDataManager
{
    public static void GenerateData(string text, out List<DeepData> list, out Dictionary<string, DeepData> dictionary) =>
        TableParser.Generate(text, nameof(DeepData), row => new DeepData(row), r => r.id, out list, out dictionary);
}
