namespace Tidecast.Engine.Raylib;

public sealed record FontChainOptions
{
    /// <summary>Pixel size the glyphs are rasterized at; drawn larger or smaller through filtering.</summary>
    public int BaseSize { get; init; } = 64;
    /// <summary>An explicit chain of font files, first choice first; null to find fonts through fontconfig.</summary>
    public IReadOnlyList<string>? FontFiles { get; init; }
    /// <summary>Latin families in order of preference (rounded, friendly faces first); the first one installed wins.</summary>
    public IReadOnlyList<string> LatinFamilies { get; init; } =
        ["Nunito", "Fredoka", "Baloo 2", "Varela Round", "Comfortaa", "Quicksand", "DejaVu Sans"];
    /// <summary>
    /// Thai families in order of preference, ahead of any other font that covers Thai (the choice must not depend
    /// on which other font packages happen to be installed); none installed, the best other Thai font is used.
    /// </summary>
    public IReadOnlyList<string> ThaiFamilies { get; init; } = ["Loma"];
    /// <summary>Fontconfig weight wanted (80 regular, 200 bold): a casual game reads best in bold.</summary>
    public int Weight { get; init; } = 200;
    /// <summary>
    /// Glyph metrics only: the fonts are rasterized for their advances but nothing goes to the GPU, and Raylib's
    /// built-in font (which lives in the window) is left out. Measures text exactly as the window would, without one.
    /// </summary>
    public bool MeasureOnly { get; init; }
    /// <summary>Ask fontconfig for a font when a text has a character no font of the chain covers.</summary>
    public bool SearchForMissingCharacters { get; init; } = true;
}
