/*
 * Writes a list of strings as one bracketed text and reads such a text back into a list. Parse
 * walks the text once, left to right, with a single index: SkipSpace returns the next position,
 * while Expect and ReadString move the index past what they accept. Nothing is shared between
 * calls, and a failure throws, so no partial list reaches the caller.
 */
using System.Globalization;
using System.Text;

/// <summary>
/// The outer form of the cloud snapshot: an array of strings written between single quotes, ['P','M',…]. The
/// reader also takes double-quoted strings and JSON escapes; anything else is a <see cref="FormatException"/>.
/// </summary>
static class SnapshotText
{
    /// <summary>The parts between single quotes, separated by commas, inside square brackets, with no spaces.</summary>
    public static string Compose(IReadOnlyList<string> parts)
    {
        var text = new StringBuilder("[");
        for (int i = 0; i < parts.Count; i++)
        {
            // The quote is the delimiter, so one inside a part would end that string early when
            // read.
            if (parts[i].Contains('\'')) throw new ArgumentException("a snapshot part cannot hold a single quote", nameof(parts));
            if (i > 0) text.Append(',');
            text.Append('\'').Append(parts[i]).Append('\'');
        }
        return text.Append(']').ToString();
    }

    public static List<string> Parse(string text)
    {
        var parts = new List<string>();
        int i = SkipSpace(text, 0);
        Expect(text, ref i, '[');
        i = SkipSpace(text, i);
        // The empty array is settled here because the loop below demands a string first; "[]"
        // gives an empty list.
        if (i < text.Length && text[i] == ']')
        {
            i++;
        }
        else
        {
            while (true)
            {
                i = SkipSpace(text, i);
                parts.Add(ReadString(text, ref i));
                i = SkipSpace(text, i);
                // After a comma the loop needs another string, so "['a',]" throws.
                if (i < text.Length && text[i] == ',') { i++; continue; }
                Expect(text, ref i, ']');
                break;
            }
        }
        if (SkipSpace(text, i) != text.Length) throw new FormatException("text after the snapshot array");
        return parts;
    }

    /// <summary>
    /// Expects i on the opening quote and leaves it just past the matching one. The other kind of
    /// quote is plain content: "it's" in double quotes reads as it's.
    /// </summary>
    static string ReadString(string text, ref int i)
    {
        if (i >= text.Length || (text[i] != '\'' && text[i] != '"')) throw new FormatException($"a string was expected at {i}");
        char quote = text[i++];
        var value = new StringBuilder();
        while (true)
        {
            if (i >= text.Length) throw new FormatException("unterminated string in the snapshot");
            char c = text[i++];
            if (c == quote) return value.ToString();
            if (c != '\\') { value.Append(c); continue; }
            if (i >= text.Length) throw new FormatException("unterminated escape in the snapshot");
            char e = text[i++];
            switch (e)
            {
                case '"': case '\'': case '\\': case '/': value.Append(e); break;
                case 'b': value.Append('\b'); break;
                case 'f': value.Append('\f'); break;
                case 'n': value.Append('\n'); break;
                case 'r': value.Append('\r'); break;
                case 't': value.Append('\t'); break;
                case 'u':
                    // The length test comes first because AsSpan would throw a different exception
                    // on a short tail.
                    if (i + 4 > text.Length || !int.TryParse(text.AsSpan(i, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int code))
                        throw new FormatException("bad \\u escape in the snapshot");
                    // Each escape adds one UTF-16 unit (0041 gives 65, 'A'), so a surrogate pair
                    // takes two escapes.
                    value.Append((char)code);
                    i += 4;
                    break;
                default: throw new FormatException($"bad escape \\{e} in the snapshot");
            }
        }
    }

    static void Expect(string text, ref int i, char c)
    {
        if (i >= text.Length || text[i] != c) throw new FormatException($"'{c}' was expected at {i}");
        i++;
    }

    /// <summary>
    /// Returns text.Length when only white space is left, so callers check the bound before
    /// indexing.
    /// </summary>
    static int SkipSpace(string text, int i)
    {
        while (i < text.Length && text[i] is ' ' or '\t' or '\n' or '\r') i++;
        return i;
    }
}
