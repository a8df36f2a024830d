namespace Tidecast.Engine;

/// <summary>Steps every active particle system once a frame, after Update, with the frame's scaled time.</summary>
public sealed class ParticleSimulator : IFrameSystem
{
    readonly List<ParticleSystem> systems = new();

    public int Count => systems.Count;

    internal void Add(ParticleSystem system) => systems.Add(system);
    internal void Remove(ParticleSystem system) => systems.Remove(system);

    public void Tick(Runtime runtime)
    {
        float dt = runtime.Clock.DeltaTime;
        // Particles are looks only: nothing of the game reads them.
        if (dt <= 0 || !runtime.IsDrawn) return;
        for (int i = 0; i < systems.Count; i++) systems[i].Simulate(dt, runtime.EffectsRandom, runtime.ReducedMotion);
    }
}
