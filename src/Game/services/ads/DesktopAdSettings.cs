using System.Globalization;

namespace OviGame;

/// <summary>
/// How the desktop ad player behaves, so every path of the ad rules can be seen: how long a load takes, how often it
/// fails, and how long the clips run. Read from the environment; tests set them directly.
/// </summary>
public sealed class DesktopAdSettings
{
    public const string LatencyVariable = "TIDECAST_AD_LATENCY";
    public const string FailureRateVariable = "TIDECAST_AD_FAILURE_RATE";
    public const string RewardedSecondsVariable = "TIDECAST_AD_REWARDED_SECONDS";
    public const string InterstitialSecondsVariable = "TIDECAST_AD_INTERSTITIAL_SECONDS";
    public const string SkipAfterVariable = "TIDECAST_AD_SKIP_AFTER";

    /// <summary>The longest latency or clip length taken; the countdown badge holds two digits.</summary>
    public const float MaxSeconds = 99f;

    float loadLatency = 1f, failureRate, rewardedSeconds = 5f, interstitialSeconds = 6f, interstitialSkipAfter = 3f;

    /// <summary>Seconds from a load request to its answer.</summary>
    public float LoadLatency { get => loadLatency; set => loadLatency = NonNegative(value); }

    /// <summary>The share of loads that fail, 0 to 1.</summary>
    public float FailureRate { get => failureRate; set => failureRate = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f); }

    /// <summary>How long a rewarded clip plays before it earns its reward.</summary>
    public float RewardedSeconds { get => rewardedSeconds; set => rewardedSeconds = NonNegative(value); }

    /// <summary>How long an interstitial plays before it closes by itself.</summary>
    public float InterstitialSeconds { get => interstitialSeconds; set => interstitialSeconds = NonNegative(value); }

    /// <summary>When an interstitial can be skipped.</summary>
    public float InterstitialSkipAfter { get => interstitialSkipAfter; set => interstitialSkipAfter = NonNegative(value); }

    /// <summary>Seeds the draws that decide which loads fail (kept apart from the game's own random source).</summary>
    public int FailureSeed { get; set; } = Environment.TickCount;

    /// <summary>Have the window make the clip's pictures ahead once the network is set up, so the first ad opens without a stall.</summary>
    public bool PrerenderArt { get; set; }

    /// <summary>
    /// The settings of the running game: from the environment (read as outside settings, so a replay has the recorded
    /// ones), with the clip's pictures drawn ahead.
    /// </summary>
    public static DesktopAdSettings FromEnvironment()
    {
        var s = From(EnvironmentChannel.Read);
        s.PrerenderArt = true;
        return s;
    }

    /// <summary>Settings from a variable lookup; a missing or unreadable value keeps its default.</summary>
    public static DesktopAdSettings From(Func<string, string?> lookup)
    {
        var s = new DesktopAdSettings();
        if (Read(lookup, LatencyVariable) is { } latency) s.LoadLatency = latency;
        if (Read(lookup, FailureRateVariable) is { } rate) s.FailureRate = rate;
        if (Read(lookup, RewardedSecondsVariable) is { } rewarded) s.RewardedSeconds = rewarded;
        if (Read(lookup, InterstitialSecondsVariable) is { } interstitial) s.InterstitialSeconds = interstitial;
        if (Read(lookup, SkipAfterVariable) is { } skip) s.InterstitialSkipAfter = skip;
        return s;
    }

    static float? Read(Func<string, string?> lookup, string name)
    {
        var text = lookup(name);
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v)) return v;
        Log.Warning($"[Ads] {name}='{text}' is not a number; the default is used");
        return null;
    }

    static float NonNegative(float value) => float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, MaxSeconds);
}
