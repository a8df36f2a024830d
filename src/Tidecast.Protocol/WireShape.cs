using System.Text;
using System.Text.Json;

namespace Tidecast.Protocol;

/// <summary>
/// A strict reader for one wire record: a single JSON object holding each listed member exactly once, with its
/// listed type (a string, or an integer that fits 32 bits), no other member, and nothing after the object.
/// </summary>
sealed class WireShape
{
    readonly WireField[] fields;
    readonly byte[][] names;

    public WireShape(params WireField[] fields)
    {
        this.fields = fields;
        names = fields.Select(f => Encoding.UTF8.GetBytes(f.Name)).ToArray();
    }

    /// <summary>The values in field order (strings for string fields, numbers for the others), or the reason the text is refused.</summary>
    public bool TryRead(ReadOnlySpan<byte> json, out WireValues values, out string error)
    {
        values = new WireValues(fields.Length);
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 4 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return Fail("the body is not a JSON object", out error);
            int seen = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                int index = IndexOf(ref reader);
                if (index < 0) return Fail("the body holds a member the record does not have", out error);
                if ((seen & (1 << index)) != 0) return Fail("member \"" + fields[index].Name + "\" given twice", out error);
                seen |= 1 << index;
                reader.Read();
                var field = fields[index];
                if (field.Type == WireType.String)
                {
                    if (reader.TokenType != JsonTokenType.String) return Fail("\"" + field.Name + "\" must be a string", out error);
                    values.Strings[index] = reader.GetString();
                }
                else
                {
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int n))
                        return Fail("\"" + field.Name + "\" must be a 32-bit integer", out error);
                    values.Numbers[index] = n;
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) return Fail("the body is not a JSON object", out error);
            if (reader.Read()) return Fail("text after the JSON object", out error);
            for (int i = 0; i < fields.Length; i++)
                if ((seen & (1 << i)) == 0) return Fail("member \"" + fields[i].Name + "\" is missing", out error);
            error = "";
            return true;
        }
        catch (JsonException)
        {
            return Fail("the body is not well-formed JSON", out error);
        }
        catch (InvalidOperationException)
        {
            // A string whose escapes do not make valid UTF-16.
            return Fail("the body holds an invalid string", out error);
        }
    }

    int IndexOf(ref Utf8JsonReader reader)
    {
        for (int i = 0; i < names.Length; i++)
            if (reader.ValueTextEquals(names[i])) return i;
        return -1;
    }

    static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}

/// <summary>The members read by a <see cref="WireShape"/>, by field index.</summary>
readonly struct WireValues(int count)
{
    public string?[] Strings { get; } = new string?[count];
    public int[] Numbers { get; } = new int[count];
}
