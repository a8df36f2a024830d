using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Keeps its node on a bone of a skeleton each LateUpdate: the bone's world position (the node keeps its own z),
/// and optionally the bone's world rotation. Without a skeleton set, the nearest one up the hierarchy is used.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    SkeletonAnimation? skeletonAnimation;
    string? boneName;
    [NotCloned] Bone? bone;
    [NotCloned] Skeleton? boneOf;
    [NotCloned] string? warnedFor;

    public SkeletonAnimation? SkeletonAnimation
    {
        get => skeletonAnimation;
        set { skeletonAnimation = value; bone = null; }
    }

    public string? BoneName
    {
        get => boneName;
        set { boneName = value; bone = null; }
    }

    public bool FollowRotation { get; set; }

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves the node onto the bone now (LateUpdate does this every frame).</summary>
    public void Follow()
    {
        var skeleton = skeletonAnimation ??= SceneObject.Parent?.GetComponentInParent<SkeletonAnimation>();
        if (skeleton == null || boneName == null) return;
        var pose = skeleton.Skeleton;
        if (pose == null) return;
        if (bone == null || boneOf != pose)
        {
            bone = pose.FindBone(boneName);
            boneOf = pose;
            if (bone == null)
            {
                if (warnedFor != boneName) Log.Warning($"'{Name}': skeleton '{pose.Data.Name}' has no bone '{boneName}' to follow");
                warnedFor = boneName;
                return;
            }
        }
        var world = skeleton.GetBoneWorldPosition(bone);
        Node.Position = new Vector3(world.X, world.Y, Node.Position.Z);
        if (FollowRotation)
        {
            // The bone's x axis through the node's full placement, so a mirrored skeleton turns the follower too.
            var m = bone.WorldMatrix * skeleton.Node.GetWorldMatrix2D();
            Node.Angle = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        }
    }
}
