/*
 * Starts coin flights in a rig with an empty sea and checks the profile's coins against the clock.
 * FlyCoin puts 30 coins in CoinList and pays its amount only when its own flight ends, between
 * 1.25 and 1.35 seconds later. Flights share the one list, so the first to end empties it for the
 * others too.
 */
using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.presentation;

/// <summary>The coin flight: a cloud of coins around the middle flies into the counter, and only then are they paid.</summary>
public class CoinFlightTests
{
    static FishingTables Quiet() => new FishingTables().Profile(coin: 10, deepth: 40).OnlyFish().Cell(FishingTables.CashSection, "100", "cashChance", "0");

    [Fact]
    public void The_coins_are_credited_when_the_flight_ends_and_not_before()
    {
        using var rig = new FishingRig(Quiet());
        var flight = FlyCoinController.Instance!;
        var target = flight.targetTransform!.Position;
        flight.FlyCoin(100);
        // A copy is needed because CoinList is emptied at the end, and the same coins are checked
        // again after that.
        var coins = flight.CoinList.ToList();
        var startDistance = coins.Select(c => Vector3.Distance(c.Position, target)).ToList();
        Assert.Equal(30, coins.Count);
        Assert.All(coins, c => Assert.InRange(new Vector2(c.Position.X, c.Position.Y).Length(), 0f, flight.coinStartRadius + 1e-4f));
        // No coin may hang directly under a pooled object.
        Assert.All(coins, c => Assert.Null(c.Parent?.SceneObject.GetComponent<PoolObject>()));

        rig.Host.RunSeconds(1.25f);
        Assert.Equal(10, rig.Profile.Coin);
        for (int i = 0; i < coins.Count; i++) Assert.True(Vector3.Distance(coins[i].Position, target) < startDistance[i] * 0.75f);
        rig.Host.RunSeconds(0.1f);
        Assert.Equal(110, rig.Profile.Coin);
        Assert.Empty(flight.CoinList);
        Assert.All(coins, c => Assert.True(c.SceneObject.GetComponent<PoolObject>()!.isPooled));
    }

    [Fact]
    public void A_second_flight_shares_the_coins_and_each_pays_its_own_amount_at_its_end()
    {
        using var rig = new FishingRig(Quiet());
        var flight = FlyCoinController.Instance!;
        flight.FlyCoin(100);
        rig.Host.RunSeconds(0.5f);
        flight.FlyCoin(50);
        Assert.Equal(60, flight.CoinList.Count);
        // The first flight is now 1.35 seconds old and pays 100. The second is only 0.85 old, so
        // its 50 is still owed although its coins are gone; it comes during the next half second.
        rig.Host.RunSeconds(0.85f);
        Assert.Equal(110, rig.Profile.Coin);
        Assert.Empty(flight.CoinList);
        rig.Host.RunSeconds(0.5f);
        Assert.Equal(160, rig.Profile.Coin);
    }

    [Fact]
    public void The_target_of_the_flight_sits_under_the_coin_counter()
    {
        using var rig = new FishingRig(Quiet());
        var icon = rig.HudPart<RectNode>("coin/icon");
        var target = FlyCoinController.Instance!.targetTransform!.Position;
        // The target is a point in the world and the icon a part of the HUD, so they can be
        // compared only on the screen.
        var screen = Camera.GetMain(rig.Runtime)!.WorldToScreenPoint(target);
        Assert.Equal(icon.ScreenCenter.X, screen.X, 1);
        Assert.Equal(icon.ScreenCenter.Y, screen.Y, 1);
    }
}
