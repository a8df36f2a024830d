namespace Tidecast.Sim;

/// <summary>The three upgrade buttons of the home screen.</summary>
public enum UpgradeTrack
{
    Line,
    Capacity,
    Offline,
}
