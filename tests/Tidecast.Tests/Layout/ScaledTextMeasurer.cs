using Tidecast.Engine;

namespace Tidecast.Tests.Layout;

/// <summary>Measures text as if every font were drawn larger by a factor (a text-size option of 125 % or 150 %).</summary>
sealed class ScaledTextMeasurer(ITextMeasurer inner, float scale) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, int fontSize) => inner.MeasureWidth(text, fontSize) * scale;

    public float LineHeight(int fontSize) => inner.LineHeight(fontSize) * scale;
}
