using OviGame;

namespace Tidecast.Game.Tests.Support;

/// <summary>The real game started on a fresh folder, with a time server that answers at once.</summary>
public sealed class LoadingBoot : IDisposable
{
    readonly TempDirectory folder = new();
    readonly LoopbackServer time = new(200, "1700000000", "/times.php");

    /// <param name="beforeStart">What the folder's earlier runs left (preferences, files), set up before the start.</param>
    public LoadingBoot(Action<Runtime>? beforeStart = null)
    {
        Host = new HeadlessHost(seed: 3, data: new PersistentData(folder.Path));
        Host.Runtime.MakeCurrent();
        TimeManager.Instance.timeUrl = time.Url;
        beforeStart?.Invoke(Host.Runtime);
        TidecastGame.Start(Host.Runtime);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public SceneLoad? Loading => Host.Runtime.Find("StartCanvas")?.GetComponent<StartSceneManager>()?.async;

    /// <summary>The boot waits on work off the main loop (the time request, the sound synthesis): steps with wall-clock time.</summary>
    public bool StepUntil(Func<bool> condition) => WallClock.StepUntil(Host, condition, 60);

    public void Dispose()
    {
        time.Dispose();
        folder.Dispose();
    }
}
