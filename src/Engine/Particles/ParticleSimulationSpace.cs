namespace Tidecast.Engine;

/// <summary>Where particles live once emitted.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>In the system's node space: they move, turn and scale with the node.</summary>
    Local,
    /// <summary>In world space: they stay where they were emitted when the node moves.</summary>
    World,
}
