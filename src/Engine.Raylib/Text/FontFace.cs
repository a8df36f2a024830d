using System.Buffers;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// One font of the chain: a TrueType/OpenType file (or one face of a collection) loaded with exactly the characters the game's texts have asked
/// for so far (rasterized again with the union when new ones are needed), or Raylib's built-in font. Its texture
/// holds premultiplied alpha, like the sprite atlas, so both draw under the same blending.
/// </summary>
internal sealed class FontFace : IDisposable
{
    // Read again when the font is first rasterized: a fallback font that no text needs costs no memory.
    byte[]? fileBytes;
    readonly HashSet<int> loadedSet = new();
    readonly SortedSet<int> wanted = new();
    readonly Dictionary<int, int> glyphIndex = new();
    GlyphQuad[] glyphs = Array.Empty<GlyphQuad>();
    Font font;           // the built-in font's glyph table (files keep only their texture and quads)
    Texture2D texture;

    FontFace(string? file, int faceIndex, TrueTypeFile? info)
    {
        File = file;
        FaceIndex = faceIndex;
        Info = info;
        if (info != null)
        {
            float upm = info.UnitsPerEm;
            AscentEm = info.Ascender / upm;
            DescentEm = -info.Descender / upm;
            LineGapEm = Math.Max(0, info.LineGap) / upm;
        }
        else
        {
            AscentEm = 0.8f;
            DescentEm = 0.2f;
            LineGapEm = 0.15f;
        }
    }

    /// <summary>The file, or null for Raylib's built-in font.</summary>
    public string? File { get; }
    /// <summary>The face of a collection file; 0 for a plain font file.</summary>
    public int FaceIndex { get; }
    public TrueTypeFile? Info { get; }
    public float AscentEm { get; }
    public float DescentEm { get; }
    public float LineGapEm { get; }
    public bool IsBuiltin => File == null;
    public bool Broken { get; private set; }
    public uint TextureId => texture.Id;
    public int LoadedCount => loadedSet.Count;
    public int ReloadCount { get; private set; }

    public static FontFace? FromFile(string file, int faceIndex = 0)
    {
        try
        {
            var info = TrueTypeFile.Load(file, faceIndex);
            if (!info.HasOutlines) throw new InvalidDataException("the font has no outlines");
            return new FontFace(file, faceIndex, info);
        }
        catch (Exception e) when (TrueTypeFile.IsUnreadable(e))
        {
            Log.Warning($"font '{file}' skipped: {e.Message}");
            return null;
        }
    }

    /// <summary>Raylib's built-in font: always there, few characters, the last resort.</summary>
    public static unsafe FontFace Builtin()
    {
        var face = new FontFace(null, 0, null) { font = RL.GetFontDefault() };
        var img = RL.LoadImageFromTexture(face.font.Texture);
        RL.ImageAlphaPremultiply(ref img);
        face.texture = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(face.texture, TextureFilter.Bilinear);
        face.ReadBuiltinGlyphs();
        for (int i = 0; i < face.font.GlyphCount; i++) face.loadedSet.Add(face.font.Glyphs[i].Value);
        return face;
    }

    public bool Covers(int codepoint) => Info != null ? Info.Covers(codepoint) : glyphIndex.ContainsKey(codepoint);

    /// <summary>Asks for a character to be loaded; true when it is not loaded yet (a reload is due).</summary>
    public bool Want(int codepoint)
    {
        if (IsBuiltin || loadedSet.Contains(codepoint)) return false;
        // Also true when it was asked for before and is still waiting (ASCII is asked for up front).
        wanted.Add(codepoint);
        return true;
    }

    public bool NeedsReload => wanted.Count > 0 && !Broken;

    public bool TryGetGlyph(int codepoint, out int index) => glyphIndex.TryGetValue(codepoint, out index);
    public ref readonly GlyphQuad Glyph(int index) => ref glyphs[index];

