namespace OviGame;

/// <summary>
/// What the reward popups and the back key need of the ad facade: rewarded videos and the interstitial asked for
/// before the exit dialog. The ad facade plugs in through <see cref="GameAds.Provider"/>.
/// </summary>
public interface IGameAds
{
    /// <summary>Whether a rewarded video is ready; asking also requests one when none is.</summary>
    bool IsRewardedAdsReady();

    /// <summary>Shows a rewarded video; <paramref name="onRewarded"/> runs once, only when the video grants its reward.</summary>
    void ShowRewardAds(Action onRewarded);

    /// <summary>Maybe shows an interstitial at the end of a session (the back key's exit dialog).</summary>
    void RequestInterstitialAtGameEnd();
}
