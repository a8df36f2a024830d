/*
 * Parses a font file's big-endian tables and turns characters into outlines on a VectorPath. The
 * constructor loads the file once and fills the table directory, the metrics and the character
 * map, which the other methods only read. AddGlyph turns a character into a glyph index, and
 * AddGlyphIndex finds the outline bytes through Loca and hands them to AddSimple or AddComposite.
 * AddComposite calls back into AddGlyphIndex with a wrapped map function, so nested parts reach
 * pixel space in one pass.
 */
using System.Buffers.Binary;

namespace Tidecast.Game.Tests.screens.preview;

/// <summary>
/// Just enough of a TrueType reader to draw preview labels: character map (format 4), advances, and glyph outlines
/// (simple and composite) turned into vector paths.
/// </summary>
public sealed class PreviewFont
{
    readonly byte[] data;
    /// <summary>
    /// Table tag to byte offset from the start of the file; indexing a tag the font lacks throws
    /// KeyNotFoundException.
    /// </summary>
    readonly Dictionary<string, int> tables = new();
    readonly Dictionary<char, int> glyphOfChar = new();
    readonly int numGlyphs, numberOfHMetrics, locaFormat;

    public PreviewFont(string path)
    {
        data = File.ReadAllBytes(path);
        int count = U16(4);
        for (int i = 0; i < count; i++)
        {
            // Directory records are 16 bytes each after a 12-byte header, with the tag first and
            // the offset 8 bytes in; record 2 starts at 44.
            int rec = 12 + 16 * i;
            tables[System.Text.Encoding.ASCII.GetString(data, rec, 4)] = (int)U32(rec + 8);
        }
        UnitsPerEm = U16(tables["head"] + 18);
        locaFormat = S16(tables["head"] + 50);
        numGlyphs = U16(tables["maxp"] + 4);
        Ascender = S16(tables["hhea"] + 4);
        Descender = S16(tables["hhea"] + 6);
        numberOfHMetrics = U16(tables["hhea"] + 34);
        ReadCmap();
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }

    /// <summary>A bold sans font of this machine, or null when none is found.</summary>
    public static PreviewFont? FindBold()
    {
        string[] candidates =
        {
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        };
        foreach (var c in candidates)
            if (File.Exists(c)) return new PreviewFont(c);
        return null;
    }

    public int Advance(char c)
    {
        int g = Glyph(c);
        // Glyphs past the last full metric share its advance: with 3 metrics, glyph 10 reads entry
        // 2.
        int i = Math.Min(g, numberOfHMetrics - 1);
        return U16(tables["hmtx"] + 4 * i);
    }

    public float Width(string text, float size)
    {
        float w = 0;
        foreach (var ch in text) w += Advance(ch);
        // Advances add up in font units and are scaled once: 1000 units at size 20 and 2000 units
        // per em give 10 pixels.
        return w * size / UnitsPerEm;
    }

    /// <summary>
    /// Unmapped characters fall back to glyph 0, the font's missing-glyph shape.
    /// </summary>
    int Glyph(char c) => glyphOfChar.TryGetValue(c, out var g) ? g : 0;

    /// <summary>The glyph's outline with its origin at (x, baseline), y down, at <paramref name="size"/> pixels per em.</summary>
    public void AddGlyph(VectorPath path, char c, float x, float baseline, float size)
    {
        float s = size / UnitsPerEm;
        AddGlyphIndex(path, Glyph(c), (px, py) => new Vector2(x + px * s, baseline - py * s), 0);
    }

    void AddGlyphIndex(VectorPath path, int glyph, Func<float, float, Vector2> map, int depth)
    {
        // The depth limit ends composites that refer to themselves, directly or in a ring.
        if (glyph >= numGlyphs || depth > 4) return;
        int start = Loca(glyph), end = Loca(glyph + 1);
        // Equal offsets mean a glyph without an outline, such as a space.
        if (end <= start) return;
        int at = tables["glyf"] + start;
        // A negative contour count marks a composite. The count and the bounding box fill 10
        // bytes, which both readers skip.
        int contours = S16(at);
        if (contours >= 0) AddSimple(path, at, contours, map);
        else AddComposite(path, at, map, depth);
    }

    void AddSimple(VectorPath path, int at, int contours, Func<float, float, Vector2> map)
    {
        int p = at + 10;
        var ends = new int[contours];
        for (int i = 0; i < contours; i++) ends[i] = U16(p + 2 * i);
        p += 2 * contours;
        // Each entry is the index of a contour's last point, so ends of 3 and 7 mean 8 points.
        int points = contours == 0 ? 0 : ends[^1] + 1;
        // Steps over the hinting instructions: a 2-byte length, then that many bytes.
        p += 2 + U16(p);
        var flags = new byte[points];
        for (int i = 0; i < points;)
        {
            byte f = data[p++];
            flags[i++] = f;
            // Bit 8 says the next byte counts further points with the same flags: a count of 3
            // covers four points in all.
            if ((f & 8) != 0)
            {
                int repeat = data[p++];
                while (repeat-- > 0 && i < points) flags[i++] = f;
            }
        }
        var xs = new int[points];
        var ys = new int[points];
        int v = 0;
        for (int i = 0; i < points; i++)
        {
            byte f = flags[i];
            // Coordinates are steps from the previous point. Bit 2 means a one-byte size with bit
            // 16 as its sign, so byte 5 without bit 16 moves by -5. Without bit 2, bit 16 means no
            // movement and its absence a signed 16-bit step.
            if ((f & 2) != 0) { int d = data[p++]; v += (f & 16) != 0 ? d : -d; }
            else if ((f & 16) == 0) { v += S16(p); p += 2; }
            xs[i] = v;
        }
        // The y steps follow all the x steps, so p carries on while the running value starts again
        // at zero.
        v = 0;
        for (int i = 0; i < points; i++)
        {
            byte f = flags[i];
            if ((f & 4) != 0) { int d = data[p++]; v += (f & 32) != 0 ? d : -d; }
            else if ((f & 32) == 0) { v += S16(p); p += 2; }
            ys[i] = v;
        }
        int first = 0;
        for (int c = 0; c < contours; c++)
        {
            int last = ends[c];
            AddContour(path, first, last, i => map(xs[i], ys[i]), i => (flags[i] & 1) != 0);
            first = last + 1;
        }
    }

