using System.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Turns sprites into texture regions: bakes each sprite once, a band of rows at a time, straight into a shared page
/// (or a texture of its own when it is larger than a page), and remembers the region on the sprite. No picture is
/// kept on this side: what was uploaded lives only in the texture. Vector art is baked with the detail its draws
/// need — a half, a quarter or an eighth of its full size each way when it is only ever shown small (most of the
/// interface on an ordinary window) — and again, finer, if it is later drawn larger; so a picture is never shown
/// at much less than its texture's size, and plain bilinear filtering draws it smoothly. Sprites asked for ahead
/// are baked in the spare time of later frames. Needs the window.
/// </summary>
public sealed class SpriteAtlas : ISpriteCache, IDisposable
{
    const int WhiteSide = 4;
    // A picture is baked at least as large as it is shown: one texel a pixel or more, so it is never magnified.
    const float Headroom = 1f;
    // Drawn up to this much larger than it was baked for, a picture is not baked again: a popup overshooting its
    // size as it bounces in is magnified a little for a moment rather than made again, finer, for good.
    const float Slack = 1.15f;
    static readonly float[] Details = [0.125f, 0.25f, 0.5f, 1f];
    // Rows of the zeros a new page is cleared with.
    const int ClearRows = 16;

    readonly List<AtlasTexture> textures = new();
    readonly List<AtlasTexture> pages = new();
    readonly Queue<(Sprite Sprite, float ScreenPixelsPerSpritePixel)> ahead = new();
    AtlasRegion? baking;
    byte[] scratch = Array.Empty<byte>();
    bool bakedOnDemand, disposed;

    public SpriteAtlas(SpriteAtlasOptions? options = null)
    {
        Options = options ?? new SpriteAtlasOptions();
        if (Options.PageSize < 64) throw new ArgumentOutOfRangeException(nameof(options), "atlas pages must be at least 64 pixels");
    }

    public SpriteAtlasOptions Options { get; }
    public int PageCount => pages.Count;
    public int TextureCount => textures.Count;
    /// <summary>Sprites baked so far (each bakes once per atlas).</summary>
    public int SpritesPacked { get; private set; }
    /// <summary>Sprites asked for ahead and not baked yet.</summary>
    public int PendingAhead => ahead.Count + (baking is null ? 0 : 1);

    /// <summary>Time each frame gives to pictures asked for ahead.</summary>
    public double AheadBudgetMilliseconds { get; set; } = DefaultAheadBudgetMilliseconds;
    public const double DefaultAheadBudgetMilliseconds = 3;

    /// <summary>The sprite's region at its full detail, baking it first when it has not been (or finishing a bake begun ahead).</summary>
    public AtlasRegion GetRegion(Sprite sprite) => GetRegion(sprite, float.PositiveInfinity, float.PositiveInfinity);

