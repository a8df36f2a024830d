using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tidecast.Server.Wire;

/// <summary>
/// The cloud snapshot a client uploads: an array of exactly seven quoted strings, ['P','M','C','F','T','B','S'],
/// each a JSON array of objects with its table's members. The outer strings may be single- or double-quoted and use
/// JSON escapes, as the game's reader allows; the members must be exactly the table's, with their types.
/// </summary>
public static class SnapshotForm
{
    enum Kind { Int32, Int64, Number, String }

    sealed record Table(string Name, (string Member, Kind Kind)[] Members);

    static readonly Table[] Tables =
    [
        new("profile", [("Version", Kind.Int32), ("Coin", Kind.Int64), ("Dollar", Kind.Number), ("MapId", Kind.String),
            ("Deepth", Kind.Int32), ("Capacity", Kind.Int32), ("OfflineCoin", Kind.Int64), ("Hook", Kind.Int32),
            ("GoldFish", Kind.Int32), ("Ads", Kind.Int32), ("ProfitCoin", Kind.Int64), ("BoatId", Kind.String)]),
        new("map", [("Unlock", Kind.Int32)]),
        new("cash", [("CatchedDollar", Kind.Number)]),
        new("fish", [("Unlock", Kind.Int32)]),
        new("claim timer", [("Period", Kind.Int32)]),
        new("boat", [("Unlock", Kind.Int32)]),
        new("boss", [("Unlock", Kind.Int32)]),
    ];

    public static bool IsValid(string data, out string error)
    {
        if (!TrySplit(data, out var parts)) return Fail("data is not an array of quoted strings", out error);
        if (parts.Count != Tables.Length) return Fail($"data has {parts.Count} parts, {Tables.Length} expected", out error);
        for (int i = 0; i < Tables.Length; i++)
            if (!IsTable(parts[i], Tables[i]))
                return Fail($"data part {i} is not the {Tables[i].Name} table", out error);
        error = "";
        return true;
    }

    /// <summary>The profile's coins in a snapshot already known to be valid (for the operator's listing).</summary>
    public static long? Coins(string data)
    {
        if (!TrySplit(data, out var parts) || parts.Count == 0) return null;
        try
        {
            using var doc = JsonDocument.Parse(parts[0]);
            foreach (var e in doc.RootElement.EnumerateArray())
                return e.GetProperty("Coin").GetInt64();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException) { }
        return null;
    }

    static bool IsTable(string json, Table table)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = 3 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                if (!IsRecord(ref reader, table)) return false;
            return reader.TokenType == JsonTokenType.EndArray && !reader.Read();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool IsRecord(ref Utf8JsonReader reader, Table table)
    {
        if (reader.TokenType != JsonTokenType.StartObject) return false;
        int seen = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = MemberIndex(ref reader, table);
            if (index < 0 || (seen & (1 << index)) != 0) return false;
            seen |= 1 << index;
            reader.Read();
            if (!HasKind(ref reader, table.Members[index].Kind)) return false;
        }
        return reader.TokenType == JsonTokenType.EndObject && seen == (1 << table.Members.Length) - 1;
    }

    static int MemberIndex(ref Utf8JsonReader reader, Table table)
    {
        for (int i = 0; i < table.Members.Length; i++)
            if (reader.ValueTextEquals(table.Members[i].Member)) return i;
        return -1;
    }

    static bool HasKind(ref Utf8JsonReader reader, Kind kind) => kind switch
    {
        Kind.String => reader.TokenType == JsonTokenType.String,
        Kind.Int32 => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out _),
        Kind.Int64 => reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out _),
        _ => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f) && float.IsFinite(f),
    };

    // The outer array: quoted strings separated by commas, with optional white space, and nothing after it.
    static bool TrySplit(string text, out List<string> parts)
    {
        parts = [];
        int i = SkipSpace(text, 0);
        if (i >= text.Length || text[i++] != '[') return false;
        i = SkipSpace(text, i);
        if (i < text.Length && text[i] == ']') return SkipSpace(text, i + 1) == text.Length;
        while (true)
        {
            i = SkipSpace(text, i);
            if (!TryReadString(text, ref i, out string part)) return false;
            parts.Add(part);
            if (parts.Count > Tables.Length) return true;
            i = SkipSpace(text, i);
            if (i < text.Length && text[i] == ',') { i++; continue; }
            if (i >= text.Length || text[i++] != ']') return false;
            return SkipSpace(text, i) == text.Length;
        }
    }

    static bool TryReadString(string text, ref int i, out string value)
    {
        value = "";
        if (i >= text.Length || text[i] is not ('\'' or '"')) return false;
        char quote = text[i++];
        var b = new StringBuilder();
        while (i < text.Length)
        {
            char c = text[i++];
            if (c == quote) { value = b.ToString(); return true; }
            if (c != '\\') { b.Append(c); continue; }
            if (i >= text.Length) return false;
            char e = text[i++];
            switch (e)
            {
                case '"' or '\'' or '\\' or '/': b.Append(e); break;
                case 'b': b.Append('\b'); break;
                case 'f': b.Append('\f'); break;
                case 'n': b.Append('\n'); break;
                case 'r': b.Append('\r'); break;
                case 't': b.Append('\t'); break;
                case 'u':
                    if (i + 4 > text.Length || !ushort.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                        return false;
                    b.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        return false;
    }

    static int SkipSpace(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r') i++;
        return i;
    }

    static bool Fail(string reason, out string error)
    {
        error = reason;
        return false;
    }
}
