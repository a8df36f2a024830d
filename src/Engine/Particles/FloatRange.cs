namespace Tidecast.Engine;

/// <summary>A value drawn anew for each particle, uniformly in [Min, Max] (a constant when both are equal).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Always takes one draw, so the random sequence does not depend on whether the range is constant.</summary>
    public float Draw(GameRandom random) => random.Range(Min, Max);
}
