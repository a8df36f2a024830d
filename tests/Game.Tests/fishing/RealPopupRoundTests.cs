namespace Tidecast.Game.Tests.fishing;

/// <summary>A round answered through the game's own popups, as a player would: the collect buttons.</summary>
public class RealPopupRoundTests
{
    [Fact]
    public void The_win_popup_collected_plainly_pays_the_tally_and_the_unlock_reward_of_the_fish_it_lists()
    {
        using var rig = new FishingRig(FishingTables.OnePlainSpecies(), popups: false, beforeScene: r => GameResources.RegisterViews(r.Resources));
        rig.CatchOnly("10001");

        rig.AwaitPopup<WinViewContext>();
        // The plain collect button shows two seconds after the popup opens.
        rig.Host.RunSeconds(2.1f);
        Label Cell(string part) => rig.Runtime.Find("UIRoot/WinView/bg/newfish/fish1/" + part)!.GetComponent<Label>()!;
        Assert.True(rig.Runtime.Find("UIRoot/WinView/bg/newfish")!.ActiveInHierarchy);
        Assert.Equal(GameData.Instance.fishDataDictionary["10001"].name, Cell("name").Text);
        Assert.Equal("+40", Cell("reward").Text);
        Assert.False(rig.Runtime.Find("UIRoot/WinView/bg/newfish/fish2")!.ActiveSelf);
        rig.Host.TapNode("UIRoot/WinView/bg/btn");
        Assert.True(rig.RunUntil(() => rig.Hud("tap_btn").ActiveSelf, 5), "the round did not end");
        rig.Host.RunSeconds(1.5f);
        Assert.Equal(125 + 40, rig.Profile.Coin);
        Assert.Null(ContextManager.Instance.PeekOrNull());
    }
}
