namespace OviGame;

/// <summary>
/// The ad hook of the UI. Each runtime has its own provider; until the ad facade sets one, videos are always ready
/// and grant their reward at once, and interstitials are only counted.
/// </summary>
public static class GameAds
{
    static readonly RuntimeSlot<IGameAds> provider = new();

    public static IGameAds Provider
    {
        get => provider.Value ??= new InstantAds();
        set => provider.Value = value;
    }

    public static bool IsRewardedAdsReady() => Provider.IsRewardedAdsReady();
    public static void ShowRewardAds(Action onRewarded) => Provider.ShowRewardAds(onRewarded);
    public static void RequestInterstitialAtGameEnd() => Provider.RequestInterstitialAtGameEnd();
}

/// <summary>Videos that are always ready and reward as soon as they are shown.</summary>
public sealed class InstantAds : IGameAds
{
    public int RewardedShown { get; private set; }
    public int InterstitialRequests { get; private set; }

    public bool IsRewardedAdsReady() => true;

    public void ShowRewardAds(Action onRewarded)
    {
        RewardedShown++;
        onRewarded();
    }

    public void RequestInterstitialAtGameEnd() => InterstitialRequests++;
}
