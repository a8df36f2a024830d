using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The drawing primitives of a frame. Every coordinate is in game-area pixels with the origin at the area's bottom-left
/// corner and y up; transforms are affine maps (a, b, c, d, tx, ty) = Matrix3x2(M11, M12, M21, M22, M31, M32) taking
/// (x, y) to (a·x + c·y + tx, b·x + d·y + ty). Sprites, glyphs and shapes go into Raylib's batch as textured quads, so
/// consecutive draws from one atlas page cost one draw call. The frame blends with premultiplied alpha; colours passed
/// here are straight and are premultiplied on the way. Drawing a packed sprite or a text seen before allocates nothing.
/// What a frame draws is kept in a list and sent at its end: where the window still holds the last frame's picture,
/// only the tiles that would come out differently are drawn again.
/// </summary>
public sealed class Draw2D
{

    readonly List<PixelRect> clips = new();
    readonly FrameDrawList list = new();
    int sentEpoch = -1, sentWidth, sentHeight;
    // The scissor Raylib has now (none: off).
    PixelRect? applied;
    // The game area is cleared once a frame, by the world's camera or, before the first thing drawn, to the
    // background: the window itself is never cleared whole, as that costs a software renderer a full pass.
    Color background;
    bool areaCleared;
    Matrix3x2 view = Matrix3x2.Identity;
    int renderWidth, renderHeight;
    int frameNumber;

    internal Draw2D(SpriteAtlas atlas, FontChain fonts, FlatColourShader? flatShader = null)
    {
        Atlas = atlas;
        Fonts = fonts;
        fonts.BeforeTexturesChange = list.SendSoFar;
        list.FlatShader = flatShader;
    }

    public SpriteAtlas Atlas { get; }
    public FontChain Fonts { get; }
    /// <summary>The game area in window pixels (y down from the window's top left).</summary>
    public PixelRect GameArea { get; private set; }
    public int Width => GameArea.Width;
    public int Height => GameArea.Height;
    /// <summary>While on, colours add to what is below (glows, sparks) instead of covering it. Costs no batch break.</summary>
    public bool Additive { get; set; }
    /// <summary>
    /// When set, the world's clear covers the whole window instead of the game area, and the world's pictures run on
    /// into the bars beside it: a wide window shows the scene's sky and sea there rather than flat bars.
    /// </summary>
    public bool WorldFillsWindow { get; set; }
    /// <summary>Quads emitted this frame (for figures and tests).</summary>
    public int QuadCount { get; private set; }
    /// <summary>When set, every quad, scissor change and clear of the frame is also written here (all of them, also when only part of the frame is sent).</summary>
    public DrawCallLog? Log { get; set; }
    /// <summary>
    /// Whether the window's back buffer still holds the last frame when the next begins (the host checks it once), so
    /// that a frame may send only what changed.
    /// </summary>
    internal bool KeepsLastFrame { get; set; }
    /// <summary>Leave out what an opaque layer over the whole game area hides (the host's choice).</summary>
    internal bool SkipHidden { get => list.SkipHidden; set => list.SkipHidden = value; }
    /// <summary>Whether vertical gradients are drawn by their rows' colours (off: by their texture, as any picture), for tests.</summary>
    internal bool GradientsByRows { get; set; } = true;
    /// <summary>The share of the window the last frame sent to Raylib (1: all of it), for figures and tests.</summary>
    public double SentShare => list.TileCount == 0 ? 1 : list.TilesSent / (double)list.TileCount;

    /// <param name="background">What the game area shows when nothing clears it (the world's camera usually does).</param>
    internal void BeginFrame(PixelRect area, int renderWidth, int renderHeight, Color background)
    {
        GameArea = area;
        this.background = background;
        areaCleared = false;
        frameNumber++;
        this.renderWidth = renderWidth;
        this.renderHeight = renderHeight;
        list.Begin(renderWidth, renderHeight, area);
        view = Letterbox.GameToWindowMatrix(area);
        Additive = false;
        QuadCount = 0;
        clips.Clear();
        applied = null;
        Log?.Scissor(null);
        list.SetScissor(null);
        // Mirrored transforms turn quads around; nothing here is meant to be culled.
        Rlgl.DisableBackfaceCulling();
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        Atlas.BakeAhead(Atlas.AheadBudgetMilliseconds);
        Atlas.RefreshMipmaps();
    }

