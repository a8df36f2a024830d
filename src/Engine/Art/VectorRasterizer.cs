namespace Tidecast.Engine;

/// <summary>
/// Draws vector art into pixels, in software. Each pixel row is sampled on <c>supersample</c> sub-rows, and across a
/// row coverage is exact, so edges come out smooth. Paint is blended source-over in premultiplied colour; the image
/// returned holds straight colour, and its fully transparent pixels carry the colour of the nearest paint (never
/// black), so a texture made from it filters without dark fringes.
/// </summary>
public static class VectorRasterizer
{
    public const int DefaultSupersample = 4;

    public static RgbaImage Render(VectorArt art, int pixelWidth, int pixelHeight, int supersample = DefaultSupersample)
    {
        ArgumentNullException.ThrowIfNull(art);
        if (pixelWidth <= 0 || pixelHeight <= 0) throw new ArgumentOutOfRangeException(nameof(pixelWidth), "an image needs a positive size");
        if (supersample is < 1 or > 64) throw new ArgumentOutOfRangeException(nameof(supersample), "supersample is 1 to 64 sub-rows per pixel");
        var renderer = ArtRenderer.Rent();
        try
        {
            renderer.Begin(art, pixelWidth, pixelHeight, supersample);
            return renderer.RenderImage();
        }
        finally { ArtRenderer.Return(renderer); }
    }
}
