namespace OviGame;

/// <summary>
/// Switches the remote configuration service can change without an update: the interstitial chances per position,
/// their pacing and the dollar-feature switch. Kept in the preference store so the last answer holds on later runs.
/// </summary>
public class RemoteData
{
    /// <summary>Banners are not shown in this build; the value is only kept.</summary>
    public int banner;
    /// <summary>Interstitial thresholds: a draw from 0 to 99 at or below the threshold shows one.</summary>
    public int start;
    public int middle;
    public int end;
    public int cbi;
    public int cbr;
    /// <summary>1: every player sees the dollar features; otherwise only promoted, regular or dollar-holding players.</summary>
    public int androidDollarUI;
    public int iosDollarUI;
    /// <summary>No interstitial before the save's round of this number (0: from the first round on).</summary>
    public int interstitialFirstRound;
    /// <summary>Seconds after an interstitial in which no other is shown (0: none kept apart).</summary>
    public int interstitialGap;

    public static readonly IReadOnlyList<RemoteDataField> Fields =
    [
        new("remote_data_banner", 0, RemoteSettingKeys.Banner, static d => d.banner, static (d, v) => d.banner = v),
        new("remote_data_start", 0, RemoteSettingKeys.Start, static d => d.start, static (d, v) => d.start = v),
        new("remote_data_middle", 100, RemoteSettingKeys.Middle, static d => d.middle, static (d, v) => d.middle = v),
        new("remote_data_end", 100, RemoteSettingKeys.End, static d => d.end, static (d, v) => d.end = v),
        new("remote_data_cbi", 0, RemoteSettingKeys.Cbi, static d => d.cbi, static (d, v) => d.cbi = v),
        new("remote_data_cbr", 0, RemoteSettingKeys.Cbr, static d => d.cbr, static (d, v) => d.cbr = v),
        new("android_dollar_ui", 1, RemoteSettingKeys.AndroidDollarUI, static d => d.androidDollarUI, static (d, v) => d.androidDollarUI = v),
        new("ios_dollar_ui", 0, RemoteSettingKeys.IosDollarUI, static d => d.iosDollarUI, static (d, v) => d.iosDollarUI = v),
        // Servers from before the pacing rule do not send these two; their answers still count.
        new("remote_data_interstitial_first_round", 4, RemoteSettingKeys.InterstitialFirstRound,
            static d => d.interstitialFirstRound, static (d, v) => d.interstitialFirstRound = v, optional: true),
        new("remote_data_interstitial_gap", 180, RemoteSettingKeys.InterstitialGap,
            static d => d.interstitialGap, static (d, v) => d.interstitialGap = v, optional: true),
    ];

    /// <summary>The stored values, each key's local default where it was never stored.</summary>
    public static RemoteData FromPreferences(Preferences preferences)
    {
        var data = new RemoteData();
        foreach (var f in Fields) f.Set(data, preferences.GetInt(f.PreferenceKey, f.LocalDefault));
        return data;
    }

    /// <summary>Takes a completed answer: each key the service has no value for gets the service's default.</summary>
    public void ApplyRemote(IReadOnlyDictionary<string, int> values)
    {
        foreach (var f in Fields) f.Set(this, values.TryGetValue(f.RemoteKey, out int v) ? v : f.RemoteDefault);
    }

    public void Save(Preferences preferences)
    {
        foreach (var f in Fields) preferences.SetInt(f.PreferenceKey, f.Get(this));
    }

    /// <summary>The threshold for a position; a position outside the three always shows.</summary>
    public int ThresholdFor(AdsPosition position) => position switch
    {
        AdsPosition.GameStart => start,
        AdsPosition.GameMiddle => middle,
        AdsPosition.GameEnd => end,
        _ => int.MaxValue,
    };
}
