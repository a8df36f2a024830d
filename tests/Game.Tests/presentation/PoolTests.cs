/*
 * Checks how pools of scene objects are filled, handed out from, returned to and cleared. Most
 * tests go through ResourceManager, which keeps one pool for each template name, and the growth
 * test builds a Pool directly to control its counts. Each pool tracks FreeCount and ObjectsInUse
 * separately, and the two can drift apart when an object is returned twice. Every test makes its
 * HeadlessHost before it touches the manager.
 */
using Tidecast.Game.Tests.Support;
using OviGame;

namespace Tidecast.Game.Tests.presentation;

/// <summary>
/// Records each InitOnce call, so a test can compare the calls with the objects a pool really made.
/// </summary>
sealed class CountingPoolObject : PoolObject
{
    // copies share this list (it lies outside the copied tree), so it sees every instance's call
    public static readonly RuntimeSlot<List<CountingPoolObject>> Calls = new();
    /// <summary>
    /// The list is created by the first call, so Calls.Value is null until an instance has been set
    /// up.
    /// </summary>
    public override void InitOnce() => (Calls.Value ??= new()).Add(this);
}

public class PoolTests
{
    /// <summary>
    /// The template is created in the template scene, and the using block limits that choice of
    /// scene to this one object.
    /// </summary>
    static SceneObject Template(HeadlessHost host, string name)
    {
        using (host.Runtime.CreateIn(host.Runtime.Scenes.TemplateScene))
            return new SceneObject(name);
    }

    [Fact]
    public void First_get_with_auto_create_ten_makes_eleven_and_hands_one_out()
    {
        var host = new HeadlessHost();
        var t = Template(host, "fish_a");
        var got = ResourceManager.Instance.Get(t, autoCreate: 10, behaviourType: typeof(CountingPoolObject))!;
        Assert.Equal(["fish_a"], ResourceManager.Instance.Pools.Keys);
        var pool = ResourceManager.Instance.Pools["fish_a"];
        Assert.Equal(10, pool.FreeCount);
        Assert.Equal(1, pool.ObjectsInUse);
        Assert.True(got.ActiveSelf);
        Assert.False(got.GetComponent<PoolObject>()!.isPooled);
        var all = pool.RootObj!.GetComponentsInChildren<CountingPoolObject>(includeInactive: true);
        // the handed-out object stays under the pool's root until its caller places it
        Assert.Equal(11, all.Count);
        Assert.Equal(11, CountingPoolObject.Calls.Value!.Count);
        // Eleven calls that form the same set as the eleven objects mean that each object was set
        // up exactly once.
        Assert.Equal(all.ToHashSet(), CountingPoolObject.Calls.Value!.ToHashSet());
        Assert.All(all, p => Assert.Equal("fish_a", p.poolName));
    }

    /// <summary>
    /// With two free, one is simply handed out and one remains. With one free, INCREMENT adds one:
    /// 1 + 1 - 1 = 1. DOUBLE adds as many as the counts hold, 1 free + 5 in use = 6, which leaves 1
    /// + 6 - 1 = 6.
    /// </summary>
    [Theory]
    // free before, in use before, inflation, expected free after the hand-out
    [InlineData(2, 0, PoolInflationType.INCREMENT, 1)]
    [InlineData(1, 0, PoolInflationType.INCREMENT, 1)]
    [InlineData(1, 5, PoolInflationType.DOUBLE, 6)]
    [InlineData(2, 5, PoolInflationType.DOUBLE, 1)]
    public void Growth_happens_only_below_two_free(int free, int inUse, PoolInflationType type, int freeAfter)
    {
        var host = new HeadlessHost();
        var manager = ResourceManager.Instance;
        var t = Template(host, "thing");
        // a pool of size 1 starts with 2 free; hand out until one is free and more than wanted are in use,
        // then give back one handed object (free + 1) and free ones again (in use - 1, nothing stored)
        var pool = new Pool("thing", t, manager.SceneObject, 1, type, null);
        var handed = new List<SceneObject>();
        while (!(pool.FreeCount == 1 && pool.ObjectsInUse > inUse)) handed.Add(pool.NextAvailableObject(true)!);
        // This return also takes one off the count in use, so it comes before that count is
        // brought down to the wanted number. For 2 free and 0 in use, the loop above stops at 1
        // and 1, and this step gives 2 and 0.
        if (free == 2) pool.ReturnObjectToPool(handed[0].GetComponent<PoolObject>()!);
        var aFree = pool.RootObj!.GetComponentsInChildren<PoolObject>(includeInactive: true).First(p => p.isPooled);
        while (pool.ObjectsInUse > inUse) pool.ReturnObjectToPool(aFree);
        // Confirms that the setup reached the row's counts, since the result below means nothing
        // from another starting point.
        Assert.Equal((free, inUse), (pool.FreeCount, pool.ObjectsInUse));

        pool.NextAvailableObject(true);
        Assert.Equal(freeAfter, pool.FreeCount);
    }