    /// <summary>Ends a pass: the clip stack is emptied and blending goes back to normal.</summary>
    internal void ResetState()
    {
        while (clips.Count > 0) PopClip();
        Additive = false;
    }

    internal void EndFrame()
    {
        if (!areaCleared) ClearGameArea(background);
        ResetState();
        ApplyClip();
        // What the window holds is unknown after a change of size, and a texture that changed (a picture baked, a
        // font grown) can change what an unchanged quad draws.
        bool whole = !KeepsLastFrame || renderWidth != sentWidth || renderHeight != sentHeight || TextureEpoch.Current != sentEpoch;
        list.Send(whole);
        sentEpoch = TextureEpoch.Current;
        sentWidth = renderWidth;
        sentHeight = renderHeight;
        RL.EndBlendMode();
    }

    // ---- sprites ---------------------------------------------------------------------------------------------

    /// <summary>Draws a sprite over the unit square (0,0)–(1,1) mapped by <paramref name="unitToScreen"/>.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 unitToScreen, Color tint, bool flipX = false, bool flipY = false)
    {
        var m = unitToScreen * view;
        Log?.Source(sprite.Name);
        var region = RegionFor(sprite, m);
        float u0 = region.U0, u1 = region.U1, vBottom = region.V1, vTop = region.V0;
        if (flipX) (u0, u1) = (u1, u0);
        if (flipY) (vBottom, vTop) = (vTop, vBottom);
        Premultiply(tint, out byte r, out byte g, out byte b, out byte a);
        if (TryDrawRows(region, m, r, g, b, a, flipY)) return;
        Open(region.TextureId);
        list.MarkOpaqueTexels(region.IsOpaque);
        SetColour(r, g, b, a);
        Vertex(m, 0, 1, u0, vTop);
        Vertex(m, 0, 0, u0, vBottom);
        Vertex(m, 1, 0, u1, vBottom);
        Vertex(m, 1, 1, u1, vTop);
        Close();
    }

