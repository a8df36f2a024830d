using Raylib_cs;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// A frame's quads, clears and scissors, kept in order instead of going straight to Raylib, so that the frame can be
/// sent whole or only where it differs from the one before. The window is cut into square tiles; each tile keeps a
/// hash of the ordered list of everything drawn over it. A tile whose hash is the same as last frame's would get the
/// same pixels again (the same quads in the same order over the same picture), so while the picture from last frame
/// is still in the back buffer, only the changed tiles are drawn — with exactly the quads that cover them, clipped to
/// them — and the picture comes out the same as if the whole frame had been drawn.
/// </summary>
internal sealed class FrameDrawList
{
    const int QuadsMode = 0x0007;
    public const int TileSize = 16;
    // Past this share of changed tiles the whole frame is sent: cutting it up would save little.
    const double WholeFrameShare = 0.6;
    const int MaxRects = 48;

    struct Vertex
    {
        public float X, Y, U, V;
        public uint Colour;
    }

    enum Kind : byte { Quads, Clear }

    struct Batch
    {
        public Kind Kind;
        public uint Texture;
        public int FirstQuad, QuadCount;
        // The scissor in force (window pixels, y down); none: the whole window.
        public bool Clipped;
        public PixelRect Clip;
        public PixelRect ClearRect;
        public uint ClearColour;
        public bool OpaqueTexels;
        // Colours from the corners alone: drawn with the flat shader, which reads no texture.
        public bool Flat;
    }

    struct QuadBounds
    {
        public int X0, Y0, X1, Y1;
    }

    Vertex[] vertices = new Vertex[4096];
    QuadBounds[] bounds = new QuadBounds[1024];
    Batch[] batches = new Batch[256];
    int vertexCount, batchCount;
    bool open;
    uint colour;

    ulong[] tiles = Array.Empty<ulong>(), lastTiles = Array.Empty<ulong>();
    int columns, rows, windowWidth, windowHeight;
    readonly List<PixelRect> dirty = new();
    readonly List<Growing> growing = new();

    bool clipped;
    PixelRect clip;
    PixelRect gameArea;
    // The last quad that hides the whole game area under opaque texels (its batch holds only it); none: -1.
    int coverBatch = -1;

    /// <summary>Draws the quads whose colours come from their corners alone; null: they read the white texel like any shape.</summary>
    public FlatColourShader? FlatShader { get; set; }

    /// <summary>Whether what the last opaque quad over the whole game area hides is left out (and that quad drawn unblended).</summary>
    public bool SkipHidden { get; set; } = true;

    /// <summary>Tiles drawn by the last <see cref="Send"/>, and all tiles (for figures and tests).</summary>
    public int TilesSent { get; private set; }
    public int TileCount => columns * rows;

    /// <summary>Starts a frame for a window of this size in pixels.</summary>
    public void Begin(int width, int height, PixelRect gameArea)
    {
        this.gameArea = gameArea;
        coverBatch = -1;
        if (width != windowWidth || height != windowHeight)
        {
            windowWidth = Math.Max(0, width);
            windowHeight = Math.Max(0, height);
            columns = (windowWidth + TileSize - 1) / TileSize;
            rows = (windowHeight + TileSize - 1) / TileSize;
            tiles = new ulong[columns * rows];
            lastTiles = new ulong[columns * rows];
        }
        (tiles, lastTiles) = (lastTiles, tiles);
        Array.Clear(tiles);
        vertexCount = batchCount = 0;
        open = false;
        clipped = false;
    }

    /// <summary>The scissor for what comes next, in framebuffer pixels from the bottom left as Raylib takes it; null for none.</summary>
    public void SetScissor(PixelRect? framebufferRect)
    {
        clipped = framebufferRect.HasValue;
        if (framebufferRect is { } r) clip = new PixelRect(r.X, windowHeight - r.Y - r.Height, r.Width, r.Height);
    }

    /// <summary>A scissored clear of a rectangle given in framebuffer pixels from the bottom left; the scissor stays on it.</summary>
    public void Clear(PixelRect framebufferRect, uint rgb)
    {
        SetScissor(framebufferRect);
        ref var b = ref NewBatch();
        b.Kind = Kind.Clear;
        b.ClearRect = clip;
        b.ClearColour = rgb;
        ulong key = Mix(Mix(0xC1EA5, (ulong)rgb), Key(clip));
        Touch(clip.X, clip.Y, clip.Right, clip.Bottom, key);
    }

