/// <summary>The rare dollar fish: a fish of the dollar species row, drawn with the dollar fish's own art.</summary>
static class DollarFishTemplate
{
    public const string Path = "Fishing/Fish_dollar";
    /// <summary>The species row whose speed and angle the dollar fish uses.</summary>
    public const string FishId = "90000";
    public const string Art = "fish_dollar";

    public static SceneObject? Build()
    {
        if (!GameData.Instance.fishDataDictionary.TryGetValue(FishId, out var record))
        {
            Log.Error("[FishingAssets] the tables have no dollar fish row " + FishId);
            return null;
        }
        var root = FishTemplate.Build(record, Art);
        root.Name = "Fish_dollar";
        return root;
    }
}