    /// <summary>
    /// The sprite's region, sharp for a draw <paramref name="screenWidthSquared"/> × <paramref name="screenHeightSquared"/>
    /// window pixels large (squared lengths): baked now if it never was, finished if its bake ahead is under way,
    /// baked again with more detail if it was baked for smaller draws.
    /// </summary>
    public AtlasRegion GetRegion(Sprite sprite, float screenWidthSquared, float screenHeightSquared)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (sprite.BackendHandle is AtlasRegion r && r.Owner == this)
        {
            if (screenWidthSquared <= r.SharpWidthSquared && screenHeightSquared <= r.SharpHeightSquared)
            {
                if (r.Bake is not null) Finish(r);
                return r;
            }
            // Baked for smaller draws: the old place stays unused, the picture is made again, finer.
            Abandon(r);
        }
        var region = Begin(sprite, DetailFor(sprite, screenWidthSquared, screenHeightSquared));
        Finish(region);
        bakedOnDemand = true;
        return region;
    }

    /// <summary>Bakes a sprite now at its full detail, ahead of its first draw.</summary>
    public void Prepare(Sprite sprite) => GetRegion(sprite);

    public void PrepareAhead(Sprite sprite, float screenPixelsPerSpritePixel)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (disposed || sprite.BackendHandle is AtlasRegion r && r.Owner == this) return;
        ahead.Enqueue((sprite, screenPixelsPerSpritePixel));
    }

    /// <summary>
    /// Bakes sprites asked for ahead, band by band, for about <paramref name="budgetMilliseconds"/> (at least one
    /// band). A frame that just had to bake pictures on demand has no time to spare, so the one after it bakes nothing.
    /// </summary>
    public void BakeAhead(double budgetMilliseconds)
    {
        if (disposed) return;
        if (bakedOnDemand) { bakedOnDemand = false; return; }
        long start = Stopwatch.GetTimestamp();
        do
        {
            if (baking is null)
            {
                if (ahead.Count == 0) return;
                var (next, scale) = ahead.Dequeue();
                if (next.BackendHandle is AtlasRegion r && r.Owner == this) continue;
                float w = next.Width * scale, h = next.Height * scale;
                baking = Begin(next, DetailFor(next, w * w, h * h));
            }
            var region = baking;
            UploadBand(region);
            if (region.Bake is null) baking = null;
        }
        while (Stopwatch.GetElapsedTime(start).TotalMilliseconds < budgetMilliseconds);
    }

    /// <summary>The least detail that keeps a draw of that size sharp (full detail for pictures that cannot scale).</summary>
    static float DetailFor(Sprite sprite, float screenWidthSquared, float screenHeightSquared)
    {
        if (!SpriteBake.TryGetFullSize(sprite, out int fullWidth, out int fullHeight)) return 1f;
        foreach (float detail in Details)
        {
            float w = fullWidth * detail / Headroom, h = fullHeight * detail / Headroom;
            if (screenWidthSquared <= w * w && screenHeightSquared <= h * h) return detail;
        }
        return 1f;
    }

    void Abandon(AtlasRegion region)
    {
        region.Bake?.Dispose();
        region.Bake = null;
        if (baking == region) baking = null;
    }

    /// <summary>A solid white texel on the first page, for untextured shapes.</summary>
    internal AtlasTexture WhitePage => pages.Count > 0 ? pages[0] : NewPage(Options.PageSize);

    /// <summary>Starts a sprite's bake: finds its place and gives the sprite its region, pixels still to come.</summary>
    AtlasRegion Begin(Sprite sprite, float detail)
    {
        var bake = SpriteBake.Begin(sprite, detail);
        try
        {
            var region = Place(bake.Width, bake.Height);
            region.Bake = bake;
            if (bake.Detail < 1)
            {
                float w = bake.Width / Headroom * Slack, h = bake.Height / Headroom * Slack;
                region.SharpWidthSquared = w * w;
                region.SharpHeightSquared = h * h;
            }
            sprite.BackendHandle = region;
            SpritesPacked++;
            return region;
        }
        catch
        {
            bake.Dispose();
            throw;
        }
    }

    void Finish(AtlasRegion region)
    {
        while (region.Bake is not null) UploadBand(region);
        if (baking == region) baking = null;
    }

    AtlasRegion Place(int width, int height)
    {
        int pad = Options.Padding;
        int pw = width + 2 * pad, ph = height + 2 * pad;
        if (pw > Options.PageSize || ph > Options.PageSize) return new AtlasRegion(this, Standalone(width, height), 0, 0, width, height, 0);

        AtlasTexture? page = null;
        int x = 0, y = 0;
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].Packer!.TryInsert(pw, ph, out x, out y)) { page = pages[i]; break; }
        if (page == null)
        {
            page = NewPage(NextPageSize(pw, ph));
            if (!page.Packer!.TryInsert(pw, ph, out x, out y))
                throw new InvalidOperationException("a picture that fits a page did not fit an empty page");
        }
        return new AtlasRegion(this, page, x + pad, y + pad, width, height, pad);
    }

    /// <summary>Makes and uploads the next band of a region's picture; the last band finishes the bake.</summary>
    unsafe void UploadBand(AtlasRegion region)
    {
        var bake = region.Bake!;
        var rows = bake.NextBand(out int top);
        if (region.OpaqueSoFar) region.OpaqueSoFar = AllOpaque(rows);
        GatherRowColours(region, rows, top);
        int pad = region.Padding;
        bool first = top == 0, last = bake.IsDone;
        int stride = (region.PixelWidth + 2 * pad) * 4;
        int needed = (rows.Length / (region.PixelWidth * 4) + 2 * pad) * stride;
        if (scratch.Length < needed) scratch = new byte[needed];
        int written = PaddedBand.Build(rows, region.PixelWidth, pad, first, last, scratch);
        int y = region.Y + top - (first ? pad : 0);
        fixed (byte* p = scratch)
            RL.UpdateTextureRec(region.Texture.Texture, new Rectangle(region.X - pad, y, region.PixelWidth + 2 * pad, written), p);
        TextureEpoch.Advance();
        if (!last) return;
        bake.Dispose();
        region.Bake = null;
        // Mipmaps mix in what lies around the picture on its page.
        region.IsOpaque = region.OpaqueSoFar && !Options.Mipmaps;
        region.RowColours = region.OpaqueSoFar ? region.RowColoursSoFar : null;
        region.RowColoursSoFar = null;
        if (Options.Mipmaps)
        {
            region.Texture.MipmapsDirty = true;
            // A texture of its own holds nothing else: its mipmaps can be made right away.
            if (region.Texture.Packer is null) RefreshMipmaps(region.Texture);
        }
    }

    /// <summary>Pictures shorter than this are not worth drawing by their row colours.</summary>
    const int GradientMinRows = 16;

    /// <summary>Keeps each row's colour while every row so far is one colour from end to end (and the picture opaque).</summary>
    static void GatherRowColours(AtlasRegion region, ReadOnlySpan<byte> rows, int top)
    {
        int width = region.PixelWidth;
        if (top == 0 && region.PixelHeight >= GradientMinRows && width > 0) region.RowColoursSoFar = new uint[region.PixelHeight];
        var colours = region.RowColoursSoFar;
        if (colours == null) return;
        if (!region.OpaqueSoFar) { region.RowColoursSoFar = null; return; }
        var texels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rows);
        int count = texels.Length / width;
        for (int r = 0; r < count; r++)
        {
            var row = texels.Slice(r * width, width);
            uint first = row[0];
            if (row.IndexOfAnyExcept(first) >= 0 || top + r >= colours.Length) { region.RowColoursSoFar = null; return; }
            colours[top + r] = first;
        }
    }

    static bool AllOpaque(ReadOnlySpan<byte> rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    /// <summary>
    /// The first page is full size; the ones after it, which usually take only the few pictures that did not fit, are
    /// half as wide and tall unless the picture needs more (a page takes its whole size in memory, used or not).
    /// </summary>
    int NextPageSize(int width, int height)
    {
        if (pages.Count == 0) return Options.PageSize;
        int size = Math.Max(64, Options.PageSize / 2);
        while (size < width || size < height) size *= 2;
        return Math.Min(size, Options.PageSize);
    }

    unsafe AtlasTexture NewPage(int size)
    {
        var page = new AtlasTexture(EmptyTexture(size, size), new SkylinePacker(size, size));
        // With mipmaps the gaps between pictures reach the lower levels, so they are cleared (in strips: a whole blank
        // image would cost the page's size again). Without, nothing ever samples a gap (each picture has its padding),
        // and a page left as it was made takes memory only where pictures are put.
        if (Options.Mipmaps)
        {
            var zeros = new byte[size * Math.Min(ClearRows, size) * 4];
            fixed (byte* p = zeros)
                for (int y = 0; y < size; y += ClearRows)
                    RL.UpdateTextureRec(page.Texture, new Rectangle(0, y, size, Math.Min(ClearRows, size - y)), p);
        }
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
        TextureEpoch.Advance();
        if (Options.Mipmaps) page.MipmapsDirty = true;
        RefreshMipmaps(page);
        return page;
    }

    AtlasTexture Standalone(int width, int height)
    {
        var t = new AtlasTexture(EmptyTexture(width, height), null);
        Configure(t);
        textures.Add(t);
        return t;
    }

    /// <summary>A texture whose pixels are still to be uploaded (no image of its size is made for it).</summary>
    static unsafe Texture2D EmptyTexture(int width, int height) => new()
    {
        Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
        Width = width,
        Height = height,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };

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
        TextureEpoch.Advance();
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
        baking?.Bake?.Dispose();
        baking = null;
        ahead.Clear();
        foreach (var t in textures) RL.UnloadTexture(t.Texture);
        textures.Clear();
        pages.Clear();
    }
}
