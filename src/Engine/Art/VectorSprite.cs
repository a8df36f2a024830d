using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Sprites whose pixels are drawn from vector art the first time they are needed.</summary>
public static class VectorSprite
{
    /// <summary>
    /// A sprite shown at <paramref name="widthPx"/> × <paramref name="heightPx"/> whose image is the art rendered at
    /// <paramref name="renderScale"/> times that size (sharp when drawn large), when it is needed (never when the
    /// sprite is made, so art finished after this call still shows). The border stays in shown pixels, like the
    /// sprite's size.
    /// </summary>
    public static Sprite Create(string name, VectorArt art, int widthPx, int heightPx, Vector2? pivot = null,
        float pixelsPerUnit = 100, int renderScale = 2, Vector4 border = default)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(art);
        if (widthPx <= 0 || heightPx <= 0) throw new ArgumentOutOfRangeException(nameof(widthPx), "a sprite needs a positive size");
        if (renderScale < 1) throw new ArgumentOutOfRangeException(nameof(renderScale), "render scale is at least 1");
        if (!(pixelsPerUnit > 0)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        var source = new VectorSource(art, widthPx * renderScale, heightPx * renderScale, VectorRasterizer.DefaultSupersample);
        // Nothing is cached here: the window keeps the pixels in its atlas, and a copy here would live for ever.
        return new Sprite(name, widthPx, heightPx, () => VectorRasterizer.Render(art, source.PixelWidth, source.PixelHeight, source.Supersample))
        {
            Vector = source,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
            PixelsPerUnit = pixelsPerUnit,
            Border = border,
        };
    }
}
