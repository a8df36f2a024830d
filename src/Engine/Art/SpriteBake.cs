using System.Buffers;

namespace Tidecast.Engine;

/// <summary>
/// A sprite's pixels made for a texture a band of rows at a time, in premultiplied 8-bit RGBA (what a texture that
/// blends premultiplied wants). Vector art renders band by band into small reused buffers, so no whole image is ever
/// made; any other sprite renders its image once and is handed out in bands. Dispose gives the buffers back.
/// </summary>
public sealed class SpriteBake : IDisposable
{
    readonly ArtRenderer? renderer;
    RgbaImage? image;
    byte[]? band;
    readonly int bandRows;

    SpriteBake(Sprite sprite, float detail)
    {
        if (sprite.Vector is { } v)
        {
            Width = Math.Max(1, (int)MathF.Ceiling(v.PixelWidth * detail));
            Height = Math.Max(1, (int)MathF.Ceiling(v.PixelHeight * detail));
            Detail = detail;
            renderer = ArtRenderer.Rent();
            renderer.Begin(v.Art, Width, Height, v.Supersample);
            bandRows = renderer.BandHeight;
        }
        else
        {
            image = sprite.Render() ?? throw new InvalidOperationException($"sprite '{sprite.Name}' rendered no image");
            Width = image.Width;
            Height = image.Height;
            bandRows = Math.Clamp(ArtRenderer.BandPixels / Width, 1, Height);
        }
        band = ArrayPool<byte>.Shared.Rent(bandRows * Width * 4);
    }

    /// <summary>
    /// Starts a sprite's pixels. Vector art can be made with less <paramref name="detail"/> than its full render
    /// size (0.5: half as many pixels each way), for pictures that are never shown that large; other sprites
    /// always come at the size of their image.
    /// </summary>
    public static SpriteBake Begin(Sprite sprite, float detail = 1f)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (!(detail > 0 && detail <= 1)) throw new ArgumentOutOfRangeException(nameof(detail), "detail is above 0 and at most 1");
        return new SpriteBake(sprite, detail);
    }

    /// <summary>The full render size of a sprite that can be made with less detail (vector art); false for others.</summary>
    public static bool TryGetFullSize(Sprite sprite, out int width, out int height)
    {
        width = sprite.Vector?.PixelWidth ?? 0;
        height = sprite.Vector?.PixelHeight ?? 0;
        return sprite.Vector is not null;
    }

    /// <summary>The detail made: 1 for the full render size (always 1 for sprites that are not vector art).</summary>
    public float Detail { get; } = 1f;

    /// <summary>Size of the picture in pixels.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>Rows handed out so far.</summary>
    public int RowsDone { get; private set; }
    public bool IsDone => RowsDone >= Height;

    /// <summary>
    /// Makes the next band: its first row is <paramref name="top"/>, and the span holds its rows one after another
    /// (Width × 4 bytes each), valid until the next call.
    /// </summary>
    public ReadOnlySpan<byte> NextBand(out int top)
    {
        ObjectDisposedException.ThrowIf(band is null, this);
        if (IsDone) throw new InvalidOperationException("the picture is finished");
        top = RowsDone;
        int rows;
        if (renderer is not null)
        {
            rows = renderer.RenderBand(top);
            renderer.WritePremultiplied(band);
        }
        else
        {
            rows = Math.Min(bandRows, Height - top);
            Premultiply(image!.Pixels.AsSpan(top * Width * 4, rows * Width * 4), band);
        }
        RowsDone += rows;
        return band.AsSpan(0, rows * Width * 4);
    }

    static void Premultiply(ReadOnlySpan<byte> straight, Span<byte> into)
    {
        for (int i = 0; i < straight.Length; i += 4)
        {
            int a = straight[i + 3];
            into[i] = (byte)((straight[i] * a + 127) / 255);
            into[i + 1] = (byte)((straight[i + 1] * a + 127) / 255);
            into[i + 2] = (byte)((straight[i + 2] * a + 127) / 255);
            into[i + 3] = (byte)a;
        }
    }

    public void Dispose()
    {
        if (band is null) return;
        ArrayPool<byte>.Shared.Return(band);
        band = null;
        image = null;
        if (renderer is not null) ArtRenderer.Return(renderer);
    }
}
