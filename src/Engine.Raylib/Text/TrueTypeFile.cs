/*
 * Parses a font file's table directory, header metrics and character map by hand, so coverage can
 * be asked without rasterizing a glyph. Load and TryLoad read the bytes and pass them to Parse,
 * which finds three tables, takes the metrics, then has ReadCoverage choose one character map and
 * turn it into sorted code ranges. The finished object keeps only numbers and those ranges, not
 * the file's bytes, and Covers searches them. Malformed input surfaces as exceptions during
 * parsing.
 */
using System.Buffers.Binary;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// What the text layout needs to know of a TrueType/OpenType font file without loading it: the characters it
/// covers (from its character map) and its vertical metrics (the ones the glyph rasterizer scales by).
/// Collections (.ttc) are refused: the font loader cannot pick a face out of one.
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

    public static TrueTypeFile Load(string path) => Parse(File.ReadAllBytes(path));

    public static bool TryLoad(string path, out TrueTypeFile? font)
    {
        font = null;
        try
        {
            font = Load(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    public static TrueTypeFile Parse(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12) throw new InvalidDataException("too short for a font file");
        uint version = U32(data, 0);
        if (version == 0x74746366) throw new InvalidDataException("font collections (.ttc) are not supported");
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("not a TrueType/OpenType font");
        int numTables = U16(data, 4);
        int head = -1, hhea = -1, cmap = -1;
        for (int i = 0; i < numTables; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, so record 2 starts at
            // byte 44.
            int rec = 12 + i * 16;
            uint tag = U32(data, rec);
            // An offset too large for int throws here; unchecked it could turn negative and pass
            // for a missing table.
            int offset = checked((int)U32(data, rec + 8));
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || cmap < 0) throw new InvalidDataException("font lacks head, hhea or cmap");
        int upm = U16(data, head + 18);
        // FontFace divides the metrics by this value, so zero is refused.
        if (upm == 0) throw new InvalidDataException("font has no units per em");
        int asc = I16(data, hhea + 4), desc = I16(data, hhea + 6), gap = I16(data, hhea + 8);
        var (starts, ends) = ReadCoverage(data, cmap);
        return new TrueTypeFile(upm, asc, desc, gap, starts, ends);
    }

    static (int[], int[]) ReadCoverage(ReadOnlySpan<byte> data, int cmap)
    {
        int count = U16(data, cmap + 2);
        int best = -1, bestRank = int.MaxValue;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(data, rec), encoding = U16(data, rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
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
            // Strictly less, so the first of equally ranked subtables wins and unranked ones are
            // never taken.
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
            // Relies on the sort above. The + 1 joins touching ranges: 65–90 and 91–95 become
            // 65–95. Max keeps a contained range from shortening the outer one: 10–50 followed by
            // 20–30 stays 10–50.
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
