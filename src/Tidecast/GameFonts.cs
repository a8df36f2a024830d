using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>
/// The fonts the game's text is set in. The window draws with them and the layout check measures with them (without
/// a window), so a change here is seen by both.
/// </summary>
public static class GameFonts
{
    public static FontChainOptions Options { get; } = new() { BundledFonts = ShippedFonts.In(AppContext.BaseDirectory) };

    /// <summary>The same chain for measuring only: no textures, no window.</summary>
    public static FontChainOptions Measuring => Options with { MeasureOnly = true };
}