    /// <param name="flat">Every texel the quads sample is white: their corners' colours are all they draw.</param>
    public void BeginQuads(uint texture, bool flat = false)
    {
        ref var b = ref NewBatch();
        b.Kind = Kind.Quads;
        b.Texture = texture;
        b.Flat = flat && FlatShader != null;
        b.FirstQuad = vertexCount / 4;
        open = true;
    }

    /// <summary>The open batch's picture is opaque in every texel it can sample.</summary>
    public void MarkOpaqueTexels(bool opaque) => batches[batchCount - 1].OpaqueTexels = opaque;

    /// <summary>
    /// The batch just opened, opaque and upright, will cover this rectangle (window pixels) with its quads together: when that is
    /// the whole game area, what was drawn there before is hidden, as under one opaque quad.
    /// </summary>
    public void MarkCovers(float x0, float y0, float x1, float y1)
    {
        ref var b = ref batches[batchCount - 1];
        if (SkipHidden && open && b.OpaqueTexels && vertexCount == b.FirstQuad * 4 && CoversGameArea(b, x0, y0, x1, y1)) coverBatch = batchCount - 1;
    }

    public void SetColour(byte r, byte g, byte b, byte a) => colour = (uint)(r | g << 8 | b << 16 | a << 24);

    public void AddVertex(float x, float y, float u, float v)
    {
        if (vertexCount == vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        vertices[vertexCount++] = new Vertex { X = x, Y = y, U = u, V = v, Colour = colour };
        if ((vertexCount & 3) == 0) QuadDone();
    }

    public void EndQuads()
    {
        if (!open) return;
        open = false;
        ref var b = ref batches[batchCount - 1];
        b.QuadCount = vertexCount / 4 - b.FirstQuad;
    }

    ref Batch NewBatch()
    {
        EndQuads();
        if (batchCount == batches.Length) Array.Resize(ref batches, batches.Length * 2);
        ref var b = ref batches[batchCount++];
        b = default;
        b.Clipped = clipped;
        b.Clip = clip;
        return ref b;
    }

    void QuadDone()
    {
        int q = vertexCount / 4 - 1;
        if (q >= bounds.Length) Array.Resize(ref bounds, bounds.Length * 2);
        ref var b = ref batches[batchCount - 1];
        ulong key = Mix(0x9E3779B97F4A7C15UL, b.Texture);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = vertexCount - 4; i < vertexCount; i++)
        {
            ref var v = ref vertices[i];
            key = Mix(Mix(Mix(key, Bits(v.X) | (ulong)Bits(v.Y) << 32), Bits(v.U) | (ulong)Bits(v.V) << 32), v.Colour);
            x0 = MathF.Min(x0, v.X); x1 = MathF.Max(x1, v.X);
            y0 = MathF.Min(y0, v.Y); y1 = MathF.Max(y1, v.Y);
        }
        // A pixel is drawn when its centre is inside: the bounds round outwards by one to be safe. Far-off corners
        // (a quad much larger than the window) are held to just outside it.
        int ix0 = Outward(MathF.Floor(x0) - 1, windowWidth), iy0 = Outward(MathF.Floor(y0) - 1, windowHeight);
        int ix1 = Outward(MathF.Ceiling(x1) + 1, windowWidth), iy1 = Outward(MathF.Ceiling(y1) + 1, windowHeight);
        if (b.Clipped)
        {
            key = Mix(key, Key(b.Clip));
            ix0 = Math.Max(ix0, b.Clip.X); iy0 = Math.Max(iy0, b.Clip.Y);
            ix1 = Math.Min(ix1, b.Clip.Right); iy1 = Math.Min(iy1, b.Clip.Bottom);
        }
        bounds[q] = new QuadBounds { X0 = ix0, Y0 = iy0, X1 = ix1, Y1 = iy1 };
        Touch(ix0, iy0, ix1, iy1, key);
        if (SkipHidden && b.OpaqueTexels && q == b.FirstQuad && HidesGameArea(b, vertexCount - 4, x0, y0, x1, y1)) coverBatch = batchCount - 1;
    }

    /// <summary>
    /// An opaque, upright rectangle over all of the game area: nothing drawn in the game area before it shows, and it
    /// needs no blending.
    /// </summary>
    bool HidesGameArea(in Batch b, int first, float x0, float y0, float x1, float y1)
    {
        if (gameArea.Width <= 0 || gameArea.Height <= 0) return false;
        for (int i = first; i < first + 4; i++)
        {
            ref var v = ref vertices[i];
            if (v.Colour >> 24 != 255 || (v.X != x0 && v.X != x1) || (v.Y != y0 && v.Y != y1)) return false;
        }
        return CoversGameArea(b, x0, y0, x1, y1);
    }

