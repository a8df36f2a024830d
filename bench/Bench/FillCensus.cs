using System.Numerics;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// Where a frame's fill goes, read from its draw-call log: how many quads cover most of the game area (layers), how
/// many pixels every quad covers in all (inside its scissor and the game area) against the area itself, and which
/// pictures cover the most.
/// </summary>
sealed class FillCensus
{
    public readonly record struct Source(string Name, int Quads, double Pixels);

    public int Quads { get; private set; }
    public int Layers { get; private set; }
    public double AreaPixels { get; private set; }
    public double CoveredPixels { get; private set; }
    public double Overdraw => CoveredPixels / AreaPixels;
    public List<Source> Sources { get; } = new();
    /// <summary>Runs of quads from one source, in the order drawn.</summary>
    public List<Source> Order { get; } = new();

    public FillCensus(DrawCallLog log, PixelRect area, int renderHeight)
    {
        AreaPixels = (double)area.Width * area.Height;
        // Scissors are in framebuffer rows from the bottom; quads in window pixels from the top.
        var bounds = new RectF(area.X, area.Y, area.Width, area.Height);
        RectF clip = bounds;
        var bySource = new Dictionary<string, (int Quads, double Pixels)>();
        foreach (var e in log.Entries)
        {
            switch (e.Kind)
            {
                case DrawCallLog.Kind.Scissor:
                    clip = Intersect(bounds, new RectF(e.Rect.X, renderHeight - e.Rect.Y - e.Rect.Height, e.Rect.Width, e.Rect.Height));
                    continue;
                case DrawCallLog.Kind.NoScissor:
                case DrawCallLog.Kind.Clear:
                    clip = bounds;
                    continue;
            }
            double pixels = ClippedArea(e, clip);
            if (pixels <= 0) continue;
            Quads++;
            CoveredPixels += pixels;
            string name = e.Source ?? "?";
            if (Order.Count > 0 && Order[^1].Name == name) Order[^1] = Order[^1] with { Quads = Order[^1].Quads + 1, Pixels = Order[^1].Pixels + pixels };
            else Order.Add(new Source(name, 1, pixels));
            bySource.TryGetValue(name, out var s);
            bySource[name] = (s.Quads + 1, s.Pixels + pixels);
        }
        // A layer is one picture drawn over half the area or more, in one quad or in a run of them (a gradient by its rows).
        Layers = Order.Count(r => r.Pixels >= AreaPixels * 0.5);
        foreach (var (name, s) in bySource) Sources.Add(new Source(name, s.Quads, s.Pixels));
        Sources.Sort((a, b) => b.Pixels.CompareTo(a.Pixels));
    }

    static RectF Intersect(RectF a, RectF b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.Right, b.Right), y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    /// <summary>The quad's area inside the clip rectangle (the polygon clipped edge by edge).</summary>
    static double ClippedArea(in DrawCallLog.Entry e, RectF clip)
    {
        Span<Vector2> a = stackalloc Vector2[16];
        Span<Vector2> b = stackalloc Vector2[16];
        a[0] = e.P0; a[1] = e.P1; a[2] = e.P2; a[3] = e.P3;
        int n = 4;
        n = ClipEdge(a, n, b, p => p.X - clip.X);
        n = ClipEdge(b, n, a, p => clip.Right - p.X);
        n = ClipEdge(a, n, b, p => p.Y - clip.Y);
        n = ClipEdge(b, n, a, p => clip.Y + clip.Height - p.Y);
        double sum = 0;
        for (int i = 0; i < n; i++)
        {
            var p = a[i]; var q = a[(i + 1) % n];
            sum += (double)p.X * q.Y - (double)q.X * p.Y;
        }
        return Math.Abs(sum) / 2;
    }

    static int ClipEdge(Span<Vector2> input, int n, Span<Vector2> output, Func<Vector2, float> inside)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var p = input[i]; var q = input[(i + 1) % n];
            float dp = inside(p), dq = inside(q);
            if (dp >= 0) output[m++] = p;
            if ((dp >= 0) != (dq >= 0)) output[m++] = p + (q - p) * (dp / (dp - dq));
        }
        return m;
    }
}

