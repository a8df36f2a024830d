/*
 * Replaces the ad network and the remote configuration service with objects that a test drives by
 * hand. Requests are merely recorded: loading or showing an ad raises no event and changes no
 * readiness flag, so the test sets the flags and raises the events itself. FinishInitializing and
 * Complete play the answers that would otherwise arrive later.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

/// <summary>An ad network whose readiness the test sets and whose notices the test sends; it records every request.</summary>
sealed class ScriptedAdNetwork : IAdNetwork
{
    public bool IsInitialized { get; private set; }
    public event Action? Initialized;
    public AdEvents InterstitialEvents { get; } = new();
    public AdEvents RewardedEvents { get; } = new();

    public string SdkKey = "";
    public bool InitializeCalled;
    /// <summary>
    /// Null until SetPrivacy is called, which tells "not answered yet" from an answer of three
    /// times false.
    /// </summary>
    public (bool Consent, bool AgeRestricted, bool DoNotSell)? Privacy;
    public bool InterstitialReady, RewardedReady;
    /// <summary>
    /// Loads and shows share one list, so a test can compare their order as well as their number.
    /// </summary>
    public readonly List<string> Calls = new();

    public int Count(string call) => Calls.Count(c => c == call);

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;
    public void Initialize() => InitializeCalled = true;

    /// <summary>The network reports that it is set up.</summary>
    public void FinishInitializing()
    {
        // The flag is set before the event, so a handler that reads IsInitialized already sees
        // true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void SetPrivacy(bool hasUserConsent, bool isAgeRestrictedUser, bool doNotSell) => Privacy = (hasUserConsent, isAgeRestrictedUser, doNotSell);

    public void LoadInterstitial(string adUnitId) => Calls.Add("load interstitial " + adUnitId);
    public void LoadRewarded(string adUnitId) => Calls.Add("load rewarded " + adUnitId);
    /// <summary>
    /// One flag answers for whatever ad unit id is passed.
    /// </summary>
    public bool IsInterstitialReady(string adUnitId) => InterstitialReady;
    public bool IsRewardedReady(string adUnitId) => RewardedReady;

    public void ShowInterstitial(string adUnitId)
    {
        Calls.Add("show interstitial " + adUnitId);
    }

    public void ShowRewarded(string adUnitId)
    {
        Calls.Add("show rewarded " + adUnitId);
    }
}

/// <summary>A remote configuration service the test answers by hand.</summary>
sealed class ScriptedRemoteConfig : IRemoteConfig
{
    public event Action<IReadOnlyDictionary<string, int>>? FetchCompleted;
    public int FetchRequests;
    public void FetchAndActivate() => FetchRequests++;
    /// <summary>
    /// An empty dictionary plays a fetch that completed without values; without a subscriber the
    /// call does nothing.
    /// </summary>
    public void Complete(IReadOnlyDictionary<string, int> values) => FetchCompleted?.Invoke(values);
}
