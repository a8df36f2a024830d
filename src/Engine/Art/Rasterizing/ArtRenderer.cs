using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Renders art a band of rows at a time: walks the items back to front, fills and strokes each shape into the current
/// layer, and gives groups that fade or clip a layer of their own, composited when the group ends. The float layers
/// hold one band, so they stay small whatever the picture's size, and a renderer is reused from picture to picture
/// on the same thread (<see cref="Rent"/>), so rendering many pictures allocates next to nothing.
/// </summary>
internal sealed class ArtRenderer
{
    // Curves are flattened to within this many pixels; finer than the coverage can show.
    const float PixelTolerance = 0.02f;
    const int MaxNesting = 64;
    // Pixels in a band: a float layer of one band is 1 MB.
    internal const int BandPixels = 1 << 16;
    const int MinBandRows = 16;
    // Spare renderers kept per thread: a bake in progress and one more on demand.
    const int SparesPerThread = 2;

    [ThreadStatic] static Stack<ArtRenderer>? spares;

    int width, height, subRows, bandHeight;
    VectorArt? art;
    Matrix3x2 toPixels;
    readonly List<Layer> layers = new();
    CoverageMask? mask;
    readonly CoverageRasterizer rasterizer = new(1);
    readonly PaintSink paint = new();
    readonly Polylines flat = new(), stroke = new();
    readonly EdgeList edges = new();
    int depth, bandTop, bandBottom;

    /// <summary>A spare renderer of this thread (or a new one); give it back with <see cref="Return"/>.</summary>
    public static ArtRenderer Rent() => spares is { Count: > 0 } s ? s.Pop() : new ArtRenderer();

    /// <summary>Keeps the renderer for this thread's next picture (renderers are not shared between threads).</summary>
    public static void Return(ArtRenderer renderer)
    {
        renderer.art = null;
        var s = spares ??= new Stack<ArtRenderer>(SparesPerThread);
        if (s.Count < SparesPerThread) s.Push(renderer);
    }

    Layer Current => layers[depth];

    public int Width => width;
    public int Height => height;
    /// <summary>Rows in a band (the last band may have fewer).</summary>
    public int BandHeight => bandHeight;

    /// <summary>Starts a picture of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public void Begin(VectorArt art, int width, int height, int subRows)
    {
        this.art = art;
        this.width = width;
        this.height = height;
        this.subRows = subRows;
        bandHeight = Math.Min(height, Math.Max(MinBandRows, BandPixels / width));
        rasterizer.SetWidth(width);
        foreach (var layer in layers) layer.Reshape(width, bandHeight);
        if (layers.Count == 0) layers.Add(new Layer(width, bandHeight));
        mask?.Reshape(width, bandHeight);
        toPixels = Matrix3x2.CreateScale(width / art.Width, height / art.Height);
    }

    /// <summary>Renders the rows from <paramref name="top"/> (a multiple of the band height) into the base layer; returns the band's row count.</summary>
    public int RenderBand(int top)
    {
        if (art is null) throw new InvalidOperationException("no picture begun");
        bandTop = top;
        bandBottom = Math.Min(height, top + bandHeight);
        foreach (var layer in layers) { layer.Clear(); layer.Top = bandTop; }
        if (mask is not null) { mask.Clear(); mask.Top = bandTop; }
        depth = 0;
        DrawItem(art, toPixels, 1f, 0);
        return bandBottom - bandTop;
    }

    /// <summary>The whole picture as straight 8-bit colour, its clear pixels coloured like their nearest paint.</summary>
    public RgbaImage RenderImage()
    {
        var image = new RgbaImage(width, height);
        for (int top = 0; top < height; top += bandHeight)
        {
            RenderBand(top);
            WriteStraight(image);
        }
        TransparentColour.Fill(image);
        return image;
    }

