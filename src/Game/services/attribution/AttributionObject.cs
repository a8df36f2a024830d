namespace OviGame;

/// <summary>The start scene's attribution object: the attribution service's set-up and the handler, inactive until the boot ends.</summary>
public static class AttributionObject
{
    public const string Name = "kochavaObject";

    /// <summary>Depths (metres) reported as milestones: the first line lengths of note and each map's end.</summary>
    public static readonly int[] DefaultLevelPoints = [50, 100, 200, 300, 400, 500, 600];

    /// <summary>Builds the object, inactive; the start scene activates it once the boot has finished.</summary>
    public static SceneObject Create(IEnumerable<int>? levelPoints = null)
    {
        var obj = new SceneObject(Name);
        obj.SetActive(false);
        obj.AddComponent<DesktopAttributionSdk>();
        var handler = obj.AddComponent<KochavaAttributeHandler>();
        handler.levelPointList = new List<int>(levelPoints ?? DefaultLevelPoints);
        return obj;
    }
}
