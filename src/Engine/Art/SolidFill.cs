/*
 * Carries one colour, fixed at construction, as a Fill.
 */
namespace Tidecast.Engine;

/// <summary>One colour everywhere.</summary>
public sealed class SolidFill : Fill
{
    public SolidFill(Color color) => Color = color;

    public Color Color { get; }
}
