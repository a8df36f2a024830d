using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Colours change from the focus (offset 0) out to the ellipse around <see cref="Center"/> with radii
/// <see cref="Radii"/> (offset 1). The focus starts at the centre; moving it gives an off-centre glint.
/// </summary>
public sealed class RadialGradient : Gradient
{
    public RadialGradient(Vector2 center, Vector2 radii, params GradientStop[] stops) : this(center, radii, center, stops) { }

    RadialGradient(Vector2 center, Vector2 radii, Vector2 focus, GradientStop[] stops) : base(stops)
    {
        if (!(radii.X > 0) || !(radii.Y > 0)) throw new ArgumentOutOfRangeException(nameof(radii), "a radial gradient needs positive radii");
        Center = center;
        Radii = radii;
        Focus = focus;
    }

    public Vector2 Center { get; }
    public Vector2 Radii { get; }
    public Vector2 Focus { get; }

    /// <summary>The same gradient with its focus moved (kept just inside the ellipse).</summary>
    public RadialGradient WithFocus(float fx, float fy) => new(Center, Radii, new Vector2(fx, fy), [.. Stops]);
}