    /// <summary>
    /// A vertical gradient (a picture whose rows are each one colour) drawn upright with at least a window pixel per
    /// row: a quad from each row's centre to the next one's, coloured by the two rows, is what sampling the texture
    /// between them gives, and the software renderer need not read the texture. Only the rows the window shows are sent.
    /// </summary>
    bool TryDrawRows(AtlasRegion region, in Matrix3x2 m, byte r, byte g, byte b, byte a, bool flipY)
    {
        var colours = region.RowColours;
        if (colours == null || !GradientsByRows || list.FlatShader == null || m.M12 != 0 || m.M21 != 0) return false;
        int n = colours.Length;
        if (MathF.Abs(m.M22) < n) return false;
        // Unit y up the picture, where row k's centre lies; "rows" -1 and n stand for its top and bottom edges.
        float CentreY(int k)
        {
            float fromTop = k < 0 ? 0f : k >= n ? 1f : (k + 0.5f) / n;
            return flipY ? fromTop : 1f - fromTop;
        }
        float scaleY = m.M22, offsetY = m.M32;
        float RowAt(float windowY)
        {
            float unitY = (windowY - offsetY) / scaleY;
            return (flipY ? unitY : 1f - unitY) * n - 0.5f;
        }
        float ka = RowAt(0), kb = RowAt(renderHeight);
        int first = Math.Max(-1, (int)MathF.Floor(MathF.Min(ka, kb)) - 1);
        int last = Math.Min(n, (int)MathF.Ceiling(MathF.Max(ka, kb)) + 1);
        if (last <= first) return true;

        var page = Atlas.WhitePage;
        float u = page.WhiteU, v = page.WhiteV;
        Open(page.Texture.Id, flat: true);
        list.MarkOpaqueTexels(true);
        float x0 = m.M31, x1 = m.M11 + m.M31;
        if (a == 255)
        {
            float top = m.M22 + m.M32, bottom = m.M32;
            list.MarkCovers(MathF.Min(x0, x1), MathF.Min(top, bottom), MathF.Max(x0, x1), MathF.Max(top, bottom));
        }
        // Where the rows run in a straight line (between a gradient's stops), one quad spans them all: a software
        // renderer pays for every triangle across the window. A row may stray half a level from the line.
        bool Straight(int from, int to)
        {
            uint c0 = colours[Math.Clamp(from, 0, n - 1)], c1 = colours[Math.Clamp(to, 0, n - 1)];
            float y0 = CentreY(from), span = CentreY(to) - y0;
            for (int j = from + 1; j < to; j++)
            {
                float t = (CentreY(j) - y0) / span;
                uint c = colours[Math.Clamp(j, 0, n - 1)];
                for (int shift = 0; shift < 32; shift += 8)
                {
                    float lo = (c0 >> shift) & 0xFF, hi = (c1 >> shift) & 0xFF;
                    if (MathF.Abs(lo + (hi - lo) * t - ((c >> shift) & 0xFF)) > 0.5f) return false;
                }
            }
            return true;
        }
        for (int k = first; k < last;)
        {
            int end = k + 1;
            while (end < last && Straight(k, end + 1)) end++;
            float y0 = CentreY(k) * m.M22 + m.M32, y1 = CentreY(end) * m.M22 + m.M32;
            uint c0 = colours[Math.Clamp(k, 0, n - 1)], c1 = colours[Math.Clamp(end, 0, n - 1)];
            RowColour(c0, r, g, b, a);
            Vertex(x0, y0, u, v);
            RowColour(c1, r, g, b, a);
            Vertex(x0, y1, u, v);
            Vertex(x1, y1, u, v);
            RowColour(c0, r, g, b, a);
            Vertex(x1, y0, u, v);
            k = end;
        }
        Close();
        return true;
    }

    /// <summary>A premultiplied texel times the premultiplied tint, as the default shader would mix them.</summary>
    void RowColour(uint texel, byte r, byte g, byte b, byte a) =>
        SetColour(Times((byte)texel, r), Times((byte)(texel >> 8), g), Times((byte)(texel >> 16), b), Times((byte)(texel >> 24), a));

    static byte Times(byte x, byte y) => (byte)((x * y + 127) / 255);

    /// <summary>Draws a sprite stretched over <paramref name="localRect"/>, which <paramref name="localToScreen"/> maps to the screen.</summary>
    public void DrawSprite(Sprite sprite, RectF localRect, in Matrix3x2 localToScreen, Color tint, bool flipX = false, bool flipY = false)
    {
        var m = localRect.UnitToRect() * localToScreen;
        DrawSprite(sprite, m, tint, flipX, flipY);
    }

    /// <summary>Draws a sprite stretched over a screen rectangle.</summary>
    public void DrawSprite(Sprite sprite, RectF screenRect, Color tint)
    {
        var m = screenRect.UnitToRect();
        DrawSprite(sprite, m, tint);
    }

