using System.Numerics;

namespace Tidecast.Engine.Raylib;

public enum TextAlign { Left, Center, Right }

/// <summary>Which point of the text block the given position is: the first line's top, the block's middle, the
/// first line's baseline, or the last line's bottom.</summary>
public enum TextAnchor { Top, Middle, Baseline, Bottom }

/// <summary>Colour of a text with an optional outline (drawn around each glyph) and drop shadow.</summary>
public readonly record struct TextStyle(Color Color)
{
    public Color OutlineColor { get; init; }
    /// <summary>Outline thickness in the text's own units (pixels when drawn unscaled); 0 for none.</summary>
    public float OutlineWidth { get; init; }
    public Color ShadowColor { get; init; }
    /// <summary>Shadow offset (y up: a negative y drops the shadow below); zero with a clear colour for none.</summary>
    public Vector2 ShadowOffset { get; init; }

    public bool HasOutline => OutlineWidth > 0 && OutlineColor.A > 0;
    public bool HasShadow => ShadowColor.A > 0;
}
