namespace OviGame;

/// <summary>
/// The facade over the ad wrapper: rewarded videos, interstitials, the remote switches and the device id. Made on
/// first use of <see cref="Instance"/>; <see cref="Init"/> is called once by the boot.
/// </summary>
public class PluginManager
{
    static readonly RuntimeSlot<PluginManager> instance = new();

    /// <summary>The name under which the device's id goes into a replay.</summary>
    public const string DeviceIdChannel = "device id";

    public MaxAdsManager? adsManager;
    /// <summary>32 lower-case hex digits: the MD5 of the device's identifier.</summary>
    public string deviceId = "";

    RemoteData? beforeInit;

    public static PluginManager Instance => instance.Value ??= new PluginManager();

    /// <summary>Sets up the ad wrapper from the configuration asset; called once by the boot.</summary>
    public void Init()
    {
        var outside = OutsideServices.Instance;
        Init(OviGameData.Instance?.pluginManagerConfig ?? new PluginManagerConfig(), outside.AdNetwork?.Invoke(), outside.RemoteConfig?.Invoke());
    }

    /// <summary>
    /// Sets up the ad wrapper with the given settings and computes the device id. Without a network
    /// or a remote service given, the desktop ones are made from their settings.
    /// </summary>
    public void Init(PluginManagerConfig config, IAdNetwork? network = null, IRemoteConfig? remoteConfig = null)
    {
        if (adsManager != null)
        {
            Log.Warning("[PluginManager] Init runs once per run; the second call is ignored");
            return;
        }
        network ??= new DesktopAdNetwork(DesktopAdSettings.FromEnvironment());
        remoteConfig ??= HttpRemoteConfig.FromEnvironment();
        adsManager = new MaxAdsManager(config, network, remoteConfig);
        // The device's id is outside the game (a file the platform makes on first use): a replay has the recorded one.
        deviceId = Utility.Md5Sum(Runtime.Current.Outside.Read(DeviceIdChannel, static () => Runtime.Current.Platform.DeviceId) ?? "");
    }

    /// <summary>The current remote values; before <see cref="Init"/>, the stored ones.</summary>
    public RemoteData RemoteData => adsManager?.remoteData ?? (beforeInit ??= RemoteData.FromPreferences(Runtime.Current.Preferences));

    /// <summary>Maybe shows an interstitial, by the position's chance.</summary>
    public void RequestInterstitial(AdsPosition position)
    {
        if (adsManager == null) { NotReady(nameof(RequestInterstitial)); return; }
        adsManager.RequestInterstitial(position);
    }

    /// <summary>Shows a rewarded video; <paramref name="cb"/> runs once, when the video grants its reward.</summary>
    public void ShowRewardAds(Action? cb)
    {
        if (adsManager == null) { NotReady(nameof(ShowRewardAds)); return; }
        adsManager.ShowRewardAds(cb);
    }

    /// <summary>True when a rewarded video is ready; otherwise asks for one.</summary>
    public bool IsRewardedAdsReady()
    {
        if (adsManager == null) { NotReady(nameof(IsRewardedAdsReady)); return false; }
        return adsManager.IsRewardedAdsReady();
    }

    /// <summary>Banners are not shown in this build.</summary>
    public void ShowBanner() { }
    public void HideBanner() { }

    /// <summary>The analytics hook; this build sends nothing.</summary>
    public void LogEvent(string category, string action, string lebel, long value) { }

    static void NotReady(string call) => Log.Warning($"[PluginManager] {call} before Init");
}
