namespace OviGame;

/// <summary>The ad-mediation and contact settings of the configuration asset. The desktop build uses the Android ids.</summary>
public sealed class PluginManagerConfig
{
    public string iosAppId = "";
    /// <summary>The ad-mediation SDK key.</summary>
    public string applovinKey = "desktop-ad-player";
    public string iosBannerId = "";
    public string iosInterstitialId = "";
    public string iosRewardedId = "";
    public string androidBannerId = "desktop-banner";
    public string androidInterstitialId = "desktop-interstitial";
    public string androidRewardedId = "desktop-rewarded";
    /// <summary>Where the settings screen's mail button writes to.</summary>
    public string developerEmail = "support@tidecast.example";
    /// <summary>The follow-us page.</summary>
    public string facebookMainPage = "https://www.facebook.com/tidecastgame";
}
