/*
 * Holds two-channel scale keys for one bone and, on Apply, writes their product with the setup
 * scale into the skeleton's pose.
 */
namespace Tidecast.Engine;

/// <summary>Scales a bone: each key multiplies the setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline
{
    internal ScaleTimeline(BoneData bone) : base(2) { Bone = bone; }

    public BoneData Bone { get; }

    public ScaleTimeline Add(float time, float scaleX, float scaleY, KeyCurve curve = default)
    {
        AddKey(time, curve, scaleX, scaleY);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Evaluate(time, v)) return;
        var bone = skeleton.BoneArray[Bone.Index];
        // The factor is the shared setup scale, not the pose's current one, so repeated calls
        // don't compound: setup 2 with key 1.5 stays 3.
        bone.ScaleX = Bone.ScaleX * v[0];
        bone.ScaleY = Bone.ScaleY * v[1];
    }
}
