using OviGame;
using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast.Tests.Layout;

/// <summary>
/// The real game booted headless in one language and text size, on a fresh data folder, with no network and no
/// sound, its labels measured by the fonts the window draws with (the same chain, measuring only).
/// </summary>
sealed class LayoutGame : IDisposable
{
    /// <summary>Game seconds the loading screen may take.</summary>
    const float BootLimit = 60;

    readonly string folder = Path.Combine(Path.GetTempPath(), "tidecast-layout-" + Guid.NewGuid().ToString("N"));

    public LayoutGame(LanguageType language, int textSize = 100, Action<LayoutGame>? atLoadingScreen = null)
    {
        Language = language;
        var data = new PersistentData(folder);
        Host = new HeadlessHost(seed: 5, preferences: new Preferences(data.Resolve("prefs.json")), data: data);
        var runtime = Host.Runtime;
        // Chosen as the settings screen stores it, before the game reads its settings.
        runtime.Preferences.SetInt(AccessibilitySettings.TextSizeKey, textSize);
        runtime.MakeCurrent();
        TavLocalization.LanguageOverride = language;
        var outside = OutsideServices.Instance;
        outside.TrustedTime = () => Task.FromResult<int?>(1_700_000_000);
        outside.AdNetwork = () => new DesktopAdNetwork(new DesktopAdSettings { FailureSeed = 5, RewardedSeconds = 30 });
        outside.RemoteConfig = () => new SilentRemoteConfig();
        TidecastGame.Register(runtime);
        OviGameDataAsset.Register(runtime.Resources, new SoundClipSet(new List<AudioClip>(), new List<AudioClip>()));
        TidecastGame.LoadStartScene(runtime);
        Host.Step();
        atLoadingScreen?.Invoke(this);
        if (!Host.RunUntil(() => FishingSceneManager.Instance != null, BootLimit))
            throw new InvalidOperationException($"the game did not reach the fishing scene in {language}");
        // The scene's own start-up (its Start, the HUD slide-in, a start-up popup) settles first.
        Host.RunSeconds(2f);
    }

    public LanguageType Language { get; }
    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public Profile Profile => GameData.Instance.profileList[0];

    public SceneObject Find(string path) => Runtime.Find(path) ?? throw new InvalidOperationException("no node " + path);

    /// <summary>Presses a button through its own event, as a tap would.</summary>
    public void Press(string path)
    {
        var button = Find(path).GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + path);
        button.OnClick.Invoke();
    }

    public void Settle(float seconds = 1.5f) => Host.RunSeconds(seconds);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    sealed class SilentRemoteConfig : IRemoteConfig
    {
        public event Action<IReadOnlyDictionary<string, int>>? FetchCompleted { add { } remove { } }
        public void FetchAndActivate() { }
    }
}
