namespace Tidecast.Engine;

/// <summary>
/// A line of a text: where it starts, how many characters it takes (trailing spaces dropped), its width, and whether
/// it ends at a soft hyphen (drawn as a hyphen, which the width includes).
/// </summary>
internal readonly record struct LineSpan(int Start, int Length, float Width, bool Hyphenated = false);

/// <summary>
/// Breaks text into lines: at line breaks, then greedily at spaces, after a hyphen between letters, at a soft hyphen
/// (which then shows as a hyphen; long compound words mark where they may break with it), after a zero-width space
/// (how Thai, written without spaces, marks where a line may break) and around wide (CJK) characters so no line is
/// wider than the limit; a word longer than the limit is cut between characters.
/// </summary>
internal static class TextWrapper
{
    const char ZeroWidthSpace = '\u200B';
    public const char SoftHyphen = '\u00AD';

    /// <summary>Returns the number of lines and the widest one; the lines go into <paramref name="into"/> when given.</summary>
    public static int Break(ITextMeasurer measurer, string text, int fontSize, float maxWidth, List<LineSpan>? into, out float widest) =>
        Break(measurer, text, fontSize, maxWidth, into, out widest, out _);

    /// <summary>As above; <paramref name="cutWord"/> tells whether a word had to be cut between its characters.</summary>
    public static int Break(ITextMeasurer measurer, string text, int fontSize, float maxWidth, List<LineSpan>? into, out float widest, out bool cutWord)
    {
        into?.Clear();
        widest = 0;
        cutWord = false;
        int count = 0;
        if (text.Length == 0) return 0;
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int contentEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            BreakParagraph(measurer, text, start, contentEnd, fontSize, maxWidth, into, ref count, ref widest, ref cutWord);
            if (nl < 0) break;
            start = nl + 1;
        }
        return count;
    }

    static void BreakParagraph(ITextMeasurer m, string text, int start, int end, int fontSize, float maxWidth,
        List<LineSpan>? into, ref int count, ref float widest, ref bool cutWord)
    {
        bool unlimited = float.IsPositiveInfinity(maxWidth);
        int lineStart = start;
        while (true)
        {
            int cut = -1;
            if (!unlimited)
            {
                int lastBreak = -1;
                for (int j = lineStart; j < end; j++)
                {
                    if (j > lineStart && CanBreakBefore(text, j)) lastBreak = j;
                    if (text[j] == ' ' || j == lineStart) continue; // trailing spaces never push a line over
                    if (m.MeasureWidth(text.AsSpan(lineStart, j + 1 - lineStart), fontSize) > maxWidth)
                    {
                        cut = lastBreak > lineStart ? lastBreak : j;
                        // No break opportunity on this line: the word itself is wider than the limit.
                        if (lastBreak <= lineStart) cutWord = true;
                        break;
                    }
                }
            }
            if (cut < 0)
            {
                Emit(m, text, lineStart, end, fontSize, into, ref count, ref widest);
                return;
            }
            Emit(m, text, lineStart, cut, fontSize, into, ref count, ref widest);
            lineStart = cut;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }

    static bool CanBreakBefore(string text, int j)
    {
        char c = text[j], prev = text[j - 1];
        if (c == ' ') return prev != ' ';
        if (prev is ZeroWidthSpace or SoftHyphen) return true;
        if (prev == '-' && j >= 2 && char.IsLetter(text[j - 2]) && char.IsLetter(c)) return true;
        return ApproximateTextMeasurer.IsWide(c) || (ApproximateTextMeasurer.IsWide(prev) && prev != ' ');
    }

    static void Emit(ITextMeasurer m, string text, int start, int end, int fontSize, List<LineSpan>? into, ref int count, ref float widest)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float width = end > start ? m.MeasureWidth(text.AsSpan(start, end - start), fontSize) : 0f;
        bool hyphenated = end > start && text[end - 1] == SoftHyphen;
        if (hyphenated) width += m.MeasureWidth("-", fontSize);
        into?.Add(new LineSpan(start, end - start, width, hyphenated));
        count++;
        if (width > widest) widest = width;
    }
}
