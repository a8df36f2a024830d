using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;

namespace Tidecast.Protocol;

/// <summary>
/// Escapes in a JSON string only what JSON requires: the quote, the backslash and the control characters below U+0020
/// (the usual short forms where there is one). Everything else goes as UTF-8, so a snapshot's many quotes cost one
/// byte each and not six; the sign covers the bytes as written. A lone surrogate becomes U+FFFD.
/// </summary>
sealed class MinimalJsonEscapes : JavaScriptEncoder
{
    public static readonly MinimalJsonEscapes Instance = new();

    MinimalJsonEscapes() { }

    public override int MaxOutputCharactersPerInputCharacter => 6;

    public override bool WillEncode(int unicodeScalar) => unicodeScalar is < 0x20 or '"' or '\\';

    // What may need a look: the characters JSON escapes, and surrogates (a lone one is replaced).
    static readonly SearchValues<char> Special = SearchValues.Create(
        string.Concat(Enumerable.Range(0, 0x20).Select(c => (char)c)) + "\"\\" + string.Concat(Enumerable.Range(0xd800, 0x800).Select(c => (char)c)));

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        var span = new ReadOnlySpan<char>(text, textLength);
        for (int i = 0; ;)
        {
            int found = span[i..].IndexOfAny(Special);
            if (found < 0) return -1;
            i += found;
            // A surrogate pair is written as it is.
            if (!IsPair(span, i)) return i;
            i += 2;
        }
    }

    static bool IsPair(ReadOnlySpan<char> text, int i) => char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);

    /// <summary>
    /// The text with its escapes, the plain runs between them copied whole: a snapshot has an escape every few
    /// characters, and the encoder's own way (a character at a time) cost more than the rest of a read's answer.
    /// </summary>
    public override OperationStatus Encode(ReadOnlySpan<char> source, Span<char> destination, out int charsConsumed, out int charsWritten, bool isFinalBlock = true)
    {
        int read = 0, written = 0;
        var status = OperationStatus.Done;
        Span<char> unicode = stackalloc char[6];
        while (read < source.Length)
        {
            var rest = source[read..];
            int plain = rest.IndexOfAny(Special);
            if (plain < 0) plain = rest.Length;
            int room = destination.Length - written;
            if (plain > room)
            {
                rest[..room].CopyTo(destination[written..]);
                read += room;
                written += room;
                status = OperationStatus.DestinationTooSmall;
                break;
            }
            rest[..plain].CopyTo(destination[written..]);
            read += plain;
            written += plain;
            if (read == source.Length) break;

            char c = source[read];
            scoped ReadOnlySpan<char> output;
            int taken = 1;
            if (char.IsHighSurrogate(c) && read + 1 == source.Length && !isFinalBlock)
            {
                status = OperationStatus.NeedMoreData;
                break;
            }
            if (IsPair(source, read))
            {
                output = source.Slice(read, 2);
                taken = 2;
            }
            else if (char.IsSurrogate(c)) output = "\ufffd";
            else output = Escape(c, unicode);
            if (output.Length > destination.Length - written)
            {
                status = OperationStatus.DestinationTooSmall;
                break;
            }
            output.CopyTo(destination[written..]);
            written += output.Length;
            read += taken;
        }
        charsConsumed = read;
        charsWritten = written;
        return status;
    }

    // The escape of a character below U+0020, a quote or a backslash.
    static ReadOnlySpan<char> Escape(char c, Span<char> unicode) => c switch
    {
        '"' => "\\\"",
        '\\' => "\\\\",
        '\n' => "\\n",
        '\r' => "\\r",
        '\t' => "\\t",
        '\b' => "\\b",
        '\f' => "\\f",
        _ => Unicode(c, unicode),
    };

    static Span<char> Unicode(char c, Span<char> unicode)
    {
        "\\u".CopyTo(unicode);
        ((int)c).TryFormat(unicode[2..], out _, "X4", System.Globalization.CultureInfo.InvariantCulture);
        return unicode;
    }

    public override int FindFirstCharacterToEncodeUtf8(ReadOnlySpan<byte> utf8Text)
    {
        for (int i = 0; i < utf8Text.Length;)
        {
            byte b = utf8Text[i];
            if (b < 0x80)
            {
                if (b is < 0x20 or (byte)'"' or (byte)'\\') return i;
                i++;
                continue;
            }
            // Malformed UTF-8 is left to the writer, which refuses it.
            if (Rune.DecodeFromUtf8(utf8Text[i..], out _, out int length) != System.Buffers.OperationStatus.Done) return i;
            i += length;
        }
        return -1;
    }

    public override unsafe bool TryEncodeUnicodeScalar(int unicodeScalar, char* buffer, int bufferLength, out int numberOfCharactersWritten)
    {
        var destination = new Span<char>(buffer, bufferLength);
        numberOfCharactersWritten = 0;
        if (!WillEncode(unicodeScalar))
        {
            if (!Rune.TryCreate(unicodeScalar, out var rune)) rune = Rune.ReplacementChar;
            return rune.TryEncodeToUtf16(destination, out numberOfCharactersWritten);
        }
        Span<char> unicode = stackalloc char[6];
        var escape = Escape((char)unicodeScalar, unicode);
        if (escape.Length > bufferLength) return false;
        escape.CopyTo(destination);
        numberOfCharactersWritten = escape.Length;
        return true;
    }
}
