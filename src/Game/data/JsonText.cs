using System.Globalization;
using System.Text;
using System.Text.Json;

/// <summary>
/// Compact JSON for the save files and the cloud snapshot, written member by member so names and order are exact.
/// Floats are written in their shortest round-trip form with at least one decimal place (0 as 0.0).
/// </summary>
static class JsonText
{
    static readonly JsonWriterOptions Compact = new() { Indented = false };

    public static string Object(Action<Utf8JsonWriter> members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
        {
            writer.WriteStartObject();
            members(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>An array with one object per item, in order.</summary>
    public static string Array<T>(IReadOnlyList<T> items, Action<Utf8JsonWriter, T> members)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, Compact))
        {
            writer.WriteStartArray();
            foreach (var item in items)
            {
                writer.WriteStartObject();
                members(writer, item);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    public static void WriteFloat(this Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteRawValue(Float(value), skipInputValidation: true);
    }

    /// <summary>The shortest text that reads back as the same float, with a decimal point: 0.0, 1.5, 0.1, 1.0E+20.</summary>
    public static string Float(float value)
    {
        if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "JSON has no form for this number");
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        int exponent = text.IndexOf('E');
        var mantissa = exponent < 0 ? text : text[..exponent];
        if (mantissa.Contains('.')) return text;
        return exponent < 0 ? text + ".0" : mantissa + ".0" + text[exponent..];
    }
}
