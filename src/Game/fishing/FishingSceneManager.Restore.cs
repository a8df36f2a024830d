using OviGame;

// A save downloaded from the game server replaced the progress: the scene shows the restored map, boat and counters.
public partial class FishingSceneManager
{
    /// <summary>
    /// Brings the home screen in line with a restored profile. The coin and dollar events of the restore come before
    /// the line, capacity, map and boat are restored, so those are shown again here.
    /// </summary>
    public void ShowRestoredProgress()
    {
        if (!started || profile == null) return;
        SeaController.Instance?.ChangeMapView(profile.MapId);
        fishermanController?.ChangeBoat(profile.BoatId);
        RefreshTopUI();
        RefreshHookUI();
    }
}
