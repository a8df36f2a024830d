using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Turns sprites into texture regions on first use: renders the sprite once, packs the picture into a shared page
/// (or a texture of its own when it is larger than a page) and remembers the region on the sprite. Needs the window.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    const int WhiteSide = 4;

    readonly List<AtlasTexture> textures = new();
    readonly List<AtlasTexture> pages = new();
    byte[] scratch = Array.Empty<byte>();
    bool disposed;

    public SpriteAtlas(SpriteAtlasOptions? options = null)
    {
        Options = options ?? new SpriteAtlasOptions();
        if (Options.PageSize < 64) throw new ArgumentOutOfRangeException(nameof(options), "atlas pages must be at least 64 pixels");
    }

    public SpriteAtlasOptions Options { get; }
    public int PageCount => pages.Count;
    public int TextureCount => textures.Count;
    /// <summary>Sprites rendered so far (each renders once per atlas).</summary>
    public int SpritesPacked { get; private set; }

    /// <summary>The sprite's region, rendering and packing it the first time.</summary>
    public AtlasRegion GetRegion(Sprite sprite)
    {
        if (sprite.BackendHandle is AtlasRegion r && r.Owner == this && !disposed) return r;
        ObjectDisposedException.ThrowIf(disposed, this);
        var region = Pack(sprite.Render() ?? throw new InvalidOperationException($"sprite '{sprite.Name}' rendered no image"));
        sprite.BackendHandle = region;
        SpritesPacked++;
        return region;
    }

    /// <summary>Renders and packs sprites ahead of their first draw (a loading screen does this).</summary>
    public void Prepare(Sprite sprite) => GetRegion(sprite);

    /// <summary>A solid white texel on the first page, for untextured shapes.</summary>
    internal AtlasTexture WhitePage => pages.Count > 0 ? pages[0] : NewPage();

    AtlasRegion Pack(RgbaImage image)
    {
        int pad = Options.Padding;
        int pw = image.Width + 2 * pad, ph = image.Height + 2 * pad;
        if (pw > Options.PageSize || ph > Options.PageSize) return new AtlasRegion(this, Standalone(image), 0, 0, image.Width, image.Height);

        AtlasTexture? page = null;
        int x = 0, y = 0;
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].Packer!.TryInsert(pw, ph, out x, out y)) { page = pages[i]; break; }
        if (page == null)
        {
            page = NewPage();
            if (!page.Packer!.TryInsert(pw, ph, out x, out y))
                throw new InvalidOperationException("a picture that fits a page did not fit an empty page");
        }
        Upload(page, image, x, y, pad);
        return new AtlasRegion(this, page, x + pad, y + pad, image.Width, image.Height);
    }

    unsafe void Upload(AtlasTexture page, RgbaImage image, int x, int y, int pad)
    {
        int pw = image.Width + 2 * pad, ph = image.Height + 2 * pad;
        int bytes = pw * ph * 4;
        if (scratch.Length < bytes) scratch = new byte[bytes];
        PaddedImage.Build(image, pad, scratch);
        fixed (byte* p = scratch)
            RL.UpdateTextureRec(page.Texture, new Rectangle(x, y, pw, ph), p);
        if (Options.Mipmaps) page.MipmapsDirty = true;
    }

    unsafe AtlasTexture NewPage()
    {
        int size = Options.PageSize;
        var blank = RL.GenImageColor(size, size, new Raylib_cs.Color(0, 0, 0, 0));
        var tex = RL.LoadTextureFromImage(blank);
        RL.UnloadImage(blank);
        var page = new AtlasTexture(tex, new SkylinePacker(size, size));
        Configure(page);
        pages.Add(page);
        textures.Add(page);

        // A small white block: shapes and lines drawn between sprites stay in the same batch.
        int pad = Options.Padding, side = WhiteSide + 2 * pad;
        page.Packer!.TryInsert(side, side, out int wx, out int wy);
        var white = new byte[side * side * 4];
        Array.Fill(white, (byte)255);
        fixed (byte* p = white)
            RL.UpdateTextureRec(page.Texture, new Rectangle(wx, wy, side, side), p);
        page.WhiteU = (wx + side * 0.5f) / size;
        page.WhiteV = (wy + side * 0.5f) / size;
        if (Options.Mipmaps) page.MipmapsDirty = true;
        RefreshMipmaps(page);
        return page;
    }

    unsafe AtlasTexture Standalone(RgbaImage image)
    {
        int bytes = image.Width * image.Height * 4;
        var pixels = new byte[bytes];
        PaddedImage.Build(image, 0, pixels);
        Texture2D tex;
        fixed (byte* p = pixels)
        {
            var img = new Raylib_cs.Image { Data = p, Width = image.Width, Height = image.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = RL.LoadTextureFromImage(img);
        }
        var t = new AtlasTexture(tex, null);
        Configure(t);
        textures.Add(t);
        if (Options.Mipmaps) { t.MipmapsDirty = true; RefreshMipmaps(t); }
        return t;
    }

    void Configure(AtlasTexture t)
    {
        if (Options.Mipmaps && t.Texture.Mipmaps <= 1) RL.GenTextureMipmaps(ref t.Texture);
        RL.SetTextureFilter(t.Texture, Options.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        RL.SetTextureWrap(t.Texture, TextureWrap.Clamp);
    }

    /// <summary>Rebuilds the mipmaps of a texture whose pixels changed (cheap once the chain exists).</summary>
    internal void RefreshMipmaps(AtlasTexture t)
    {
        if (!t.MipmapsDirty) return;
        t.MipmapsDirty = false;
        RL.GenTextureMipmaps(ref t.Texture);
    }

    /// <summary>Rebuilds every texture's mipmaps that changed since the last call (the host calls it once a frame).</summary>
    public void RefreshMipmaps()
    {
        for (int i = 0; i < textures.Count; i++) RefreshMipmaps(textures[i]);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var t in textures) RL.UnloadTexture(t.Texture);
        textures.Clear();
        pages.Clear();
    }
}
