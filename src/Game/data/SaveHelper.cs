using System.Text.Json;

namespace OviGame;

public static class SaveHelper
{
    /// <summary>
    /// A localization table from a file (<paramref name="isFile"/> true: none when the file is missing) or from the
    /// JSON text itself. Malformed text throws to the caller.
    /// </summary>
    public static TavLocalizationData? ReadData(string str, bool isFile = true)
    {
        string text;
        if (isFile)
        {
            if (!File.Exists(str)) return null;
            text = File.ReadAllText(str);
        }
        else
        {
            text = str;
        }
        using var document = JsonDocument.Parse(text);
        var data = new TavLocalizationData();
        data.Read(document.RootElement);
        return data;
    }
}
