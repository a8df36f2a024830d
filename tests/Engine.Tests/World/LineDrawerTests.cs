/*
 * Checks how a line turns its stored points into world positions and how its width and colour
 * blend along its length, where 0 is the start and 1 the end.
 */
namespace Tidecast.Engine.Tests.World;

public class LineDrawerTests
{
    [Theory]
    [InlineData(true, 3f, 4f, 3f, 4f)]
    [InlineData(false, -1f, 3f, 11f, 2f)]
    public void Points_are_world_positions_or_follow_the_node(bool worldSpace, float storedX, float storedY, float x, float y)
    {
        new HeadlessHost();
        var obj = new SceneObject("hook");
        obj.Node.LocalPosition = new Vector3(10, 5, 0);
        obj.Node.LocalAngle = 180;
        var line = obj.AddComponent<LineDrawer>();
        line.UseWorldSpace = worldSpace;
        line.SetPosition(1, new Vector3(storedX, storedY, 0));
        // In local space (-1, 3) turned by 180° becomes (1, -3), and adding the node's (10, 5)
        // gives (11, 2); in world space the node is ignored.
        var p = line.GetWorldPoint(1);
        Assert.Equal(x, p.X, 1e-4f);
        Assert.Equal(y, p.Y, 1e-4f);
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end_with_the_tint()
    {
        new HeadlessHost();
        var line = new SceneObject("line").AddComponent<LineDrawer>();
        line.PositionCount = 3;
        line.StartWidth = 0.02f;
        line.EndWidth = 0.06f;
        line.StartColor = new Color(1, 0, 0);
        line.EndColor = new Color(0, 0, 1);
        line.Color = new Color(1, 1, 1, 0.5f);
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(0.04f, line.WidthAt(0.5f), 1e-5f);
        // Halfway from red to blue is (0.5, 0, 0.5), and the tint's alpha of 0.5 multiplies in.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), line.ColorAt(0.5f));
        line.SetWidth(0.02f);
        // The end was 0.06, so reading 0.02 there shows that SetWidth replaces both ends.
        Assert.Equal(0.02f, line.WidthAt(1), 1e-5f);
    }
}
