/*
 * Checks the node tree: how local placement combines with the parents' into world placement, how
 * nodes are found by path and reordered, and how angles are wrapped and blended. A HeadlessHost is
 * built first wherever scene objects are made, even if no frame is run, since they need a current
 * runtime. Node changes are read back at once, without a step in between. The tests of Angles are
 * plain arithmetic and need no host.
 */
namespace Tidecast.Engine.Tests.Core;

public class NodeTests
{
    /// <summary>
    /// Compares by distance because turning and scaling leave small float errors that an exact
    /// comparison would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_position_goes_through_a_moved_turned_and_scaled_parent()
    {
        _ = new HeadlessHost();
        var parent = new SceneObject("p");
        parent.Node.LocalPosition = new Vector3(10, 5, 0);
        parent.Node.LocalAngle = 90;
        parent.Node.LocalScale = new Vector3(2, 3, 1);
        var child = new SceneObject("c", parent.Node);
        child.Node.LocalPosition = new Vector3(1, 1, 0);

        // x axis of the parent points up (scaled by 2), y axis points left (scaled by 3)
        Near(new Vector3(10 - 3, 5 + 2, 0), child.Node.Position);
        Assert.Equal(90, child.Node.Angle, 3);

        var world = new Vector3(-4, 12, 0);
        child.Node.Position = world;
        Near(world, child.Node.Position);
        Near(world, parent.Node.TransformPoint(child.Node.LocalPosition));
        Near(child.Node.LocalPosition, parent.Node.InverseTransformPoint(world));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_world_or_local_placement(bool worldStays)
    {
        _ = new HeadlessHost();
        var a = new SceneObject("a");
        a.Node.LocalPosition = new Vector3(3, 4, 0);
        a.Node.LocalAngle = 30;
        var b = new SceneObject("b");
        b.Node.LocalPosition = new Vector3(-2, 1, 0);
        b.Node.LocalAngle = -60;
        b.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var c = new SceneObject("c", a.Node);
        c.Node.LocalPosition = new Vector3(1, 0, 0);
        c.Node.LocalAngle = 10;

        var worldBefore = c.Node.Position;
        var localBefore = c.Node.LocalPosition;
        c.Node.SetParent(b.Node, worldStays);

        Assert.Same(b.Node, c.Node.Parent);
        if (worldStays)
        {
            Near(worldBefore, c.Node.Position);
            // World angle before the move is 30 + 10 = 40. Under b, turned by -60, the local angle
            // has to become 100 to keep it.
            Assert.Equal(40, c.Node.EulerZ, 3);
        }
        else
        {
            Assert.Equal(localBefore, c.Node.LocalPosition);
            Assert.Equal(10, c.Node.LocalAngle, 3);
        }
    }

    [Fact]
    public void Path_lookup_and_sibling_order()
    {
        _ = new HeadlessHost();
        var root = new SceneObject("Canvas");
        var bg = new SceneObject("bg", root.Node);
        var box = new SceneObject("box", bg.Node);
        var text = new SceneObject("Text", box.Node);
        var ok = new SceneObject("ok", bg.Node);

        // A node's Find takes a path below that node, without its own name, while the runtime's
        // Find starts with the name of a root. A missing step at any depth gives null.
        Assert.Same(text.Node, root.Node.Find("bg/box/Text"));
        Assert.Same(ok, root.Find("bg/ok"));
        Assert.Null(root.Node.Find("bg/missing"));
        Assert.Null(root.Node.Find("bg/box/Text/deeper"));
        Assert.Same(text, Runtime.Current.Find("Canvas/bg/box/Text"));
        Assert.Equal("Canvas/bg/box/Text", text.Node.Path);

        ok.Node.SetAsFirstSibling();
        Assert.Same(ok.Node, bg.Node.GetChild(0));
        ok.Node.SetAsLastSibling();
        Assert.Same(ok.Node, bg.Node.GetChild(1));
        // Text lies below root, so this move would close a loop in the tree and has to be refused.
        Assert.Throws<InvalidOperationException>(() => root.Node.SetParent(text.Node));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-720.5f, 359.5f)]
    public void Euler_angles_read_back_in_0_to_360(float set, float expected)
    {
        _ = new HeadlessHost();
        var o = new SceneObject();
        o.Node.LocalAngle = set;
        // Whole turns are taken off or added until the angle is in range: 725 - 720 = 5, and
        // -720.5 + 1080 = 359.5. A full 360 reads back as 0.
        Assert.Equal(expected, o.Node.EulerZ, 3);
    }

    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(90f, -90f, 180f)]
    [InlineData(45f, 45f, 0f)]
    public void Angle_between_rotations_is_the_short_way(float a, float b, float expected)
        => Assert.Equal(expected, Angles.Between(a, b), 3);

    [Fact]
    public void Lerp_angle_goes_the_short_way_and_clamps()
    {
        // The short way from 350 to 10 is +20, so halfway is 360; the result is not wrapped to 0.
        // The factor is held to 0..1, so 2 gives the far end, 350 + 20 = 370, and -1 gives the
        // start.
        Assert.Equal(360f, Angles.LerpAngle(350, 10, 0.5f), 3);
        Assert.Equal(370f, Angles.LerpAngle(350, 10, 2f), 3);
        Assert.Equal(350f, Angles.LerpAngle(350, 10, -1f), 3);
    }
}
