/*
 * Picks which timing, closing and reward rules an ad follows.
 */
namespace OviGame;

public enum AdFormat
{
    Interstitial,
    Rewarded,
}
