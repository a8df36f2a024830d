using System.Numerics;

namespace Tidecast.Engine;

/// <summary>A non-horizontal edge in pixel coordinates, stored top to bottom, with the direction it was drawn in.</summary>
internal struct Edge
{
    public float X0, Y0, Y1, Dxdy;
    public int Dir;

    public readonly float XAt(float y) => X0 + (y - Y0) * Dxdy;
}

/// <summary>Reusable list of the edges of closed outlines, mapped into pixel coordinates, with their bounds.</summary>
internal sealed class EdgeList
{
    Edge[] edges = new Edge[512];
    float[] keys = new float[512];

    public int Count { get; private set; }
    public float MinX { get; private set; }
    public float MinY { get; private set; }
    public float MaxX { get; private set; }
    public float MaxY { get; private set; }

    public Span<Edge> Items => edges.AsSpan(0, Count);

    public void Clear()
    {
        Count = 0;
        MinX = MinY = float.MaxValue;
        MaxX = MaxY = float.MinValue;
    }

    /// <summary>Adds every contour as a closed outline, each point mapped by <paramref name="toPixels"/>.</summary>
    public void AddContours(Polylines lines, Matrix3x2 toPixels)
    {
        for (int c = 0; c < lines.ContourCount; c++)
        {
            var pts = lines.PointsOf(lines[c]);
            if (pts.Length < 2) continue;
            var first = Vector2.Transform(pts[0], toPixels);
            var prev = first;
            for (int i = 1; i < pts.Length; i++)
            {
                var p = Vector2.Transform(pts[i], toPixels);
                Add(prev, p);
                prev = p;
            }
            Add(prev, first);
        }
    }

    void Add(Vector2 a, Vector2 b)
    {
        if (a.Y == b.Y || !float.IsFinite(a.X + a.Y + b.X + b.Y)) return;
        int dir = 1;
        if (a.Y > b.Y) { (a, b) = (b, a); dir = -1; }
        if (Count == edges.Length)
        {
            Array.Resize(ref edges, edges.Length * 2);
            Array.Resize(ref keys, edges.Length);
        }
        edges[Count++] = new Edge { X0 = a.X, Y0 = a.Y, Y1 = b.Y, Dxdy = (b.X - a.X) / (b.Y - a.Y), Dir = dir };
        MinX = Math.Min(MinX, Math.Min(a.X, b.X));
        MaxX = Math.Max(MaxX, Math.Max(a.X, b.X));
        MinY = Math.Min(MinY, a.Y);
        MaxY = Math.Max(MaxY, b.Y);
    }

    public void SortByTop()
    {
        for (int i = 0; i < Count; i++) keys[i] = edges[i].Y0;
        Array.Sort(keys, edges, 0, Count);
    }
}
