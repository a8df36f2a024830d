namespace Tidecast.Engine;

/// <summary>Where the window keeps sprites as textures; lets the game have pictures made before they are first drawn.</summary>
public interface ISpriteCache
{
    /// <summary>
    /// Makes the sprite's texture in spare moments of the next frames (at once when it is drawn first), fine enough
    /// for one sprite pixel to cover <paramref name="screenPixelsPerSpritePixel"/> pixels of the screen.
    /// </summary>
    void PrepareAhead(Sprite sprite, float screenPixelsPerSpritePixel);
}