    static void AddContour(VectorPath path, int first, int last, Func<int, Vector2> point, Func<int, bool> onCurve)
    {
        int n = last - first + 1;
        if (n < 2) return;
        // Start on an on-curve point (or between two off-curve points).
        int startIndex = -1;
        for (int i = 0; i < n; i++) if (onCurve(first + i)) { startIndex = i; break; }
        Vector2 start;
        if (startIndex < 0)
        {
            // With no on-curve point, the walk starts midway between the first two points; point 0
            // is then visited last and is still pending as a control after the loop.
            start = (point(first) + point(first + 1)) * 0.5f;
            startIndex = 0;
        }
        else start = point(first + startIndex);
        path.MoveTo(start);
        Vector2? control = null;
        // Running k up to n visits the starting point last, which draws the closing segment.
        for (int k = 1; k <= n; k++)
        {
            int i = first + (startIndex + k) % n;
            var pt = point(i);
            if (onCurve(i))
            {
                if (control is { } c) path.QuadTo(c.X, c.Y, pt.X, pt.Y); else path.LineTo(pt);
                control = null;
            }
            else
            {
                if (control is { } c)
                {
                    // Two off-curve points in a row imply an on-curve point halfway: controls at x
                    // 0 and 10 end the first curve at 5.
                    var mid = (c + pt) * 0.5f;
                    path.QuadTo(c.X, c.Y, mid.X, mid.Y);
                }
                control = pt;
            }
        }
        if (control is { } last2) path.QuadTo(last2.X, last2.Y, start.X, start.Y);
        path.Close();
    }

    void AddComposite(VectorPath path, int at, Func<float, float, Vector2> map, int depth)
    {
        int p = at + 10;
        while (true)
        {
            int flags = U16(p);
            int glyph = U16(p + 2);
            p += 4;
            float dx, dy;
            if ((flags & 1) != 0) { dx = S16(p); dy = S16(p + 2); p += 4; }
            else { dx = (sbyte)data[p]; dy = (sbyte)data[p + 1]; p += 2; }
            float a = 1, b = 0, c = 0, d = 1;
            // At most one matrix form is present, and p must move past exactly its size or the
            // next component is misread.
            if ((flags & 8) != 0) { a = d = F2Dot14(p); p += 2; }
            else if ((flags & 0x40) != 0) { a = F2Dot14(p); d = F2Dot14(p + 2); p += 4; }
            else if ((flags & 0x80) != 0) { a = F2Dot14(p); b = F2Dot14(p + 2); c = F2Dot14(p + 4); d = F2Dot14(p + 6); p += 8; }
            float fa = a, fb = b, fc = c, fd = d, fx = dx, fy = dy;
            // The component's own matrix and offset apply before the parent's map: scale 0.5 and
            // dx 100 take x 200 to 200.
            AddGlyphIndex(path, glyph, (x, y) => map(fa * x + fc * y + fx, fb * x + fd * y + fy), depth + 1);
            if ((flags & 0x20) == 0) break;
        }
    }

    void ReadCmap()
    {
        int cmap = tables["cmap"];
        int count = U16(cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap + 4 + 8 * i), encoding = U16(cmap + 6 + 8 * i);
            int offset = cmap + (int)U32(cmap + 8 + 8 * i);
            // Only a Windows Unicode subtable in format 4 is read, and the first match ends the
            // search. Without one the map stays empty and every character draws glyph 0.
            if (platform != 3 || encoding != 1 || U16(offset) != 4) continue;
            int segX2 = U16(offset + 6);
            // segX2 is twice the segment count, so it is also each array's length in bytes; the
            // extra 2 skips a padding word after the end codes.
            int ends = offset + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
            for (int s = 0; s < segX2 / 2; s++)
            {
                int end = U16(ends + 2 * s), begin = U16(starts + 2 * s), delta = S16(deltas + 2 * s), range = U16(ranges + 2 * s);
                for (int ch = begin; ch <= end && ch < 0xFFFF; ch++)
                {
                    int g;
                    // The sum wraps at 16 bits: character 65 with delta -36 is glyph 29.
                    if (range == 0) g = (ch + delta) & 0xFFFF;
                    else
                    {
                        // The range offset counts bytes from its own slot in the ranges array. A
                        // stored 0 means no glyph and must not have the delta added.
                        int gi = U16(ranges + 2 * s + range + 2 * (ch - begin));
                        g = gi == 0 ? 0 : (gi + delta) & 0xFFFF;
                    }
                    glyphOfChar[(char)ch] = g;
                }
            }
            return;
        }
    }

    /// <summary>
    /// The short format stores half the offset, so 50 means byte 100.
    /// </summary>
    int Loca(int glyph) => locaFormat == 0 ? U16(tables["loca"] + 2 * glyph) * 2 : (int)U32(tables["loca"] + 4 * glyph);
    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));
    int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at));
    uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
    /// <summary>
    /// Signed fixed point with 14 fraction bits: 24576 reads as 1.5.
    /// </summary>
    float F2Dot14(int at) => S16(at) / 16384f;
}
