namespace Tidecast.Engine.Raylib;

/// <summary>
/// Stacks Thai tone marks above an upper vowel without a shaping engine. Fonts such as Noto Sans Thai put a tone
/// mark low, for a bare consonant, and rely on their positioning tables to raise it over a vowel (ที่, เพื่อ) or
/// over the ring of sara am (น้ำ); drawn unshaped it lands on the vowel. This lifts such a mark until it clears
/// the glyph below it. Fonts that already draw their tone marks high are left as they are.
/// </summary>
internal static class ThaiMarks
{
    // Space between the vowel and the mark above it, in ems.
    const float Gap = 0.04f;

    public static bool IsToneMark(int c) => c is >= 0x0E48 and <= 0x0E4C;

    public static bool IsUpperVowel(int c) => c is 0x0E31 or (>= 0x0E34 and <= 0x0E37) or 0x0E47;

    const int SaraAm = 0x0E33;

    /// <summary>Fills the run's lifts (ems, upwards) from its glyphs; zero for every character but lifted marks.</summary>
    public static void Lift(TextRun run, FontChain chain)
    {
        for (int i = 0; i < run.Count; i++)
        {
            run.Lifts[i] = 0;
            int c = run.Codepoints[i];
            if (!IsToneMark(c) || run.Glyphs[i] < 0) continue;
            // The glyph the mark must clear: the upper vowel before it, or sara am after it.
            int below = i > 0 && IsUpperVowel(run.Codepoints[i - 1]) ? i - 1
                : i + 1 < run.Count && run.Codepoints[i + 1] == SaraAm ? i + 1 : -1;
            if (below < 0 || run.Glyphs[below] < 0 || run.Faces[below] != run.Faces[i]) continue;
            ref readonly var mark = ref chain.GlyphOf(run, i);
            ref readonly var under = ref chain.GlyphOf(run, below);
            if (!mark.HasImage || !under.HasImage) continue;
            float clear = under.Top + Gap - (mark.Top - mark.Height);
            if (clear > 0) run.Lifts[i] = clear;
        }
    }
}
