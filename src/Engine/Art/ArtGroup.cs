using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Items drawn back to front in their own coordinates, placed and faded together. A group can be clipped so its
/// items show only inside a shape. The drawing methods add a new item at the front and return it for styling.
/// </summary>
public class ArtGroup : ArtItem
{
    readonly List<ArtItem> items = new();

    public IReadOnlyList<ArtItem> Children => items;
    internal List<ArtItem> Items => items;

    internal Shape? ClipShape { get; private set; }

    /// <summary>
    /// Shows this group's items only inside <paramref name="shape"/>'s fill area. The shape is placed by its own
    /// transform in the coordinates this group sits in (so a sibling body shape clips exactly where it is drawn);
    /// it need not be drawn itself.
    /// </summary>
    public ArtGroup ClipTo(Shape shape)
    {
        ClipShape = shape ?? throw new ArgumentNullException(nameof(shape));
        return this;
    }

    /// <summary>Clips to an outline given in the coordinates this group sits in.</summary>
    public ArtGroup ClipTo(VectorPath path, FillRule rule = FillRule.NonZero) => ClipTo(new Shape(path).WithFillRule(rule));

    public T Add<T>(T item) where T : ArtItem
    {
        ArgumentNullException.ThrowIfNull(item);
        items.Add(item);
        return item;
    }

    public Shape Add(VectorPath path, Fill? fill = null) => Add(new Shape(path, fill));

    public Shape Path(Action<VectorPath> build, Fill? fill = null)
    {
        ArgumentNullException.ThrowIfNull(build);
        var path = new VectorPath();
        build(path);
        return Add(path, fill);
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry, Fill? fill = null) => Add(VectorPath.Ellipse(cx, cy, rx, ry), fill);

    public Shape Circle(float cx, float cy, float radius, Fill? fill = null) => Add(VectorPath.Circle(cx, cy, radius), fill);

    public Shape Rect(float x, float y, float width, float height, Fill? fill = null) => Add(VectorPath.Rect(x, y, width, height), fill);

    public Shape RoundedRect(float x, float y, float width, float height, float radius, Fill? fill = null) =>
        Add(VectorPath.RoundedRect(x, y, width, height, radius), fill);

    public Shape Polygon(ReadOnlySpan<Vector2> points, Fill? fill = null) => Add(VectorPath.Polygon(points), fill);

    /// <summary>A polygon from x, y pairs: <c>g.Polygon([0, 0, 10, 0, 5, 8], colour)</c>.</summary>
    public Shape Polygon(ReadOnlySpan<float> xy, Fill? fill = null) => Add(VectorPath.Polygon(xy), fill);

    public Shape Star(float cx, float cy, int points, float outerRadius, float innerRadius, Fill? fill = null, float rotationDegrees = 0) =>
        Add(VectorPath.Star(cx, cy, points, outerRadius, innerRadius, rotationDegrees), fill);

    /// <summary>A straight line of the given width (a stroke with no fill).</summary>
    public Shape Line(float x0, float y0, float x1, float y1, float width, Fill paint, LineCap cap = LineCap.Round) =>
        Add(VectorPath.Line(x0, y0, x1, y1)).Stroke(paint, width, LineJoin.Round, cap);

    /// <summary>An open line through the points (a stroke with no fill).</summary>
    public Shape Polyline(ReadOnlySpan<Vector2> points, float width, Fill paint, LineCap cap = LineCap.Round, LineJoin join = LineJoin.Round) =>
        Add(VectorPath.Polyline(points)).Stroke(paint, width, join, cap);

    /// <summary>
    /// Strokes <paramref name="of"/>'s outline again at this point in the drawing order, where it is placed now; for an
    /// outline that must lie over art drawn after the shape.
    /// </summary>
    public Shape Outline(Shape of, Fill paint, float width, LineJoin join = LineJoin.Round)
    {
        ArgumentNullException.ThrowIfNull(of);
        var copy = new Shape(of.Geometry).WithFillRule(of.Rule).Stroke(paint, width, join);
        copy.Placement = of.Placement;
        return Add(copy);
    }

    public ArtGroup Group(Action<ArtGroup> draw) => Group(Transform2D.Identity, draw);

    public ArtGroup Group(Transform2D transform, Action<ArtGroup> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        var group = new ArtGroup { Placement = transform };
        draw(group);
        return Add(group);
    }

    /// <summary>Draws another piece of art here (its coordinates as they are, its canvas size ignored).</summary>
    public ArtInstance Use(VectorArt art) => Use(art, Transform2D.Identity);

    public ArtInstance Use(VectorArt art, Transform2D transform) => Add(new ArtInstance(art) { Placement = transform });
}
