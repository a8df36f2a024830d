/*
 * Checks the tween methods on a scene node: which property each one drives, in which space, and
 * how relative ends add up. The tests create tweens, step a HeadlessHost with a fixed 0.1 s frame,
 * and compare the node's values at chosen frames. Frame counts follow from the durations, so a 0.5
 * s tween is done after five frames. World-space results are compared with a small tolerance
 * because they pass through the parent's rotation.
 */
namespace Tidecast.Engine.Tests.Tweening;

public class NodeTweenTests
{
    /// <summary>
    /// A new name needs an arm in both switches of the test below: the first creates the tween, the
    /// second holds its expected result.
    /// </summary>
    public static TheoryData<string> Kinds() => new()
    {
        "position", "positionX", "positionY", "localPosition", "localPositionX", "localPositionY",
        "scale", "uniformScale", "angle", "localAngle",
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_node_tween_drives_its_own_property_to_the_end(string kind)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var parent = new SceneObject("parent").Node;
        // The parent is moved and turned so that world and local values differ; with a parent at
        // rest, mixing up the two spaces would go unnoticed.
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalAngle = 90f;
        var node = new SceneObject("child", parent).Node;
        node.LocalPosition = new Vector3(1, 2, 0);
        node.LocalScale = new Vector3(1, 2, 3);
        node.LocalAngle = 5f;

        Tween t = kind switch
        {
            "position" => node.TweenPosition(new Vector3(10, 5, 1), 0.5f),
            "positionX" => node.TweenPositionX(4f, 0.5f),
            "positionY" => node.TweenPositionY(-3f, 0.5f),
            "localPosition" => node.TweenLocalPosition(new Vector3(-1, -2, 4), 0.5f),
            "localPositionX" => node.TweenLocalPositionX(7f, 0.5f),
            "localPositionY" => node.TweenLocalPositionY(8f, 0.5f),
            "scale" => node.TweenScale(new Vector3(0.5f, 0.25f, 2f), 0.5f),
            "uniformScale" => node.TweenScale(0f, 0.5f),
            "angle" => node.TweenAngle(120f, 0.5f),
            "localAngle" => node.TweenLocalAngle(-30f, 0.5f),
            _ => throw new ArgumentException(kind),
        };
        // The tween is created through the node but bound to the node's SceneObject.
        Assert.Same(node.SceneObject, t.Target);
        host.RunFrames(5);
        Assert.False(t.IsActive);

        void Near(Vector3 expected, Vector3 actual)
        {
            Assert.Equal(expected.X, actual.X, 1e-4f);
            Assert.Equal(expected.Y, actual.Y, 1e-4f);
            Assert.Equal(expected.Z, actual.Z, 1e-4f);
        }
        // The child starts at world (10 - 2, 1, 0) under the turned parent.
        switch (kind)
        {
            // World (10, 5, 1) lies (0, 5, 1) from the parent; undoing the 90 degree turn gives
            // local (5, 0, 1).
            case "position": Near(new Vector3(10, 5, 1), node.Position); Near(new Vector3(5, 0, 1), node.LocalPosition); break;
            // Only world X may change, so Y keeps its starting 1. Under the turned parent this
            // means a change of local Y, not of local X.
            case "positionX": Near(new Vector3(4, 1, 0), node.Position); break;
            case "positionY": Near(new Vector3(8, -3, 0), node.Position); break;
            case "localPosition": Assert.Equal(new Vector3(-1, -2, 4), node.LocalPosition); break;
            case "localPositionX": Assert.Equal(new Vector3(7, 2, 0), node.LocalPosition); break;
            case "localPositionY": Assert.Equal(new Vector3(1, 8, 0), node.LocalPosition); break;
            case "scale": Assert.Equal(new Vector3(0.5f, 0.25f, 2f), node.LocalScale); break;
            case "uniformScale": Assert.Equal(Vector3.Zero, node.LocalScale); break;
            // World 120 under a parent at 90 leaves a local angle of 30.
            case "angle": Assert.Equal(120f, node.Angle, 1e-4f); Assert.Equal(30f, node.LocalAngle, 1e-4f); break;
            case "localAngle": Assert.Equal(-30f, node.LocalAngle); break;
        }
    }

    [Fact]
    public void Tweens_of_x_and_y_on_one_node_run_side_by_side()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var node = new SceneObject("n").Node;
        node.TweenLocalPositionX(4f, 0.5f).SetEase(Ease.Linear);
        node.TweenLocalPositionY(-2f, 1f).SetEase(Ease.Linear);
        // At 0.5 s the X tween has ended and Y is halfway to -2. Each tween must write its own
        // axis only; one that wrote back a whole stored vector would undo the other.
        host.RunFrames(5);
        Assert.Equal(4f, node.LocalPosition.X);
        Assert.Equal(-1f, node.LocalPosition.Y, 1e-4f);
        host.RunFrames(5);
        Assert.Equal(new Vector3(4, -2, 0), node.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 270f, 135f, 270f)]   // the short way would go backwards through -45
    [InlineData(170f, 180f, 260f, 350f)]
    [InlineData(10f, 720f, 370f, 730f)]  // two whole turns, not none
    [InlineData(0f, -450f, -225f, -450f)]
    public void A_relative_rotation_turns_by_exactly_its_angle(float start, float by, float half, float end)
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var node = new SceneObject("wheel").Node;
        node.LocalAngle = start;
        // Relative makes the end start + by, and the angle is neither wrapped nor shortened: 10 +
        // 720 passes 370 halfway and stays at 730.
        node.TweenLocalAngle(by, 1f).SetRelative().SetEase(Ease.Linear);
        host.RunFrames(5);
        Assert.Equal(half, node.LocalAngle, 1e-3f);
        host.RunFrames(5);
        Assert.Equal(end, node.LocalAngle);
    }

    [Fact]
    public void Relative_uniform_scale_adds_to_every_axis()
    {
        var host = new HeadlessHost(frameStep: 0.1f);
        var node = new SceneObject("n").Node;
        node.LocalScale = new Vector3(1, 2, 3);
        // The 1 is added to each axis, not multiplied in, so (1, 2, 3) keeps its differences and
        // becomes (2, 3, 4).
        node.TweenScale(1f, 0.2f).SetRelative();
        host.RunFrames(2);
        Assert.Equal(new Vector3(2, 3, 4), node.LocalScale);
    }
}
