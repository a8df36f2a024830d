/*
 * Catches one new fish and taps the collect buttons of the real win and new-fish views, which are
 * registered before the scene is built. The popups come in that order, and the second opens only
 * after the first is answered.
 */
namespace Tidecast.Game.Tests.fishing;

/// <summary>A round answered through the game's own popups, as a player would: the collect buttons.</summary>
public class RealPopupRoundTests
{
    [Fact]
    public void The_win_and_new_fish_popups_collected_plainly_pay_the_tally_and_the_unlock_reward()
    {
        var tables = new FishingTables()
            .Profile(coin: 0, deepth: 40, capacity: 5)
            .OnlyFish("10001")
            .Cell(FishingTables.MapSection, "100", 3, "0.25")
            .Cell(FishingTables.FishSection, "10001", 7, "100")
            .Cell(FishingTables.FishSection, "10001", 9, "40")
            .Cell(FishingTables.FishSection, "10001", 11, "[0,1]")
            .Cell(FishingTables.CashSection, "100", 2, "0");
        using var rig = new FishingRig(tables, popups: false, beforeScene: r => GameResources.RegisterViews(r.Resources));
        rig.Cast();
        rig.RunUntilState(FishermanState.HookUpStart);
        rig.ClearSea();
        rig.PutOnHookPath(f => f.fishId == "10001");
        rig.Host.Step();

        rig.AwaitPopup<WinViewContext>();
        // The plain collect button shows two seconds after the popup opens.
        rig.Host.RunSeconds(2.1f);
        // The button is found by its node path, so renaming a node in the view breaks this step.
        rig.Host.TapNode("UIRoot/WinView/bg/btn");
        rig.AwaitPopup<FreeCoinViewContext>();
        rig.Host.RunSeconds(2.1f);
        rig.Host.TapNode("UIRoot/FreeCoinView/bg/btn");
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5), "the round did not end");
        rig.Host.RunSeconds(1.5f);
        // The fish pays 100 * 1.25 = 125 and its unlock reward adds 40. The wait above is needed
        // because coins arrive after the start button returns.
        Assert.Equal(125 + 40, rig.Profile.Coin);
        Assert.Null(ContextManager.Instance.PeekOrNull());
    }
}
