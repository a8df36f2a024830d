using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A polyline through its points, its width and colour running from the first point to the last. Points are world
/// positions when <see cref="UseWorldSpace"/> is set, otherwise positions in the node's space.
/// </summary>
public sealed class LineDrawer : WorldDrawer
{
    [Cloned] readonly List<Vector3> points = new() { Vector3.Zero, Vector3.Zero };

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    /// <summary>The points as stored (world or local, see <see cref="UseWorldSpace"/>).</summary>
    public IReadOnlyList<Vector3> Points => points;

    public int PositionCount
    {
        get => points.Count;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value), "a line cannot have fewer than zero points");
            if (value < points.Count) points.RemoveRange(value, points.Count - value);
            while (points.Count < value) points.Add(points.Count > 0 ? points[^1] : Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => points[index] = position;
    public Vector3 GetPosition(int index) => points[index];

    /// <summary>Replaces every point (the count follows the span).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        points.Clear();
        for (int i = 0; i < positions.Length; i++) points.Add(positions[i]);
    }

    /// <summary>Sets both widths.</summary>
    public void SetWidth(float width)
    {
        StartWidth = width;
        EndWidth = width;
    }

    /// <summary>Point <paramref name="index"/> in world space, whatever the line's space.</summary>
    public Vector2 GetWorldPoint(int index)
    {
        var p = points[index];
        if (UseWorldSpace) return new Vector2(p.X, p.Y);
        var w = Node.TransformPoint(p);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The width at a fraction t (0 = first point, 1 = last) of the line's point sequence.</summary>
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);

    /// <summary>The colour at a fraction t of the line, the drawer's tint included.</summary>
    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f)) * Color;
}
