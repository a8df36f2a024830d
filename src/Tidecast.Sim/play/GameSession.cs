namespace Tidecast.Sim;

/// <summary>
/// One launch of the real game, headless: its own runtime on the player's data folder and preferences, the trusted
/// time of the launch, the desktop ad player, and no network. Nothing it waits for runs off the frame loop, so the
/// same seed plays the same launch. Dropping it closes the game (everything is saved as it happens).
/// </summary>
sealed class GameSession
{
    /// <summary>Game seconds the loading screen may take before the launch counts as stuck.</summary>
    const double BootLimit = 120;

    public GameSession(string dataFolder, int seed, int trustedTimeAtBoot, SoundClipSet clips, float frameStep)
    {
        var data = new PersistentData(dataFolder);
        Host = new HeadlessHost(seed, frameStep, new Preferences(data.Resolve("prefs.json")), data, isDrawn: false);
        var runtime = Host.Runtime;
        runtime.MakeCurrent();
        var outside = OutsideServices.Instance;
        outside.TrustedTime = () => Task.FromResult<int?>(trustedTimeAtBoot);
        outside.AdNetwork = () => new DesktopAdNetwork(new DesktopAdSettings { FailureSeed = seed });
        outside.RemoteConfig = () => new UnreachableRemoteConfig();
        TidecastGame.Register(runtime);
        OviGameDataAsset.Register(runtime.Resources, clips);
        TidecastGame.LoadStartScene(runtime);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public double Time => Runtime.Clock.TimeAsDouble;

    /// <summary>Runs the loading screen until the fishing scene has started; the reason when it did not.</summary>
    public string? Boot()
    {
        while (FishingSceneManager.Instance == null)
        {
            if (Time > BootLimit) return $"the game did not reach the fishing scene within {BootLimit} s of loading";
            Host.RunFrame(Host.FrameStep);
        }
        // The scene's Start runs on the frame after it goes live.
        Host.RunFrame(Host.FrameStep);
        Host.RunFrame(Host.FrameStep);
        return FishermanController.Instance == null || FishController.Instance == null ? "the fishing scene has no fisherman or fish layer" : null;
    }
}
