using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// One rendering of a piece of art: walks the items back to front, fills and strokes each shape into the current
/// layer, and gives groups that fade or clip a layer of their own, composited when the group ends. Large images are
/// drawn in bands of rows so the float layers stay small.
/// </summary>
internal sealed class ArtRenderer
{
    // Curves are flattened to within this many pixels; finer than the coverage can show.
    const float PixelTolerance = 0.02f;
    const int MaxNesting = 64;
    const int BandPixels = 1 << 20;

    readonly int width, height, subRows, bandHeight;
    readonly List<Layer> layers = new();
    CoverageMask? mask;
    readonly CoverageRasterizer rasterizer;
    readonly PaintSink paint = new();
    readonly Polylines flat = new(), stroke = new();
    readonly EdgeList edges = new();
    int depth, bandTop, bandBottom;

    public ArtRenderer(int width, int height, int subRows)
    {
        this.width = width;
        this.height = height;
        this.subRows = subRows;
        bandHeight = Math.Min(height, Math.Max(16, BandPixels / width));
        rasterizer = new CoverageRasterizer(width);
        layers.Add(new Layer(width, bandHeight));
    }

    Layer Current => layers[depth];

    public RgbaImage Render(VectorArt art)
    {
        var image = new RgbaImage(width, height);
        var toPixels = Matrix3x2.CreateScale(width / art.Width, height / art.Height);
        for (bandTop = 0; bandTop < height; bandTop += bandHeight)
        {
            bandBottom = Math.Min(height, bandTop + bandHeight);
            foreach (var layer in layers) { layer.Clear(); layer.Top = bandTop; }
            if (mask is not null) { mask.Clear(); mask.Top = bandTop; }
            depth = 0;
            DrawItem(art, toPixels, 1f, 0);
            WriteBand(layers[0], image);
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
        if (depth == layers.Count) layers.Add(new Layer(width, bandHeight) { Top = bandTop });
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

    /// <summary>Premultiplied floats to straight 8-bit colour.</summary>
    void WriteBand(Layer layer, RgbaImage image)
    {
        int count = (bandBottom - bandTop) * width;
        var src = layer.Pixels.AsSpan(0, count * 4);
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

    static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255 + 0.5f);
}
