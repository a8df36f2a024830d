/*
 * Loads the shipped tables as a new player would get them and checks the relations between them
 * that play depends on. The constructor launches the game data in an empty temporary directory,
 * and each test then reads the lists, the dictionaries by id, the first profile row and the
 * constants. Upgrade tables are walked as chains, from the level in the first profile along nextId
 * until "-1", collecting prices for AssertSteadyGrowth. Other tests work out what a line can reach
 * and what a cast earns, so a change to one table can fail a test about another.
 */
using System.Globalization;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Content;

/// <summary>What play relies on in the shipped tables, read through the shipped bundle.</summary>
public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// A field initializer, so the directory exists before the constructor launches the data in it.
    /// xUnit makes a new instance for each test, which gives each one its own directory.
    /// </summary>
    readonly TempDirectory dir = new();
    readonly GameData data;
    readonly Profile start;
    readonly GlobalConstData constants;

    public EconomyTests()
    {
        // The directory holds no save files yet, so the values come from the tables and not from
        // earlier play.
        data = new GameDataHost(dir.Path).Launch();
        start = data.profileList[0];
        constants = data.globalConstDataList[0];
    }

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Ids are text while levels are numbers, so a level goes through here to become a dictionary
    /// key. The invariant culture keeps the key independent of the machine's settings.
    /// </summary>
    static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void Six_maps_each_deeper_than_the_last_and_each_reachable_from_the_one_before()
    {
        Assert.Equal(new[] { "100", "101", "102", "103", "104", "105" }, data.mapDataList.Select(m => m.id));
        Assert.Equal(new[] { "HAWAII", "JAPAN", "SYDNEY", "EGYPT", "ICELAND", "MAGICLAND" }, data.mapDataList.Select(m => m.name));
        // Only the first map is open at the start; a second 1 here would let players skip a map.
        Assert.Equal(new[] { 1, 0, 0, 0, 0, 0 }, data.mapDataList.Select(m => m.Unlock));
        for (int i = 0; i < data.mapDataList.Count; i++)
        {
            var map = data.mapDataList[i];
            Assert.True(map.extraCoin > 0, $"{map.name} has a coin bonus");
            Assert.True(map.startDepth < map.maxDepth, map.name);
            // Line lengths grow in steps of ten metres, so a maximum between two steps could not
            // be met exactly by the line chain.
            Assert.Equal(0, map.maxDepth % 10);
            if (i == 0) continue;
            var before = data.mapDataList[i - 1];
            Assert.True(map.maxDepth > before.maxDepth, $"{map.name} is deeper than {before.name}");
            Assert.True(map.startDepth > before.startDepth, map.name);
            // Line upgrades stop at the current map's maximum, so the next map must open by then.
            Assert.True(map.startDepth <= before.maxDepth, $"{map.name} opens within {before.name}'s reach");
            Assert.True(map.extraCoin > before.extraCoin, map.name);
        }
    }

    [Fact]
    public void Every_map_has_one_cash_row_and_one_boss()
    {
        var maps = data.mapDataList.Select(m => m.id).ToList();
        // Compares whole sequences, so a missing, doubled or reordered row fails as well as an
        // unknown id.
        Assert.Equal(maps, data.cashDataList.Select(c => c.id));
        Assert.Equal(maps, data.bossDataList.Select(b => b.mapId));
        Assert.Equal(data.bossDataList.Count, data.bossDataList.Select(b => b.id).Distinct().Count());
        foreach (var cash in data.cashDataList)
        {
            Assert.InRange(cash.cashChance, 0f, 1f);
            Assert.True(cash.cashLimitRange > 0);
            // The count range must stay within the row's own limit, while the coin range below it
            // is a share between 0 and 1.
            AssertRange(cash.cashCountRange, 0f, cash.cashLimitRange);
            AssertRange(cash.coinCountRange, 0f, 1f);
            Assert.InRange(cash.giftCoinChance, 0f, 1f);
            Assert.InRange(cash.giftGoldenHookChance, 0f, 1f);
            // This field is progress kept in the save, so a shipped row has to start it at zero.
            Assert.Equal(0f, cash.CatchedDollar);
        }
        foreach (var boss in data.bossDataList)
        {
            var map = data.mapDataDictionary[boss.mapId];
            // A boss has to live between its map's opening depth and its maximum, or the line
            // could not meet it on that map.
            AssertRange(boss.deepRange, map.startDepth, map.maxDepth);
            Assert.True(boss.deepRange[0] >= 30, "no boss before the first upgrade");
            AssertRange(boss.appareChanceRange, 0f, 1f);
            Assert.True(boss.blood > 0 && boss.fleeTime > 0 && boss.price > 0, boss.name);
        }
    }

    [Fact]
    public void Fish_live_in_their_map_with_unique_sprites()
    {
        // The sprite "-1" marks the dollar fish, which has no picture of its own and is checked by
        // a separate test.
        var sprites = data.fishDataList.Where(f => f.sprite != "-1").Select(f => f.sprite).ToList();
        // Uniqueness is asked across all maps together, not just within one.
        Assert.Equal(sprites.Count, sprites.Distinct().Count());
        Assert.All(sprites, s => Assert.Matches("^fish_[0-9]{3}_[0-9]{2}$", s));
        foreach (var map in data.mapDataList)
        {
            var fish = data.fishDataList.Where(f => f.mapId == map.id && f.sprite != "-1").ToList();
            Assert.InRange(fish.Count, 8, 11);
            // Arriving with the line that opens the map, one of its own species already bites: its band starts above
            // the lowest point of the hook (the line less the braking distance).
            Assert.Contains(fish, f => f.depthRange[0] < map.startDepth - constants.fishSpace || map.startDepth == 0);
            foreach (var f in fish)
            {
                // A band may begin up to ten metres above the map's opening depth but not above
                // slopDropLength. For a map that opens at 0 the second term is -10, so
                // slopDropLength decides.
                AssertRange(f.depthRange, Math.Max((int)constants.slopDropLength, map.startDepth - 10), map.maxDepth);
                // AssertRange accepts equal ends, but a band needs a real width: the first-upgrade
                // test divides by it.
                Assert.True(f.depthRange[0] < f.depthRange[1], f.name);
                AssertRange(f.goldFishPercentRange, 0, 100);
                Assert.True(f.goldFishPercentRange[0] < f.goldFishPercentRange[1], f.name);
                Assert.True(f.count > 0 && f.speed > 0 && f.crazySpeed > f.speed, f.name);
                Assert.True(f.normalPrice > 0 && f.goldPrice > f.normalPrice && f.unlockReward > 0, f.name);
                Assert.Equal(0, f.Unlock);
            }
            // Deeper species are worth more.
            var byDepth = fish.OrderBy(f => f.depthRange[0]).Select(f => f.normalPrice).ToList();
            // Compares the prices in order of depth with the same prices sorted. Two species of
            // equal price pass; a deeper one that is cheaper than a shallower one fails.
            Assert.Equal(byDepth.Order(), byDepth);
        }
    }

    [Fact]
    public void The_dollar_fish_has_its_own_row_that_never_spawns_as_a_normal_fish()
    {
        var dollar = Assert.Single(data.fishDataList, f => f.sprite == "-1");
        // A count of zero is what keeps this row out of the normal spawn, and the tests below skip
        // it by that count. It still needs a speed and an existing map.
        Assert.Equal(0, dollar.count);
        Assert.True(dollar.speed > 0);
        Assert.Contains(dollar.mapId, data.mapDataDictionary.Keys);
    }

    /// <summary>
    /// Checking only goldPrice is enough for fish, since another test requires it to be above
    /// normalPrice. The limit is 16,777,216; a float can't hold 16,777,217.
    /// </summary>
    [Fact]
    public void Prices_stay_exact_in_the_tally()
    {
        // The tally multiplies prices in single precision; beyond 2^24 coins would be lost.
        Assert.All(data.fishDataList, f => Assert.True(f.goldPrice < 1 << 24, f.name));
        Assert.All(data.bossDataList, b => Assert.True(b.price < 1 << 24, b.name));
    }

    [Fact]
    public void The_capacity_chain_reaches_its_end_from_the_start()
    {
        var prices = new List<long>();
        var visited = new HashSet<string>();
        // The walk starts at the level a new profile has, so rows that can't be reached from there
        // are not looked at.
        var level = Text(start.Capacity);
        while (true)
        {
            Assert.True(data.hookDataDictionary.TryGetValue(level, out var row), $"capacity {level} has a row");
            // Add returns false for a level already seen. Without this stop, a nextId pointing
            // backwards would keep a walk like this one running for good.
            Assert.True(visited.Add(level), "no cycle");
            Assert.Equal(level, Text(row!.capacity));
            if (row.nextId == "-1") break;
            Assert.Equal(Text(row.capacity + 1), row.nextId);
            // A row's price is what leaving that level costs. The last row breaks out above, so
            // its price doesn't count towards the growth check.
            prices.Add(row.price);
            level = row.nextId;
        }
        Assert.True(visited.Count >= 20, "enough capacity levels to keep buying");
        AssertSteadyGrowth(prices);
    }

    [Fact]
    public void Every_line_length_up_to_the_last_map_has_a_row_chained_in_ten_metre_steps()
    {
        int last = data.mapDataList[^1].maxDepth;
        var prices = new List<long>();
        // Steps by depth instead of following nextId, then compares nextId with the step, so a gap
        // and a wrong link both fail. The starting length has to be a multiple of ten, like the
        // maximum, for the walk to land on the last row.
        for (int depth = start.Deepth; depth <= last; depth += 10)
        {
            Assert.True(data.deepDataDictionary.TryGetValue(Text(depth), out var row), $"line {depth} m has a row");
            Assert.Equal(depth, row!.depth);
            if (depth == last)
            {
                Assert.Equal("-1", row.nextId);
                break;
            }
            Assert.Equal(Text(depth + 10), row.nextId);
            prices.Add(row.price);
        }
        AssertSteadyGrowth(prices);
    }

    [Fact]
    public void The_offline_chain_reaches_its_end_and_opens_every_boat()
    {
        var prices = new List<long>();
        var visited = new HashSet<string>();
        var earnings = new List<long>();
        var level = Text(start.OfflineCoin);
        while (true)
        {
            Assert.True(data.offlineDataDictionary.TryGetValue(level, out var row), $"offline {level} has a row");
            Assert.True(visited.Add(level), "no cycle");
            Assert.Equal(level, Text(row!.earning));
            // Added before the end check, unlike the price, because the last level's earning is
            // still reached. The list is therefore one longer than the prices.
            earnings.Add(row.earning);
            if (row.nextId == "-1") break;
            prices.Add(row.price);
            level = row.nextId;
        }
        Assert.Equal(earnings.Order(), earnings);
        // Sorted order alone would allow equal neighbours; together with this line each level must
        // earn more than the one before.
        Assert.Equal(earnings.Count, earnings.Distinct().Count());
        AssertSteadyGrowth(prices);

        Assert.True(data.boatDataList.Count >= 6);
        Assert.Equal(1, data.boatDataList[0].Unlock);
        // The first boat is open from the start, so its threshold must not be above what a new
        // profile earns.
        Assert.True(data.boatDataList[0].unlockOfflineCoin <= start.OfflineCoin);
        var thresholds = data.boatDataList.Select(b => b.unlockOfflineCoin).ToList();
        // Removing duplicates and sorting must change nothing, so thresholds rise strictly: 10,
        // 10, 20 would become 10, 20 and fail.
        Assert.Equal(thresholds.Distinct().Order(), thresholds);
        Assert.All(data.boatDataList.Skip(1), b => Assert.Equal(0, b.Unlock));
        Assert.True(thresholds[^1] <= earnings[^1], "the last boat can be reached");
    }

    [Fact]
    public void The_first_profile_row_is_a_valid_start()
    {
        Assert.Equal(data.mapDataList[0].id, start.MapId);
        // Uses the indexer on purpose: an unknown map id throws and fails the test here.
        var map = data.mapDataDictionary[start.MapId];
        Assert.InRange(start.Deepth, map.startDepth, map.maxDepth);
        Assert.Contains(Text(start.Deepth), data.deepDataDictionary.Keys);
        Assert.Contains(Text(start.Capacity), data.hookDataDictionary.Keys);
        Assert.Contains(Text(start.OfflineCoin), data.offlineDataDictionary.Keys);
        // A new player starts with the hooks full.
        Assert.Equal(constants.maxHookCount, start.Hook);
        Assert.Contains(start.BoatId, data.boatDataDictionary.Keys);
        Assert.Equal(1, data.boatDataDictionary[start.BoatId].Unlock);
        Assert.Equal((0L, 0f, 0, 0L), (start.Coin, start.Dollar, start.GoldFish, start.ProfitCoin));
        Assert.Equal(1, start.Version);   // table 0, plus the first save
    }

    [Fact]
    public void Timers_servers_and_constants_are_there()
    {
        // Fails when the timer is missing and also when two rows carry the name.
        var hook = Assert.Single(data.claimTimerDataList, t => t.timerName == "Hook");
        Assert.True(hook.Period > 0);
        // Both sides are sorted, so the rows may stand in any order, but a missing or extra id
        // fails.
        Assert.Equal(new[] { "SubmitData", "ReadData", "ReadInvitationCode", "SubmitInvitationCode", "RecieveInvitationPay" }.Order(),
            data.networkDataList.Select(n => n.id).Order());
        Assert.All(data.networkDataList, n => Assert.Equal("http://127.0.0.1:8787/" + n.id, n.url));

        Assert.Single(data.globalConstDataList);
        Assert.True(constants.catchedGoldFish > 0 && constants.goldFishCount > 0);
        Assert.Equal(2, constants.goldFishDepthRange.Length);
        Assert.True(constants.goldFishDepthRange[0] < constants.goldFishDepthRange[1]);
        Assert.True(constants.maxHookCount > 0 && constants.hookCountAdd > 0 && constants.profitPeriod > 0 && constants.profitCoin >= 0);
        Assert.True(constants.dropSpeed > constants.dropMinSpeed && constants.dropMinSpeed > 0.5f, "the braking hook reaches its turning speed");
        Assert.True(constants.fishingSpeed > 0 && constants.riseSpeed > constants.fishingSpeed && constants.riseAcceleration > 0);
        // The lowest point of the hook is the line less fishSpace. It must still lie below
        // slopDropLength on the starting line, or the first cast would have no water to fish in.
        Assert.True(constants.fishSpace > 0 && constants.fishSpace < start.Deepth - constants.slopDropLength);
        Assert.True(constants.boundExtra >= 0);
    }

    /// <summary>
    /// An average first cast: the rising hook takes half of the fish the starting line can reach, up to the hook's
    /// capacity, at the count-weighted average price of those species, with the map's bonus. Two such casts buy the
    /// cheapest of the three first upgrades.
    /// </summary>
    [Fact]
    public void The_first_upgrade_is_affordable_after_two_average_casts()
    {
        // The map's maximum caps the line, so a longer one reaches no further.
        int line = Math.Min(start.Deepth, data.mapDataDictionary[start.MapId].maxDepth);
        double reachable = 0, value = 0;
        foreach (var f in data.fishDataList.Where(f => f.count > 0 && f.depthRange[0] < start.Deepth))
        {
            // The part of the species' band above the line's end, taking the fish as evenly
            // spread. With a band from 10 to 40 and a line of 30 it is 20/30, so 9 fish count as
            // 6. The cast to double avoids whole-number division, and the clamp covers bands that
            // end above the line.
            double share = Math.Clamp((line - f.depthRange[0]) / (double)(f.depthRange[1] - f.depthRange[0]), 0, 1);
            reachable += f.count * share;
            value += f.count * share * f.normalPrice;
        }
        // Also protects the division by reachable in the earnings below.
        Assert.True(reachable > 0, "the starting line reaches fish");
        double caught = Math.Min(start.Capacity, reachable / 2);
        // value / reachable is the average price weighted by count, and extraCoin is a fraction
        // added on top: 0.2 would multiply the catch by 1.2.
        double perCast = caught * (value / reachable) * (1 + data.mapDataDictionary[start.MapId].extraCoin);

        // The smallest price counts, since the player is free to buy any of the three first.
        long firstUpgrade = new[]
        {
            data.deepDataDictionary[Text(start.Deepth)].price,
            data.hookDataDictionary[Text(start.Capacity)].price,
            data.offlineDataDictionary[Text(start.OfflineCoin)].price,
        }.Min();

        // Together with the next check this keeps one cast between half the price and just under
        // the full price: an upgrade of 100 needs a cast worth at least 50 and less than 100.
        Assert.True(2 * perCast >= firstUpgrade, $"two casts earn {2 * perCast:0}, the first upgrade costs {firstUpgrade}");
        Assert.True(perCast < firstUpgrade, "but one cast does not buy everything");
        // Fishing pays: the first cast earns more than a minute of the profit bag (its coins per second, 60 times).
        long bagMinute = 60L * constants.profitCoin;
        Assert.True(perCast > bagMinute, $"a cast earns {perCast:0}, a minute of the profit bag {bagMinute}");
    }

    [Fact]
    public void Every_line_upgrade_reaches_a_species_the_line_before_did_not()
    {
        // A species swims once the line passes the top of its band, and bites where the hook turns, a braking
        // distance above the line's end.
        int last = data.mapDataList[^1].maxDepth;
        // Begins at the first upgrade, because the starting line has no shorter one to compare
        // with.
        for (int line = start.Deepth + 10; line <= last; line += 10)
        {
            // Rounded up, so the turning point is taken a little high and the check errs on the
            // strict side. With a line of 60 and a fishSpace of 3.5, turn is 56, and some band
            // must start from 50 to 55.
            int before = line - 10, turn = line - (int)MathF.Ceiling(constants.fishSpace);
            Assert.True(data.fishDataList.Any(f => f.count > 0 && f.depthRange[0] >= before && f.depthRange[0] < turn),
                $"the line at {line} m reaches no new species");
        }
    }

    [Fact]
    public void Every_offline_upgrade_adds_at_least_a_tenth()
    {
        // The loop has no step of its own; row moves on at the end of the body. A nextId without a
        // row throws at the indexer.
        for (var row = data.offlineDataDictionary[Text(start.OfflineCoin)]; row.nextId != "-1";)
        {
            var next = data.offlineDataDictionary[row.nextId];
            // From 40 the next level must reach 44, so 45 passes and 43 fails.
            Assert.True(next.earning >= row.earning * 1.1, $"{row.earning}/MIN -> {next.earning}/MIN");
            row = next;
        }
    }

    [Fact]
    public void Golden_tones_and_chart_limits_fit_the_assets()
    {
        Assert.InRange(constants.catchedGoldFish, 1, 9);         // tones "get_gold1" … "get_gold" + the count
        Assert.InRange(data.mapDataList.Count, 1, 10);          // the map screen's islands are numbered by one digit
    }

    /// <summary>
    /// Expects the prices in buying order. An empty list fails, because a chain with nothing to buy
    /// would otherwise pass unnoticed; a single price passes, having nothing to compare with.
    /// </summary>
    static void AssertSteadyGrowth(List<long> prices)
    {
        Assert.NotEmpty(prices);
        for (int i = 1; i < prices.Count; i++)
        {
            // Each price is measured against the one before it, both limits included: 40 to 46 is
            // 1.15 and passes, 40 to 47 is 1.175 and fails. The cast keeps the fraction.
            double factor = prices[i] / (double)prices[i - 1];
            Assert.True(factor is >= 1.06 and <= 1.16, $"price {prices[i - 1]} -> {prices[i]} grows by {factor:0.000}");
        }
    }

    /// <summary>
    /// Checks the length first, so a cell with one number fails with a clear message and not with
    /// an index error. Equal ends are allowed; callers that need a real width check it themselves.
    /// </summary>
    static void AssertRange(int[] range, int low, int high)
    {
        Assert.Equal(2, range.Length);
        Assert.True(range[0] >= low && range[1] <= high && range[0] <= range[1], $"[{range[0]},{range[1]}] within [{low},{high}]");
    }

    /// <summary>
    /// The same rule for fractions. NaN at either end fails as well, since comparisons with it are
    /// false.
    /// </summary>
    static void AssertRange(float[] range, float low, float high)
    {
        Assert.Equal(2, range.Length);
        Assert.True(range[0] >= low && range[1] <= high && range[0] <= range[1], $"[{range[0]},{range[1]}] within [{low},{high}]");
    }
}
