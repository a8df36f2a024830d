using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.fishing;

/// <summary>The three upgrade tracks on the tables alone, without a scene: price, the maximum, the next value, a purchase.</summary>
public class UpgradeTrackTests
{
    public static TheoryData<string, FishingTables, long, bool, long> Steps => new()
    {
        // track, tables, price, at maximum, value after one step
        { "line", new FishingTables().Profile(deepth: 50).Cell(FishingTables.DepthSection, "50", "price", "1000"), 1000, false, 60 },
        // The step is 10 m whatever row the depth row names as its next.
        { "line", new FishingTables().Profile(deepth: 50).Cell(FishingTables.DepthSection, "50", "nextId", "70"), 528, false, 60 },
        // Map 100 ends at 100 m although the depth table goes on.
        { "line", new FishingTables().Profile(deepth: 100), 1060, true, 110 },
        { "line", new FishingTables().Profile(mapId: "105", deepth: 600), 0, true, 610 },
        // A length with no row of its own cannot be priced.
        { "line", new FishingTables().Profile(deepth: 55), 0, true, 65 },
        { "capacity", new FishingTables().Profile(capacity: 3), 160, false, 4 },
        { "capacity", new FishingTables().Profile(capacity: 30), 0, true, 31 },
        // Offline moves to the earning of the row named next, which skips 46 to 49.
        { "offline", new FishingTables().Profile(offlineCoin: 45), 276, false, 50 },
        { "offline", new FishingTables().Profile(offlineCoin: 10300), 0, true, 10300 },
        { "offline", new FishingTables().Profile(offlineCoin: 40).Cell(FishingTables.OfflineSection, "40", "nextId", "12"), 240, true, 40 },
    };

    [Theory, MemberData(nameof(Steps))]
    public void A_track_reads_its_row(string name, FishingTables tables, long price, bool atMaximum, long next)
    {
        using var dir = new TempDirectory();
        var data = new GameDataHost(dir.Path, tables.Encrypt()).Launch();
        var profile = data.profileList[0];
        var track = Track(name);
        Assert.Equal(price, track.Price(data, profile));
        Assert.Equal(atMaximum, track.AtMaximum(data, profile));
        Assert.Equal(next, track.NextValue(data, profile));
    }

    [Theory]
    // track, profile value, price of that step, value after it
    [InlineData("line", 50, 528, 60)]
    [InlineData("capacity", 3, 160, 4)]
    [InlineData("offline", 45, 276, 50)]
    public void Buying_pays_the_price_once_and_moves_one_step(string name, int start, long price, long next)
    {
        foreach (long coins in new[] { price - 1, price, price + 5 })
        {
            using var dir = new TempDirectory();
            var tables = name switch
            {
                "line" => new FishingTables().Profile(coin: coins, deepth: start),
                "capacity" => new FishingTables().Profile(coin: coins, capacity: start),
                _ => new FishingTables().Profile(coin: coins, offlineCoin: start),
            };
            var data = new GameDataHost(dir.Path, tables.Encrypt()).Launch();
            var profile = data.profileList[0];
            var track = Track(name);
            bool affordable = coins >= price;
            Assert.Equal(affordable, track.CanBuy(data, profile));
            Assert.Equal(affordable, track.Buy(data, profile));
            Assert.Equal(affordable ? coins - price : coins, profile.Coin);
            Assert.Equal(affordable ? next : start, track.Value(profile));
        }
    }

    [Theory]
    [InlineData("line")]
    [InlineData("capacity")]
    [InlineData("offline")]
    public void At_the_maximum_no_amount_of_coins_buys_a_step(string name)
    {
        using var dir = new TempDirectory();
        var tables = new FishingTables().Profile(coin: 1_000_000, deepth: 100, capacity: 30, offlineCoin: 10300);
        var data = new GameDataHost(dir.Path, tables.Encrypt()).Launch();
        var profile = data.profileList[0];
        var track = Track(name);
        long before = track.Value(profile);
        Assert.False(track.CanBuy(data, profile));
        Assert.False(track.Buy(data, profile));
        Assert.Equal(1_000_000, profile.Coin);
        Assert.Equal(before, track.Value(profile));
    }

    static UpgradeTrack Track(string name) => name switch
    {
        "line" => UpgradeTrack.Line,
        "capacity" => UpgradeTrack.Capacity,
        _ => UpgradeTrack.Offline,
    };
}
