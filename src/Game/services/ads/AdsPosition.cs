namespace OviGame;

/// <summary>Where in the game an interstitial is asked for; each has its own chance in <see cref="RemoteData"/>.</summary>
public enum AdsPosition
{
    GameStart = 0,
    GameMiddle = 1,
    GameEnd = 2,
}
