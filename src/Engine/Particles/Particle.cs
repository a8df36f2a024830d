using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// One living particle, in its system's simulation space (see <see cref="ParticleSystem.SimulationToWorld"/>):
/// position, velocity, rotation in degrees, width in units and colour (the system's tint not included).
/// </summary>
public struct Particle
{
    public Vector2 Position { get; internal set; }
    public Vector2 Velocity { get; internal set; }
    public float Rotation { get; internal set; }
    public float Size { get; internal set; }
    public Color Color { get; internal set; }
    public float StartSize { get; internal set; }
    public Color StartColor { get; internal set; }
    /// <summary>Seconds lived so far.</summary>
    public float Age { get; internal set; }
    public float Lifetime { get; internal set; }
}
