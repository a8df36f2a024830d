using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Sprites whose pixels are drawn from vector art the first time they are needed.</summary>
public static class VectorSprite
{
    /// <summary>
    /// A sprite shown at <paramref name="widthPx"/> × <paramref name="heightPx"/> whose image is the art rendered at
    /// <paramref name="renderScale"/> times that size (sharp when drawn large), once, on the first call to Render.
    /// The border stays in shown pixels, like the sprite's size.
    /// </summary>
    public static Sprite Create(string name, VectorArt art, int widthPx, int heightPx, Vector2? pivot = null,
        float pixelsPerUnit = 100, int renderScale = 2, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(art);
        if (widthPx <= 0 || heightPx <= 0) throw new ArgumentOutOfRangeException(nameof(widthPx), "a sprite needs a positive size");
        if (renderScale < 1) throw new ArgumentOutOfRangeException(nameof(renderScale), "render scale is at least 1");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        var image = new Lazy<RgbaImage>(() => VectorRasterizer.Render(art, widthPx * renderScale, heightPx * renderScale),
            LazyThreadSafetyMode.ExecutionAndPublication);
        return new Sprite(name, widthPx, heightPx, () => image.Value)
        {
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit,
            Border = border,
        };
    }
}
