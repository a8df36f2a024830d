/*
 * Checks two presentation helpers on a headless host whose clock the tests advance by hand.
 * ParticleManager plays effects from templates registered by path, and the tests follow each one
 * until it is pooled or stays. The camera rig is built on an object with a Camera, and its
 * measurements, size limits and change of mode are read back. The template has to be registered
 * before PlayParticle asks for its path.
 */
using OviGame;

namespace Tidecast.Game.Tests.presentation;

// The game's own fishing camera is also called CameraMove; these tests are about the framework's rig.
using CameraMove = OviGame.CameraMove;

public class ParticleEffectTests
{
    /// <summary>
    /// Registers a factory rather than an object. The effect is a single burst that does not loop,
    /// so its duration alone sets how long it plays, and notDestroy is set on the template itself.
    /// </summary>
    static void RegisterEffect(HeadlessHost host, string path, float duration, bool notDestroy = false)
    {
        host.Runtime.Resources.RegisterTemplate(path, () =>
        {
            var o = new SceneObject("fx");
            var ps = o.AddComponent<ParticleSystem>();
            ps.Main.Duration = duration;
            ps.Main.Looping = false;
            ps.Emission.AddBurst(0, 5);
            if (notDestroy) o.AddComponent<ParticlePoolObject>().notDestroy = true;
            return o;
        });
    }

    [Fact]
    public void An_effect_goes_back_to_its_pool_after_its_duration_and_a_tenth()
    {
        var host = new HeadlessHost();
        RegisterEffect(host, "Prefab/firework", 1.0f);
        var fx = ParticleManager.Instance.PlayParticle("Prefab/firework", new Vector3(1, 2, 0))!;
        Assert.True(fx.ActiveSelf);
        Assert.Null(fx.Node.Parent);
        Assert.Equal(new Vector3(1, 2, 0), fx.Node.Position);
        Assert.Equal(1.0f, fx.GetComponent<ParticlePoolObject>()!.duration);
        // The limit is 1.0 + 0.1 = 1.1 s, so the effect is still active at 1.05 s and gone at 1.15
        // s.
        host.RunSeconds(1.05f);
        Assert.True(fx.ActiveSelf);
        host.RunSeconds(0.1f);
        Assert.False(fx.ActiveSelf);
        // moved to (100, 100, 0) and then stored under the pool root keeping its local placement
        Assert.Equal(new Vector3(100, 100, 0), fx.Node.LocalPosition);
        Assert.True(fx.GetComponent<PoolObject>()!.isPooled);
    }

    [Fact]
    public void An_effect_that_is_not_destroyed_stays_where_it_played()
    {
        var host = new HeadlessHost();
        RegisterEffect(host, "Prefab/stay", 0.5f, notDestroy: true);
        var parent = new SceneObject("parent");
        var fx = ParticleManager.Instance.PlayParticle("Prefab/stay", new Vector3(3, 0, 0), parent.Node)!;
        // Three seconds is well past 0.5 + 0.1 s, when an ordinary effect would have been put
        // away.
        host.RunSeconds(3f);
        Assert.True(fx.ActiveSelf);
        Assert.Same(parent.Node, fx.Node.Parent);
        Assert.Equal(new Vector3(3, 0, 0), fx.Node.Position);
    }

    [Fact]
    public void An_unknown_effect_plays_nothing()
    {
        _ = new HeadlessHost();
        Assert.Null(ParticleManager.Instance.PlayParticle("Prefab/none", Vector3.Zero));
    }
}

public class CameraMoveTests
{
    static CameraMove Rig(HeadlessHost host)
    {
        var cam = new SceneObject("Main Camera");
        cam.AddComponent<Camera>();
        return cam.AddComponent<CameraMove>();
    }

    [Fact]
    public void Measures_a_portrait_phone_screen()
    {
        var host = new HeadlessHost();
        Assert.Equal((1080, 1920), (host.Runtime.ScreenWidth, host.Runtime.ScreenHeight));
        var rig = Rig(host);
        host.Step();
        Assert.Equal(3.9f, rig.MainCamera!.OrthographicSize);
        Assert.Equal(7.8f, rig.ScreenHeightInWorld, 4);
        // The width follows from the height and the screen's shape: 7.8 * 1080 / 1920 = 4.3875.
        // Half of that is 2.19375, and the horizontal limits lie 0.5 inside it, at 1.69375 on
        // either side.
        Assert.Equal(4.3875f, rig.ScreenWidthInWorld, 4);
        Assert.Equal(-1.69375f, rig.ScreenLimitation.X, 4);
        Assert.Equal(1.69375f, rig.ScreenLimitation.Y, 4);
        Assert.Equal(1.5f, rig.GoldDividingLine);
    }

    /// <summary>
    /// The expected sizes fit a factor on 4.9, held between 3.9 and 4.9: 0.5 gives 2.45 and is
    /// raised to 3.9, 0.9 gives 4.41, and 2 gives 9.8 and is lowered to 4.9.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3.9f)]
    [InlineData(0.9f, 4.41f)]
    [InlineData(2f, 4.9f)]
    public void Orthographic_size_is_clamped_in_follow_mode(float size, float expected)
    {
        var host = new HeadlessHost();
        var rig = Rig(host);
        rig.SetCameraMode(CameraMode.FollowTarget);
        rig.SetOrthSize(size);
        Assert.Equal(expected, rig.OrthSize, 4);
    }

    [Fact]
    public void Orthographic_size_is_left_alone_outside_follow_mode_and_a_shake_returns_to_follow()
    {
        var host = new HeadlessHost();
        var rig = Rig(host);
        var target = new SceneObject("target").Node;
        rig.SetCameraMode(CameraMode.FollowTarget, target);
        rig.SetOrthSize(2f);
        rig.SetCameraSmallShake();
        Assert.Equal(CameraMode.Shake, rig.CameraMode);
        // Follow mode would turn 0.5 into 3.9, so a size still at 4.9 shows that the call had no
        // effect during the shake.
        rig.SetOrthSize(0.5f);
        Assert.Equal(4.9f, rig.OrthSize, 4);
        host.RunSeconds(0.25f);
        Assert.Equal(CameraMode.FollowTarget, rig.CameraMode);
        Assert.Same(target, rig.Target);
        // The target survives the shake but the size does not: it ends at 3.9 instead of the 4.9
        // held before.
        Assert.Equal(3.9f, rig.OrthSize, 4);
    }
}
