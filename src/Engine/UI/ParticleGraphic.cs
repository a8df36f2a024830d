using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Puts the particle system on the same object into its canvas: drawn as one of the canvas's graphics (over what the
/// canvas drew before it, under what comes after) instead of in the world under every canvas. The system simulates in
/// the node's local units, canvas units for a local system. The particles never catch the pointer.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    [NotCloned] ParticleSystem? system;

    public ParticleSystem? System => system is { IsDestroyed: false } ? system : system = GetComponent<ParticleSystem>();

    public override bool HitTest(Vector2 screenPoint) => false;

    /// <summary>True when a particle system is drawn by a canvas through one of these rather than in the world.</summary>
    internal static bool DrawsOnCanvas(ParticleSystem system)
    {
        var comps = system.SceneObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ParticleGraphic { Enabled: true, IsDestroyed: false }) return true;
        return false;
    }
}
