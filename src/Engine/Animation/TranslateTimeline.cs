namespace Tidecast.Engine;

/// <summary>Moves a bone: each key is an offset added to the setup position, in the parent bone's space.</summary>
public sealed class TranslateTimeline : CurveTimeline
{
    internal TranslateTimeline(BoneData bone) : base(2) { Bone = bone; }

    public BoneData Bone { get; }

    public TranslateTimeline Add(float time, float x, float y, KeyCurve curve = default)
    {
        AddKey(time, curve, x, y);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[2];
        if (!Evaluate(time, v)) return;
        var bone = skeleton.BoneArray[Bone.Index];
        bone.X = Bone.X + v[0];
        bone.Y = Bone.Y + v[1];
    }
}
