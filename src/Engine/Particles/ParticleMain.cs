namespace Tidecast.Engine;

/// <summary>The main settings of a particle system: its cycle and how particles start.</summary>
public sealed class ParticleMain : IDeepCloneable
{
    /// <summary>Seconds of one emission cycle (the system's main duration).</summary>
    public float Duration { get; set; } = 5f;
    /// <summary>Start a new cycle at the end of each one; otherwise emission stops after one cycle.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = 5f;
    /// <summary>Units per second along the emission direction.</summary>
    public FloatRange StartSpeed { get; set; } = 5f;
    /// <summary>Width of a particle in units.</summary>
    public FloatRange StartSize { get; set; } = 1f;
    /// <summary>Degrees counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Multiplies the world's gravity (9.81 units/s² downwards in world space).</summary>
    public float GravityModifier { get; set; }
    public ParticleSimulationSpace SimulationSpace { get; set; }
    /// <summary>Particles beyond this many alive are not emitted (read when the system starts playing).</summary>
    public int MaxParticles { get; set; } = 1000;
    /// <summary>Start playing whenever the system becomes active.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public object DeepClone() => MemberwiseClone();
}
