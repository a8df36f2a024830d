/*
 * Runs particle systems on a headless host with fixed frame times and checks how many particles
 * live, where they are and how they look. Most tests take a quiet system from Make, set only the
 * modules they are about, call Play and then advance the host; particles appear during frames, not
 * in Play itself. Counts follow from frames times frame step, so changing either means working out
 * the expected number again. With the 100 s lifetime from Make, ParticleCount equals the number
 * emitted so far.
 */
namespace Tidecast.Engine.Tests.Particles;

public class ParticleSystemTests
{
    /// <summary>A system that emits only what a test asks for: no rate, long lives, not yet playing.</summary>
    static ParticleSystem Make(HeadlessHost host, string name = "fx")
    {
        // A SceneObject is not told its runtime, so this host's must be the current one before the
        // object is made; some tests create several hosts.
        host.Runtime.MakeCurrent();
        var obj = new SceneObject(name);
        var ps = obj.AddComponent<ParticleSystem>();
        // A new system plays as soon as it is added to an active object, so turning PlayOnAwake
        // off afterwards would be too late for this first activation. Stop ends it here.
        ps.Stop();
        ps.Main.PlayOnAwake = false;
        ps.Main.StartLifetime = 100;
        ps.Main.Looping = false;
        ps.Main.Duration = 1;
        ps.Emission.RateOverTime = 0;
        return ps;
    }

