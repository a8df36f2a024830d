/// <summary>
/// Builds the request-address records at load; they have no save file and no part in the cloud
/// snapshot.
/// </summary>
public static class NetworkDataManager
{
    public static void GenerateData(string text, out List<NetworkData> list, out Dictionary<string, NetworkData> dictionary) =>
        TableParser.Generate(text, nameof(NetworkData), row => new NetworkData(row), r => r.id, out list, out dictionary);
}
