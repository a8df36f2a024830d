/*
 * Drives a headless fishing round to the rising hook and checks what happens when a fish touches
 * it. Rising builds the rig and brings it to that state; Catch then puts a chosen fish in the
 * hook's way and runs one frame, after which the tests read the fish, the hook, the profile and
 * the HUD. Three counts are kept apart: the fish that fill the hook, the list of fish to be paid,
 * and the golden counter stored in the profile. The last test plays a whole round at several frame
 * times and compares the catches.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>The catch handler: capacity, the dollar fish, the golden counter and the golden round.</summary>
public class CatchTests
{
    const string Plain = "10001";
    const string Golden = "10002";

    // 10001 is never golden, 10002 always; the dollar fish always swims (0.239 dollars) for a player who holds dollars.
    static FishingTables Tables(int capacity = 3, int goldFish = 0) => new FishingTables()
        .Profile(deepth: 40, capacity: capacity, goldFish: goldFish, dollar: 0.5f)
        .Cell(FishingTables.FishSection, Plain, "goldFishPercentRange", "[0,1]")
        .Cell(FishingTables.FishSection, Golden, "goldFishPercentRange", "[100,101]")
        .Cell(FishingTables.CashSection, "100", "cashChance", "1")
        .Cell(FishingTables.CashSection, "100", "cashCountRange", "[0.239,0.239]");

    /// <summary>
    /// The sea is cleared once the hook rises, so the fish that a test places afterwards determine
    /// the counts it checks.
    /// </summary>
    static FishingRig Rising(FishingTables tables)
    {
        var rig = new FishingRig(tables);
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        return rig;
    }

    /// <summary>
    /// One frame is enough for the contact to be handled. The fish is returned whether or not it
    /// was taken, so callers check its state to learn which.
    /// </summary>
    static Fish Catch(FishingRig rig, Func<Fish, bool> which)
    {
        var fish = rig.PutOnHookPath(which);
        rig.Host.Step();
        return fish;
    }

    [Fact]
    public void The_third_counted_fish_fills_a_hook_of_three_and_the_dollar_fish_in_between_does_not_count()
    {
        using var rig = Rising(Tables(capacity: 3));
        Catch(rig, f => f.fishId == Plain);
        Catch(rig, f => f.fishId == Plain);
        // Two of three places are taken, so the hook keeps rising.
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);

        var cash = GameData.Instance.cashDataDictionary["100"];
        var dollarFish = Catch(rig, f => f.isDollarFish);
        Assert.True(dollarFish.isPooled);
        Assert.DoesNotContain(dollarFish, rig.Fisherman.CatchedFishList);
        // Amounts are cut to whole cents, not rounded: 0.5 + 0.239 = 0.739 becomes 0.73.
        Assert.Equal(0.73f, rig.Profile.Dollar, 5);
        // The map's own cash record grows as well, by 0.239 cut to 0.23.
        Assert.Equal(0.23f, cash.CatchedDollar, 5);
        Assert.Equal("2/3", rig.Text("fishing_count/count"));
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);

        Catch(rig, f => f.fishId == Plain);
        // The third counted fish ends the catching at once, although four fish have touched the
        // hook.
        Assert.Equal(FishermanState.HookUpEnd, rig.Fisherman.State);
        Assert.Equal("3/3", rig.Text("fishing_count/count"));
        Assert.Equal(3, rig.Fisherman.CatchedFishList.Count);
    }

    [Theory]
    // state of the hook when a fish touches it
    [InlineData(FishermanState.HookDownStart)]
    [InlineData(FishermanState.HookDownEnd)]
    [InlineData(FishermanState.HookUpEnd)]
    public void Fish_pass_through_a_hook_that_is_not_rising_through_them(FishermanState state)
    {
        using var rig = new FishingRig(Tables());
        rig.Cast();
        // The final rise is not waited for: the rig runs to the normal rise, and the state is then
        // forced once the sea is clear, so the fish placed next meets a hook that has stopped
        // catching.
        rig.RunUntilState(state == FishermanState.HookUpEnd ? FishermanState.HookUpStart : state);
        rig.ClearSea();
        if (state == FishermanState.HookUpEnd) rig.Fisherman.FishermanGo(FishermanState.HookUpEnd);
        var fish = Catch(rig, f => f.fishId == Plain);
        Assert.Equal(FishState.Swim, fish.State);
        Assert.Empty(rig.Fisherman.CatchedFishList);
    }

    [Fact]
    public void The_catch_that_fills_the_golden_counter_starts_the_golden_round_even_when_it_fills_the_hook()
    {
        using var rig = Rising(Tables(capacity: 1, goldFish: 5));
        var gcd = rig.Gcd;
        // Five golden fish are stored and six are needed, so the next golden catch completes the
        // counter.
        Assert.Equal(6, gcd.catchedGoldFish);
        Catch(rig, f => f.fishId == Golden);
        // Read after the catch, as the base for the band of fish below; heights are negative under
        // water.
        float h = rig.Hook.LocalPosition.Y;

        Assert.Equal(GameStatus.GoldFish, rig.Manager.GameStatus);
        // Starting the round spends the counter, so it begins again from zero.
        Assert.Equal(0, rig.Profile.GoldFish);
        // This fish also fills the hook of one, but the golden round takes precedence and the hook
        // keeps rising.
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);
        Assert.True(rig.Hud("effect/gold").ActiveSelf);
        // A banner over the scene says what the golden round is, once.
        Assert.True(rig.Hud("banner/panel").ActiveSelf);
        Assert.Equal(("Golden round!", "Only golden fish bite!"), (rig.Text("banner/panel/title"), rig.Text("banner/panel/detail")));
        Assert.True(rig.Hud("banner/panel/ribbon_gold").ActiveSelf);
        Assert.False(rig.Hud("banner/panel/ribbon_red").ActiveSelf);
        // The speed limit picks out the fish released for the round; golden fish, swimming and not
        // pooled, are counted against the configured number.
        var crazy = rig.Fishes.SeaFishList.Where(f => f.fishId == Golden && f.State == FishState.Swim && !f.isPooled && f.Speed >= 3f).ToList();
        Assert.Equal(gcd.goldFishCount, crazy.Count);
        Assert.All(crazy, f => Assert.True(f.IsGold));

        // The band runs from 10 m below the hook to 30 m above it, no higher than the slope; the round lasts its climb.
        float duration = rig.Fishes.goldFishModeDuration;
        float down = h + gcd.goldFishDepthRange[0], up = MathF.Min(h + gcd.goldFishDepthRange[1], -gcd.slopDropLength);
        // The time needed to climb the band at fishing speed, plus one second. An uncut band is 40
        // m high; when the slope cuts off its top, the round is shorter.
        Assert.Equal(MathF.Abs(down - up) / gcd.fishingSpeed + 1f, duration, 3);
        Assert.All(crazy, f => Assert.InRange(f.Node.LocalPosition.Y, down, up));
        // Stops a tenth of a second before the end: the banner has gone by then, but the round
        // must still be on.
        rig.Host.RunSeconds(duration - 0.1f);
        Assert.False(rig.Hud("banner/panel").ActiveSelf);
        Assert.Equal(GameStatus.GoldFish, rig.Manager.GameStatus);
        Assert.True(rig.RunUntil(() => rig.Manager.GameStatus == GameStatus.Normal, 0.5f));
        Assert.False(rig.Hud("effect/gold").ActiveSelf);
    }

    [Fact]
    public void During_the_golden_round_golden_fish_bite_without_limit_and_other_fish_swim_through()
    {
        using var rig = Rising(Tables(capacity: 1, goldFish: 5));
        Catch(rig, f => f.fishId == Golden);
        Assert.Equal(GameStatus.GoldFish, rig.Manager.GameStatus);

        var plain = Catch(rig, f => f.fishId == Plain);
        Assert.Equal(FishState.Swim, plain.State);
        // The ignored fish is taken out of the scene before the next one is placed, so it cannot
        // meet the hook later.
        plain.SceneObject.SetActive(false);
        var dollar = Catch(rig, f => f.isDollarFish);
        Assert.False(dollar.isPooled);
        // The dollars stay at their starting 0.5, so the dollar fish was not paid either.
        Assert.Equal(0.5f, rig.Profile.Dollar);
        dollar.SceneObject.SetActive(false);

        for (int i = 0; i < 4; i++) Assert.Equal(FishState.Catched, Catch(rig, f => f.IsGold && f.fishId == Golden).State);
        // The fish that started the round plus these four make five to be paid, while the count
        // for the hook stays at the first one. The golden counter does not move during the round
        // either.
        Assert.Equal(5, rig.Fisherman.CatchedFishList.Count);
        Assert.Equal(1, rig.Manager.CatchedFishCount);
        Assert.Equal(0, rig.Profile.GoldFish);
        Assert.Equal(FishermanState.HookUpStart, rig.Fisherman.State);
    }

    [Fact]
    public void A_golden_fish_outside_the_golden_round_counts_and_advances_the_golden_counter()
    {
        using var rig = Rising(Tables(capacity: 5, goldFish: 2));
        Catch(rig, f => f.fishId == Golden);
        Assert.Equal(3, rig.Profile.GoldFish);
        // The counter went from 2 to 3 of the 6 needed, so the bar is half full.
        Assert.Equal(0.5f, rig.HudPart<Image>("gold_progress/progress").FillAmount, 4);
        Assert.Equal(GameStatus.Normal, rig.Manager.GameStatus);
        Assert.Equal("1/5", rig.Text("fishing_count/count"));
    }

    [Fact]
    public void A_round_played_at_10_30_or_60_frames_a_second_catches_the_same_fish_in_the_same_order()
    {
        // The same tables, seed and taps; only the host's frame time differs.
        static List<string> Round(float frameTime)
        {
            using var rig = new FishingRig(new FishingTables().Profile(deepth: 120, capacity: 30), seed: 99);
            rig.Cast();
            double end = rig.Runtime.Clock.TimeAsDouble + 120;
            while (rig.Fisherman.State != FishermanState.Shougou && rig.Runtime.Clock.TimeAsDouble < end) rig.Host.RunFrame(frameTime);
            // The ids are listed in the order of catching, so the comparisons below notice a
            // different order as well as a different fish.
            return rig.Fisherman.CatchedFishList.Select(f => f.fishId).ToList();
        }
        var at60 = Round(1f / 60);
        // Two empty or very short lists would match too easily, so the round must bring at least
        // three fish before it counts as evidence.
        Assert.True(at60.Count >= 3, $"only {at60.Count} fish: the round shows too little");
        Assert.Equal(at60, Round(1f / 30));
        Assert.Equal(at60, Round(0.1f));
    }
}
