/*
 * Builds the host first, then the facade over scripted services, and leaves an empty call log for
 * the test. The string properties spell out log entries as the scripted network records them, so
 * tests can compare them with its calls.
 */
using OviGame;

namespace Tidecast.Game.Tests.services;

/// <summary>A host with the plug-in facade set up over a scripted network and remote service.</summary>
sealed class AdsFixture
{
    public readonly HeadlessHost Host;
    public readonly ScriptedAdNetwork Network = new();
    public readonly ScriptedRemoteConfig Remote = new();
    public readonly PluginManagerConfig Config = new();

    public AdsFixture(int seed = 12345, Action<Preferences>? storedBefore = null, bool initialized = true, Preferences? preferences = null)
    {
        Host = new HeadlessHost(seed: seed, preferences: preferences);
        // Runs before Init, so that the facade starts with these preferences already stored.
        storedBefore?.Invoke(Host.Runtime.Preferences);
        Plugins.Init(Config, Network, Remote);
        if (initialized) Network.FinishInitializing();
        // Drops the calls made during setup; tests then see only what they cause themselves.
        Network.Calls.Clear();
    }

    public PluginManager Plugins => PluginManager.Instance;
    public MaxAdsManager Ads => Plugins.adsManager!;

    public string LoadInterstitial => "load interstitial " + Config.androidInterstitialId;
    public string ShowInterstitial => "show interstitial " + Config.androidInterstitialId;
    public string LoadRewarded => "load rewarded " + Config.androidRewardedId;
    public string ShowRewarded => "show rewarded " + Config.androidRewardedId;
}
