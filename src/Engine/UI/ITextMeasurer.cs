namespace Tidecast.Engine;

/// <summary>Measures text the way the window will draw it, so labels can wrap and fit their boxes.</summary>
public interface ITextMeasurer
{
    /// <summary>The advance width in pixels of one line of text (no line breaks) at a font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, int fontSize);

    /// <summary>The height of one line at a font size: the distance between baselines at line spacing 1.</summary>
    float LineHeight(int fontSize);
}
