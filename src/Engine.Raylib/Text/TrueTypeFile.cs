using System.Buffers.Binary;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// What the text layout and the font search need to know of one face of a TrueType/OpenType file without
/// rasterizing it: the characters it covers (from its character map), its vertical metrics (the ones the glyph
/// rasterizer scales by), and its family, weight, slant and width. A face of a collection (.ttc) reads the same.
/// </summary>
public sealed class TrueTypeFile
{
    /// <summary>
    /// Parallel with rangeEnds: entry i covers rangeStarts[i] to rangeEnds[i], both inclusive.
    /// ReadCoverage leaves the ranges ascending with a gap between neighbours, and the binary
    /// search in Covers depends on that order.
    /// </summary>
    readonly int[] rangeStarts;
    readonly int[] rangeEnds;

    TrueTypeFile(int unitsPerEm, int ascender, int descender, int lineGap, int[] starts, int[] ends)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        rangeStarts = starts;
        rangeEnds = ends;
    }

    public int UnitsPerEm { get; }
    /// <summary>Horizontal-header ascender (positive, font units).</summary>
    public int Ascender { get; }
    /// <summary>Horizontal-header descender (negative, font units).</summary>
    public int Descender { get; }
    public int LineGap { get; }
    public int RangeCount => rangeStarts.Length;
    /// <summary>Faces in the file this face came from (1 for a plain font).</summary>
    public int FaceCount { get; private init; } = 1;
    /// <summary>The typographic family ("Noto Sans CJK SC"); empty when the file names none.</summary>
    public string Family { get; private init; } = "";
    /// <summary>Weight, slant and width on fontconfig's scales (80 regular, 200 bold; 0 upright; 100 normal).</summary>
    public int Weight { get; private init; } = 80;
    public int Slant { get; private init; }
    public int Width { get; private init; } = 100;
    /// <summary>Whether the face has outlines the rasterizer can draw (TrueType or CFF), not only bitmaps.</summary>
    public bool HasOutlines { get; private init; }

    /// <summary>
    /// Binary search over the ranges. With 32–126 and 160–255, code 130 lies above the first and
    /// below the second, so lo passes hi and the answer is false; with no ranges the loop never
    /// runs.
    /// </summary>
    public bool Covers(int codepoint)
    {
        int lo = 0, hi = rangeStarts.Length - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (codepoint < rangeStarts[mid]) hi = mid - 1;
            else if (codepoint > rangeEnds[mid]) lo = mid + 1;
            else return true;
        }
        return false;
    }

    /// <summary>Reads only the tables it needs from the file, so a large collection is never loaded whole.</summary>
    public static TrueTypeFile Load(string path, int face = 0)
    {
        using var file = File.OpenHandle(path);
        return Read(SfntDirectory.OnFile(file), face);
    }

    public static bool TryLoad(string path, out TrueTypeFile? font, int face = 0)
    {
        font = null;
        try
        {
            font = Load(path, face);
            return true;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return false;
        }
    }

    /// <summary>What a damaged or unreadable font file throws.</summary>
    public static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException
            or IndexOutOfRangeException or OverflowException;

    public static TrueTypeFile Parse(byte[] data, int face = 0) => Read(SfntDirectory.InMemory(data), face);

    static TrueTypeFile Read(SfntDirectory.Reader read, int face)
    {
        var dir = SfntDirectory.Read(read, face);
        var head = dir.Table(read, "head");
        var hhea = dir.Table(read, "hhea");
        var cmap = dir.Table(read, "cmap");
        if (head == null || hhea == null || cmap == null) throw new InvalidDataException("font lacks head, hhea or cmap");
        int upm = U16(head, 18);
        if (upm == 0) throw new InvalidDataException("font has no units per em");
        int asc = I16(hhea, 4), desc = I16(hhea, 6), gap = I16(hhea, 8);
        var (starts, ends) = ReadCoverage(cmap);
        var os2 = dir.Table(read, "OS/2");
        int macStyle = U16(head, 44);
        int weight = 400, widthClass = 5, selection = 0;
        if (os2 != null && os2.Length >= 64)
        {
            weight = U16(os2, 4);
            widthClass = U16(os2, 6);
            selection = U16(os2, 62);
        }
        else if ((macStyle & 1) != 0) weight = 700;
        var name = dir.Table(read, "name");
        return new TrueTypeFile(upm, asc, desc, gap, starts, ends)
        {
            FaceCount = dir.FaceCount,
            HasOutlines = dir.Has("glyf") || dir.Has("CFF "),
            Family = name != null ? FontNames.Family(name) : "",
            Weight = FontconfigScale.Weight(weight),
            Slant = (selection & 0x200) != 0 ? 110 : (selection & 1) != 0 || (macStyle & 2) != 0 ? 100 : 0,
            Width = FontconfigScale.Width(widthClass),
        };
    }

    static (int[], int[]) ReadCoverage(ReadOnlySpan<byte> data)
    {
        const int cmap = 0;
        int count = U16(data, cmap + 2);
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            int sub = cmap + checked((int)U32(data, rec + 4));
            int format = U16(data, sub);
            // Full-repertoire Unicode tables first, then the basic-plane ones.
            int rank = (platform, encoding, format) switch
            {
                (3, 10, 12) => 0,
                (0, 4, 12) or (0, 6, 12) => 1,
                (0, _, 12) => 2,
                (3, 1, 4) => 3,
                (0, 3, 4) => 4,
                (0, _, 4) => 5,
                _ => int.MaxValue,
            };
            if (rank < bestRank) { bestRank = rank; best = sub; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode character map");
        var ranges = new List<(int Start, int End)>();
        if (U16(data, best) == 12) ReadFormat12(data, best, ranges);
        else ReadFormat4(data, best, ranges);
        ranges.Sort((a, b) => a.Start.CompareTo(b.Start));
        var merged = new List<(int Start, int End)>();
        foreach (var r in ranges)
        {
            if (merged.Count > 0 && r.Start <= merged[^1].End + 1)
                merged[^1] = (merged[^1].Start, Math.Max(merged[^1].End, r.End));
            else merged.Add(r);
        }
        var starts = new int[merged.Count];
        var ends = new int[merged.Count];
        for (int i = 0; i < merged.Count; i++) { starts[i] = merged[i].Start; ends[i] = merged[i].End; }
        return (starts, ends);
    }

    static void ReadFormat12(ReadOnlySpan<byte> data, int sub, List<(int, int)> ranges)
    {
        uint groups = U32(data, sub + 12);
        for (uint g = 0; g < groups; g++)
        {
            int rec = sub + 16 + (int)g * 12;
            int start = checked((int)U32(data, rec)), end = checked((int)U32(data, rec + 4));
            uint glyph = U32(data, rec + 8);
            if (glyph == 0) start++; // the first code of the group maps to the missing glyph
            // A one-code group mapped to glyph 0 is empty after the step above (32–32 becomes
            // 33–32) and is dropped.
            if (end >= start) ranges.Add((start, end));
        }
    }

    /// <summary>
    /// Walks segments stored as four parallel arrays of 16-bit values and tests each code's glyph,
    /// because a segment may contain codes that map to the missing glyph.
    /// </summary>
    static void ReadFormat4(ReadOnlySpan<byte> data, int sub, List<(int, int)> ranges)
    {
        int segCount = U16(data, sub + 6) / 2;
        int endCodes = sub + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        int startCodes = endCodes + segCount * 2 + 2;
        int deltas = startCodes + segCount * 2;
        int rangeOffsets = deltas + segCount * 2;
        for (int s = 0; s < segCount; s++)
        {
            int end = U16(data, endCodes + s * 2), start = U16(data, startCodes + s * 2);
            // A segment starting at 0xFFFF is the table's closing marker, not a character.
            if (start > end || start == 0xFFFF) continue;
            int delta = I16(data, deltas + s * 2);
            int roAt = rangeOffsets + s * 2;
            int ro = U16(data, roAt);
            int runStart = -1;
            for (int c = start; c <= end; c++)
            {
                int glyph;
                // The mask wraps the sum to 16 bits: code 65 with delta -29 gives glyph 36.
                if (ro == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own position in the file: with roAt
                    // 100, ro 8 and the fourth code of the segment, the glyph is read at 114.
                    int at = roAt + ro + (c - start) * 2;
                    glyph = at + 1 < data.Length ? U16(data, at) : 0;
                    // Zero already means missing, so the delta must not turn it into a real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Splits the segment at missing glyphs: 65–70 without 68 yields 65–67 here and
                // 69–70 after the loop.
                if (glyph != 0) { if (runStart < 0) runStart = c; }
                else if (runStart >= 0) { ranges.Add((runStart, c - 1)); runStart = -1; }
            }
            if (runStart >= 0) ranges.Add((runStart, end));
        }
    }

    /// <summary>
    /// Font files are big-endian. Slice throws ArgumentOutOfRangeException when a read leaves the
    /// data, which is how truncated files and bad offsets are caught.
    /// </summary>
    static int U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    static int I16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));
}
