namespace Tidecast.Engine.Raylib;

/// <summary>Lets the UI's labels measure text with the fonts the window really draws with.</summary>
public sealed class UiTextMeasurer : ITextMeasurer
{
    readonly RaylibTextMeasurer inner;

    public UiTextMeasurer(RaylibTextMeasurer inner) => this.inner = inner;

    // Layout runs only when a label's text or box changes, so turning the span into a string here is fine.
    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => text.IsEmpty ? 0 : inner.MeasureWidth(text.ToString(), fontSize);

    public float LineHeight(int fontSize) => inner.LineHeight(fontSize);
}
