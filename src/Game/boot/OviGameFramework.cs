using System.Collections;

namespace OviGame;

/// <summary>
/// The framework behaviour on the persistent "OviFramework" object: runs the boot once, counts boots and decides
/// when the rate-us dialog may be offered.
/// </summary>
public sealed class OviGameFramework : Behaviour
{
    static readonly RuntimeSlot<OviGameFramework> instance = new();

    public int bootUpTimes;
    bool stopped;
    bool tablesLoaded, timeKnown, servicesStarted;

    /// <summary>Raised when the table bundle cannot be loaded; the boot stops there.</summary>
    [field: NotCloned] public event Action<GameDataLoadException>? BootFailed;

    public static OviGameFramework Instance
    {
        get
        {
            var existing = instance.Value;
            if (existing != null && !existing.IsDestroyed) return existing;
            var obj = new SceneObject("OviFramework");
            var made = obj.AddComponent<OviGameFramework>();
            SceneObject.DontDestroyOnLoad(obj);
            instance.Value = made;
            return made;
        }
    }

    public int BootUpTimes => bootUpTimes;

    /// <summary>
    /// How far the boot has come, 0 to 1, for the loading screen: the tables, the trusted time, the sounds (most of
    /// the wait, and reported as they are made) and the services.
    /// </summary>
    public float BootProgress =>
        (tablesLoaded ? 0.15f : 0f) + (timeKnown ? 0.1f : 0f) + 0.65f * OviGameDataAsset.ClipsProgress + (servicesStarted ? 0.1f : 0f);

    public bool AllowRateUsPopup
    {
        get => bootUpTimes > 9 && Runtime.Preferences.GetInt("allow_rate_us", 1) == 1;
        set => Runtime.Preferences.SetInt("allow_rate_us", value ? 1 : 0);
    }

    public void Init(Action? finishCallback)
    {
        // From here on a save that cannot be written is told to the player instead of ending the game.
        _ = SaveFailureNotice.Instance;
        StartSequence(Do(finishCallback));
        // The boot runs up to its first wait inside the call above; one that stopped there writes nothing, not even its count.
        if (stopped) return;
        var prefs = Runtime.Preferences;
        bootUpTimes = prefs.GetInt("boot_up_times", 0) + 1;
        prefs.SetInt("boot_up_times", bootUpTimes);
    }

    IEnumerator Do(Action? callback)
    {
        try
        {
            SavedStateCheck.Verify(Runtime);
            GameData.Instance.Init();
        }
        catch (GameDataLoadException e)
        {
            stopped = true;
            Log.Error("boot stopped: " + e.Message);
            BootFailed?.Invoke(e);
            yield break;
        }
        OviGameData.Instance?.Init();
        tablesLoaded = true;
        yield return TimeManager.Instance.Init();
        timeKnown = true;
        ClaimTimerHelper.Instance.Init();
        PluginManager.Instance.Init();
        // The clip lists are synthesized off the main loop while the time is fetched.
        while (!OviGameDataAsset.ClipsReady) yield return null;
        if (OviGameData.Instance is { } config) OviGameDataAsset.TakeClips(config);
        SceneObject.AddComponent<AudioManager>();
        SceneObject.AddComponent<ServerWrapper>();
        SceneObject.AddComponent<ServerController>();
        SceneObject.AddComponent<RateManager>();
        TavLocalization.Init();
        servicesStarted = true;
        callback?.Invoke();
    }
}
