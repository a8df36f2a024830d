namespace Tidecast.Engine;

/// <summary>A colour at a position (0 at the gradient's start, 1 at its end).</summary>
public readonly record struct GradientStop(float Offset, Color Color)
{
    public static implicit operator GradientStop((float Offset, Color Color) stop) => new(stop.Offset, stop.Color);
}
