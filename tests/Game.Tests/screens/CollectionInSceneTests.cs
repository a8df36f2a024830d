/*
 * Drives both screens by taps on the HUD of a running scene and checks what changes outside them:
 * the boat's skin, the profile, the island in view and the depth of the next cast. Rig prepares
 * the resources and preferences, and each test then opens a screen, waits for its opening movement
 * and chooses something.
 */
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.screens;

/// <summary>The fish chart and the map screen opened from the home HUD of the real fishing scene.</summary>
[Collection(PopupFixture.Collection)]
public class CollectionInSceneTests
{
    /// <summary>
    /// Templates and red-spot flags are set before the scene is built. With the flags at 1, the
    /// later checks that a tap leaves the spot hidden have something to clear.
    /// </summary>
    static FishingRig Rig(FishingTables tables) => new(tables, beforeScene: r =>
    {
        r.Resources.RegisterTemplate(FishChartViewContext.ViewPath, FishChartViewTemplate.Build);
        r.Resources.RegisterTemplate(MapViewContext.ViewPath, MapViewTemplate.Build);
        r.Preferences.SetInt(FishingSceneManager.RedSpotFishChartKey, 1);
        r.Preferences.SetInt(FishingSceneManager.RedSpotMapKey, 1);
    });

    [Fact]
    public void A_boat_picked_in_the_chart_carries_the_fisherman_at_once_and_at_the_next_start()
    {
        using var rig = Rig(new FishingTables().Cell(FishingTables.BoatSection, "2", "unlock", "1"));
        var skeleton = rig.Fisherman.SceneObject.GetComponentInChildren<SkeletonAnimation>(true)!;
        Assert.Equal("chuan1", skeleton.SkinName);
        rig.Host.TapNode("FishingUI/fishchart");
        Assert.False(rig.Hud("fishchart/red").ActiveSelf);
        rig.Host.RunSeconds(0.4f);
        rig.Host.TapNode("UIRoot/FishChartView/bg/boat");
        var chart = rig.Runtime.Find("UIRoot/FishChartView")!.GetComponent<FishChartView>()!;
        // Row ids count from zero while boat ids start at 1, so row 1 is boat "2", the one
        // unlocked above.
        var canoe = chart.boatScrollView!.ItemList.Single(r => r.Id == 1);
        rig.Host.Tap(rig.Host.ScreenCenterOf(canoe.Node));

        Assert.Equal("chuan2", skeleton.SkinName);
        Assert.Equal("2", rig.Profile.BoatId);
        // The chart must still be on top, which shows that the skin changed without waiting for it
        // to close.
        Assert.IsType<FishChartViewContext>(OviGame.ContextManager.Instance.PeekOrNull());
    }

    [Fact]
    public void An_island_chosen_on_the_map_moves_the_sea_and_the_next_cast_reaches_its_depths()
    {
        using var rig = Rig(new FishingTables().Profile(deepth: 150));
        Assert.True(rig.Runtime.Find("sea/land_bg/view_hawaii")!.ActiveSelf);
        rig.Host.TapNode("FishingUI/map");
        rig.Host.RunSeconds(1.1f);
        rig.Host.TapNode("UIRoot/MapView/bg/island1");

        Assert.Equal("101", rig.Profile.MapId);
        Assert.True(rig.Runtime.Find("sea/land_bg/view_japan")!.ActiveSelf);
        Assert.False(rig.Runtime.Find("sea/land_bg/view_hawaii")!.ActiveSelf);
        Assert.False(rig.Hud("map/red").ActiveSelf);
        Assert.Null(OviGame.ContextManager.Instance.PeekOrNull());

        // Japan's waters go to 200 m, so the whole 150 m line is cast (Hawaii's end at 100 m), and its fish swim in them.
        rig.Host.Step();
        rig.Cast();
        Assert.True(rig.RunUntil(() => rig.Fisherman.State == FishermanState.HookDownStart, 10));
        Assert.Equal(150, rig.Fisherman.MaxDepth);
        // The sea list can hold pooled fish as well, so those are left out before looking for one
        // from map 101.
        Assert.Contains(rig.Fishes.SeaFishList, f => !f.isPooled && f.FishData.mapId == "101");
    }
}
