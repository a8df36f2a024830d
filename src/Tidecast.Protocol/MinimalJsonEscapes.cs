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

    public override unsafe int FindFirstCharacterToEncode(char* text, int textLength)
    {
        for (int i = 0; i < textLength; i++)
        {
            char c = text[i];
            if (c is < (char)0x20 or '"' or '\\' or (>= '\udc00' and <= '\udfff')) return i;
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < textLength && char.IsLowSurrogate(text[i + 1])) i++;
                else return i;
            }
        }
        return -1;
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
        string escape = unicodeScalar switch
        {
            '"' => "\\\"",
            '\\' => "\\\\",
            '\n' => "\\n",
            '\r' => "\\r",
            '\t' => "\\t",
            '\b' => "\\b",
            '\f' => "\\f",
            _ => $"\\u{unicodeScalar:X4}",
        };
        if (escape.Length > bufferLength) return false;
        escape.CopyTo(destination);
        numberOfCharactersWritten = escape.Length;
        return true;
    }
}
