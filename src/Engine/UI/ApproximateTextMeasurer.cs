using System.Globalization;

namespace Tidecast.Engine;

/// <summary>
/// Text sizes without a font: 0.55 em per ordinary character, 1 em per wide (CJK, Hangul, full-width) character,
/// nothing for combining marks and invisible format characters (zero-width space), and lines 1.2 em apart. Used headless and until the window installs its fonts.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float NarrowEm = 0.55f;
    public const float WideEm = 1f;
    public const float LineEm = 1.2f;

    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize)
    {
        float ems = 0;
        for (int i = 0; i < text.Length; i++) ems += Ems(text[i]);
        return ems * fontSize;
    }

    public float LineHeight(int fontSize) => LineEm * fontSize;

    static float Ems(char c)
    {
        if (char.IsLowSurrogate(c)) return 0f;
        if (char.IsHighSurrogate(c)) return WideEm; // pictographs outside the basic plane
        if (IsWide(c)) return WideEm;
        if (c == '\u00AD') return 0f;   // a soft hyphen shows only where a line breaks at it
        if (c < 0x300) return NarrowEm;
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format ? 0f : NarrowEm;
    }

    /// <summary>Characters drawn a full em wide, between which lines may also break.</summary>
    public static bool IsWide(char c) =>
        c is (>= '\u1100' and <= '\u115F') or (>= '\u2E80' and <= '\uA4CF') or (>= '\uAC00' and <= '\uD7A3')
            or (>= '\uF900' and <= '\uFAFF') or (>= '\uFE30' and <= '\uFE4F') or (>= '\uFF00' and <= '\uFF60')
            or (>= '\uFFE0' and <= '\uFFE6');
}
