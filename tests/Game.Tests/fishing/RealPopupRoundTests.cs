namespace Tidecast.Game.Tests.fishing;

/// <summary>A round answered through the game's own popups, as a player would: the collect buttons.</summary>
public class RealPopupRoundTests
{
    [Fact]
    public void The_win_and_new_fish_popups_collected_plainly_pay_the_tally_and_the_unlock_reward()
    {
        using var rig = new FishingRig(FishingTables.OnePlainSpecies(), popups: false, beforeScene: r => GameResources.RegisterViews(r.Resources));
        rig.CatchOnly("10001");

        rig.AwaitPopup<WinViewContext>();
        // The plain collect button shows two seconds after the popup opens.
        rig.Host.RunSeconds(2.1f);
        rig.Host.TapNode("UIRoot/WinView/bg/btn");
        rig.AwaitPopup<FreeCoinViewContext>();
        rig.Host.RunSeconds(2.1f);
        rig.Host.TapNode("UIRoot/FreeCoinView/bg/btn");
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5), "the round did not end");
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(125 + 40, rig.Profile.Coin);
        Assert.Null(ContextManager.Instance.PeekOrNull());
    }
}
