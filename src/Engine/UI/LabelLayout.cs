using System.Numerics;
using System.Runtime.InteropServices;

namespace Tidecast.Engine;

/// <summary>
/// One laid-out line: its text, and its box's left edge and top edge in the label's local space (relative to the
/// pivot, y up), and its width.
/// </summary>
public readonly record struct LabelLine(string Text, float X, float Top, float Width);

/// <summary>
/// A label's text as it is to be drawn: the font size chosen (best fit may change it), the line height and advance,
/// and the lines. It changes only when the text, the settings, the rectangle or the measurer change;
/// <see cref="Version"/> tells a drawer when to rebuild what it caches.
/// </summary>
public sealed class LabelLayout
{
    internal readonly List<LabelLine> lines = new();

    public int FontSize { get; internal set; }
    /// <summary>Height of one line at <see cref="FontSize"/>.</summary>
    public float LineHeight { get; internal set; }
    /// <summary>Distance from one line's top to the next one's (line height times line spacing).</summary>
    public float LineAdvance { get; internal set; }
    /// <summary>The widest line and the height of all lines.</summary>
    public Vector2 Size { get; internal set; }
    public int Version { get; internal set; }

    public ReadOnlySpan<LabelLine> Lines => CollectionsMarshal.AsSpan(lines);
    public int LineCount => lines.Count;
}
