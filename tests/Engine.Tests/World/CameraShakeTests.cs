/*
 * Runs a shake through a headless host and reads it back from a Camera component: a start on the
 * runtime's CameraShake shows in ShakeOffset after the next host step. Strength and duration come
 * from CameraShake.ForLevel, so the tests fix no numbers and ask only that both rise from light to
 * heavy. ReducedMotion, set on the runtime, holds the offset at zero.
 */
namespace Tidecast.Engine.Tests.World;

public class CameraShakeTests
{
    [Theory]
    [InlineData(VibrationLevel.Light)]
    [InlineData(VibrationLevel.Heavy)]
    public void A_shake_moves_only_the_picture_and_settles_back(VibrationLevel level)
    {
        var host = new HeadlessHost();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        var (strength, duration) = CameraShake.ForLevel(level);
        CameraShake.Of(host.Runtime).Start(strength, duration);
        host.Step();
        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);
        // The strength bounds each axis on its own, so a diagonal offset may be up to about 1.41
        // times the strength long.
        Assert.True(MathF.Abs(camera.ShakeOffset.X) <= strength && MathF.Abs(camera.ShakeOffset.Y) <= strength);
        Assert.Equal(Vector3.Zero, cam.Node.Position);
        // The extra 0.05 s carries the run past the end of the shake before the offset is read.
        host.RunSeconds(duration + 0.05f);
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        Assert.False(CameraShake.Of(host.Runtime).IsShaking);
    }

    [Fact]
    public void With_reduced_motion_a_shake_never_moves_the_picture_and_one_running_stops()
    {
        var host = new HeadlessHost();
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cam.AddComponent<Camera>();
        var shake = CameraShake.Of(host.Runtime);
        var (strength, duration) = CameraShake.ForLevel(VibrationLevel.Heavy);
        shake.Start(strength, duration);
        host.Step();
        // Shows the shake is under way; without this the zeros below would prove nothing.
        Assert.NotEqual(Vector2.Zero, camera.ShakeOffset);

        host.Runtime.ReducedMotion = true;
        host.Step();
        Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        shake.Start(strength, duration);
        for (int i = 0; i < 10; i++)
        {
            host.Step();
            Assert.Equal(Vector2.Zero, camera.ShakeOffset);
        }
        Assert.False(shake.IsShaking);
    }

    [Fact]
    public void Heavier_levels_shake_harder_and_longer()
    {
        var light = CameraShake.ForLevel(VibrationLevel.Light);
        var medium = CameraShake.ForLevel(VibrationLevel.Medium);
        var heavy = CameraShake.ForLevel(VibrationLevel.Heavy);
        Assert.True(light.Strength < medium.Strength && medium.Strength < heavy.Strength);
        Assert.True(light.Duration < medium.Duration && medium.Duration < heavy.Duration);
    }
}
