namespace Tidecast.Engine;

/// <summary>Multiplies each particle's start size from <see cref="Start"/> at birth to <see cref="End"/> at death.</summary>
public sealed class ParticleSizeOverLifetime : IDeepCloneable
{
    public bool Enabled { get; set; }
    public float Start { get; set; } = 1f;
    public float End { get; set; } = 1f;
    /// <summary>The ease from start to end (linear by default).</summary>
    public KeyCurve Curve { get; set; }

    public object DeepClone() => MemberwiseClone();

    internal float Evaluate(float t) => Start + (End - Start) * Curve.Apply(t);
}
