using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Reusable storage for flattened outlines: points in runs (contours), each open or closed.</summary>
internal sealed class Polylines
{
    internal readonly record struct Contour(int Start, int Count, bool Closed);

    Vector2[] points = new Vector2[512];
    Contour[] contours = new Contour[32];
    int pointCount, contourCount, openStart = -1;

    public int ContourCount => contourCount;
    public int PointCount => pointCount;
    public Contour this[int index] => contours[index];

    public void Clear()
    {
        pointCount = contourCount = 0;
        openStart = -1;
    }

    public void Begin(Vector2 p)
    {
        if (openStart >= 0) End(false);
        openStart = pointCount;
        Push(p);
    }

    /// <summary>Adds a point to the open contour, skipping repeats of the last point.</summary>
    public void Add(Vector2 p)
    {
        if (openStart < 0) { Begin(p); return; }
        var last = points[pointCount - 1];
        if (MathF.Abs(last.X - p.X) < 1e-6f && MathF.Abs(last.Y - p.Y) < 1e-6f) return;
        Push(p);
    }

    public void End(bool closed)
    {
        if (openStart < 0) return;
        int count = pointCount - openStart;
        if (closed && count > 1)
        {
            var first = points[openStart];
            var last = points[pointCount - 1];
            if (MathF.Abs(last.X - first.X) < 1e-6f && MathF.Abs(last.Y - first.Y) < 1e-6f) { pointCount--; count--; }
        }
        if (contourCount == contours.Length) Array.Resize(ref contours, contours.Length * 2);
        contours[contourCount++] = new Contour(openStart, count, closed);
        openStart = -1;
    }

    /// <summary>Drops the open contour (for pieces that turned out to have no area).</summary>
    public void Discard()
    {
        if (openStart < 0) return;
        pointCount = openStart;
        openStart = -1;
    }

    public Span<Vector2> PointsOf(Contour c) => points.AsSpan(c.Start, c.Count);

    /// <summary>The open contour's points so far.</summary>
    public Span<Vector2> OpenPoints => openStart < 0 ? Span<Vector2>.Empty : points.AsSpan(openStart, pointCount - openStart);

    void Push(Vector2 p)
    {
        if (pointCount == points.Length) Array.Resize(ref points, points.Length * 2);
        points[pointCount++] = p;
    }
}