    /// <summary>
    /// Rasterizes the font again with every character asked for so far and packs the glyphs into a new texture of
    /// just the size they need. The caller flushes pending draws first (they may sample the old texture). With
    /// <paramref name="metricsOnly"/> only the advances are kept and no texture is made (no window needed).
    /// </summary>
    public unsafe void Reload(int baseSize, bool metricsOnly = false)
    {
        if (IsBuiltin || wanted.Count == 0) return;
        // The rasterizer reads a plain font file only: a face of a collection is copied out of it first.
        try { fileBytes ??= SfntDirectory.StandaloneFace(System.IO.File.ReadAllBytes(File!), FaceIndex); }
        catch (Exception e) when (TrueTypeFile.IsUnreadable(e))
        {
            Log.Warning($"font '{File}' could not be read again ({e.Message}); its characters fall back to the next font");
            Broken = true;
            return;
        }
        foreach (var c in wanted) loadedSet.Add(c);
        wanted.Clear();
        if (Info!.Covers('?')) loadedSet.Add('?');
        var codepoints = new int[loadedSet.Count];
        loadedSet.CopyTo(codepoints);
        Array.Sort(codepoints);

        GlyphInfo* raster;
        fixed (byte* data = fileBytes)
        fixed (int* cps = codepoints)
            raster = RL.LoadFontData(data, fileBytes.Length, baseSize, cps, codepoints.Length, FontType.Default);
        if (raster == null)
        {
            Log.Warning($"font '{File}' could not be rasterized; its characters fall back to the next font");
            Broken = true;
            return;
        }
        try
        {
            Build(raster, codepoints.Length, baseSize, metricsOnly);
        }
        finally
        {
            RL.UnloadFontData(raster, codepoints.Length);
        }
        ReloadCount++;
    }

    // Glyph slots keep this many empty texels around each bitmap (so lower mipmap levels stay apart); the drawn quad
    // takes half of them, so bilinear filtering fades each edge to nothing inside the quad.
    const int SlotPadding = 4;
    const int QuadMargin = 2;

    unsafe void Build(GlyphInfo* raster, int count, int baseSize, bool metricsOnly)
    {
        if (glyphs.Length < count) glyphs = new GlyphQuad[count];
        glyphIndex.Clear();
        var inked = new bool[count];
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            var img = raster[i].Image;
            inked[i] = img.Data != null && img.Width > 0 && img.Height > 0 && HasInk((byte*)img.Data, img.Width * img.Height);
            if (inked[i]) area += (long)(img.Width + 2 * SlotPadding) * (img.Height + 2 * SlotPadding);
        }

        var slots = new (int X, int Y)[count];
        int w = 64, h = 64;
        if (!metricsOnly) Upload(raster, inked, count, area, slots, out w, out h);

