namespace Tidecast.Engine;

/// <summary>
/// An outline with an optional fill, optional art painted inside it (clipped to it, over the fill), and an
/// optional outline stroke on top of both.
/// </summary>
public sealed class Shape : ArtItem
{
    public Shape(VectorPath geometry, Fill? fill = null)
    {
        Geometry = geometry ?? throw new ArgumentNullException(nameof(geometry));
        FillPaint = fill;
    }

    public VectorPath Geometry { get; }
    public Fill? FillPaint { get; private set; }
    public StrokeStyle? Outline { get; private set; }
    public FillRule Rule { get; private set; } = FillRule.NonZero;
    /// <summary>Art drawn inside the shape, in the shape's own coordinates; null when there is none.</summary>
    public ArtGroup? Interior { get; private set; }

    public Shape Filled(Fill? fill)
    {
        FillPaint = fill;
        return this;
    }

    public Shape Stroke(Fill paint, float width, LineJoin join = LineJoin.Round, LineCap cap = LineCap.Round, float miterLimit = 4f)
    {
        ArgumentNullException.ThrowIfNull(paint);
        Outline = new StrokeStyle(paint, width, join, cap, miterLimit);
        return this;
    }

    public Shape NoStroke()
    {
        Outline = null;
        return this;
    }

    public Shape WithFillRule(FillRule rule)
    {
        Rule = rule;
        return this;
    }

    public Shape EvenOdd() => WithFillRule(FillRule.EvenOdd);

    /// <summary>
    /// Adds art painted inside this shape only (shading, a glossy highlight, scales on a body), in the shape's
    /// coordinates, over the fill and under the stroke. Calling it again adds to the same interior.
    /// </summary>
    public Shape Inside(Action<ArtGroup> draw)
    {
        ArgumentNullException.ThrowIfNull(draw);
        Interior ??= new ArtGroup();
        draw(Interior);
        return this;
    }
}
