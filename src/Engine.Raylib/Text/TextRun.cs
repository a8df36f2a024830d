using System.Text;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// A string decoded once: its characters, the font and glyph of each, and the width of each line at an em size
/// of 1. Rebuilt in place (without allocating) when a font of the chain has been reloaded since.
/// </summary>
internal sealed class TextRun
{
    public string Text = "";
    public int Generation = -1;
    public int Count;
    public int[] Codepoints = new int[16];
    public short[] Faces = new short[16];
    public int[] Glyphs = new int[16];
    /// <summary>How far each glyph is raised above its font's place for it, in ems (stacked Thai marks).</summary>
    public float[] Lifts = new float[16];
    public int LineCount;
    public int[] LineStarts = new int[2];
    public float[] LineWidths = new float[2];
    public float MaxWidth;

    /// <summary>Decodes the text into codepoints (surrogate pairs joined, bad ones as U+FFFD).</summary>
    public void Decode(string text)
    {
        Text = text;
        Generation = -1;
        int n = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (n == Codepoints.Length) Grow(n * 2);
            Codepoints[n++] = rune.Value;
        }
        Count = n;
        int lines = 1;
        for (int i = 0; i < n; i++) if (Codepoints[i] == '\n') lines++;
        if (LineStarts.Length < lines) { LineStarts = new int[lines]; LineWidths = new float[lines]; }
        LineCount = lines;
    }

    void Grow(int size)
    {
        Array.Resize(ref Codepoints, size);
        Faces = new short[size];
        Glyphs = new int[size];
        Lifts = new float[size];
    }

    /// <summary>
    /// Characters drawn with the space's glyph: the tab (four of them wide) and the no-break spaces, which fonts often
    /// keep without an advance of their own (French puts one before "!" and "?").
    /// </summary>
    public static bool DrawnAsSpace(int c) => c is '\t' or 0xA0 or 0x202F;

    /// <summary>Characters that take no room and draw nothing.</summary>
    public static bool IsInvisible(int c) =>
        c < 0x20 && c != '\t' || c is 0x200B or 0x200C or 0x200D or 0x2060 or 0xFEFF or 0xAD;
}
