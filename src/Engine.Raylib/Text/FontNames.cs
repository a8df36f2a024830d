using System.Buffers.Binary;
using System.Text;

namespace Tidecast.Engine.Raylib;

/// <summary>Reads a face's family name from its naming table, the way the systems' font lists show it.</summary>
public static class FontNames
{
    const int TypographicFamily = 16;
    const int PlainFamily = 1;

    /// <summary>The typographic family ("Noto Sans CJK SC" for all its weights), else the plain family; empty if none.</summary>
    public static string Family(ReadOnlySpan<byte> name)
    {
        string? best = null;
        int bestRank = int.MaxValue;
        if (name.Length < 6) return "";
        int count = BinaryPrimitives.ReadUInt16BigEndian(name[2..]);
        int strings = BinaryPrimitives.ReadUInt16BigEndian(name[4..]);
        for (int i = 0; i < count; i++)
        {
            int rec = 6 + 12 * i;
            if (rec + 12 > name.Length) break;
            int platform = BinaryPrimitives.ReadUInt16BigEndian(name[rec..]);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(name[(rec + 2)..]);
            int language = BinaryPrimitives.ReadUInt16BigEndian(name[(rec + 4)..]);
            int id = BinaryPrimitives.ReadUInt16BigEndian(name[(rec + 6)..]);
            int length = BinaryPrimitives.ReadUInt16BigEndian(name[(rec + 8)..]);
            int offset = BinaryPrimitives.ReadUInt16BigEndian(name[(rec + 10)..]);
            if (id is not (TypographicFamily or PlainFamily)) continue;
            // Typographic before plain; English Windows names before other Windows names, then Unicode, then Mac.
            int rank = (id == TypographicFamily ? 0 : 10) + (platform, language) switch
            {
                (3, 0x409) => 0,
                (3, _) => 1,
                (0, _) => 2,
                (1, 0) => 3,
                _ => 9,
            };
            if (rank >= bestRank || strings + offset + length > name.Length) continue;
            var bytes = name.Slice(strings + offset, length);
            string? text = platform switch
            {
                0 or 3 when encoding is 0 or 1 or 10 => Encoding.BigEndianUnicode.GetString(bytes),
                1 when encoding == 0 => Encoding.Latin1.GetString(bytes),
                _ => null,
            };
            if (string.IsNullOrWhiteSpace(text)) continue;
            best = text.Trim();
            bestRank = rank;
        }
        return best ?? "";
    }
}
