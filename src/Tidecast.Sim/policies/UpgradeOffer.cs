namespace Tidecast.Sim;

/// <summary>One upgrade button as the player sees it: its price, or MAX.</summary>
public readonly record struct UpgradeOffer(UpgradeButton Button, long Price, bool AtMax);
