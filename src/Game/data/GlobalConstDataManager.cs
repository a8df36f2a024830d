/// <summary>
/// Builds the tuning rows at load; their order matters, since Profile.KeepInRange reads the first
/// one.
/// </summary>
public static class GlobalConstDataManager
{
    public static void GenerateData(string text, out List<GlobalConstData> list, out Dictionary<string, GlobalConstData> dictionary) =>
        TableParser.Generate(text, nameof(GlobalConstData), row => new GlobalConstData(row), r => r.id, out list, out dictionary);
}