    bool CoversGameArea(in Batch b, float x0, float y0, float x1, float y1)
    {
        if (gameArea.Width <= 0 || gameArea.Height <= 0) return false;
        if (x0 > gameArea.X || y0 > gameArea.Y || x1 < gameArea.Right || y1 < gameArea.Bottom) return false;
        return !b.Clipped || (b.Clip.X <= gameArea.X && b.Clip.Y <= gameArea.Y && b.Clip.Right >= gameArea.Right && b.Clip.Bottom >= gameArea.Bottom);
    }

    static bool Inside(in QuadBounds q, PixelRect r) => q.X0 >= r.X && q.Y0 >= r.Y && q.X1 <= r.Right && q.Y1 <= r.Bottom;

    static bool Inside(PixelRect a, PixelRect r) => a.X >= r.X && a.Y >= r.Y && a.Right <= r.Right && a.Bottom <= r.Bottom;

    /// <summary>Folds a draw into the hash of every tile its pixel rectangle [x0, x1) × [y0, y1) reaches.</summary>
    void Touch(int x0, int y0, int x1, int y1, ulong key)
    {
        x0 = Math.Max(x0, 0); y0 = Math.Max(y0, 0);
        x1 = Math.Min(x1, windowWidth); y1 = Math.Min(y1, windowHeight);
        if (x1 <= x0 || y1 <= y0) return;
        int c0 = x0 / TileSize, c1 = (x1 - 1) / TileSize, r0 = y0 / TileSize, r1 = (y1 - 1) / TileSize;
        for (int r = r0; r <= r1; r++)
        {
            int row = r * columns;
            for (int c = c0; c <= c1; c++) tiles[row + c] = Mix(tiles[row + c], key);
        }
    }

    static int Outward(float v, int size) => float.IsNaN(v) ? 0 : (int)Math.Clamp(v, -2f, size + 2f);

    static uint Bits(float f) => BitConverter.SingleToUInt32Bits(f);
    static ulong Key(PixelRect r) => Mix(Mix(0x5C155, (ulong)(uint)r.X | (ulong)(uint)r.Y << 32), (ulong)(uint)r.Width | (ulong)(uint)r.Height << 32);

    static ulong Mix(ulong h, ulong v)
    {
        h ^= v + 0x9E3779B97F4A7C15UL + (h << 6) + (h >> 2);
        return h * 0xFF51AFD7ED558CCDUL;
    }

