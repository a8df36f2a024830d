using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.boot;

/// <summary>The back key while the loading screen shows: the exit question, which holds the fishing scene until answered.</summary>
public class LoadingScreenBackKeyTests
{
    [Fact]
    public void Back_on_the_loading_screen_asks_to_quit_and_the_fishing_scene_waits_for_the_answer()
    {
        using var boot = new LoadingBoot();
        boot.Host.PressKey(Key.Back);
        Assert.NotNull(SimpleDialogView.Instance);
        Assert.Equal("Do you really want to quit the game?", Message());

        // The scene finishes building meanwhile, but does not take over the open question.
        Assert.True(boot.StepUntil(() => boot.Loading?.Progress >= 0.9f));
        boot.Host.RunFrames(30);
        Assert.Null(FishingSceneManager.Instance);
        Assert.NotNull(SimpleDialogView.Instance);

        boot.Host.PressKey(Key.Back);
        Assert.True(boot.StepUntil(() => FishingSceneManager.Instance != null));
        Assert.False(boot.Host.Platform.QuitRequested);
    }

    [Fact]
    public void Ok_in_the_loading_screen_s_exit_dialog_quits()
    {
        using var boot = new LoadingBoot();
        boot.Host.PressKey(Key.Back);
        boot.Host.TapNode("StartCanvas/SimpeDialogView/bg/ok");
        Assert.True(boot.Host.Platform.QuitRequested);
    }

    static string Message() => SimpleDialogView.Instance!.Node.Find("bg/message")!.SceneObject.GetComponent<Label>()!.Text;
}
