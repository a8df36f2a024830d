using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.boot;

/// <summary>The loading screen's bar and percentage follow the real work, from the boot's first step to the hand-over.</summary>
public class LoadingProgressTests
{
    [Fact]
    public void The_bar_and_the_percentage_move_with_the_boot_and_the_build_never_back_and_end_full()
    {
        using var boot = new LoadingBoot();
        var shown = new List<float>();
        var built = new List<float>();
        StartSceneManager? screen = null;
        Assert.True(boot.StepUntil(() =>
        {
            if (boot.Host.Runtime.Scenes.ActiveScene.Name != "StartScene") return true;
            screen ??= boot.Host.Runtime.Find("StartCanvas")!.GetComponent<StartSceneManager>()!;
            shown.Add(screen.Progress);
            Assert.Equal(StartSceneManager.ProgressText(screen.Progress), screen.progressText!.Text);
            Assert.Equal(screen.Progress, screen.meterImage!.FillAmount);
            if (boot.Loading is { } load) built.Add(load.Progress);
            return false;
        }), "the fishing scene never came up");

        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i] >= shown[i - 1], $"the bar went back from {shown[i - 1]} to {shown[i]}");
        Assert.True(shown.Distinct().Count() >= 5, "the bar stood still: " + string.Join(", ", shown.Distinct()));
        Assert.Equal(1f, shown[^1], 3);
        // The scene is built a part a frame, each part moving the bar on.
        Assert.True(built.Distinct().Count(p => p > 0 && p < 0.9f) >= 3, "the build reported no steps: " + string.Join(", ", built.Distinct()));
    }
}
