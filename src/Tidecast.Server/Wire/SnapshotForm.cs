/*
 * Checks an uploaded snapshot text against the tables described by SnapshotMembers, and reads the
 * coin count out of one. IsValid and Coins both go through TryVisitParts, which unescapes one
 * outer string at a time and hands it to their callback with its position. IsValid then parses
 * that string as a JSON document of its own, from IsTable down to IsRecord and HasKind, so the
 * text is read at two levels, each with its own escapes. Malformed JSON inside a part is caught
 * there and becomes false or null.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tidecast.Protocol;

namespace Tidecast.Server.Wire;

/// <summary>
/// The cloud snapshot a client uploads: an array of exactly seven quoted strings, ['P','M','C','F','T','B','S'],
/// each a JSON array of objects with its table's members. The outer strings may be single- or double-quoted and use
/// JSON escapes, as the game's reader allows; the members must be exactly the table's, with their types.
/// </summary>
public static class SnapshotForm
{
    sealed class Table(SnapshotPart part)
    {
        public string Name { get; } = part.Name;
        /// <summary>
        /// Kept as UTF-8 so that MemberIndex can compare them with the reader's bytes. Members and
        /// Kinds share their indexes: the position of a name also picks its kind and its bit in
        /// IsRecord.
        /// </summary>
        public byte[][] Members { get; } = part.Members.Select(m => Encoding.UTF8.GetBytes(m.Member)).ToArray();
        public SnapshotKind[] Kinds { get; } = part.Members.Select(m => m.Kind).ToArray();
    }

    /// <summary>
    /// The order of SnapshotMembers.Parts is the order an upload must follow, since the part at
    /// position i is checked against Tables[i].
    /// </summary>
    static readonly Table[] Tables = SnapshotMembers.Parts.Select(p => new Table(p)).ToArray();

    /// <summary>
    /// Returning false ends the walk. The bytes lie in a pooled buffer that the next part
    /// overwrites, so they hold good only during the call.
    /// </summary>
    delegate bool PartVisitor(int index, ReadOnlySpan<byte> utf8);

    public static bool IsValid(string data, out string error)
    {
        int bad = -1;
        bool read = TryVisitParts(data, (index, part) =>
        {
            // Parts beyond the last table pass unchecked so that the walk goes on and counts them:
            // with seven tables, nine parts are reported as nine.
            if (index >= Tables.Length || IsTable(part, Tables[index])) return true;
            bad = index;
            return false;
        }, out int count);
        // A bad part also makes the walk return false, so it is tested first; otherwise its
        // message would give way to the general one.
        error = bad >= 0 ? $"data part {bad} is not the {Tables[bad].Name} table"
            : !read ? "data is not an array of quoted strings"
            : count != Tables.Length ? $"data has {count} parts, {Tables.Length} expected"
            : "";
        return error.Length == 0;
    }

    /// <summary>The profile's coins in a snapshot already known to be valid (for the operator's listing).</summary>
    public static long? Coins(string data)
    {
        long? coins = null;
        // The visitor stops after the first part, so the result of the walk is false even for a
        // good snapshot and is ignored. With no parts, coins stays null.
        TryVisitParts(data, (index, part) =>
        {
            coins = FirstCoins(part);
            return false;
        }, out _);
        return coins;
    }

    static long? FirstCoins(ReadOnlySpan<byte> profiles)
    {
        try
        {
            var reader = new Utf8JsonReader(profiles);
            using var doc = JsonDocument.ParseValue(ref reader);
            var first = doc.RootElement.EnumerateArray().FirstOrDefault();
            // An empty array yields a default element, whose kind is Undefined, and so null. A
            // coin that is not a number makes TryGetInt64 throw the InvalidOperationException
            // caught below.
            return first.ValueKind == JsonValueKind.Object && first.TryGetProperty(SnapshotMembers.Coin, out var c) && c.TryGetInt64(out long v) ? v : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    static bool IsTable(ReadOnlySpan<byte> json, Table table)
    {
        try
        {
            var reader = new Utf8JsonReader(json, new JsonReaderOptions { MaxDepth = 3 });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) return false;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                if (!IsRecord(ref reader, table)) return false;
            // An empty array is a valid table. Text after the closing bracket makes the last Read
            // throw, which ends in false as well.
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
        // One bit for each member found, which leaves room for tables of up to 31 members.
        int seen = 0;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            int index = MemberIndex(ref reader, table);
            if (index < 0 || (seen & (1 << index)) != 0) return false;
            seen |= 1 << index;
            reader.Read();
            // Only strings and numbers pass, so a nested object or array is refused before the
            // reader enters it.
            if (!HasKind(ref reader, table.Kinds[index])) return false;
        }
        // Members may come in any order but none may be missing: three members need (1 << 3) - 1 =
        // 7, while the first and third alone leave 5.
        return reader.TokenType == JsonTokenType.EndObject && seen == (1 << table.Members.Length) - 1;
    }

    /// <summary>
    /// Names are compared unescaped and by exact case; -1 means the table has no such member.
    /// </summary>
    static int MemberIndex(ref Utf8JsonReader reader, Table table)
    {
        for (int i = 0; i < table.Members.Length; i++)
            if (reader.ValueTextEquals(table.Members[i])) return i;
        return -1;
    }

    /// <summary>
    /// The integer kinds refuse fractions and values out of range. Any other kind is read as a
    /// float, where a number too large can parse as infinity, hence the finite check.
    /// </summary>
    static bool HasKind(ref Utf8JsonReader reader, SnapshotKind kind) => kind switch
    {
        SnapshotKind.String => reader.TokenType == JsonTokenType.String,
        SnapshotKind.Int32 => reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out _),
        SnapshotKind.Int64 => reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out _),
        _ => reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float f) && float.IsFinite(f),
    };

    /// <summary>
    /// Walks the outer array, quoted strings separated by commas with optional white space and nothing after it,
    /// handing each string, unescaped, as UTF-8 to <paramref name="visit"/>; false when the text is not such an array
    /// or the visitor stopped. The strings are unescaped into pooled buffers, so a valid upload makes no garbage here.
    /// </summary>
    static bool TryVisitParts(string text, PartVisitor visit, out int count)
    {
        count = 0;
        // Unescaping never lengthens the text, so text.Length chars hold any part, and the byte
        // buffer covers their longest UTF-8 form.
        var chars = ArrayPool<char>.Shared.Rent(text.Length);
        var bytes = ArrayPool<byte>.Shared.Rent(Encoding.UTF8.GetMaxByteCount(text.Length));
        try
        {
            int i = SkipSpace(text, 0);
            if (i >= text.Length || text[i++] != '[') return false;
            i = SkipSpace(text, i);
            if (i < text.Length && text[i] == ']') return SkipSpace(text, i + 1) == text.Length;
            while (true)
            {
                i = SkipSpace(text, i);
                if (!TryReadString(text, ref i, chars, out int length)) return false;
                int written = Encoding.UTF8.GetBytes(chars, 0, length, bytes, 0);
                if (!visit(count++, bytes.AsSpan(0, written))) return false;
                i = SkipSpace(text, i);
                // After a comma another string must follow, so a trailing comma fails in
                // TryReadString.
                if (i < text.Length && text[i] == ',') { i++; continue; }
                if (i >= text.Length || text[i++] != ']') return false;
                return SkipSpace(text, i) == text.Length;
            }
        }
        finally
        {
            ArrayPool<char>.Shared.Return(chars);
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Expects i at the opening quote and leaves it just past the closing one. The other kind of
    /// quote needs no escape inside.
    /// </summary>
    static bool TryReadString(string text, ref int i, char[] value, out int length)
    {
        length = 0;
        if (i >= text.Length || text[i] is not ('\'' or '"')) return false;
        char quote = text[i++];
        while (i < text.Length)
        {
            char c = text[i++];
            if (c == quote) return true;
            if (c != '\\') { value[length++] = c; continue; }
            if (i >= text.Length) return false;
            char e = text[i++];
            switch (e)
            {
                case '"' or '\'' or '\\' or '/': value[length++] = e; break;
                case 'b': value[length++] = '\b'; break;
                case 'f': value[length++] = '\f'; break;
                case 'n': value[length++] = '\n'; break;
                case 'r': value[length++] = '\r'; break;
                case 't': value[length++] = '\t'; break;
                case 'u':
                    if (i + 4 > text.Length || !ushort.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out ushort code))
                        return false;
                    value[length++] = (char)code;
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
}
