namespace Tidecast.Protocol;

/// <summary>
/// The remote settings: the interstitial chances per position, the dollar switches and the interstitials' pacing, in
/// answer order.
/// </summary>
public static class RemoteSettingKeys
{
    public static readonly RemoteSetting Banner = new("banner", 0);
    public static readonly RemoteSetting Start = new("start", 100);
    public static readonly RemoteSetting Middle = new("middle", 100);
    public static readonly RemoteSetting End = new("end", 100);
    public static readonly RemoteSetting Cbi = new("cbi", 0);
    public static readonly RemoteSetting Cbr = new("cbr", 0);
    public static readonly RemoteSetting AndroidDollarUI = new("android_dollar_ui", 1);
    public static readonly RemoteSetting IosDollarUI = new("ios_dollar_ui", 0);
    /// <summary>No interstitial before a save's round of this number (0: from the first round on).</summary>
    public static readonly RemoteSetting InterstitialFirstRound = new("interstitial_first_round", 4);
    /// <summary>Seconds after an interstitial in which no other is shown (0: none kept apart).</summary>
    public static readonly RemoteSetting InterstitialGap = new("interstitial_gap", 180);

    public static readonly IReadOnlyList<RemoteSetting> All =
        [Banner, Start, Middle, End, Cbi, Cbr, AndroidDollarUI, IosDollarUI, InterstitialFirstRound, InterstitialGap];
}
