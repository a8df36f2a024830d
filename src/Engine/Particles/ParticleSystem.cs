using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Emits, moves and ages particles. The settings are per system (a copied object gets its own copy); the living
/// particles sit in a fixed array made when the system first plays. Stepped once a frame, after Update, by the
/// <see cref="ParticleSimulator"/>, drawing from the runtime's random source so a seeded run repeats exactly.
/// </summary>
public sealed class ParticleSystem : WorldDrawer
{
    const float Gravity = 9.81f;
    /// <summary>Shortest cycle: a zero duration would wrap forever.</summary>
    const float MinDuration = 0.01f;
    /// <summary>With reduced motion: the share of its particles a system still emits, and how many may live at once.</summary>
    public const float ReducedShare = 0.125f;
    public const int ReducedMaxAlive = 12;

    [NotCloned] Particle[] particles = Array.Empty<Particle>();
    [NotCloned] int count;
    [NotCloned] bool playing;
    [NotCloned] bool emitting;
    [NotCloned] bool firstStep;
    [NotCloned] float time;
    [NotCloned] double rateCarry;
    [NotCloned] double reducedCarry;
    [NotCloned] bool reduced;
    [NotCloned] bool registered;

    public ParticleMain Main { get; private set; } = new();
    public ParticleEmission Emission { get; private set; } = new();
    public ParticleShape Shape { get; private set; } = new();
    public ParticleSizeOverLifetime SizeOverLifetime { get; private set; } = new();
    public ParticleColorOverLifetime ColorOverLifetime { get; private set; } = new();
    /// <summary>The picture of each particle; null draws a round dot.</summary>
    [field: Cloned] public Sprite? Sprite { get; set; }

    /// <summary>Playing: emitting, or done emitting on its own with particles still alive. False after Stop.</summary>
    public bool IsPlaying => playing;
    public bool IsEmitting => emitting;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;
    public int ParticleCount => count;

    /// <summary>The living particles, in simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => new(particles, 0, count);

    /// <summary>From simulation space to world space: the node's placement for local systems, identity for world ones.</summary>
    public Matrix3x2 SimulationToWorld => Main.SimulationSpace == ParticleSimulationSpace.Local ? Node.GetWorldMatrix2D() : Matrix3x2.Identity;

