namespace Tidecast.Engine.Raylib;

/// <summary>Where a sprite's pixels live: a texture and the texture coordinates of the picture (V0 is its top row).</summary>
public sealed class AtlasRegion
{
    internal AtlasRegion(SpriteAtlas owner, AtlasTexture texture, int x, int y, int width, int height, int padding)
    {
        Padding = padding;
        Owner = owner;
        Texture = texture;
        X = x; Y = y;
        PixelWidth = width;
        PixelHeight = height;
        float tw = texture.Texture.Width, th = texture.Texture.Height;
        U0 = x / tw; V0 = y / th;
        U1 = (x + width) / tw; V1 = (y + height) / th;
    }

    internal SpriteAtlas Owner { get; }
    internal AtlasTexture Texture { get; }
    /// <summary>Repeated edge around the picture in its texture.</summary>
    internal int Padding { get; }
    /// <summary>The bake still filling the region; null once every row is uploaded.</summary>
    internal SpriteBake? Bake { get; set; }
    /// <summary>
    /// The largest on-screen width and height (squared, in window pixels) the picture stays sharp at; drawn larger,
    /// it is baked again with more detail. Infinite for a picture made at its full size.
    /// </summary>
    internal float SharpWidthSquared { get; set; } = float.PositiveInfinity;
    internal float SharpHeightSquared { get; set; } = float.PositiveInfinity;

    public uint TextureId => Texture.Texture.Id;
    /// <summary>Every texel the picture can be sampled from is fully opaque (known once its bake is done).</summary>
    public bool IsOpaque { get; internal set; }
    /// <summary>No band uploaded so far had a texel that lets anything through.</summary>
    internal bool OpaqueSoFar { get; set; } = true;
    /// <summary>
    /// For an opaque picture whose every row is one colour (a vertical gradient), each row's colour (RGBA, red in the
    /// low byte), top row first, known once its bake is done; otherwise null. Such a picture drawn upright and larger
    /// than its texels can be drawn as colours between the rows' centres, without reading the texture.
    /// </summary>
    public uint[]? RowColours { get; internal set; }
    /// <summary>The row colours gathered while the bake goes on; null once a row turned out not to be uniform.</summary>
    internal uint[]? RowColoursSoFar { get; set; }
    /// <summary>Whether the picture shares a page with others (false: it has a texture of its own).</summary>
    public bool IsOnPage => Texture.Packer != null;
    /// <summary>Top-left corner of the picture in its texture, in texels.</summary>
    public int X { get; }
    public int Y { get; }
    /// <summary>Size of the rendered picture in texels (may exceed the sprite's display size).</summary>
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }
}