    [Fact]
    public void Returns_are_counted_every_time_but_stored_once()
    {
        var host = new HeadlessHost();
        var t = Template(host, "coin");
        var rm = ResourceManager.Instance;
        var a = rm.Get(t, autoCreate: 1)!;
        var pool = rm.Pools["coin"];
        int free = pool.FreeCount;
        rm.ReturnObjectToPool(a);
        rm.ReturnObjectToPool(a);
        Assert.Equal(free + 1, pool.FreeCount);
        // The single object handed out was counted back twice: 1 - 2 = -1. The free count rose by
        // only one, because the second return found it already stored.
        Assert.Equal(-1, pool.ObjectsInUse);
        Assert.False(a.ActiveSelf);
        Assert.Same(pool.RootObj!.Node, a.Node.Parent);
    }

    [Fact]
    public void Two_templates_with_one_name_share_a_pool_and_the_first_is_copied()
    {
        var host = new HeadlessHost();
        var first = Template(host, "same");
        // Only the first template has this child, so finding it in both copies shows which
        // template the pool was built from.
        new SceneObject("marker_first", first.Node);
        var second = Template(host, "same");
        var rm = ResourceManager.Instance;
        var a = rm.Get(first, autoCreate: 2)!;
        var b = rm.Get(second, autoCreate: 2)!;
        Assert.Single(rm.Pools);
        Assert.NotNull(a.Find("marker_first"));
        Assert.NotNull(b.Find("marker_first"));
    }

    [Fact]
    public void Wrong_pool_and_unknown_paths_are_logged_and_change_nothing()
    {
        var host = new HeadlessHost();
        // Lines of this test's thread only, read under the capture's lock: other tests log at the same time.
        using var log = new LogCapture();
        var rm = ResourceManager.Instance;
        Assert.Null(rm.GetObjectFromPool("Prefab/nothing", autoCreate: 1));
        Assert.Contains("[ResourceManager] Invalide prefab name for pooling :Prefab/nothing", log.Lines.Select(l => l.Message));

        var a = rm.Get(Template(host, "a"), autoCreate: 1)!;
        var b = rm.Get(Template(host, "b"), autoCreate: 1)!;
        var poolB = rm.Pools["b"];
        int freeB = poolB.FreeCount;
        // The object belongs to pool "a" and is offered to pool "b". It is refused by name, so b's
        // free count stays the same and the object remains active.
        poolB.ReturnObjectToPool(a.GetComponent<PoolObject>()!);
        Assert.Contains("Trying to add object to incorrect pool a b", log.Lines.Select(l => l.Message));
        Assert.Equal(freeB, poolB.FreeCount);
        Assert.True(a.ActiveSelf);

        // handed out before the pools are cleared, given back after: ignored
        b.Node.SetParent(null);
        rm.ClearPool();
        // Lets a frame pass after the clear, so that b is returned to a manager that has finished
        // with its old pools.
        host.Step();
        rm.ReturnObjectToPool(b);
        Assert.True(b.ActiveSelf);
        Assert.False(b.IsDestroyed);
    }

    [Fact]
    public void The_manager_survives_scene_changes()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Next", () => { new SceneObject("next"); });
        // The manager is fetched before the scene changes, so the same instance can be compared
        // afterwards.
        var rm = ResourceManager.Instance;
        Assert.Equal(new Vector3(10000, 10000, 10000), rm.Node.Position);
        host.Runtime.Scenes.LoadScene("Next");
        Assert.False(rm.IsDestroyed);
        Assert.Same(rm, ResourceManager.Instance);
    }
}
