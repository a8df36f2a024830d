/// <summary>
/// Builds the hook-capacity levels at load; Profile.KeepInRange matches a saved capacity against
/// their ids.
/// </summary>
public static class HookDataManager
{
    public static void GenerateData(string text, out List<HookData> list, out Dictionary<string, HookData> dictionary) =>
        TableParser.Generate(text, nameof(HookData), row => new HookData(row), r => r.id, out list, out dictionary);
}
