namespace OviGame;

/// <summary>
/// The ad-mediation service the game drives: set up once, then load, check and show ads by unit id. Every notice
/// (including <see cref="Initialized"/>) arrives on the main loop, never from another thread and never from inside
/// the call that caused it.
/// </summary>
public interface IAdNetwork
{
    void SetSdkKey(string sdkKey);
    void Initialize();
    bool IsInitialized { get; }
    event Action? Initialized;

    /// <summary>The user's privacy answers, given once the network is set up.</summary>
    void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell);

    AdEvents InterstitialEvents { get; }
    AdEvents RewardedEvents { get; }

    /// <summary>Starts loading unless an ad of this unit is already loading or ready.</summary>
    void LoadInterstitial(string adUnitId);
    void LoadRewarded(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    bool IsRewardedReady(string adUnitId);
    /// <summary>Shows the ready ad of this unit; without one the display fails (reported as a notice).</summary>
    void ShowInterstitial(string adUnitId);
    void ShowRewarded(string adUnitId);
}