    /// <summary>
    /// Sends the frame to Raylib: everything when <paramref name="whole"/> (the picture underneath is unknown), else
    /// only the tiles whose hash changed since the previous frame. Leaves the scissor off.
    /// </summary>
    public void Send(bool whole)
    {
        EndQuads();
        if (!whole) whole = !FindDirty();
        if (whole)
        {
            TilesSent = TileCount;
            SendWithin(new PixelRect(0, 0, windowWidth, windowHeight), part: false);
        }
        else
        {
            TilesSent = 0;
            foreach (var r in dirty)
            {
                TilesSent += (r.Width / TileSize) * (r.Height / TileSize);
                SendWithin(r, part: true);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Sends everything recorded so far (the textures it uses are about to change) and goes on recording.</summary>
    public void SendSoFar()
    {
        Send(whole: true);
        vertexCount = batchCount = 0;
        coverBatch = -1;
    }

    /// <summary>Rectangles of changed tiles; false when so much changed that the whole frame should go.</summary>
    bool FindDirty()
    {
        dirty.Clear();
        growing.Clear();
        int changed = 0;
        for (int i = 0; i < tiles.Length; i++) if (tiles[i] != lastTiles[i]) changed++;
        if (changed > tiles.Length * WholeFrameShare) return false;
        // Runs of changed tiles in each row; a run with the same columns as a rectangle ending on the row above
        // makes that rectangle one row taller, any other run starts a rectangle.
        for (int r = 0; r < rows; r++)
        {
            int row = r * columns;
            for (int k = 0; k < growing.Count; k++) growing[k] = growing[k] with { Grew = false };
            for (int c = 0; c < columns;)
            {
                if (tiles[row + c] == lastTiles[row + c]) { c++; continue; }
                int start = c;
                while (c < columns && tiles[row + c] != lastTiles[row + c]) c++;
                int match = -1;
                for (int k = 0; k < growing.Count && match < 0; k++)
                    if (!growing[k].Grew && growing[k].Column == start && growing[k].Columns == c - start) match = k;
                if (match >= 0) growing[match] = growing[match] with { Rows = growing[match].Rows + 1, Grew = true };
                else growing.Add(new Growing(start, c - start, r, 1, true));
            }
            for (int k = growing.Count - 1; k >= 0; k--)
                if (!growing[k].Grew)
                {
                    dirty.Add(growing[k].ToRect(windowWidth, windowHeight));
                    growing.RemoveAt(k);
                }
            if (dirty.Count + growing.Count > MaxRects) return false;
        }
        foreach (var g in growing) dirty.Add(g.ToRect(windowWidth, windowHeight));
        return true;
    }

    readonly record struct Growing(int Column, int Columns, int Row, int Rows, bool Grew)
    {
        public PixelRect ToRect(int width, int height)
        {
            int x = Column * TileSize, y = Row * TileSize;
            return new PixelRect(x, y, Math.Min(Columns * TileSize, width - x), Math.Min(Rows * TileSize, height - y));
        }
    }

    /// <summary>
    /// Replays the frame: everything as it was recorded, or, for a <paramref name="part"/> of the window, every draw
    /// that reaches <paramref name="area"/>, each clipped to it.
    /// </summary>
    void SendWithin(PixelRect area, bool part)
    {
        // The scissor Raylib has now; null: off.
        PixelRect? applied = null;
        bool first = true;
        for (int i = 0; i < batchCount; i++)
        {
            ref var b = ref batches[i];
            // Hidden under the cover to come: not drawn at all.
            bool hidden = i < coverBatch;
            if (b.Kind == Kind.Clear)
            {
                if (hidden && Inside(b.ClearRect, gameArea)) continue;
                var rect = part ? Intersect(b.ClearRect, area) : b.ClearRect;
                if (rect.Width <= 0 || rect.Height <= 0) continue;
                Rlgl.DrawRenderBatchActive();
                Scissor(rect);
                applied = rect;
                first = false;
                var c = b.ClearColour;
                Rlgl.ClearColor((byte)c, (byte)(c >> 8), (byte)(c >> 16), 255);
                Rlgl.ClearScreenBuffers();
                continue;
            }
            PixelRect? wanted = !part ? (b.Clipped ? b.Clip : null) : b.Clipped ? Intersect(b.Clip, area) : area;
            if (wanted is { Width: <= 0 } or { Height: <= 0 }) continue;
            bool any = false;
            for (int q = b.FirstQuad; q < b.FirstQuad + b.QuadCount; q++)
            {
                if (part && !Reaches(bounds[q], wanted ?? area)) continue;
                if (hidden && Inside(bounds[q], gameArea)) continue;
                if (!any)
                {
                    if (i == coverBatch)
                    {
                        // Opaque over everything: drawn without blending (the same pixels, for less work).
                        Rlgl.DrawRenderBatchActive();
                        Rlgl.DisableColorBlend();
                    }
                    if (first || wanted != applied)
                    {
                        Rlgl.DrawRenderBatchActive();
                        if (wanted is { } w) Scissor(w);
                        else Rlgl.DisableScissorTest();
                        applied = wanted;
                        first = false;
                    }
                    if (b.Flat)
                    {
                        Rlgl.DrawRenderBatchActive();
                        FlatShader!.Begin();
                    }
                    Rlgl.SetTexture(b.Texture);
                    Rlgl.Begin(QuadsMode);
                    any = true;
                }
                for (int k = q * 4; k < q * 4 + 4; k++)
                {
                    ref var v = ref vertices[k];
                    Rlgl.Color4ub((byte)v.Colour, (byte)(v.Colour >> 8), (byte)(v.Colour >> 16), (byte)(v.Colour >> 24));
                    Rlgl.TexCoord2f(v.U, v.V);
                    Rlgl.Vertex2f(v.X, v.Y);
                }
            }
            if (any)
            {
                Rlgl.End();
                Rlgl.SetTexture(0);
                if (b.Flat)
                {
                    Rlgl.DrawRenderBatchActive();
                    FlatShader!.End();
                }
                if (i == coverBatch)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableColorBlend();
                }
            }
        }
    }

    static bool Reaches(in QuadBounds q, PixelRect r) => q.X1 > r.X && q.X0 < r.Right && q.Y1 > r.Y && q.Y0 < r.Bottom;

    void Scissor(PixelRect windowRect)
    {
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(windowRect.X, windowHeight - windowRect.Bottom, windowRect.Width, windowRect.Height);
    }

    static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.Right, b.Right), y1 = Math.Min(a.Bottom, b.Bottom);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
