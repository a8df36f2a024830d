namespace OviGame;

/// <summary>
/// The build-time settings behind the rate, privacy and terms buttons, and the names the mail and the server use. These
/// are deployment choices: the shipped values are defaults. The mail and follow addresses are the configuration asset's
/// (<see cref="PluginManagerConfig"/>).
/// </summary>
public static class UtilitySettings
{
    /// <summary>The store's address; the app-details page is this followed by "/store/apps/details?id=" and the package.</summary>
    public static string StoreAddress { get; set; } = "https://play.google.com";

    /// <summary>The application's package identifier on the store.</summary>
    public static string PackageIdentifier { get; set; } = PlayerIds.GameId;

    /// <summary>The product name used in the e-mail subject.</summary>
    public static string ProductName { get; set; } = "Tidecast";

    /// <summary>The maker's web page; the privacy page is this followed by "/privacy.html".</summary>
    public static string MakerPage { get; set; } = "https://tidecast.example";
}
