using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A box in its node's space (size and centre offset, in the node's units) that reports when it begins touching
/// another. The box turns and scales with the node: contacts test the two transformed boxes exactly.
/// </summary>
public sealed class BoxTrigger : Behaviour
{
    [NotCloned] internal int id;
    [NotCloned] TriggerWorld? world;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>The box's corners in world space, counter-clockwise from its bottom left (as drawn with unmirrored axes).</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("needs room for four corners", nameof(corners));
        var m = Node.GetWorldMatrix2D();
        var h = Size * 0.5f;
        corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        corners[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
    }

    protected internal override void OnEnable()
    {
        world = TriggerWorld.Of(SceneObject.Runtime);
        world.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
    }
}