    /// <summary>Emitting, or with particles alive; with children, any system below counts too.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0) return true;
        return withChildren && AnyChild(SceneObject, static p => p.IsAlive(false));
    }

    /// <summary>Starts a new cycle at time 0 (a system already emitting goes on as it is). Living particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        PlayOwn();
        if (withChildren) ForChildren(SceneObject, static p => p.PlayOwn());
    }

    /// <summary>Stops emitting; living particles finish their lives.</summary>
    public void Stop(bool withChildren = true)
    {
        StopOwn();
        if (withChildren) ForChildren(SceneObject, static p => p.StopOwn());
    }

    /// <summary>Removes every living particle (emission goes on if playing).</summary>
    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(SceneObject, static p => p.count = 0);
    }

    void PlayOwn()
    {
        if (!IsActiveAndEnabled || emitting) return;
        EnsureCapacity();
        playing = true;
        emitting = true;
        firstStep = true;
        time = 0;
        rateCarry = 0;
        // The first particle of a reduced cycle comes at once, not after the first eight.
        reducedCarry = 1 - ReducedShare;
    }

    void StopOwn()
    {
        emitting = false;
        playing = false;
    }

    protected internal override void OnEnable()
    {
        if (!registered)
        {
            SceneObject.Runtime.GetSystem<ParticleSimulator>(FramePhase.AfterUpdate).Add(this);
            registered = true;
        }
        if (Main.PlayOnAwake) PlayOwn();
    }

    protected internal override void OnDisable()
    {
        if (registered)
        {
            SceneObject.Runtime.FindSystem<ParticleSimulator>()?.Remove(this);
            registered = false;
        }
        StopOwn();
        count = 0;
    }

    void EnsureCapacity()
    {
        int max = Math.Max(0, Main.MaxParticles);
        if (particles.Length == max) return;
        var grown = new Particle[max];
        count = Math.Min(count, max);
        Array.Copy(particles, grown, count);
        particles = grown;
    }

    /// <summary>One step: age and move the living, then emit what this slice of the cycle calls for.</summary>
    internal void Simulate(float dt, GameRandom random, bool reducedMotion)
    {
        reduced = reducedMotion;
        if (!emitting && count == 0)
        {
            playing = false;
            return;
        }
        if (count > 0) Advance(dt);
        if (emitting) EmitFor(dt, random);
        if (!emitting && count == 0) playing = false;
    }

    void Advance(float dt)
    {
        var g = new Vector2(0, -Gravity * Main.GravityModifier);
        if (Main.SimulationSpace == ParticleSimulationSpace.Local && g != Vector2.Zero)
        {
            var local = Node.InverseTransformVector(new Vector3(g, 0));
            g = new Vector2(local.X, local.Y);
        }
        bool sizeCurve = SizeOverLifetime.Enabled, colorCurve = ColorOverLifetime.Enabled;
        int write = 0;
        for (int i = 0; i < count; i++)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            float life = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
            p.Size = sizeCurve ? p.StartSize * SizeOverLifetime.Evaluate(life) : p.StartSize;
            p.Color = colorCurve ? p.StartColor * ColorOverLifetime.Gradient.Evaluate(life) : p.StartColor;
            particles[write++] = p;
        }
        count = write;
    }

    void EmitFor(float dt, GameRandom random)
    {
        float duration = MathF.Max(MinDuration, Main.Duration);
        float from = time, remaining = dt;
        bool includeStart = firstStep;
        firstStep = false;
        while (true)
        {
            float to = from + remaining;
            bool cycleEnds = to >= duration;
            // The rate counts the frame's own seconds, not a difference of cycle times, so whole seconds give whole counts.
            float length = cycleEnds ? duration - from : remaining;
            EmitSlice(from, cycleEnds ? duration : to, length, includeStart, random);
            if (!cycleEnds)
            {
                time = to;
                return;
            }
            if (!Main.Looping)
            {
                time = duration;
                emitting = false;
                return;
            }
            // Next cycle: bursts fire again from its start.
            remaining -= length;
            from = 0;
            includeStart = true;
            if (remaining <= 0)
            {
                time = 0;
                firstStep = true;
                return;
            }
        }
    }

    /// <summary>Emits for the slice (from, to] of the cycle; the first slice of a cycle includes its start.</summary>
    void EmitSlice(float from, float to, float length, bool includeStart, GameRandom random)
    {
        if (!Emission.Enabled) return;
        var bursts = Emission.Bursts;
        for (int i = 0; i < bursts.Count; i++)
        {
            float at = bursts[i].Time;
            if ((includeStart ? at >= from : at > from) && at <= to) Emit(bursts[i].Count, random);
        }
        rateCarry += (double)Emission.RateOverTime * length;
        int n = (int)Math.Floor(rateCarry + 1e-4);
        if (n > 0)
        {
            rateCarry -= n;
            Emit(n, random);
        }
    }

    void Emit(int n, GameRandom random)
    {
        if (reduced)
        {
            reducedCarry += n * (double)ReducedShare;
            n = (int)Math.Floor(reducedCarry + 1e-6);
            reducedCarry -= n;
            n = Math.Min(n, ReducedMaxAlive - count);
            if (n <= 0) return;
        }
        var main = Main;
        bool world = main.SimulationSpace == ParticleSimulationSpace.World;
        Matrix3x2 toWorld = world ? Node.GetWorldMatrix2D() : Matrix3x2.Identity;
        for (int k = 0; k < n; k++)
        {
            float lifetime = main.StartLifetime.Draw(random);
            float speed = main.StartSpeed.Draw(random);
            float size = main.StartSize.Draw(random);
            float rotation = main.StartRotation.Draw(random);
            var color = main.StartColor.Draw(random);
            Shape.Sample(random, out var position, out var direction);
            if (count >= particles.Length) continue;
            if (world)
            {
                position = Vector2.Transform(position, toWorld);
                var d = Vector2.TransformNormal(direction, toWorld);
                direction = d.LengthSquared() > 0 ? Vector2.Normalize(d) : direction;
            }
            particles[count++] = new Particle
            {
                Position = position,
                Velocity = direction * speed,
                Rotation = rotation,
                StartSize = size,
                Size = SizeOverLifetime.Enabled ? size * SizeOverLifetime.Evaluate(0) : size,
                StartColor = color,
                Color = ColorOverLifetime.Enabled ? color * ColorOverLifetime.Gradient.Evaluate(0) : color,
                Lifetime = lifetime,
            };
        }
    }

    static void ForChildren(SceneObject obj, Action<ParticleSystem> action)
    {
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            var comps = child.ComponentList;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is ParticleSystem p && !p.IsDestroyed) action(p);
            ForChildren(child, action);
        }
    }

    static bool AnyChild(SceneObject obj, Func<ParticleSystem, bool> test)
    {
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            var comps = child.ComponentList;
            for (int c = 0; c < comps.Count; c++)
                if (comps[c] is ParticleSystem p && !p.IsDestroyed && test(p)) return true;
            if (AnyChild(child, test)) return true;
        }
        return false;
    }
}
