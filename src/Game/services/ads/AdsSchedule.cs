namespace OviGame;

/// <summary>Runs the ad wrapper's delayed reloads in game time; it sits on an object that survives scene changes.</summary>
public sealed class AdsSchedule : Behaviour
{
    public static AdsSchedule Create()
    {
        var obj = new SceneObject("MaxAdsManager");
        SceneObject.DontDestroyOnLoad(obj);
        return obj.AddComponent<AdsSchedule>();
    }
}
