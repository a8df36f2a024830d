namespace Tidecast.Engine.Raylib;

public sealed class SpriteAtlasOptions
{
    /// <summary>
    /// Side of an atlas page in pixels; pictures larger than a page get a texture of their own, just their size. A page
    /// takes all its memory however little of it is used, so pages are no larger than the game's art fills well.
    /// </summary>
    public int PageSize { get; init; } = 1024;
    /// <summary>Pixels of repeated edge around each picture.</summary>
    public int Padding { get; init; } = 2;
    /// <summary>
    /// Mipmapped, trilinear pages, for art drawn much smaller than it was made. Off by default: art is baked near
    /// the size it is shown, and trilinear sampling makes a software renderer's frame twice as slow.
    /// </summary>
    public bool Mipmaps { get; init; }
}