    void DrawItem(ArtItem item, Matrix3x2 parent, float opacity, int nesting)
    {
        if (nesting > MaxNesting) throw new InvalidOperationException("art nested too deeply (does it contain itself?)");
        float o = item.OpacityValue * opacity;
        if (o <= 0) return;
        var m = item.Placement.Matrix * parent;
        switch (item)
        {
            case Shape shape:
                DrawShape(shape, m, o, nesting);
                break;
            case ArtGroup group:
                DrawGroup(group, m, parent, o, nesting);
                break;
            case ArtInstance instance:
                DrawItem(instance.Art, m, o, nesting + 1);
                break;
        }
    }

    void DrawGroup(ArtGroup group, Matrix3x2 m, Matrix3x2 parent, float opacity, int nesting)
    {
        var items = group.Items;
        if (group.ClipShape is null && (opacity >= 1 || items.Count <= 1))
        {
            // Nothing to fade as a whole: the items draw straight into the current layer.
            foreach (var child in items) DrawItem(child, m, opacity, nesting + 1);
            return;
        }
        PushLayer();
        foreach (var child in items) DrawItem(child, m, 1f, nesting + 1);
        var layer = PopLayer();
        if (group.ClipShape is { } clip)
            CompositeClipped(layer, opacity, clip.Geometry, clip.Rule, clip.Placement.Matrix * parent);
        else
            Composite(layer, opacity, useMask: false);
    }

    void DrawShape(Shape shape, Matrix3x2 m, float opacity, int nesting)
    {
        var fill = shape.FillPaint;
        var outline = shape.Outline is { Width: > 0 } s ? s : null;
        var interior = shape.Interior is { Items.Count: > 0 } i ? i : null;
        int parts = (fill is null ? 0 : 1) + (outline is null ? 0 : 1) + (interior is null ? 0 : 1);
        if (parts == 0) return;
        float scale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
        if (!(scale > 1e-9f) || !float.IsFinite(scale)) return;
        float tolerance = PixelTolerance / scale;

        // Fill and stroke overlap; fading them together needs a layer, or the fill would show through the stroke.
        bool layered = opacity < 1 && parts > 1;
        if (layered) PushLayer();
        float o = layered ? 1f : opacity;

        if (fill is not null)
        {
            PathFlattener.Flatten(shape.Geometry, tolerance, flat);
            edges.Clear();
            edges.AddContours(flat, m);
            paint.Prepare(Current, fill, m, o);
            rasterizer.Fill(edges, shape.Rule, subRows, bandTop, bandBottom, paint);
        }
        if (interior is not null)
        {
            PushLayer();
            DrawItem(interior, m, 1f, nesting + 1);
            CompositeClipped(PopLayer(), o, shape.Geometry, shape.Rule, m);
        }
        if (outline is not null)
        {
            PathFlattener.Flatten(shape.Geometry, tolerance, flat);
            Stroker.Stroke(flat, outline, tolerance, stroke);
            edges.Clear();
            edges.AddContours(stroke, m);
            paint.Prepare(Current, outline.Paint, m, o);
            rasterizer.Fill(edges, FillRule.NonZero, subRows, bandTop, bandBottom, paint);
        }

        if (layered) Composite(PopLayer(), opacity, useMask: false);
    }

    void PushLayer()
    {
        depth++;
        if (depth == layers.Count) layers.Add(new Layer(width, bandHeight));
        layers[depth].Top = bandTop;
    }

    Layer PopLayer() => layers[depth--];

