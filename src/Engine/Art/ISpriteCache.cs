namespace Tidecast.Engine;

/// <summary>Where the window keeps sprites as textures; lets the game have pictures made before they are first drawn.</summary>
public interface ISpriteCache
{
    /// <summary>
    /// Makes the sprite's texture in spare moments of the next frames (at once when it is drawn first), fine enough
    /// for one sprite pixel to cover <paramref name="screenPixelsPerSpritePixel"/> pixels of the screen.
    /// </summary>
    void PrepareAhead(Sprite sprite, float screenPixelsPerSpritePixel);

    /// <summary>Sprites asked for ahead and not made yet.</summary>
    int PendingAhead { get; }

    /// <summary>
    /// How long each frame spends making sprites asked for ahead. A frame that draws the game keeps it short; a
    /// loading screen, which has little else to do, may give it most of its frame.
    /// </summary>
    double AheadBudgetMilliseconds { get; set; }
}
