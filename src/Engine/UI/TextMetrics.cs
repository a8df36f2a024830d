using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// The process-wide text measurer. The window replaces the approximate one with its fonts' metrics (and calls
/// <see cref="Invalidate"/> when its fonts change); labels lay themselves out again when <see cref="Version"/> moves.
/// </summary>
public static class TextMetrics
{
    static ITextMeasurer measurer = new ApproximateTextMeasurer();
    static int version;

    public static ITextMeasurer Measurer
    {
        get => measurer;
        set
        {
            measurer = value ?? throw new ArgumentNullException(nameof(value));
            Interlocked.Increment(ref version);
        }
    }

    public static int Version => Volatile.Read(ref version);

    public static void Invalidate() => Interlocked.Increment(ref version);

    /// <summary>The size of a text at a font size: its widest line, and its lines' height at line spacing 1.</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, int fontSize)
    {
        var m = measurer;
        float widest = 0;
        int lines = 0;
        while (true)
        {
            int nl = text.IndexOf('\n');
            var line = nl < 0 ? text : text[..nl];
            if (line.Length > 0 && line[^1] == '\r') line = line[..^1];
            widest = MathF.Max(widest, m.MeasureWidth(line, fontSize));
            lines++;
            if (nl < 0) break;
            text = text[(nl + 1)..];
        }
        return new Vector2(widest, lines * m.LineHeight(fontSize));
    }
}
