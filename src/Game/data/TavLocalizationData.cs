using System.Text.Json;

namespace OviGame;

/// <summary>One language's text table: text id to text, filled from the table's JSON object.</summary>
public sealed class TavLocalizationData
{
    public string LanguageType = "";
    public Dictionary<string, string> LanguageData = new();

    /// <summary>Adds every member of the object, in document order, "LanguageType" included; a member that is not a string is an error.</summary>
    public void Read(JsonElement table)
    {
        if (table.ValueKind != JsonValueKind.Object) throw new FormatException("a localization table must be a JSON object");
        foreach (var member in table.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
                throw new FormatException($"localization member \"{member.Name}\" is not a string");
            LanguageData[member.Name] = member.Value.GetString()!;
        }
    }
}
