using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A picture: its size in pixels, its pivot (0..1 from the bottom left), how many pixels make one world unit, an
/// optional nine-slice border, and how to make its pixels. The window makes the pixels once, on first draw (or ahead,
/// when asked), and keeps them only in its texture atlas.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, Func<RgbaImage> render)
    {
        Name = name;
        Width = width;
        Height = height;
        Render = render;
    }

    public string Name { get; }
    /// <summary>Size in pixels at which the sprite is shown (its native size).</summary>
    public int Width { get; }
    public int Height { get; }
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public float PixelsPerUnit { get; init; } = 100f;
    /// <summary>Nine-slice border in pixels: left, bottom, right, top. Zero for none.</summary>
    public Vector4 Border { get; init; }
    /// <summary>
    /// Makes the pixels, anew on every call; the image may be larger than Width × Height (drawn scaled down, for
    /// sharp edges).
    /// </summary>
    public Func<RgbaImage> Render { get; }

    /// <summary>Set for sprites drawn from vector art: the window then bakes it a band at a time, with no whole image.</summary>
    internal VectorSource? Vector { get; init; }

    public Vector2 SizeInUnits => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Backend-owned handle (an atlas region); set lazily by the window.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => Name;
}
