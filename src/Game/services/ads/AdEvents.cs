namespace OviGame;

/// <summary>
/// What an ad network reports about one kind of ad (interstitial or rewarded), always on the main loop. Each notice
/// carries the ad unit id; failures carry the network's reason.
/// </summary>
public sealed class AdEvents
{
    public event Action<string>? Loaded;
    public event Action<string, string>? LoadFailed;
    public event Action<string>? Displayed;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? Clicked;
    /// <summary>The ad was closed, watched to the end or not.</summary>
    public event Action<string>? Dismissed;
    /// <summary>A rewarded ad was watched far enough to earn its reward.</summary>
    public event Action<string>? RewardReceived;

    public void RaiseLoaded(string adUnitId) => Loaded?.Invoke(adUnitId);
    public void RaiseLoadFailed(string adUnitId, string reason) => LoadFailed?.Invoke(adUnitId, reason);
    public void RaiseDisplayed(string adUnitId) => Displayed?.Invoke(adUnitId);
    public void RaiseDisplayFailed(string adUnitId, string reason) => DisplayFailed?.Invoke(adUnitId, reason);
    public void RaiseClicked(string adUnitId) => Clicked?.Invoke(adUnitId);
    public void RaiseDismissed(string adUnitId) => Dismissed?.Invoke(adUnitId);
    public void RaiseRewardReceived(string adUnitId) => RewardReceived?.Invoke(adUnitId);
}
