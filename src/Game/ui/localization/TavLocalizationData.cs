using System.Text.Json;

namespace OviGame;

/// <summary>One language's table as read from its JSON text: every member, "LanguageType" included.</summary>
public sealed class TavLocalizationData
{
    /// <summary>The language code; reading a table leaves it as it is (the code is also a member of the map).</summary>
    public string? LanguageType;

    public Dictionary<string, string> LanguageData = new();

    /// <summary>
    /// Parses a table text. Malformed JSON, a root that is not an object, a member that is not a string and an
    /// id given twice are errors that reach the caller.
    /// </summary>
    internal static TavLocalizationData Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var data = new TavLocalizationData();
        data.Read(document.RootElement);
        return data;
    }

    /// <summary>Adds every member of the object, in document order, to <see cref="LanguageData"/>.</summary>
    internal void Read(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException($"a localization table must be a JSON object, not {root.ValueKind}");
        foreach (var member in root.EnumerateObject())
        {
            if (member.Value.ValueKind != JsonValueKind.String)
                throw new JsonException($"localization member \"{member.Name}\" is {member.Value.ValueKind}, not a string");
            // A repeated id would silently hide one of its two texts.
            if (!LanguageData.TryAdd(member.Name, member.Value.GetString()!))
                throw new JsonException($"localization member \"{member.Name}\" appears twice");
        }
    }
}
