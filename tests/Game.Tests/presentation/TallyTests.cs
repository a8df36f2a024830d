/*
 * Runs the coroutine of VictoryAddCoin inside a headless fishing rig and checks what it shows and
 * sums. Each test builds tables with a chosen price and bonus, takes fish from a cast sea or
 * generates a boss, then starts AddFishCoin and steps the clock. Rows have to be read while the
 * run is going, because they are gone when it ends, while CoinSum keeps its value.
 */
using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.presentation;

/// <summary>The victory tally: rows with the price and the map bonus, the single-precision sum, and its timing.</summary>
public class TallyTests
{
    /// <summary>
    /// Price and bonus come in as table text, so a case can state them exactly; the boss price
    /// stays at 150 whatever the arguments are.
    /// </summary>
    static FishingTables Tables(long price, string bonus) => new FishingTables()
        .Profile(deepth: 40)
        .OnlyFish("10001")
        .Cell(FishingTables.FishSection, "10001", "normalPrice", price.ToString(System.Globalization.CultureInfo.InvariantCulture))
        .Cell(FishingTables.FishSection, "10001", "goldFishPercentRange", "[0,1]")
        .Cell(FishingTables.MapSection, "100", "extraCoin", bonus)
        .Cell(FishingTables.CashSection, "100", "cashChance", "0")
        .Cell(FishingTables.BossSection, "1", "price", "150");

    /// <summary>
    /// The cast has to come first, since the fish are picked from the sea list it leaves. Take
    /// returns fewer fish without failing, so a thin sea shows up only in the callers' sums.
    /// </summary>
    static List<Fish> TakeFish(FishingRig rig, int count)
    {
        rig.Cast();
        return rig.Fishes.SeaFishList.Where(f => f.fishId == "10001").Take(count).ToList();
    }

    /// <summary>
    /// The row shows the bare price while the sum takes the raised one with its fraction dropped:
    /// 999 × 1.5 = 1498.5 adds 1498, and 7 × 1.05 = 7.35 adds 7. 16777217 has no single-precision
    /// form and becomes 16777216.
    /// </summary>
    [Theory]
    // price, map bonus, added to the sum, row price text, row bonus text (null: hidden)
    [InlineData(100L, "0.25", 125L, "+100", "25%")]
    [InlineData(16777217L, "0", 16777216L, "+16,777.2K", null)]
    [InlineData(7L, "0.05", 7L, "+7", "5%")]
    [InlineData(999L, "0.5", 1498L, "+999", "50%")]
    public void Each_row_adds_its_price_raised_by_the_bonus_in_single_precision(long price, string bonus, long added, string rowText, string? extraText)
    {
        using var rig = new FishingRig(Tables(price, bonus));
        var fish = TakeFish(rig, 1);
        var tally = VictoryAddCoin.Instance!;
        var run = tally.StartSequence(tally.AddFishCoin(fish, null))!;
        rig.Host.Step();
        var row = tally.SceneObject.GetComponentInChildren<FishCoin>()!;
        Assert.Equal(rowText, row.CoinText!.Text);
        Assert.Equal(extraText != null, row.ExtraText!.SceneObject.ActiveSelf);
        if (extraText != null) Assert.Equal(extraText, row.ExtraText.Text);
        Assert.True(rig.RunUntil(() => !run.IsRunning, 3));
        Assert.Equal(added, tally.CoinSum);
        // The tally and CatchPrice must give the same amount, so a change to the rounding of one
        // has to be made in the other.
        Assert.Equal(added, CatchPrice.WithMapBonus(price, float.Parse(bonus, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_tally_counts_row_by_row_then_hides_its_sum_after_the_expected_time()
    {
        using var rig = new FishingRig(Tables(100, "0.25"));
        var fish = TakeFish(rig, 3);
        var tally = VictoryAddCoin.Instance!;
        float start = rig.Runtime.Clock.Time;
        var run = tally.StartSequence(tally.AddFishCoin(fish, null))!;
        Assert.True(tally.CoinSumTransform!.SceneObject.ActiveSelf);
        // 0.11 s lies past the first row's 0.1 s and short of the second's end, so one fish is
        // counted: 100 × 1.25 = 125. The next 0.2 s takes it past the third, 3 × 125 = 375.
        rig.Host.RunSeconds(0.11f);
        Assert.Equal(125, tally.CoinSum);
        Assert.Equal(Utility.FormatMoneyString(125, 6, true), tally.CoinSumText!.Text);
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(375, tally.CoinSum);
        Assert.True(rig.RunUntil(() => !run.IsRunning, 3));
        // three rows of 0.1 s, a second of rest, the shrink: within a couple of frames of 1.4 s
        Assert.InRange(rig.Runtime.Clock.Time - start, 1.39f, 1.45f);
        Assert.False(tally.CoinSumTransform.SceneObject.ActiveSelf);
        Assert.Equal("", tally.CoinSumText.Text);
        Assert.Equal(375, tally.CoinSum);
        Assert.Empty(tally.SceneObject.GetComponentsInChildren<FishCoin>());
    }

    [Fact]
    public void A_boss_alone_tallies_its_price_with_the_bonus()
    {
        using var rig = new FishingRig(Tables(100, "0.25"));
        var boss = rig.Fishes.GenerateBoss("1")!;
        var tally = VictoryAddCoin.Instance!;
        var run = tally.StartSequence(tally.AddFishCoin(new List<Fish>(), boss))!;
        rig.Host.Step();
        var row = tally.SceneObject.GetComponentInChildren<FishCoin>()!;
        Assert.Equal("+150", row.CoinText!.Text);
        Assert.Equal(Vector3.One, row.Node.LocalScale);
        Assert.True(rig.RunUntil(() => !run.IsRunning, 3));
        // 150 × 1.25 = 187.5, cut to 187.
        Assert.Equal(187, tally.CoinSum);
    }
}
