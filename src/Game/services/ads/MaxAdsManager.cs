namespace OviGame;

/// <summary>
/// The one ad wrapper: keeps the remote switches, keeps an interstitial and a rewarded video loading, decides when an
/// interstitial is shown, and hands the reward of a rewarded video to the one caller waiting for it.
/// </summary>
public class MaxAdsManager
{
    /// <summary>Seconds before a failed load is tried again.</summary>
    public const float RetryDelay = 3f;

    public string bannerAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string rewardedAdUnitId = "";
    public RemoteData remoteData;
    /// <summary>The callback of the rewarded video being shown; the last <see cref="ShowRewardAds"/> wins.</summary>
    public Action? rewardVideoCallback;
    public PluginManagerConfig config;

    readonly IAdNetwork network;
    readonly AdsSchedule schedule;
    readonly InterstitialPacing pacing;
    readonly Action loadInterstitial, loadRewarded;

    public MaxAdsManager(PluginManagerConfig config, IAdNetwork network, IRemoteConfig remoteConfig)
    {
        this.config = config;
        this.network = network;
        loadInterstitial = LoadInterstitial;
        loadRewarded = LoadRewarded;
        schedule = AdsSchedule.Create();

        remoteData = RemoteData.FromPreferences(Runtime.Current.Preferences);
        pacing = new InterstitialPacing(Runtime.Current.Preferences);
        remoteConfig.FetchCompleted += OnRemoteConfigCompleted;
        remoteConfig.FetchAndActivate();

        bannerAdUnitId = config.androidBannerId;
        interstitialAdUnitId = config.androidInterstitialId;
        rewardedAdUnitId = config.androidRewardedId;
        network.SetSdkKey(config.applovinKey);
        network.Initialized += OnSdkInitialized;
        network.Initialize();
    }

    public IAdNetwork Network => network;
    public InterstitialPacing Pacing => pacing;

    void OnSdkInitialized()
    {
        var i = network.InterstitialEvents;
        i.Loaded += OnInterstitialLoaded;
        i.LoadFailed += OnInterstitialLoadFailed;
        i.Displayed += OnInterstitialDisplayed;
        i.DisplayFailed += OnInterstitialDisplayFailed;
        i.Dismissed += OnInterstitialDismissed;
        LoadInterstitial();

        var r = network.RewardedEvents;
        r.Loaded += OnRewardedLoaded;
        r.LoadFailed += OnRewardedLoadFailed;
        r.Displayed += OnRewardedDisplayed;
        r.DisplayFailed += OnRewardedDisplayFailed;
        r.Clicked += OnRewardedClicked;
        r.Dismissed += OnRewardedDismissed;
        r.RewardReceived += OnRewardReceived;
        LoadRewarded();

        network.SetPrivacy(hasUserConsent: true, isAgeRestrictedUser: false, doNotSell: false);
    }

    // Every answer is taken in full; keys the service has no value for get its defaults.
    void OnRemoteConfigCompleted(IReadOnlyDictionary<string, int> values)
    {
        remoteData.ApplyRemote(values);
        remoteData.Save(Runtime.Current.Preferences);
    }

    // Interstitials ----------------------------------------------------------------------------------------

    /// <summary>
    /// Shows an interstitial when the pacing allows one and a draw from 0 to 99 is at most the position's threshold;
    /// otherwise only loads one. Held back by the pacing, no draw is made.
    /// </summary>
    public void RequestInterstitial(AdsPosition position)
    {
        if (!pacing.Allows(remoteData, TimeManager.Instance.TimeStamp))
        {
            LoadInterstitial();
            return;
        }
        int r = Runtime.Current.Random.Range(0, 100);
        int t = remoteData.ThresholdFor(position);
        if (r <= t) ShowInterstitial();
        else LoadInterstitial();
    }

    /// <summary>Shows the ready interstitial, if there is one (nothing and no one is told otherwise), then loads the next.</summary>
    public void ShowInterstitial()
    {
        if (network.IsInterstitialReady(interstitialAdUnitId)) network.ShowInterstitial(interstitialAdUnitId);
        LoadInterstitial();
    }

    public void LoadInterstitial() => network.LoadInterstitial(interstitialAdUnitId);

    void OnInterstitialLoaded(string unit) { }

    void OnInterstitialDisplayed(string unit)
    {
        Log.Info("[Ads] interstitial shown");
        pacing.Shown(TimeManager.Instance.TimeStamp);
    }

    void OnInterstitialLoadFailed(string unit, string reason)
    {
        Log.Info($"[Ads] interstitial load failed ({reason}); again in {RetryDelay} s");
        schedule.Invoke(loadInterstitial, RetryDelay);
    }

    void OnInterstitialDisplayFailed(string unit, string reason) => LoadInterstitial();
    void OnInterstitialDismissed(string unit) => LoadInterstitial();

    // Rewarded videos --------------------------------------------------------------------------------------

    /// <summary>True when a video is ready; otherwise asks for one and answers false.</summary>
    public bool IsRewardedAdsReady()
    {
        if (network.IsRewardedReady(rewardedAdUnitId)) return true;
        LoadRewarded();
        return false;
    }

    /// <summary>Keeps <paramref name="cb"/> (replacing any earlier one), shows the ready video if there is one, then loads the next.</summary>
    public void ShowRewardAds(Action? cb)
    {
        rewardVideoCallback = cb;
        if (network.IsRewardedReady(rewardedAdUnitId)) network.ShowRewarded(rewardedAdUnitId);
        LoadRewarded();
    }

    public void LoadRewarded() => network.LoadRewarded(rewardedAdUnitId);

    void OnRewardedLoaded(string unit) { }
    void OnRewardedDisplayed(string unit) => Log.Info("[Ads] rewarded shown");
    void OnRewardedClicked(string unit) { }

    void OnRewardedLoadFailed(string unit, string reason)
    {
        Log.Info($"[Ads] rewarded video load failed ({reason}); again in {RetryDelay} s");
        schedule.Invoke(loadRewarded, RetryDelay);
    }

    void OnRewardedDisplayFailed(string unit, string reason) => LoadRewarded();

    // A video closed before its reward calls nothing: the callback waits for a reward that may still come.
    void OnRewardedDismissed(string unit) => LoadRewarded();

    /// <summary>The only way a caller learns of success: its callback runs once and is forgotten.</summary>
    void OnRewardReceived(string unit)
    {
        var cb = rewardVideoCallback;
        rewardVideoCallback = null;
        cb?.Invoke();
    }
}
