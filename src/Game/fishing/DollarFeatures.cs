using OviGame;

/// <summary>Whether the dollar features (the dollar fish and the dollar counter) are offered to this player.</summary>
public static class DollarFeatures
{
    /// <summary>From a promotion, from the tenth boot on, once holding dollars, or when the remote switch says so.</summary>
    public static bool Shown(Profile profile) =>
        KochavaAttributeHandler.Instance?.FromPromotion == true
        || OviGameFramework.Instance.BootUpTimes >= 10
        || profile.Dollar > 0
        || PluginManager.Instance.RemoteData?.androidDollarUI == 1;
}