        // Font pixels to em: the rasterizer scales ascent − descent to the base size.
        float toEm = (AscentEm + DescentEm) / baseSize;
        for (int i = 0; i < count; i++)
        {
            var info = raster[i];
            ref var g = ref glyphs[i];
            g = new GlyphQuad { Advance = info.AdvanceX * toEm };
            if (inked[i] && !metricsOnly)
            {
                int qx = slots[i].X + SlotPadding - QuadMargin, qy = slots[i].Y + SlotPadding - QuadMargin;
                int qw = info.Image.Width + 2 * QuadMargin, qh = info.Image.Height + 2 * QuadMargin;
                g.X0 = (info.OffsetX - QuadMargin) * toEm;
                g.Top = AscentEm - (info.OffsetY - QuadMargin) * toEm;
                g.Width = qw * toEm;
                g.Height = qh * toEm;
                g.U0 = qx / (float)w;
                g.V0 = qy / (float)h;
                g.U1 = (qx + qw) / (float)w;
                g.V1 = (qy + qh) / (float)h;
            }
            // A character the file has no glyph for rasterizes to nothing with no advance: leave it out.
            if (inked[i] || info.AdvanceX != 0) glyphIndex.TryAdd(info.Value, i);
        }
    }

    /// <summary>Packs the inked glyphs into the smallest power-of-two page that takes them all and makes it the texture.</summary>
    unsafe void Upload(GlyphInfo* raster, bool[] inked, int count, long area, (int X, int Y)[] slots, out int w, out int h)
    {
        w = 64;
        h = 64;
        while ((long)w * h < area) { if (w <= h) w *= 2; else h *= 2; }
        while (!TryPack(raster, inked, count, w, h, slots))
        {
            if (w <= h) w *= 2; else h *= 2;
            if (w > 16384) throw new InvalidOperationException($"glyphs of '{File}' do not fit a texture");
        }

        // Grey-alpha texels with grey = alpha: white, premultiplied. The buffer only lives until the upload.
        var pixels = ArrayPool<byte>.Shared.Rent(w * h * 2);
        pixels.AsSpan(0, w * h * 2).Clear();
        for (int i = 0; i < count; i++)
        {
            if (!inked[i]) continue;
            var img = raster[i].Image;
            byte* src = (byte*)img.Data;
            int ox = slots[i].X + SlotPadding, oy = slots[i].Y + SlotPadding;
            for (int y = 0; y < img.Height; y++)
            {
                int row = ((oy + y) * w + ox) * 2;
                for (int x = 0; x < img.Width; x++)
                {
                    byte a = src[y * img.Width + x];
                    pixels[row + x * 2] = a;
                    pixels[row + x * 2 + 1] = a;
                }
            }
        }
        Texture2D made;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            made = RL.LoadTextureFromImage(image);
        }
        ArrayPool<byte>.Shared.Return(pixels);
        RL.GenTextureMipmaps(ref made);
        RL.SetTextureFilter(made, TextureFilter.Trilinear);
        RL.SetTextureWrap(made, TextureWrap.Clamp);
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = made;
        TextureEpoch.Advance();
    }

    static unsafe bool HasInk(byte* p, int n)
    {
        for (int i = 0; i < n; i++) if (p[i] != 0) return true;
        return false;
    }

    static unsafe bool TryPack(GlyphInfo* raster, bool[] inked, int count, int w, int h, (int X, int Y)[] slots)
    {
        var packer = new SkylinePacker(w, h);
        // Tallest first packs a skyline tighter.
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(order, (a, b) => raster[b].Image.Height.CompareTo(raster[a].Image.Height));
        foreach (int i in order)
        {
            if (!inked[i]) continue;
            var img = raster[i].Image;
            if (!packer.TryInsert(img.Width + 2 * SlotPadding, img.Height + 2 * SlotPadding, out int x, out int y)) return false;
            slots[i] = (x, y);
        }
        return true;
    }

    unsafe void ReadBuiltinGlyphs()
    {
        glyphIndex.Clear();
        int n = font.GlyphCount;
        if (glyphs.Length < n) glyphs = new GlyphQuad[n];
        float tw = texture.Width, th = texture.Height;
        float pad = font.GlyphPadding;
        float toEm = 1f / font.BaseSize;
        for (int i = 0; i < n; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            ref var g = ref glyphs[i];
            // The built-in font records no advance: its glyph boxes are the cells, plus one pixel of spacing.
            float advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width + 1;
            g = new GlyphQuad { Advance = advance * toEm };
            if (rec.Width > 0 && rec.Height > 0 && info.Value != ' ')
            {
                g.X0 = (info.OffsetX - pad) * toEm;
                g.Top = AscentEm - (info.OffsetY - pad) * toEm;
                g.Width = (rec.Width + 2 * pad) * toEm;
                g.Height = (rec.Height + 2 * pad) * toEm;
                g.U0 = (rec.X - pad) / tw;
                g.V0 = (rec.Y - pad) / th;
                g.U1 = (rec.X + rec.Width + pad) / tw;
                g.V1 = (rec.Y + rec.Height + pad) / th;
            }
            glyphIndex.TryAdd(info.Value, i);
        }
    }

    public void Dispose()
    {
        // The built-in font itself belongs to Raylib; only our copy of its texture is ours.
        if (texture.Id != 0) RL.UnloadTexture(texture);
        texture = default;
    }
}
