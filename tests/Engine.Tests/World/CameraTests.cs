/*
 * Checks the camera's visible area, its conversions between world, screen and viewport, its
 * drawing matrix, and the choice of the main camera. Most of the tests get a camera from
 * MakeCamera, which sets the screen size on a fresh runtime before the camera is added. The
 * main-camera test builds its own scene instead, because it needs to start with no camera at all.
 */
namespace Tidecast.Engine.Tests.World;

public class CameraTests
{
    static Camera MakeCamera(float x = 0, float y = 0, int width = 1080, int height = 1920)
    {
        var host = new HeadlessHost();
        host.Runtime.ScreenWidth = width;
        host.Runtime.ScreenHeight = height;
        var obj = new SceneObject("Main Camera") { Tag = "MainCamera" };
        // From z = -10 the plane z = 0 lies 10 units away, which is the depth the conversion test
        // expects in screen.Z.
        obj.Node.LocalPosition = new Vector3(x, y, -10);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// The half height stays 3.9 whatever the screen, so 3.9 × 1080 / 1920 = 2.19375 in portrait
    /// and 3.9 × 1920 / 1080 = 6.9333 in landscape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 2.19375f)]
    [InlineData(1920, 1080, 6.933333f)]
    public void Visible_width_is_the_half_height_times_the_aspect(int width, int height, float halfWidth)
    {
        var cam = MakeCamera(width: width, height: height);
        Assert.Equal(3.9f, cam.VisibleHalfHeight, 1e-5f);
        Assert.Equal(halfWidth, cam.VisibleHalfWidth, 1e-4f);
    }

    /// <summary>
    /// 1920 pixels over 7.8 visible units is about 246.15 pixels per unit, so (1, 1) seen from (0,
    /// 0) lands at 540 + 246.15 and 960 + 246.15. Screen y grows upwards, with (0, 0) at the lower
    /// left, as the third case shows.
    /// </summary>
    [Theory]
    [InlineData(0f, -5f, 0f, -5f, 540f, 960f)]
    [InlineData(0f, -5f, 2.19375f, -1.1f, 1080f, 1920f)]
    [InlineData(1f, 2f, -1.19375f, -1.9f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 1f, 786.1539f, 1206.1539f)]
    public void World_and_screen_points_convert_both_ways(float camX, float camY, float wx, float wy, float sx, float sy)
    {
        var cam = MakeCamera(camX, camY);
        var screen = cam.WorldToScreenPoint(new Vector3(wx, wy, 0));
        Assert.Equal(sx, screen.X, 1e-2f);
        Assert.Equal(sy, screen.Y, 1e-2f);
        Assert.Equal(10f, screen.Z, 1e-4f);
        var back = cam.ScreenToWorldPoint(screen);
        Assert.Equal(wx, back.X, 1e-4f);
        Assert.Equal(wy, back.Y, 1e-4f);
        Assert.Equal(0f, back.Z, 1e-4f);
        // The divisors must equal MakeCamera's default screen size, and z again carries the
        // distance from the camera.
        var viaViewport = cam.ViewportToWorldPoint(new Vector3(sx / 1080f, sy / 1920f, 10));
        Assert.Equal(wx, viaViewport.X, 1e-4f);
        Assert.Equal(wy, viaViewport.Y, 1e-4f);
    }

    [Fact]
    public void The_screen_matrix_agrees_with_the_conversion_and_adds_the_shake()
    {
        var cam = MakeCamera(0.5f, -3f);
        var p = new Vector3(1.2f, -2f, 0);
        var s = cam.WorldToScreenPoint(p);
        var m = Vector2.Transform(new Vector2(p.X, p.Y), cam.GetWorldToScreenMatrix());
        Assert.Equal(s.X, m.X, 1e-3f);
        Assert.Equal(s.Y, m.Y, 1e-3f);
        cam.ShakeOffset = new Vector2(0.1f, 0);
        var shaken = Vector2.Transform(new Vector2(p.X, p.Y), cam.GetWorldToScreenMatrix());
        // Shaking the camera to the right moves the picture left, hence the minus: 0.1 units is
        // about 24.6 pixels here. Point conversion ignores the shake, so a screen position keeps
        // its world position while the picture trembles.
        Assert.Equal(s.X - 0.1f * cam.PixelsPerUnit, shaken.X, 1e-3f);
        Assert.Equal(s.X, cam.WorldToScreenPoint(p).X, 1e-3f);
        Assert.Equal(s.X, Vector2.Transform(new Vector2(p.X, p.Y), cam.GetWorldToScreenMatrix(includeShake: false)).X, 1e-3f);
    }

    [Fact]
    public void Main_is_the_first_active_tagged_camera_else_the_first_camera()
    {
        new HeadlessHost();
        Assert.Null(Camera.Main);
        var plain = new SceneObject("plain").AddComponent<Camera>();
        Assert.Same(plain, Camera.Main);
        // The tagged camera is added second on purpose: it can win only through its tag, not
        // through its place in the order.
        var tagged = new SceneObject("tagged") { Tag = "MainCamera" }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);
        tagged.SceneObject.SetActive(false);
        Assert.Same(plain, Camera.Main);
        tagged.SceneObject.SetActive(true);
        plain.Enabled = false;
        Assert.Same(tagged, Camera.Main);
    }
}
