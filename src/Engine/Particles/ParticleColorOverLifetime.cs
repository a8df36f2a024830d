namespace Tidecast.Engine;

/// <summary>Multiplies each particle's start colour by a gradient over its life (0 at birth, 1 at death).</summary>
public sealed class ParticleColorOverLifetime : IDeepCloneable
{
    public bool Enabled { get; set; }
    public ColorGradient Gradient { get; set; } = new();

    public object DeepClone()
    {
        var copy = (ParticleColorOverLifetime)MemberwiseClone();
        copy.Gradient = (ColorGradient)Gradient.DeepClone();
        return copy;
    }
}
