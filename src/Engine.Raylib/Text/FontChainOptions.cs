namespace Tidecast.Engine.Raylib;

public sealed record FontChainOptions
{
    /// <summary>Pixel size the glyphs are rasterized at; drawn larger or smaller through filtering.</summary>
    public int BaseSize { get; init; } = 64;
    /// <summary>An explicit chain of font files, first choice first, and no others; null to find system fonts.</summary>
    public IReadOnlyList<string>? FontFiles { get; init; }
    /// <summary>
    /// Font files that travel with the program, first choice first: they come before any system font, which then
    /// only fills in the scripts and characters they lack.
    /// </summary>
    public IReadOnlyList<string> BundledFonts { get; init; } = [];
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
    /// <summary>Where system fonts are looked up; null for this system's way (fontconfig or the font folders).</summary>
    public FontDiscovery? SystemFonts { get; init; }
    /// <summary>Look for a system font when a text has a character no font of the chain covers.</summary>
    public bool SearchForMissingCharacters { get; init; } = true;
}
