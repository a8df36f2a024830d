using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.boot;

/// <summary>The loading screen hands over to the fishing scene the moment the scene has been built.</summary>
public class StartSceneActivationTests
{
    [Fact]
    public void On_a_first_start_the_fishing_scene_comes_up_as_soon_as_it_has_loaded()
    {
        using var boot = new LoadingBoot();
        // The start scene is gone once the fishing scene is live: keep the load itself.
        SceneLoad? load = null;
        Assert.True(boot.StepUntil(() => (load ??= boot.Loading) is { Progress: >= 0.9f }), "the fishing scene never finished loading");
        int loadedAt = boot.Host.Runtime.Clock.FrameCount;

        Assert.True(boot.StepUntil(() => load!.IsDone), "the fishing scene never came up");
        // A build that ends at full progress takes one more frame to close, and the hand-over happens on the next one.
        Assert.InRange(boot.Host.Runtime.Clock.FrameCount - loadedAt, 0, 3);
        Assert.Equal(StartSceneManager.FishingSceneName, boot.Host.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(FishingSceneManager.Instance);
    }
}
