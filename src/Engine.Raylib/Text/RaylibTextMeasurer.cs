namespace Tidecast.Engine.Raylib;

/// <summary>Text sizes as the window draws them: sizes are em sizes in pixels, like a label's font size.</summary>
public sealed class RaylibTextMeasurer
{
    readonly FontChain chain;

    public RaylibTextMeasurer(FontChain chain) => this.chain = chain;

    /// <summary>Width of the widest line of the text at this font size.</summary>
    public float MeasureWidth(string text, float fontSize) =>
        string.IsNullOrEmpty(text) ? 0 : chain.GetRun(text).MaxWidth * fontSize;

    /// <summary>Distance between the baselines of two lines at this font size.</summary>
    public float LineHeight(float fontSize) => chain.LineHeightEm * fontSize;

    public int LineCount(string text) => string.IsNullOrEmpty(text) ? 1 : chain.GetRun(text).LineCount;
}
