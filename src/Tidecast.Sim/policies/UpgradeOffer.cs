namespace Tidecast.Sim;

/// <summary>One upgrade button as the player sees it: its price, or MAX.</summary>
public readonly record struct UpgradeOffer(UpgradeTrack Track, long Price, bool AtMax);