    void CompositeClipped(Layer layer, float opacity, VectorPath clip, FillRule rule, Matrix3x2 m)
    {
        if (layer.IsEmpty) return;
        mask ??= new CoverageMask(width, bandHeight) { Top = bandTop };
        float scale = MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));
        if (scale > 1e-9f && float.IsFinite(scale))
        {
            PathFlattener.Flatten(clip, PixelTolerance / scale, flat);
            edges.Clear();
            edges.AddContours(flat, m);
            rasterizer.Fill(edges, rule, subRows, bandTop, bandBottom, mask);
        }
        Composite(layer, opacity, useMask: true);
        mask.Clear();
    }

    /// <summary>Source-over of a finished layer onto the current one, faded and optionally masked; then clears it.</summary>
    void Composite(Layer layer, float opacity, bool useMask)
    {
        if (layer.IsEmpty) return;
        int x0 = layer.MinX, x1 = layer.MaxX, y0 = layer.MinY, y1 = layer.MaxY;
        var mask = useMask ? this.mask! : null;
        if (mask is not null)
        {
            x0 = Math.Max(x0, mask.MinX); x1 = Math.Min(x1, mask.MaxX);
            y0 = Math.Max(y0, mask.MinY); y1 = Math.Min(y1, mask.MaxY);
        }
        var dst = Current;
        if (x0 <= x1 && y0 <= y1)
        {
            var src = layer.Pixels;
            var to = dst.Pixels;
            var m = mask?.Values;
            for (int y = y0; y <= y1; y++)
            {
                int row = (y - bandTop) * width;
                for (int x = x0; x <= x1; x++)
                {
                    float k = m is null ? opacity : m[row + x] * opacity;
                    if (k <= 0) continue;
                    int j = (row + x) * 4;
                    float a = src[j + 3] * k;
                    if (a <= 0) continue;
                    float keep = 1 - a;
                    to[j] = src[j] * k + to[j] * keep;
                    to[j + 1] = src[j + 1] * k + to[j + 1] * keep;
                    to[j + 2] = src[j + 2] * k + to[j + 2] * keep;
                    to[j + 3] = a + to[j + 3] * keep;
                }
                dst.Include(x0, x1, y);
            }
        }
        layer.Clear();
    }

    /// <summary>The band just rendered as straight 8-bit colour, into its rows of <paramref name="image"/>.</summary>
    void WriteStraight(RgbaImage image)
    {
        int count = (bandBottom - bandTop) * width;
        var src = layers[0].Pixels.AsSpan(0, count * 4);
        var dst = image.Pixels.AsSpan(bandTop * width * 4, count * 4);
        for (int j = 0; j < src.Length; j += 4)
        {
            float a = src[j + 3];
            if (a >= 1)
            {
                dst[j] = ToByte(src[j]);
                dst[j + 1] = ToByte(src[j + 1]);
                dst[j + 2] = ToByte(src[j + 2]);
                dst[j + 3] = 255;
                continue;
            }
            int a8 = a <= 0 ? 0 : (int)(a * 255 + 0.5f);
            if (a8 == 0)
            {
                dst[j] = dst[j + 1] = dst[j + 2] = dst[j + 3] = 0;
                continue;
            }
            float inv = 1 / a;
            dst[j] = ToByte(src[j] * inv);
            dst[j + 1] = ToByte(src[j + 1] * inv);
            dst[j + 2] = ToByte(src[j + 2] * inv);
            dst[j + 3] = (byte)a8;
        }
    }

    /// <summary>
    /// The band just rendered as premultiplied 8-bit colour, rows one after another (what a texture that blends
    /// premultiplied wants; no colour needs inventing for clear pixels, they are simply zero).
    /// </summary>
    public void WritePremultiplied(Span<byte> into)
    {
        int count = (bandBottom - bandTop) * width * 4;
        if (into.Length < count) throw new ArgumentException("buffer too small for the band", nameof(into));
        var src = layers[0].Pixels.AsSpan(0, count);
        for (int j = 0; j < count; j += 4)
        {
            float a = src[j + 3];
            int a8 = a <= 0 ? 0 : a >= 1 ? 255 : (int)(a * 255 + 0.5f);
            if (a8 == 0)
            {
                into[j] = into[j + 1] = into[j + 2] = into[j + 3] = 0;
                continue;
            }
            // Colour never above alpha, as rounding alone could make it.
            into[j] = Math.Min(ToByte(src[j]), (byte)a8);
            into[j + 1] = Math.Min(ToByte(src[j + 1]), (byte)a8);
            into[j + 2] = Math.Min(ToByte(src[j + 2]), (byte)a8);
            into[j + 3] = (byte)a8;
        }
    }

    static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255 + 0.5f);
}
