using System.Text.Json;

/// <summary>Reading members of parsed save files and snapshots, strictly by JSON type: a wrong type is an error.</summary>
static class JsonValues
{
    public static JsonDocument ParseObject(string text)
    {
        var document = JsonDocument.Parse(text);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            document.Dispose();
            throw new FormatException("not a JSON object");
        }
        return document;
    }

    /// <summary>The member, or an error naming it when the object lacks it.</summary>
    public static JsonElement Required(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) ? value : throw new FormatException($"member \"{name}\" is missing");

    public static int Int(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetInt32() : throw new FormatException($"{value.ValueKind} is not an integer");

    public static long Long(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? value.GetInt64() : throw new FormatException($"{value.ValueKind} is not an integer");

    /// <summary>A number a float can hold; 1e39 (read as infinity) is as unreadable as a string here.</summary>
    public static float Float(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Number) throw new FormatException($"{value.ValueKind} is not a number");
        float f = value.GetSingle();
        return float.IsFinite(f) ? f : throw new FormatException($"{value.GetRawText()} is beyond the range of a float");
    }

    public static string String(JsonElement value) =>
        value.ValueKind == JsonValueKind.String ? value.GetString()! : throw new FormatException($"{value.ValueKind} is not a string");

    /// <summary>A member of a one-field save file: absent means the zero value.</summary>
    public static int IntOrZero(JsonElement obj, string name) => obj.TryGetProperty(name, out var v) ? Int(v) : 0;

    public static float FloatOrZero(JsonElement obj, string name) => obj.TryGetProperty(name, out var v) ? Float(v) : 0f;
}
