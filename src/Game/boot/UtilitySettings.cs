namespace OviGame;

/// <summary>
/// The outside addresses behind the rate, e-mail, follow, privacy and terms buttons. These are deployment choices:
/// the shipped values are defaults that the desktop program may replace from its settings at start-up.
/// </summary>
public static class UtilitySettings
{
    /// <summary>The store's address; the app-details page is this followed by "/store/apps/details?id=" and the package.</summary>
    public static string StoreAddress { get; set; } = "https://play.google.com";

    /// <summary>The application's package identifier on the store.</summary>
    public static string PackageIdentifier { get; set; } = "com.tidecast.idlefishing";

    /// <summary>The product name used in the e-mail subject.</summary>
    public static string ProductName { get; set; } = "Tidecast";

    public static string DeveloperEmail { get; set; } = "support@tidecast.example";

    public static string FacebookMainPage { get; set; } = "https://www.facebook.com/tidecastgame";

    /// <summary>The maker's web page; the privacy page is this followed by "/privacy.html".</summary>
    public static string MakerPage { get; set; } = "https://tidecast.example";
}
