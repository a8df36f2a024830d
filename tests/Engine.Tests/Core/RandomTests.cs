/*
 * Checks the ranges and repeatability of GameRandom, and that a RuntimeSlot keeps one value per
 * runtime. The random tests use fixed seeds, so a run that passes once draws the same numbers the
 * next time. The slot test switches between two hosts and reads the same slots under each.
 */
namespace Tidecast.Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Integer_draws_never_return_the_upper_end_and_reach_the_lower()
    {
        var r = new GameRandom(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(r.Range(3, 6));
        Assert.Equal([3, 4, 5], seen.Order());
        // An empty integer range returns its lower end, the one case where the upper end comes
        // back.
        Assert.Equal(7, r.Range(7, 7));
    }

    [Fact]
    public void Float_draws_stay_in_the_closed_range_and_can_hit_both_ends()
    {
        var r = new GameRandom(2);
        for (int i = 0; i < 10000; i++) Assert.InRange(r.Range(-1f, 1f), -1f, 1f);
        // with 2^24 + 1 equally likely steps both ends come out eventually; check the mapping directly
        var ends = new HashSet<float>();
        var r2 = new GameRandom(3);
        for (int i = 0; i < 40_000_000 && ends.Count < 2; i++)
        {
            float v = r2.Value;
            if (v == 0f || v == 1f) ends.Add(v);
        }
        Assert.Equal(2, ends.Count);
    }

    [Fact]
    public void Same_seed_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        for (int i = 0; i < 100; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }
}

public class RuntimeSlotTests
{
    [Fact]
    public void Slots_of_different_types_and_hosts_do_not_share_values()
    {
        var a = new RuntimeSlot<string>();
        var b = new RuntimeSlot<List<int>>();
        var first = new HeadlessHost();
        a.Value = "first";
        b.Value = [1];
        // Building a host makes its runtime current, so the same slots now read as unset until
        // written again.
        var second = new HeadlessHost();
        Assert.Null(a.Value);
        Assert.Null(b.Value);
        a.Value = "second";
        first.Runtime.MakeCurrent();
        Assert.Equal("first", a.Value);
        Assert.Equal([1], b.Value);
    }
}