    /// <summary>
    /// Nine-slice: the sprite's border (left, bottom, right, top in sprite pixels) keeps its size — times
    /// <paramref name="borderScale"/> local units per sprite pixel — while the middle stretches. Borders wider than the
    /// rectangle shrink to fit it.
    /// </summary>
    public void DrawSpriteSliced(Sprite sprite, RectF localRect, in Matrix3x2 localToScreen, Color tint, float borderScale = 1f)
    {
        var border = sprite.Border;
        if (border == Vector4.Zero)
        {
            DrawSprite(sprite, localRect, localToScreen, tint);
            return;
        }
        var m = localToScreen * view;
        Log?.Source(sprite.Name);
        // The borders keep their size: the picture is shown at its own pixels times the border scale.
        var region = RegionFor(sprite, Matrix3x2.CreateScale(sprite.Width * borderScale, sprite.Height * borderScale) * m);
        PrepareTexture(region, localRect.UnitToRect() * m);

        float l = border.X * borderScale, bo = border.Y * borderScale, r = border.Z * borderScale, t = border.W * borderScale;
        if (l + r > localRect.Width && l + r > 0) { float k = localRect.Width / (l + r); l *= k; r *= k; }
        if (bo + t > localRect.Height && bo + t > 0) { float k = localRect.Height / (bo + t); bo *= k; t *= k; }

        float du = (region.U1 - region.U0) / sprite.Width, dv = (region.V1 - region.V0) / sprite.Height;
        Span<float> xs = [localRect.X, localRect.X + l, localRect.Right - r, localRect.Right];
        Span<float> ys = [localRect.Y, localRect.Y + bo, localRect.Top - t, localRect.Top];
        Span<float> us = [region.U0, region.U0 + border.X * du, region.U1 - border.Z * du, region.U1];
        Span<float> vs = [region.V1, region.V1 - border.Y * dv, region.V0 + border.W * dv, region.V0];

        Premultiply(tint, out byte cr, out byte cg, out byte cb, out byte ca);
        Open(region.TextureId);
        SetColour(cr, cg, cb, ca);
        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] <= ys[j]) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i]) continue;
                Vertex(m, xs[i], ys[j + 1], us[i], vs[j + 1]);
                Vertex(m, xs[i], ys[j], us[i], vs[j]);
                Vertex(m, xs[i + 1], ys[j], us[i + 1], vs[j]);
                Vertex(m, xs[i + 1], ys[j + 1], us[i + 1], vs[j + 1]);
            }
        }
        Close();
    }

    /// <summary>
    /// Draws part of a sprite: the part <paramref name="uv"/> (0..1 of the picture, y up) stretched over
    /// <paramref name="localRect"/>. A filled bar draws this way.
    /// </summary>
    public void DrawSpritePart(Sprite sprite, RectF localRect, RectF uv, in Matrix3x2 localToScreen, Color tint)
    {
        if (localRect.Width <= 0 || localRect.Height <= 0) return;
        var m = localRect.UnitToRect() * localToScreen * view;
        Log?.Source(sprite.Name);
        // The part is shown at the scale the whole picture would have.
        var region = RegionFor(sprite, Matrix3x2.CreateScale(1 / MathF.Max(uv.Width, 1e-3f), 1 / MathF.Max(uv.Height, 1e-3f)) * m);
        PrepareTexture(region, m);
        Premultiply(tint, out byte r, out byte g, out byte b, out byte a);
        Open(region.TextureId);
        SetColour(r, g, b, a);
        float u0 = uv.X, u1 = uv.Right, v0 = uv.Y, v1 = uv.Top;
        Vertex(m, 0, 1, RegionU(region, u0), RegionV(region, v1));
        Vertex(m, 0, 0, RegionU(region, u0), RegionV(region, v0));
        Vertex(m, 1, 0, RegionU(region, u1), RegionV(region, v0));
        Vertex(m, 1, 1, RegionU(region, u1), RegionV(region, v1));
        Close();
    }

    /// <summary>
    /// Draws a triangle fan of a sprite over <paramref name="localRect"/>: points in 0..1 of the rectangle, which are
    /// also the picture's coordinates (y up), the centre first; triangles (0, i, i + 1). A clock-like fill draws this way.
    /// </summary>
    public void DrawSpriteFan(Sprite sprite, RectF localRect, ReadOnlySpan<Vector2> fan, in Matrix3x2 localToScreen, Color tint)
    {
        if (fan.Length < 3) return;
        var m = localRect.UnitToRect() * localToScreen * view;
        Log?.Source(sprite.Name);
        var region = RegionFor(sprite, m);
        Premultiply(tint, out byte r, out byte g, out byte b, out byte a);
        Open(region.TextureId);
        SetColour(r, g, b, a);
        // Each fan triangle goes in as a quad with its last corner repeated.
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            UnitVertex(m, region, fan[0].X, fan[0].Y);
            UnitVertex(m, region, fan[i].X, fan[i].Y);
            UnitVertex(m, region, fan[i + 1].X, fan[i + 1].Y);
            UnitVertex(m, region, fan[i + 1].X, fan[i + 1].Y);
        }
        Close();
    }

    // ---- shapes ----------------------------------------------------------------------------------------------

    /// <summary>A solid quad with a colour per corner (corners in order around the quad).</summary>
    public void DrawQuad(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Color c0, Color c1, Color c2, Color c3)
    {
        var page = Atlas.WhitePage;
        float u = page.WhiteU, v = page.WhiteV;
        Log?.Source("shape");
        Open(page.Texture.Id);
        ColorVertex(p0, c0, u, v);
        ColorVertex(p1, c1, u, v);
        ColorVertex(p2, c2, u, v);
        ColorVertex(p3, c3, u, v);
        Close();
    }

    public void DrawRect(RectF rect, Color color) =>
        DrawQuad(new(rect.X, rect.Top), new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.Right, rect.Top), color, color, color, color);

    /// <summary>A rectangle shading from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    public void DrawGradientRect(RectF rect, Color bottom, Color top) =>
        DrawQuad(new(rect.X, rect.Top), new(rect.X, rect.Y), new(rect.Right, rect.Y), new(rect.Right, rect.Top), top, bottom, bottom, top);

    /// <summary>A triangle strip: triangle i is points i, i+1, i+2, each point with its own colour.</summary>
    public void DrawTriangleStrip(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors)
    {
        if (points.Length < 3) return;
        if (colors.Length != points.Length && colors.Length != 1)
            throw new ArgumentException("one colour, or one colour per point", nameof(colors));
        var page = Atlas.WhitePage;
        float u = page.WhiteU, v = page.WhiteV;
        Log?.Source("shape");
        Open(page.Texture.Id);
        for (int i = 0; i + 2 < points.Length; i++)
        {
            var c0 = colors[colors.Length == 1 ? 0 : i];
            var c1 = colors[colors.Length == 1 ? 0 : i + 1];
            var c2 = colors[colors.Length == 1 ? 0 : i + 2];
            ColorVertex(points[i], c0, u, v);
            ColorVertex(points[i + 1], c1, u, v);
            ColorVertex(points[i + 2], c2, u, v);
            ColorVertex(points[i + 2], c2, u, v);
        }
        Close();
    }

    /// <summary>A line through the points, <paramref name="width"/> pixels wide, with mitred joins (a fishing line).</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color color) => DrawPolyline(points, width, color, color);

    /// <summary>A polyline whose colour runs from <paramref name="startColor"/> to <paramref name="endColor"/> along its points.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, Color startColor, Color endColor)
    {
        if (points.Length < 2 || width <= 0) return;
        var page = Atlas.WhitePage;
        float u = page.WhiteU, v = page.WhiteV, hw = width * 0.5f;
        Log?.Source("shape");
        Open(page.Texture.Id);
        var prevA = Vector2.Zero; var prevB = Vector2.Zero; Color prevC = startColor;
        int last = points.Length - 1;
        for (int i = 0; i <= last; i++)
        {
            var n = JoinOffset(points, i, hw);
            var a = points[i] + n; var b = points[i] - n;
            var c = last == 0 ? startColor : Color.Lerp(startColor, endColor, i / (float)last);
            if (i > 0)
            {
                ColorVertex(prevA, prevC, u, v);
                ColorVertex(prevB, prevC, u, v);
                ColorVertex(b, c, u, v);
                ColorVertex(a, c, u, v);
            }
            prevA = a; prevB = b; prevC = c;
        }
        Close();
    }

    static Vector2 JoinOffset(ReadOnlySpan<Vector2> p, int i, float hw)
    {
        Vector2 dirIn = i > 0 ? SafeNormalize(p[i] - p[i - 1]) : Vector2.Zero;
        Vector2 dirOut = i < p.Length - 1 ? SafeNormalize(p[i + 1] - p[i]) : Vector2.Zero;
        if (dirIn == Vector2.Zero) dirIn = dirOut;
        if (dirOut == Vector2.Zero) dirOut = dirIn;
        var nIn = new Vector2(-dirIn.Y, dirIn.X);
        var nOut = new Vector2(-dirOut.Y, dirOut.X);
        var miter = SafeNormalize(nIn + nOut);
        if (miter == Vector2.Zero) return nIn * hw;
        float cos = Vector2.Dot(miter, nIn);
        // Very sharp turns would throw the mitre far out; cap it at twice the half width.
        float len = cos > 0.5f ? hw / cos : hw * 2f;
        return miter * len;
    }

    static Vector2 SafeNormalize(Vector2 v)
    {
        float l = v.Length();
        return l > 1e-6f ? v / l : Vector2.Zero;
    }

    // ---- text ------------------------------------------------------------------------------------------------

    /// <summary>Draws text of em size <paramref name="size"/> pixels at a screen position.</summary>
    public void DrawText(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Left, TextAnchor anchor = TextAnchor.Baseline)
    {
        var m = Matrix3x2.CreateTranslation(position);
        DrawText(text, m, size, new TextStyle(color), align, anchor);
    }

    public void DrawText(string text, Vector2 position, float size, in TextStyle style, TextAlign align = TextAlign.Left, TextAnchor anchor = TextAnchor.Baseline)
    {
        var m = Matrix3x2.CreateTranslation(position);
        DrawText(text, m, size, style, align, anchor);
    }

    /// <summary>Draws text laid out around the local origin (y up), placed by <paramref name="localToScreen"/> (which may rotate or scale it).</summary>
    public void DrawText(string text, in Matrix3x2 localToScreen, float size, in TextStyle style, TextAlign align = TextAlign.Left, TextAnchor anchor = TextAnchor.Baseline)
    {
        if (string.IsNullOrEmpty(text) || !(size > 0)) return;
        var run = Fonts.GetRun(text);
        var m = localToScreen * view;
        float lineHeight = Fonts.LineHeightEm * size;
        float toBaseline = ((Fonts.LineHeightEm - Fonts.AscentEm - Fonts.DescentEm) * 0.5f + Fonts.AscentEm) * size;
        float blockHeight = run.LineCount * lineHeight;
        float firstBaseline = anchor switch
        {
            TextAnchor.Top => -toBaseline,
            TextAnchor.Middle => blockHeight * 0.5f - toBaseline,
            TextAnchor.Bottom => blockHeight - toBaseline,
            _ => 0f,
        };
        if (style.HasShadow) DrawRun(run, m, size, firstBaseline, lineHeight, align, style.ShadowOffset, style.ShadowColor);
        if (style.HasOutline)
        {
            float w = style.OutlineWidth, d = w * 0.70710678f;
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(w, 0), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(-w, 0), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(0, w), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(0, -w), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(d, d), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(-d, d), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(d, -d), style.OutlineColor);
            DrawRun(run, m, size, firstBaseline, lineHeight, align, new(-d, -d), style.OutlineColor);
        }
        DrawRun(run, m, size, firstBaseline, lineHeight, align, Vector2.Zero, style.Color);
    }

    void DrawRun(TextRun run, in Matrix3x2 m, float size, float baseline, float lineHeight, TextAlign align, Vector2 offset, Color color)
    {
        Premultiply(color, out byte r, out byte g, out byte b, out byte a);
        Log?.Source("text");
        int line = 0;
        float pen = LineStart(run, 0, size, align);
        uint texture = 0;
        bool open = false;
        for (int i = 0; i < run.Count; i++)
        {
            if (run.Codepoints[i] == '\n')
            {
                line++;
                pen = LineStart(run, line, size, align);
                baseline -= lineHeight;
                continue;
            }
            if (run.Glyphs[i] < 0) continue;
            ref readonly var q = ref Fonts.GlyphOf(run, i);
            if (q.HasImage)
            {
                uint tex = Fonts.TextureOf(run, i);
                if (!open || tex != texture)
                {
                    if (open) Close();
                    Open(tex);
                    SetColour(r, g, b, a);
                    texture = tex;
                    open = true;
                }
                float x0 = pen + q.X0 * size + offset.X, x1 = x0 + q.Width * size;
                float top = baseline + (q.Top + run.Lifts[i]) * size + offset.Y, bottom = top - q.Height * size;
                Vertex(m, x0, top, q.U0, q.V0);
                Vertex(m, x0, bottom, q.U0, q.V1);
                Vertex(m, x1, bottom, q.U1, q.V1);
                Vertex(m, x1, top, q.U1, q.V0);
            }
            pen += Fonts.AdvanceOf(run, i) * size;
        }
        if (open) Close();
    }

    static float LineStart(TextRun run, int line, float size, TextAlign align) => align switch
    {
        TextAlign.Center => -run.LineWidths[line] * size * 0.5f,
        TextAlign.Right => -run.LineWidths[line] * size,
        _ => 0f,
    };

    // ---- clipping --------------------------------------------------------------------------------------------

    /// <summary>Draws only inside this screen rectangle (within any clip already pushed) until the matching PopClip.</summary>
    public void PushClip(RectF screenRect)
    {
        int x0 = GameArea.X + (int)MathF.Floor(screenRect.X);
        int x1 = GameArea.X + (int)MathF.Ceiling(screenRect.Right);
        // Scissor rows count up from the framebuffer's bottom edge, like game-area y.
        int bottomGap = renderHeight - GameArea.Bottom;
        int y0 = bottomGap + (int)MathF.Floor(screenRect.Y);
        int y1 = bottomGap + (int)MathF.Ceiling(screenRect.Top);
        var rect = new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        if (clips.Count > 0) rect = Intersect(rect, clips[^1]);
        clips.Add(rect);
    }

    /// <summary>
    /// Fills the whole game area (the whole window, while the world fills it) with an opaque colour by clearing it
    /// (much cheaper than a blended full-screen quad on a software renderer). Meant for the first thing drawn in a frame.
    /// </summary>
    public void ClearGameArea(Color color)
    {
        int bottomGap = renderHeight - GameArea.Bottom;
        var area = WorldFillsWindow ? new PixelRect(0, 0, renderWidth, renderHeight) : new PixelRect(GameArea.X, bottomGap, GameArea.Width, GameArea.Height);
        Log?.Clear(area, color.R8, color.G8, color.B8);
        list.Clear(area, DrawCallLog.Pack(color.R8, color.G8, color.B8, 255));
        areaCleared = true;
        applied = area;
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
    }

    /// <summary>
    /// Sets the scissor for the clip on top of the stack, just before something is drawn. Changing it ends Raylib's
    /// batch, so it is only changed when what is drawn next needs another one: graphics one after another in the
    /// same mask each push and pop the same clip, and share one scissor and one batch.
    /// </summary>
    void ApplyClip()
    {
        PixelRect? wanted = clips.Count == 0 ? null : clips[^1];
        if (wanted == applied) return;
        applied = wanted;
        Log?.Scissor(wanted);
        list.SetScissor(wanted);
    }

    static PixelRect Intersect(PixelRect a, PixelRect b)
    {
        int x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        int x1 = Math.Min(a.Right, b.Right), y1 = Math.Min(a.Bottom, b.Bottom);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // ---- window-space helpers for the host ---------------------------------------------------------------------

    /// <summary>Fills a rectangle given in window pixels (the bars around the game area).</summary>
    internal void FillWindowRect(PixelRect rect, Color color)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var page = Atlas.WhitePage;
        Premultiply(color, out byte r, out byte g, out byte b, out byte a);
        Log?.Source("bars");
        Open(page.Texture.Id);
        SetColour(r, g, b, a);
        float u = page.WhiteU, v = page.WhiteV;
        Vertex(rect.X, rect.Y, u, v);
        Vertex(rect.X, rect.Bottom, u, v);
        Vertex(rect.Right, rect.Bottom, u, v);
        Vertex(rect.Right, rect.Y, u, v);
        Close();
    }

    // ---- emission --------------------------------------------------------------------------------------------

    void Open(uint textureId, bool flat = false)
    {
        if (!areaCleared) ClearGameArea(background);
        ApplyClip();
        Log?.Texture(textureId);
        list.BeginQuads(textureId, flat);
        QuadCount++;
    }

    void Close() => list.EndQuads();

    void SetColour(byte r, byte g, byte b, byte a)
    {
        Log?.Colour(r, g, b, a);
        list.SetColour(r, g, b, a);
    }

    void Vertex(in Matrix3x2 m, float x, float y, float u, float v) =>
        Vertex(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32, u, v);

    void Vertex(float x, float y, float u, float v)
    {
        Log?.Vertex(x, y, u, v);
        list.AddVertex(x, y, u, v);
    }

    void UnitVertex(in Matrix3x2 m, AtlasRegion region, float x, float y) =>
        Vertex(m, x, y, RegionU(region, x), RegionV(region, y));

    static float RegionU(AtlasRegion region, float x) => region.U0 + (region.U1 - region.U0) * x;
    // Picture y runs up, texture rows down.
    static float RegionV(AtlasRegion region, float y) => region.V1 + (region.V0 - region.V1) * y;

    void ColorVertex(Vector2 p, Color c, float u, float v)
    {
        Premultiply(c, out byte r, out byte g, out byte b, out byte a);
        SetColour(r, g, b, a);
        Vertex(view, p.X, p.Y, u, v);
    }

    void Premultiply(Color c, out byte r, out byte g, out byte b, out byte a)
    {
        float alpha = Math.Clamp(c.A, 0f, 1f);
        r = ToByte(c.R * alpha);
        g = ToByte(c.G * alpha);
        b = ToByte(c.B * alpha);
        // Premultiplied colour with zero alpha adds to the destination instead of covering it.
        a = Additive ? (byte)0 : ToByte(alpha);
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>The sprite's region, detailed enough for the whole picture drawn over the unit square mapped by the matrix.</summary>
    AtlasRegion RegionFor(Sprite sprite, in Matrix3x2 unitToWindow)
    {
        float w = unitToWindow.M11 * unitToWindow.M11 + unitToWindow.M12 * unitToWindow.M12;
        float h = unitToWindow.M21 * unitToWindow.M21 + unitToWindow.M22 * unitToWindow.M22;
        var region = Atlas.GetRegion(sprite, w, h);
        PrepareTexture(region, unitToWindow);
        return region;
    }

    // A page that gained pictures rebuilds its mipmaps before one of them is drawn shrunk (trilinear filtering reads
    // the lower levels as soon as a picture is drawn below its size) — at most once per page per frame, as a rebuild
    // costs milliseconds. Pictures packed after that rebuild look faint for one frame if drawn shrunk; a loading
    // screen that prepares its sprites avoids even that.
    void PrepareTexture(AtlasRegion region, in Matrix3x2 unitToWindow)
    {
        var t = region.Texture;
        if (!t.MipmapsDirty || t.RefreshedInFrame == frameNumber) return;
        float screenW = MathF.Sqrt(unitToWindow.M11 * unitToWindow.M11 + unitToWindow.M12 * unitToWindow.M12);
        float screenH = MathF.Sqrt(unitToWindow.M21 * unitToWindow.M21 + unitToWindow.M22 * unitToWindow.M22);
        if (screenW < region.PixelWidth * 0.999f || screenH < region.PixelHeight * 0.999f)
        {
            Atlas.RefreshMipmaps(t);
            t.RefreshedInFrame = frameNumber;
        }
    }
}
