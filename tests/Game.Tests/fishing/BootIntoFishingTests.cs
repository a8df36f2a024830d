using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.fishing;

/// <summary>The game's own start: the boot scene loads the fishing scene, which comes up ready for a cast.</summary>
public class BootIntoFishingTests
{
    [Fact]
    public void The_boot_loads_the_fishing_scene_with_its_home_HUD_and_a_round_can_be_played()
    {
        using var folder = new TempDirectory();
        var host = new HeadlessHost(seed: 5, data: new PersistentData(folder.Path));
        FishingAssets.Register(host.Runtime);
        TidecastGame.Start(host.Runtime);
        // The boot waits on work off the main loop (the time request, the sound synthesis): give it wall-clock time.
        WallClock.StepUntil(host, () => FishingSceneManager.Instance != null, 60);
        Assert.NotNull(FishingSceneManager.Instance);
        host.RunFrames(2);
        Assert.NotNull(OviGame.AudioManager.Instance);
        // The run's services sit on the framework object, attached in their order.
        Assert.Equal([typeof(OviGame.OviGameFramework), typeof(OviGame.AudioManager), typeof(OviGame.ServerWrapper), typeof(ServerController), typeof(OviGame.RateManager)],
            OviGame.OviGameFramework.Instance.SceneObject.Components.Select(c => c.GetType()));
        Assert.NotNull(ServerController.Instance);
        Assert.Equal(1, host.Runtime.Preferences.GetInt(OviGame.RateManager.BootTimesKey));
        Assert.Equal("20/20", host.Runtime.Find("FishingUI/tap_btn/hook/count")!.GetComponent<Label>()!.Text);

        host.TapNode("FishingUI/tap_btn");
        Assert.True(host.RunUntil(() => FishermanController.Instance!.State == FishermanState.Shougou, 60));
    }
}
