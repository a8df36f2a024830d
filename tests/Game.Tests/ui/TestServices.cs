using OviGame;
using Tidecast.Game.Tests.services;

namespace Tidecast.Game.Tests.ui;

/// <summary>The real audio manager over the silent backend, with short clips of the given names.</summary>
static class TestAudio
{
    /// <summary>Installs it; returns the list of tones as they are played (in batches, every sixth frame).</summary>
    public static List<string> Install(HeadlessHost host, params string[] tones)
    {
        var clips = tones.Select(n => new AudioClip(n, 8000, 1, new short[80])).ToList();
        host.Runtime.Resources.Register(OviGameData.ResourcePath, () => new OviGameData { toneAudioClipList = clips });
        new SceneObject("Audio").AddComponent<AudioManager>();
        return ((SilentAudioBackend)host.Runtime.Audio).Played;
    }

    public static readonly string[] UiTones = { "ui_in", "ui_show", "coin_adding", "wheel_ding" };
}

/// <summary>
/// The ad facade over a scripted network: videos ready unless told otherwise, rewards sent by the test. The
/// interstitials' pacing is off unless asked for, so every request follows the position's chance alone.
/// </summary>
sealed class TestAds
{
    public readonly ScriptedAdNetwork Network = new();
    public readonly PluginManagerConfig Config = new();

    public TestAds(bool rewardedReady = true, bool paced = false)
    {
        if (!paced) PacingOff(Runtime.Current.Preferences);
        PluginManager.Instance.Init(Config, Network, new ScriptedRemoteConfig());
        Network.FinishInitializing();
        Network.RewardedReady = rewardedReady;
        Network.InterstitialReady = true;
    }

    /// <summary>The video being shown grants its reward.</summary>
    public void Reward() => Network.RewardedEvents.RaiseRewardReceived(Config.androidRewardedId);

    public int RewardedShown => Network.Count("show rewarded " + Config.androidRewardedId);
    public int InterstitialsShown => Network.Count("show interstitial " + Config.androidInterstitialId);

    /// <summary>Both pacing settings at 0, as a remote answer would store them.</summary>
    public static void PacingOff(Preferences preferences)
    {
        preferences.SetInt("remote_data_interstitial_first_round", 0);
        preferences.SetInt("remote_data_interstitial_gap", 0);
    }
}

/// <summary>Sets the hook timer so that its next claim is <paramref name="seconds"/> away.</summary>
static class TestHookTimer
{
    public static void WaitFor(int seconds)
    {
        const int period = 300;
        var timer = new ClaimTimerObject("Hook", period, false) { lastTimeStamp = TimeManager.Instance.TimeStamp - (period - seconds) };
        ClaimTimerHelper.Instance.timerDic["Hook"] = timer;
    }
}
