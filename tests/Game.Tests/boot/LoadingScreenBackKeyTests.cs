using System.Diagnostics;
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

    /// <summary>The real game started on a fresh folder, with a time server that answers at once.</summary>
    sealed class LoadingBoot : IDisposable
    {
        readonly TempDirectory folder = new();
        readonly LoopbackServer time = new(200, "1700000000", "/times.php");

        public LoadingBoot()
        {
            Host = new HeadlessHost(seed: 3, data: new PersistentData(folder.Path));
            Host.Runtime.MakeCurrent();
            TimeManager.Instance.timeUrl = time.Url;
            TidecastGame.Start(Host.Runtime);
            Host.Step();
        }

        public HeadlessHost Host { get; }

        public SceneLoad? Loading => Host.Runtime.Find("StartCanvas")?.GetComponent<StartSceneManager>()?.async;

        /// <summary>The boot waits on work off the main loop (the time request, the sound synthesis): steps with wall-clock time.</summary>
        public bool StepUntil(Func<bool> condition)
        {
            var clock = Stopwatch.StartNew();
            while (!condition())
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(60)) return false;
                Host.Step();
                Thread.Sleep(1);
            }
            return true;
        }

        public void Dispose()
        {
            time.Dispose();
            folder.Dispose();
        }
    }
}
