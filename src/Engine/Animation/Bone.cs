using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A bone of one skeleton instance: its current local pose and its transform in the skeleton's node space
/// (the space of the node that carries the skeletal animation).
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
    }

    public BoneData Data { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    /// <summary>Current local pose (setup plus the animation), relative to the parent bone.</summary>
    public float X { get; internal set; }
    public float Y { get; internal set; }
    public float Rotation { get; internal set; }
    public float ScaleX { get; internal set; }
    public float ScaleY { get; internal set; }

    /// <summary>From this bone's space to the skeleton's node space.</summary>
    public Matrix3x2 WorldMatrix { get; private set; } = Matrix3x2.Identity;

    public float WorldX => WorldMatrix.M31;
    public float WorldY => WorldMatrix.M32;
    /// <summary>The direction of the bone's x axis in node space, degrees counter-clockwise.</summary>
    public float WorldRotation => MathF.Atan2(WorldMatrix.M12, WorldMatrix.M11) * (180f / MathF.PI);
    public float WorldScaleX => MathF.Sqrt(WorldMatrix.M11 * WorldMatrix.M11 + WorldMatrix.M12 * WorldMatrix.M12);
    public float WorldScaleY => MathF.Sqrt(WorldMatrix.M21 * WorldMatrix.M21 + WorldMatrix.M22 * WorldMatrix.M22);

    /// <summary>A point in this bone's space, in the skeleton's node space.</summary>
    public Vector2 LocalToSkeleton(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    internal void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void SetLocal(float x, float y, float rotation, float scaleX, float scaleY)
    {
        X = x; Y = y; Rotation = rotation; ScaleX = scaleX; ScaleY = scaleY;
    }

    /// <summary>Parents are updated before children (bones are stored in that order).</summary>
    internal void UpdateWorldTransform()
    {
        var local = Trs(X, Y, Rotation, ScaleX, ScaleY);
        WorldMatrix = Parent == null ? local : local * Parent.WorldMatrix;
    }

    /// <summary>Scale, then rotate (degrees counter-clockwise), then translate.</summary>
    internal static Matrix3x2 Trs(float x, float y, float rotationDegrees, float scaleX, float scaleY)
    {
        float r = rotationDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Matrix3x2(cos * scaleX, sin * scaleX, -sin * scaleY, cos * scaleY, x, y);
    }

    public override string ToString() => Name;
}
