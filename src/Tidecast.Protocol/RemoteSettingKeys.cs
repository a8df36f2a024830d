namespace Tidecast.Protocol;

/// <summary>The remote settings: the interstitial chances per position and the dollar switches, in answer order.</summary>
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

    public static readonly IReadOnlyList<RemoteSetting> All = [Banner, Start, Middle, End, Cbi, Cbr, AndroidDollarUI, IosDollarUI];
}
