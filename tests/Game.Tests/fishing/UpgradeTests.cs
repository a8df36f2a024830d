/*
 * Sets up a profile with chosen coins and levels, opens the home screen and taps the upgrade
 * buttons as a player would. Each test then compares three things that have to move together: the
 * profile's values, the texts and enabled state of the buttons, and the unlock flags in the loaded
 * game data. Prices come from the tables, so the coin amounts are picked to sit on or near a
 * price.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>The three upgrade buttons: price and enabling, purchases, the maximum, and what a purchase unlocks.</summary>
public class UpgradeTests
{
    [Theory]
    // coins held, whether the line button can be used
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void The_line_costs_exactly_its_price(long coins, bool affordable)
    {
        // Fixing the price of row 50 at 1000 puts the two cases one coin apart, on either side of
        // the limit.
        var tables = new FishingTables().Profile(coin: coins, deepth: 50).Cell(FishingTables.DepthSection, "50", "price", "1000");
        using var rig = new FishingRig(tables);
        Assert.Equal(OviGame.Utility.FormatMoneyString(1000, 3, true), rig.Text("line/cost"));
        Assert.Equal("50m", rig.Text("line/length"));
        Assert.Equal(affordable, rig.HudPart<Button>("line").Interactable);
        Assert.Equal(affordable, rig.Hud("line/Image").ActiveSelf);

        // The tap is sent in both cases. With 999 coins the button must ignore it; with 1000 it
        // takes them all and adds 10 m.
        rig.Host.TapNode("FishingUI/line");
        Assert.Equal(affordable ? 0 : 999, rig.Profile.Coin);
        Assert.Equal(affordable ? 60 : 50, rig.Profile.Deepth);
        Assert.Equal(affordable ? "60m" : "50m", rig.Text("line/length"));
    }

    [Theory]
    // button, its value text, profile set at the maximum
    [InlineData("line", "100m", 100, 3, 10L)]
    [InlineData("capacity", "x30", 30, 30, 10L)]
    [InlineData("offline", "10300/MIN", 30, 3, 10300L)]
    public void At_the_maximum_a_button_shows_max_and_cannot_be_used(string button, string value, int deepth, int capacity, long offline)
    {
        // Each case puts just its own track at the end and leaves the other two low, with coins in
        // plenty, so a lack of money cannot be what disables the button.
        var tables = new FishingTables().Profile(coin: 1_000_000, deepth: deepth, capacity: capacity, offlineCoin: offline);
        using var rig = new FishingRig(tables);
        // The value label has a different child name under each button, while cost and Image are
        // named alike under all three.
        string valuePath = button switch { "line" => "line/length", "capacity" => "capacity/capacity", _ => "offline/earning" };
        Assert.Equal(value, rig.Text(valuePath));
        Assert.Equal("MAX", rig.Text(button + "/cost"));
        Assert.False(rig.HudPart<Button>(button).Interactable);
        Assert.False(rig.Hud(button + "/Image").ActiveSelf);
        rig.Host.TapNode("FishingUI/" + button);
        Assert.Equal(1_000_000, rig.Profile.Coin);
    }

    [Fact]
    public void Lengthening_the_line_to_a_map_start_unlocks_that_map_and_lights_the_map_button()
    {
        var tables = new FishingTables().Profile(coin: 1000, deepth: 90);
        using var rig = new FishingRig(tables);
        // The record is fetched once and read again after the tap, so the unlock has to be written
        // into this same object.
        var japan = GameData.Instance.mapDataDictionary["101"];
        Assert.Equal(0, japan.Unlock);
        Assert.False(rig.Hud("map/red").ActiveSelf);
        rig.Host.TapNode("FishingUI/line");
        Assert.Equal(100, rig.Profile.Deepth);
        Assert.Equal(1000 - 924, rig.Profile.Coin);
        Assert.Equal(1, japan.Unlock);
        Assert.Equal(0, GameData.Instance.mapDataDictionary["102"].Unlock);
        // The red spot is also stored in the preferences, not just shown on the button.
        Assert.Equal(1, rig.Runtime.Preferences.GetInt(FishingSceneManager.RedSpotMapKey));
        Assert.True(rig.Hud("map/red").ActiveSelf);
        // Map 100 ends at 100 m: the line is at its maximum there.
        Assert.Equal("MAX", rig.Text("line/cost"));
    }

    [Fact]
    public void Raising_the_offline_earning_unlocks_the_boats_it_reaches_and_lights_the_chart_button()
    {
        // 848 is exactly the price of the step from 111 to 124, so the purchase leaves 0. The new
        // earning reaches boat 2 but not boat 3.
        var tables = new FishingTables().Profile(coin: 848, offlineCoin: 111);
        using var rig = new FishingRig(tables);
        rig.Host.TapNode("FishingUI/offline");
        Assert.Equal(124, rig.Profile.OfflineCoin);
        Assert.Equal(0, rig.Profile.Coin);
        Assert.Equal("124/MIN", rig.Text("offline/earning"));
        Assert.Equal(1, GameData.Instance.boatDataDictionary["2"].Unlock);
        Assert.Equal(0, GameData.Instance.boatDataDictionary["3"].Unlock);
        Assert.True(rig.Hud("fishchart/red").ActiveSelf);
    }

    [Fact]
    public void A_bigger_hook_costs_its_row_price_and_the_buttons_follow_the_coins_left()
    {
        var tables = new FishingTables().Profile(coin: 400, deepth: 30, capacity: 3);
        using var rig = new FishingRig(tables);
        // At 30 m the line costs 400, exactly what the player holds. The hook then takes 160 and
        // leaves 240.
        Assert.True(rig.HudPart<Button>("line").Interactable);
        rig.Host.TapNode("FishingUI/capacity");
        Assert.Equal(4, rig.Profile.Capacity);
        Assert.Equal(240, rig.Profile.Coin);
        Assert.Equal("x4", rig.Text("capacity/capacity"));
        // 240 coins left: the line (400) is now out of reach, the next hook (184) is not.
        Assert.False(rig.HudPart<Button>("line").Interactable);
        Assert.True(rig.HudPart<Button>("capacity").Interactable);
    }
}
