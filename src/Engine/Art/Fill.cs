using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// What paints the inside of a shape or its outline. Gradient positions are in the shape's own coordinates, so they
/// move, turn and scale with it. A colour converts to a solid fill.
/// </summary>
public abstract class Fill
{
    private protected Fill() { }

    public static SolidFill Solid(Color color) => new(color);

    public static LinearGradient Linear(float x0, float y0, float x1, float y1, Color from, Color to) =>
        new(new Vector2(x0, y0), new Vector2(x1, y1), [new GradientStop(0, from), new GradientStop(1, to)]);

    public static LinearGradient Linear(float x0, float y0, float x1, float y1, params GradientStop[] stops) =>
        new(new Vector2(x0, y0), new Vector2(x1, y1), stops);

    public static LinearGradient Linear(Vector2 from, Vector2 to, params GradientStop[] stops) => new(from, to, stops);

    public static RadialGradient Radial(float cx, float cy, float radius, Color inner, Color outer) =>
        new(new Vector2(cx, cy), new Vector2(radius, radius), [new GradientStop(0, inner), new GradientStop(1, outer)]);

    public static RadialGradient Radial(float cx, float cy, float radius, params GradientStop[] stops) =>
        new(new Vector2(cx, cy), new Vector2(radius, radius), stops);

    /// <summary>A radial gradient stretched to an axis-aligned ellipse.</summary>
    public static RadialGradient RadialEllipse(float cx, float cy, float rx, float ry, params GradientStop[] stops) =>
        new(new Vector2(cx, cy), new Vector2(rx, ry), stops);

    public static RadialGradient RadialEllipse(float cx, float cy, float rx, float ry, Color inner, Color outer) =>
        new(new Vector2(cx, cy), new Vector2(rx, ry), [new GradientStop(0, inner), new GradientStop(1, outer)]);

    public static implicit operator Fill(Color color) => new SolidFill(color);
}
