namespace Tidecast.Engine;

/// <summary>How many particles are made: a steady rate and bursts at set times of the cycle.</summary>
public sealed class ParticleEmission : IDeepCloneable
{
    public bool Enabled { get; set; } = true;
    /// <summary>Particles per second of the cycle.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; private set; } = new();

    public ParticleEmission AddBurst(float time, int count)
    {
        Bursts.Add(new ParticleBurst(time, count));
        return this;
    }

    public object DeepClone()
    {
        var copy = (ParticleEmission)MemberwiseClone();
        copy.Bursts = new List<ParticleBurst>(Bursts);
        return copy;
    }
}
