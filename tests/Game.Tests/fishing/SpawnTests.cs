/*
 * Builds a small table set with one species, casts in a full fishing rig, then reads the fish that
 * landed in the sea list. OneSpecies writes the tables and CastAndTakeSpecies does the cast, so a
 * test has to finish its table cells before it makes the rig. Fish positions come from random
 * rolls, so the tests check ranges and counts, or move a fish and the hook by hand and advance one
 * frame. The later tests go on to golden mode, switching off by distance, edge turns and fleeing.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>The fish layer: which fish a cast brings, the dollar fish, the golden band, culling and edge turns.</summary>
public class SpawnTests
{
    /// <summary>
    /// The same string names the table row, the record in fishDataDictionary and the fishId of the
    /// spawned fish, so the three lookups have to agree.
    /// </summary>
    const string Species = "10002";

    /// <summary>
    /// The defaults leave no chance in the setup: the percent range "[0,1]" gives no golden fish
    /// and a cashChance of 0 keeps the dollar fish out. A stray dollar fish would be counted as new
    /// in the golden band test, which subtracts the species' fish from the whole sea list.
    /// </summary>
    static FishingTables OneSpecies(string depthRange, string percentRange = "[0,1]", int deepth = 40) => new FishingTables()
        .Profile(deepth: deepth)
        .OnlyFish(Species)
        .Cell(FishingTables.FishSection, Species, "depthRange", depthRange)
        .Cell(FishingTables.FishSection, Species, "goldFishPercentRange", percentRange)
        .Cell(FishingTables.CashSection, "100", "cashChance", "0");

    /// <summary>
    /// ToList takes a snapshot. Tests that later call Except on the sea list rely on it, because a
    /// lazy query would also pick up fish of the species added after the cast.
    /// </summary>
    static List<Fish> CastAndTakeSpecies(FishingRig rig)
    {
        rig.Cast();
        return rig.Fishes.SeaFishList.Where(f => f.fishId == Species).ToList();
    }

    [Theory]
    // depth band, line length, fish expected (the species' count is 6)
    [InlineData("[40,60]", 40, 0)]
    [InlineData("[39,60]", 40, 6)]
    [InlineData("[3,30]", 40, 6)]
    public void A_species_comes_when_its_band_starts_above_the_line_end_and_keeps_its_whole_band(string band, int deepth, int expected)
    {
        using var rig = new FishingRig(OneSpecies(band, deepth: deepth));
        var fish = CastAndTakeSpecies(rig);
        Assert.Equal(expected, fish.Count);
        var range = GameData.Instance.fishDataDictionary[Species].depthRange;
        // With a band of [40,60] and a line of 40 the list is empty and the loop checks nothing;
        // the count above carries that case.
        foreach (var f in fish)
        {
            float y = f.Node.LocalPosition.Y;
            Assert.Equal(MathF.Round(y), y);
            // The band's upper end is exclusive: [3,30] gives whole depths 3 to 29. With [39,60]
            // and a line of 40, fish may lie as deep as 59, since the band is not cut at the line
            // end.
            Assert.InRange(-y, range[0], range[1] - 1);
            Assert.InRange(f.Node.LocalPosition.X, rig.Manager.localLeftBound, rig.Manager.localRightBound);
            // A positive x scale goes with swimming left, so a fish swimming right has its scale
            // negated to mirror it.
            Assert.Equal(f.SwimDirection.X > 0 ? -f.FishScale : f.FishScale, f.Node.LocalScale.X);
        }
    }

    [Theory]
    // golden chance range, how many of the 6 are golden
    [InlineData("[0,1]", 0)]
    [InlineData("[100,101]", 6)]
    public void The_golden_roll_uses_the_percent_range(string percentRange, int golden)
    {
        using var rig = new FishingRig(OneSpecies("[3,30]", percentRange));
        var fish = CastAndTakeSpecies(rig);
        Assert.Equal(golden, fish.Count(f => f.IsGold));
        // The glow child has to follow the golden flag both ways, so a plain fish must have it
        // switched off.
        Assert.All(fish, f => Assert.Equal(f.IsGold, f.SceneObject.Find("sk/light")!.ActiveSelf));
    }

    [Theory]
    // player's dollars, dollars already caught on the map, whether the dollar fish swims
    [InlineData(0.5f, 0f, true)]
    [InlineData(9.9f, 0f, false)]
    [InlineData(0.5f, 1.5f, false)]
    public void The_dollar_fish_swims_only_below_the_dollar_caps(float dollars, float caught, bool swims)
    {
        // This later Profile call replaces the line length of 40 with 60. A cashChance of 1 takes
        // luck out, leaving the two dollar amounts to decide. The invariant culture keeps 1.5 from
        // being written as "1,5", which would break the cell.
        var tables = OneSpecies("[3,30]").Profile(deepth: 60, dollar: dollars)
            .Cell(FishingTables.CashSection, "100", "cashChance", "1")
            .Cell(FishingTables.CashSection, "100", "cashCountRange", "[0.239,0.239]")
            .Cell(FishingTables.CashSection, "100", "catchedDollar", caught.ToString(System.Globalization.CultureInfo.InvariantCulture));
        using var rig = new FishingRig(tables);
        rig.Cast();
        var dollarFish = rig.Fishes.SeaFishList.Where(f => f.isDollarFish).ToList();
        Assert.Equal(swims ? 1 : 0, dollarFish.Count);
        foreach (var f in dollarFish)
        {
            // The value is cut to whole cents and not rounded: 0.239 becomes 0.23, where rounding
            // would give 0.24.
            Assert.Equal(0.23f, f.dollarValue);
            Assert.InRange(-f.Node.LocalPosition.Y, 30, 59);
            // One size from the start: the same as after any edge turn.
            Assert.Equal(f.FishScale, MathF.Abs(f.Node.LocalScale.X));
        }
    }

    [Fact]
    public void The_golden_band_never_reaches_above_the_slope()
    {
        // The band is measured from the hook. At y -20 the range [-10,30] spans -30 to 10, and a
        // slope length of 5 cuts its top to -5. The 25 units left also set the mode's duration.
        var tables = OneSpecies("[3,30]", deepth: 60)
            .Global("goldFishDepthRange", "[-10,30]")
            .Global("slopDropLength", "5");
        using var rig = new FishingRig(tables);
        var fish = CastAndTakeSpecies(rig);
        rig.Hook.LocalPosition = new Vector3(0, -20, 0);
        // The split is made before golden mode starts, while the positions are those of the cast:
        // fish inside the band must flee and the deeper ones must stay.
        var inBand = fish.Where(f => f.Node.LocalPosition.Y >= -30 && f.Node.LocalPosition.Y <= -5).ToList();
        var below = fish.Except(inBand).ToList();

        rig.Fishes.StartGoldFishMode(Species);

        Assert.Equal(25f / rig.Gcd.fishingSpeed + 1f, rig.Fishes.goldFishModeDuration, 4);
        Assert.All(inBand, f => Assert.True(f.IsOutStage));
        Assert.All(below, f => Assert.False(f.IsOutStage));
        // Golden mode adds its fish to the same list under the same species, so they can be told
        // apart only by removing the earlier snapshot.
        var crazy = rig.Fishes.SeaFishList.Except(fish).ToList();
        Assert.Equal(rig.Gcd.goldFishCount, crazy.Count);
        foreach (var f in crazy)
        {
            Assert.True(f.IsGold);
            Assert.InRange(f.Node.LocalPosition.Y, -30, -5);
            Assert.Contains(f.Node.LocalPosition.X, new[] { rig.Manager.leftBound, rig.Manager.rightBound });
            // It swims into the sea from its edge and faces the way it swims.
            Assert.Equal(f.Node.LocalPosition.X < 0 ? 1 : -1, f.SwimDirection.X);
            Assert.Equal(f.SwimDirection.X > 0 ? -f.FishScale : f.FishScale, f.Node.LocalScale.X);
        }
    }

    [Theory]
    // distance from the hook in y, whether the fish stays active
    [InlineData(10f, true)]
    [InlineData(-10f, true)]
    [InlineData(10.05f, false)]
    [InlineData(-10.05f, false)]
    public void Fish_farther_than_ten_units_from_the_hook_are_switched_off(float offset, bool active)
    {
        using var rig = new FishingRig(OneSpecies("[3,30]"));
        var fish = CastAndTakeSpecies(rig)[0];
        // The hook waits out of the water while the fisherman swings; put it where distances are exact.
        rig.Hook.Position = new Vector3(0, -20, 0);
        fish.Node.Position = new Vector3(0, -20 + offset, 0);
        rig.Host.Step();
        Assert.Equal(active, fish.SceneObject.ActiveSelf);
    }

    [Theory]
    // fleeing, tail exactly on the left edge
    [InlineData(false)]
    [InlineData(true)]
    public void A_tail_on_the_left_edge_turns_the_fish_right_and_a_fleeing_fish_goes_back_to_its_pool(bool fleeing)
    {
        using var rig = new FishingRig(OneSpecies("[3,30]"));
        var fish = CastAndTakeSpecies(rig)[0];
        if (fleeing) fish.OutStage();
        // The fish may have been switched off for its distance from the hook. It is switched on
        // here and then moved to the hook's height, so that the coming frame does not cull it
        // before the edge is checked.
        fish.SceneObject.SetActive(true);
        var trail = fish.Node.Find("trail")!;
        fish.Node.Position = new Vector3(fish.Node.Position.X, rig.Hook.Position.Y, 0);
        // Moves the whole fish by the gap between tail and edge, because the turn is decided by
        // the tail and not by the fish's centre.
        fish.Node.Position += new Vector3(rig.Manager.leftBound - trail.Position.X, 0, 0);
        // Rounding may leave the tail a hair inside; step it onto the edge.
        while (trail.Position.X > rig.Manager.leftBound)
            fish.Node.Position = new Vector3(MathF.BitDecrement(fish.Node.Position.X), fish.Node.Position.Y, 0);
        Assert.Equal(rig.Manager.leftBound, trail.Position.X, 4);
        rig.Host.Step();
        Assert.Equal(fleeing, fish.isPooled);
        if (!fleeing)
        {
            Assert.Equal(1, fish.SwimDirection.X);
            Assert.Equal(-fish.FishScale, fish.Node.LocalScale.X);
        }
    }

    [Fact]
    public void Fleeing_fish_swim_level_at_their_fast_speed_and_caught_fish_stay()
    {
        using var rig = new FishingRig(OneSpecies("[3,30]"));
        var fish = CastAndTakeSpecies(rig);
        var record = GameData.Instance.fishDataDictionary[Species];
        fish[0].OutStage();
        Assert.Equal(record.crazySpeed, fish[0].Speed);
        Assert.Equal(0, fish[0].Angle);
        // The catch has to come before OutStage: a caught fish ignores the order to flee.
        fish[1].Catched(1);
        fish[1].OutStage();
        Assert.False(fish[1].IsOutStage);
    }
}
