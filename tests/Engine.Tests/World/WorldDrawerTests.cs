/*
 * Checks which drawers CollectVisible gathers from the current runtime and in what order. The
 * first test mixes sprites and lines with a child, an inactive object and a disabled drawer. The
 * second compares larger random scenes with LINQ's OrderBy, which is stable.
 */
namespace Tidecast.Engine.Tests.World;

public class WorldDrawerTests
{
    [Fact]
    public void Visible_drawers_come_by_sorting_order_then_hierarchy_without_inactive_or_disabled_ones()
    {
        new HeadlessHost();
        var a = new SceneObject("a").AddComponent<SpriteDrawer>();
        a.SortingOrder = 5;
        var b = new SceneObject("b").AddComponent<LineDrawer>();
        var bChild = new SceneObject("b1", b.Node).AddComponent<SpriteDrawer>();
        var c = new SceneObject("c").AddComponent<SpriteDrawer>();
        c.SortingOrder = -1;
        var hidden = new SceneObject("hidden").AddComponent<SpriteDrawer>();
        hidden.SceneObject.SetActive(false);
        var off = new SceneObject("off").AddComponent<SpriteDrawer>();
        off.Enabled = false;

        var list = new List<WorldDrawer>();
        WorldDrawer.CollectVisible(Runtime.Current, list);
        // The line and its child share the default order, so hierarchy decides between them and
        // the parent comes first.
        Assert.Equal<WorldDrawer>([c, b, bChild, a], list);
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 200)]
    [InlineData(3, 1000)]
    public void Many_drawers_sort_stably_like_a_stable_order_by(int seed, int count)
    {
        new HeadlessHost();
        var random = new Random(seed);
        var made = new List<WorldDrawer>();
        for (int i = 0; i < count; i++)
        {
            var d = new SceneObject("d" + i).AddComponent<SpriteDrawer>();
            // Only seven orders, -3 to 3, are possible, so 200 drawers must tie often; an unstable
            // sort would shuffle the ties.
            d.SortingOrder = random.Next(-3, 4);
            made.Add(d);
        }
        var list = new List<WorldDrawer>();
        WorldDrawer.CollectVisible(Runtime.Current, list);
        Assert.Equal(made.OrderBy(d => d.SortingOrder).ToList(), list);
    }
}
