using OviGame;

// A save downloaded from the game server replaced the progress: the scene shows the restored map, boat and counters.
public partial class FishingSceneManager
{
    /// <summary>
    /// Brings every number of the scene in line with a restored profile. The coin and dollar events of the restore
    /// come before the line, capacity, map and boat are restored, and the profit and golden counts raise none, so all
    /// of them are shown again here; the round's own count of caught fish is kept.
    /// </summary>
    public void ShowRestoredProgress()
    {
        if (!started || profile == null) return;
        SeaController.Instance?.ChangeMapView(profile.MapId);
        fishermanController?.ChangeBoat(profile.BoatId);
        RefreshTopUI();
        RefreshHookUI();
        ShowProfit();
        ShowGoldProgress();
        ShowFishingCount();
    }
}
