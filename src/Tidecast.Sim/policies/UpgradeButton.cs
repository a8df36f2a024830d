namespace Tidecast.Sim;

/// <summary>The three upgrade buttons of the home screen; the game's rule for each is its <see cref="UpgradeTrack"/>.</summary>
public enum UpgradeButton
{
    Line,
    Capacity,
    Offline,
}
