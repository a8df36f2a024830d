using OviGame;
using Tidecast.Game.Tests.fishing;

namespace Tidecast.Game.Tests.ui.accessibility;

/// <summary>The shapes beside the colour cues: shown with the cue only while the player wants them, and at once.</summary>
public class ColourCueTests
{
    static bool Shown(SceneObject o) => o.ActiveInHierarchy;

    [Fact]
    public void A_golden_fish_carries_its_star_and_the_red_spots_their_mark_only_while_cues_are_wanted()
    {
        using var rig = new FishingRig(new FishingTables().Profile(deepth: 60, capacity: 10));
        var settings = AccessibilitySettings.Instance;
        rig.Cast();
        rig.RunUntilState(FishermanState.HookDownEnd);
        var fish = rig.Fishes.SeaFishList.First(f => !f.isPooled && f.State == FishState.Swim);
        fish.BornCrazy(fish.Node.LocalPosition.Y, fish.Node.LocalPosition.Y);
        var plain = rig.Fishes.SeaFishList.First(f => !f.isPooled && f.State == FishState.Swim && !f.IsGold);
        SceneObject Star(Fish f) => f.SceneObject.Find("sk/light/cue/star")!;
        rig.Manager.SetFishchartRedSpot(true);
        var mark = rig.Hud("fishchart/red/cue/mark");
        var sparkle = rig.Hud("effect/gold/cue/left0");
        rig.Host.Step();
        // Fish out of the camera's sight are switched off each frame; these two are in sight until the next one.
        fish.SceneObject.SetActive(true);
        plain.SceneObject.SetActive(true);

        Assert.True(fish.IsGold);
        Assert.False(Shown(Star(fish)));
        Assert.False(Shown(mark));
        settings.ColourCues = true;
        Assert.True(Shown(Star(fish)));
        Assert.False(Shown(Star(plain)));
        Assert.True(Shown(mark));
        // The golden round's sparkles wait for the round itself.
        Assert.False(Shown(sparkle));
        rig.Hud("effect/gold").SetActive(true);
        Assert.True(Shown(sparkle));

        settings.ColourCues = false;
        Assert.False(Shown(Star(fish)));
        Assert.False(Shown(mark));
        Assert.False(Shown(sparkle));
        rig.Manager.SetFishchartRedSpot(false);
        settings.ColourCues = true;
        Assert.False(Shown(mark));
    }
}
