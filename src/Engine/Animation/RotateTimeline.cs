namespace Tidecast.Engine;

/// <summary>Turns a bone: each key is an angle in degrees added to the setup rotation, interpolated as written.</summary>
public sealed class RotateTimeline : CurveTimeline
{
    internal RotateTimeline(BoneData bone) : base(1) { Bone = bone; }

    public BoneData Bone { get; }

    /// <summary>Adds a key; <paramref name="curve"/> shapes the way from this key to the next.</summary>
    public RotateTimeline Add(float time, float degrees, KeyCurve curve = default)
    {
        AddKey(time, curve, degrees);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[1];
        if (!Evaluate(time, v)) return;
        var bone = skeleton.BoneArray[Bone.Index];
        bone.Rotation = Bone.Rotation + v[0];
    }
}
