using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.fishing;

/// <summary>
/// The round's rules on the shipped tables alone, without a scene: which maps and boats a purchase opens, the offline
/// coins, the hook stock, what a catch pays, the golden count and the dollar cents. The scene tests play the same
/// rules through the buttons and the catch.
/// </summary>
public sealed class RoundRulesTests : IDisposable
{
    readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    GameData Launch(FishingTables tables) => new GameDataHost(dir.Path, tables.Encrypt()).Launch();

    [Theory]
    // what the purchase raised to what, what is open after the purchase's rule ran, how many it opened, the newest
    [InlineData("line", 90, "100", 0, "100")]
    [InlineData("line", 100, "100 101", 1, "101")]
    [InlineData("line", 390, "100 101 102 103 104", 4, "104")]
    [InlineData("line", 600, "100 101 102 103 104 105", 5, "105")]
    [InlineData("offline", 111, "1", 0, "1")]
    [InlineData("offline", 124, "1 2", 1, "2")]
    [InlineData("offline", 853, "1 2 3 4", 3, "4")]
    [InlineData("offline", 10300, "1 2 3 4 5 6 7 8", 7, "8")]
    public void A_line_opens_every_map_and_an_offline_earning_every_boat_it_reaches_once(string track, int value, string open, int opened, string newest)
    {
        bool line = track == "line";
        var data = Launch(line ? new FishingTables().Profile(deepth: value) : new FishingTables().Profile(offlineCoin: value));
        var profile = data.profileList[0];
        int OpenReached() => line ? MapUnlock.OpenReached(data, profile) : BoatUnlock.OpenReached(data, profile);
        Assert.Equal(opened, OpenReached());
        var unlocked = line ? data.mapDataList.Where(m => m.Unlock != 0).Select(m => m.id) : data.boatDataList.Where(b => b.Unlock != 0).Select(b => b.id);
        Assert.Equal(open, string.Join(" ", unlocked));
        Assert.Equal(newest, line ? MapUnlock.Newest(data, profile)?.id : BoatUnlock.Newest(data)?.id);
        // Run again, the rule finds nothing more to open.
        Assert.Equal(0, OpenReached());
    }

    [Fact]
    public void An_open_map_the_line_does_not_reach_is_not_the_newest()
    {
        var data = Launch(new FishingTables().Profile(deepth: 150).Cell(FishingTables.MapSection, "103", "unlock", "1"));
        var profile = data.profileList[0];
        Assert.Equal(1, MapUnlock.OpenReached(data, profile));
        Assert.Equal("101", MapUnlock.Newest(data, profile)?.id);
        Assert.False(MapUnlock.Reached(data.mapDataDictionary["103"], profile));
    }

    [Theory]
    // seconds away, earning a minute, offered, coins
    [InlineData(-30, 10, false, 0)]
    [InlineData(0, 10, false, 0)]
    [InlineData(60, 10, false, 10)]
    [InlineData(61, 10, true, 20)]
    [InlineData(3600, 10, true, 600)]
    [InlineData(3601, 10300, true, 61 * 10300)]
    public void Offline_coins_count_every_minute_begun_and_are_offered_after_more_than_a_minute(long away, long perMinute, bool offered, long coins)
    {
        Assert.Equal(offered, OfflineEarnings.Offered(away));
        Assert.Equal(coins, OfflineEarnings.Coins(away, perMinute));
    }

    [Theory]
    // hooks held, refill periods passed, hooks after (the tables: a stock of 20, 2 a period)
    [InlineData(5, 3, 11)]
    [InlineData(19, 1, 20)]
    [InlineData(20, 0, 20)]
    [InlineData(0, 1000, 20)]
    [InlineData(1, -5, 0)]
    public void Refill_periods_add_hooks_within_a_full_stock(int hooks, int periods, int after)
    {
        var data = Launch(new FishingTables().Profile(hook: hooks));
        var profile = data.profileList[0];
        var gcd = data.globalConstDataList[0];
        HookRefill.AddPeriods(profile, periods, gcd);
        Assert.Equal(after, profile.Hook);
        Assert.Equal(after == 20, HookRefill.Full(profile, gcd));
    }

    [Theory]
    // hooks held, whether a cast now starts the countdown
    [InlineData(20, true)]
    [InlineData(19, false)]
    [InlineData(0, false)]
    public void The_cast_that_spends_the_first_hook_of_a_full_stock_starts_the_countdown(int hooks, bool starts)
    {
        var data = Launch(new FishingTables().Profile(hook: hooks));
        Assert.Equal(starts, HookRefill.CastStartsCountdown(data.profileList[0], data.globalConstDataList[0]));
    }

    [Fact]
    public void A_video_for_an_empty_stock_gives_one_period_s_hooks()
    {
        var data = Launch(new FishingTables().Profile(hook: 0));
        var profile = data.profileList[0];
        HookRefill.AddForVideo(profile, data.globalConstDataList[0]);
        Assert.Equal(2, profile.Hook);
    }

    [Theory]
    // normal price, golden price, golden, map bonus, paid at the tally
    [InlineData(25, 75, false, "0.05", 26)]
    [InlineData(25, 75, true, "0.05", 78)]
    [InlineData(100, 300, false, "0.25", 125)]
    [InlineData(100, 300, true, "0", 300)]
    // Single precision drops the last digit of a price above 2^24.
    [InlineData(16_777_217, 0, false, "0", 16_777_216)]
    public void A_catch_pays_its_golden_or_normal_price_raised_by_the_map_bonus(long normal, long gold, bool golden, string bonus, long paid)
    {
        var data = Launch(new FishingTables()
            .Cell(FishingTables.FishSection, "10001", "normalPrice", normal.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Cell(FishingTables.FishSection, "10001", "goldPrice", gold.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var fish = data.fishDataList.Single(f => f.id == "10001");
        long price = CatchPrice.Of(fish, golden);
        Assert.Equal(golden ? gold : normal, price);
        Assert.Equal(paid, CatchPrice.WithMapBonus(price, float.Parse(bonus, System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Theory]
    // golden fish counted, golden round due, bar filled (the tables: a golden round at 6)
    [InlineData(0, false, 0f)]
    [InlineData(3, false, 0.5f)]
    [InlineData(5, false, 5 / 6f)]
    [InlineData(6, true, 1f)]
    [InlineData(7, true, 7 / 6f)]
    public void Six_golden_fish_start_a_golden_round(int goldFish, bool due, float filled)
    {
        var data = Launch(new FishingTables().Profile(goldFish: goldFish));
        var profile = data.profileList[0];
        var gcd = data.globalConstDataList[0];
        Assert.Equal(due, GoldenTrigger.Reached(profile, gcd));
        Assert.Equal(filled, GoldenTrigger.Progress(profile, gcd), 5);
        Assert.Equal(5, GoldenTrigger.OneShort(gcd));
    }

    [Theory]
    // dollars, whole cents rounded down
    [InlineData(0.239f, 0.23f)]
    [InlineData(0.5f + 0.239f, 0.73f)]
    [InlineData(0.999f, 0.99f)]
    [InlineData(1f, 1f)]
    [InlineData(9.9f + 0.01f, 9.91f)]
    [InlineData(0f, 0f)]
    public void Dollars_are_whole_cents_rounded_down(float dollars, float cents)
        => Assert.Equal(cents, DollarRounding.ToCents(dollars), 5);
}
