namespace Tidecast.Engine;

/// <summary>Colours a slot: each key is the slot's whole colour (replacing the setup colour).</summary>
public sealed class ColorTimeline : CurveTimeline
{
    internal ColorTimeline(SlotData slot) : base(4) { Slot = slot; }

    public SlotData Slot { get; }

    public ColorTimeline Add(float time, Color color, KeyCurve curve = default)
    {
        AddKey(time, curve, color.R, color.G, color.B, color.A);
        return this;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        Span<float> v = stackalloc float[4];
        if (!Evaluate(time, v)) return;
        skeleton.SlotArray[Slot.Index].Color = new Color(v[0], v[1], v[2], v[3]);
    }
}