    /// <summary>
    /// A cycle of 0.5 s is ten frames of 0.05 s. Frame 5 is still in the first cycle (3), frame 11
    /// has entered the second (6) and frame 21 the third (9); without looping, 30 frames still give
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 3)]
    [InlineData(true, 5, 3)]
    [InlineData(true, 11, 6)]
    [InlineData(true, 21, 9)]
    public void A_burst_emits_exactly_its_count_each_cycle(bool looping, int frames, int expected)
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        ps.Main.Looping = looping;
        ps.Main.Duration = 0.5f;
        ps.Emission.AddBurst(0, 3);
        ps.Play();
        host.RunFrames(frames);
        Assert.Equal(expected, ps.ParticleCount);
    }

    /// <summary>
    /// Only whole particles come out: 7 a second for 15 frames at 30 fps is 3.5, so 3 are alive.
    /// Looping keeps emission from ending with the 1 s Duration.
    /// </summary>
    [Theory]
    [InlineData(10f, 60, 60, 10)]
    [InlineData(25f, 50, 50, 25)]
    [InlineData(7f, 30, 15, 3)]
    [InlineData(100f, 60, 30, 50)]
    public void Rate_emission_makes_rate_times_seconds(float rate, int fps, int frames, int expected)
    {
        var host = new HeadlessHost(frameStep: 1f / fps);
        var ps = Make(host);
        ps.Main.Looping = true;
        ps.Emission.RateOverTime = rate;
        ps.Play();
        host.RunFrames(frames);
        Assert.Equal(expected, ps.ParticleCount);
    }

    /// <summary>
    /// The reduced counts fit one in eight, rounded up: 60 gives 8 (from 7.5), 3 gives 1, and 40
    /// gives 5. The burst of 200 is held at ReducedMaxAlive.
    /// </summary>
    [Theory]
    // burst, rate a second, seconds, alive with and without reduced motion
    [InlineData(60, 0f, 0.2f, 60, 8)]
    [InlineData(3, 0f, 0.2f, 3, 1)]
    [InlineData(200, 0f, 0.2f, 200, ParticleSystem.ReducedMaxAlive)]
    [InlineData(0, 40f, 1f, 40, 5)]
    public void With_reduced_motion_a_system_emits_only_a_few_of_its_particles(int burst, float rate, float seconds, int full, int reduced)
    {
        foreach (var (reducedMotion, expected) in new[] { (false, full), (true, reduced) })
        {
            var host = new HeadlessHost(frameStep: 0.05f);
            host.Runtime.ReducedMotion = reducedMotion;
            var ps = Make(host);
            // Set well above the largest burst, so that with full motion all 200 can live and only
            // reduced motion limits the count.
            ps.Main.MaxParticles = 500;
            ps.Main.Looping = rate > 0;
            if (burst > 0) ps.Emission.AddBurst(0, burst);
            ps.Emission.RateOverTime = rate;
            ps.Play();
            host.RunSeconds(seconds);
            Assert.Equal(expected, ps.ParticleCount);
        }
    }

    /// <summary>
    /// Emission is over after 0.2 s, yet after 9 frames (0.45 s) the system still counts as playing
    /// because its particles live. After 11 frames they have outlived their 0.5 s, and IsAlive and
    /// IsPlaying turn false together.
    /// </summary>
    [Theory]
    [InlineData(9, 5, true)]
    [InlineData(11, 0, false)]
    public void Particles_die_after_their_lifetime(int frames, int alive, bool isAlive)
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        ps.Main.StartLifetime = 0.5f;
        ps.Main.Duration = 0.2f;
        ps.Emission.AddBurst(0, 5);
        ps.Play();
        host.RunFrames(frames);
        Assert.Equal(alive, ps.ParticleCount);
        Assert.Equal(isAlive, ps.IsAlive());
        Assert.Equal(isAlive, ps.IsPlaying);
    }

    [Fact]
    public void Stop_ends_emission_and_lets_the_living_finish()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        ps.Main.Looping = true;
        ps.Main.StartLifetime = 1;
        ps.Emission.RateOverTime = 20;
        ps.Play();
        host.RunFrames(10);
        Assert.Equal(10, ps.ParticleCount);
        ps.Stop();
        Assert.False(ps.IsEmitting);
        // After an explicit Stop, IsPlaying is false even while particles live, unlike a system
        // whose Duration has simply run out.
        Assert.False(ps.IsPlaying);
        Assert.True(ps.IsAlive());
        // After 19 frames in all, even the oldest particle is younger than its 1 s lifetime, so
        // all ten remain. The next 12 frames bring the time since Stop to 1.05 s, which outlasts
        // the newest one as well.
        host.RunFrames(9);
        Assert.Equal(10, ps.ParticleCount);
        host.RunFrames(12);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Clear_removes_the_living_at_once()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        ps.Emission.AddBurst(0, 4);
        ps.Play();
        host.Step();
        ps.Clear();
        Assert.Equal(0, ps.ParticleCount);
    }

    /// <summary>
    /// Returns six numbers for each living particle in one flat array. The ranges make lifetime,
    /// speed, size, rotation and colour depend on the random draws, and 1.5 s is long enough for
    /// short-lived particles to die, so order and removal are compared too. Each call builds its
    /// own host, so nothing carries over from an earlier run.
    /// </summary>
    static float[] Run(int seed)
    {
        var host = new HeadlessHost(seed: seed, frameStep: 1f / 60);
        var ps = Make(host);
        ps.Main.Looping = true;
        ps.Main.StartLifetime = new FloatRange(0.5f, 1.5f);
        ps.Main.StartSpeed = new FloatRange(1, 3);
        ps.Main.StartSize = new FloatRange(0.1f, 0.3f);
        ps.Main.StartRotation = new FloatRange(0, 360);
        ps.Main.StartColor = new ColorRange(Color.White, new Color(1, 0.5f, 0));
        ps.Main.GravityModifier = 0.2f;
        ps.Shape.Type = ParticleShapeType.Circle;
        ps.Emission.RateOverTime = 30;
        ps.Emission.AddBurst(0.1f, 5);
        ps.Play();
        host.RunFrames(90);
        var result = new List<float>();
        foreach (var p in ps.Particles) result.AddRange([p.Position.X, p.Position.Y, p.Size, p.Rotation, p.Color.G, p.Age]);
        return result.ToArray();
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        var first = Run(7);
        // Two empty arrays would also be equal, so there must be particles before the comparison
        // means anything.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Theory]
    [InlineData(ParticleSimulationSpace.Local, 5f)]
    [InlineData(ParticleSimulationSpace.World, 0f)]
    public void Local_particles_move_with_the_node_and_world_ones_stay(ParticleSimulationSpace space, float worldX)
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        ps.Main.SimulationSpace = space;
        ps.Main.StartSpeed = 0;
        // With no shape and no speed the particle is born at the node's origin and stays there, so
        // any shift in x comes from moving the node.
        ps.Shape.Enabled = false;
        ps.Emission.AddBurst(0, 1);
        ps.Play();
        host.Step();
        ps.Node.LocalPosition = new Vector3(5, 0, 0);
        host.Step();
        var p = ps.Particles[0];
        // Position is in the system's simulation space; only after this transform can the local
        // and the world case be compared.
        var world = Vector2.Transform(p.Position, ps.SimulationToWorld);
        Assert.Equal(worldX, world.X, 1e-4f);
    }

    [Fact]
    public void Gravity_pulls_down_in_the_world_and_lifetime_curves_shape_size_and_colour()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        // The node is turned a quarter so that gravity applied along its own axes would show up as
        // movement in world x, which must stay 0.
        ps.Node.LocalAngle = 90;
        ps.Main.StartSpeed = 0;
        ps.Main.StartLifetime = 1;
        ps.Main.StartSize = 2;
        ps.Main.GravityModifier = 1;
        ps.Shape.Enabled = false;
        ps.SizeOverLifetime.Enabled = true;
        ps.SizeOverLifetime.End = 0;
        ps.ColorOverLifetime.Enabled = true;
        ps.ColorOverLifetime.Gradient = ColorGradient.Between(Color.White, new Color(1, 1, 1, 0));
        ps.Emission.AddBurst(0, 1);
        ps.Play();
        // The particle appears in the first step and ages in the ten after it, reaching 0.5 s of
        // its 1 s life. Halfway, size 2 going to 0 is 1, and alpha 1 going to 0 is 0.5.
        host.RunFrames(11);
        var p = ps.Particles[0];
        var world = Vector2.Transform(p.Position, ps.SimulationToWorld);
        Assert.True(world.Y < -0.4f, $"fell to {world.Y}");
        Assert.Equal(0f, world.X, 1e-4f);
        Assert.Equal(1f, p.Size, 1e-3f);
        Assert.Equal(0.5f, p.Color.A, 1e-3f);
    }

    [Fact]
    public void Play_and_stop_reach_children_unless_told_not_to()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var parent = Make(host, "parent");
        var childObj = new SceneObject("child", parent.Node);
        var child = childObj.AddComponent<ParticleSystem>();
        child.Main.PlayOnAwake = false;
        child.Stop();
        parent.Play();
        Assert.True(child.IsPlaying);
        parent.Stop(withChildren: false);
        Assert.True(child.IsEmitting);
        // The parent is stopped and no frame has run, so it has no particles of its own: it counts
        // as alive through its child.
        Assert.True(parent.IsAlive());
        parent.Stop();
        Assert.False(child.IsEmitting);
    }

    [Fact]
    public void Play_on_awake_starts_on_each_activation_and_deactivation_clears()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var obj = new SceneObject("fx");
        // Switched off before the component is added, so that the burst is in place when the first
        // activation starts the system.
        obj.SetActive(false);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Emission.AddBurst(0, 2);
        Assert.False(ps.IsPlaying);
        obj.SetActive(true);
        Assert.True(ps.IsPlaying);
        host.Step();
        Assert.Equal(2, ps.ParticleCount);
        obj.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
        obj.SetActive(true);
        host.Step();
        // Two, not four: deactivation removed the old particles, and the new activation starts the
        // cycle from its beginning, where the burst fires again.
        Assert.Equal(2, ps.ParticleCount);
    }

    [Fact]
    public void A_copy_has_its_own_settings_and_particles()
    {
        var host = new HeadlessHost(frameStep: 0.05f);
        var ps = Make(host);
        // The original is already awake and needs Play; this setting is for the copy, which then
        // starts by itself.
        ps.Main.PlayOnAwake = true;
        ps.Emission.AddBurst(0, 3);
        ps.Play();
        host.Step();
        Assert.Equal(3, ps.ParticleCount);

        var copy = SceneObject.Instantiate(ps.SceneObject).GetComponent<ParticleSystem>()!;
        Assert.NotSame(ps.Main, copy.Main);
        Assert.NotSame(ps.Emission.Bursts, copy.Emission.Bursts);
        Assert.Equal(0, copy.ParticleCount);
        copy.Emission.AddBurst(0, 4);
        copy.Main.StartSize = 9;
        host.Step();
        // The copy emits the 3 of the burst it inherited and the 4 added before its first step.
        // The original has passed the start of its cycle and stays at 3.
        Assert.Equal(7, copy.ParticleCount);
        Assert.Equal(3, ps.ParticleCount);
        Assert.Single(ps.Emission.Bursts);
        Assert.Equal(1f, ps.Main.StartSize.Max);
    }

    /// <summary>
    /// On a host that draws nothing, even emission is left out: the burst of 3 leaves a count of 0,
    /// not 3 unmoving particles.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Particles_are_simulated_only_where_they_can_be_seen(bool isDrawn, int expected)
    {
        var host = new HeadlessHost(frameStep: 0.05f, isDrawn: isDrawn);
        var ps = Make(host);
        ps.Emission.AddBurst(0, 3);
        ps.Play();
        host.RunFrames(5);
        Assert.Equal(expected, ps.ParticleCount);
    }
}
