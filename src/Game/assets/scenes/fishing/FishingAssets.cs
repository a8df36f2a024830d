using OviGame;

/// <summary>
/// Registers the fishing scene and its templates with a runtime. The species and boss templates follow the tables,
/// so they are registered when the scene is first built (the tables are loaded by then); the rest at once.
/// </summary>
public static class FishingAssets
{
    public const string SceneName = "FishingScene";
    public const string FishSpriteCollection = "FishSprite";
    public const string BoatSpriteCollection = "BoatSprite";

    public static void Register(Runtime runtime)
    {
        var resources = runtime.Resources;
        resources.RegisterTemplate(CatchedFishCoinTemplate.Path, CatchedFishCoinTemplate.Build);
        resources.RegisterTemplate(CatchedDollarTemplate.Path, CatchedDollarTemplate.Build);
        resources.RegisterTemplate(FishCoinRowTemplate.Path, FishCoinRowTemplate.Build);
        resources.RegisterTemplate(FlyCoinTemplate.Path, FlyCoinTemplate.Build);
        resources.RegisterTemplate(EffectTemplates.CoinBubblePath, EffectTemplates.CoinBubble);
        resources.RegisterTemplate(EffectTemplates.DollarBubblePath, EffectTemplates.DollarBubble);
        resources.RegisterTemplate(EffectTemplates.UpgradePath, EffectTemplates.Upgrade);
        runtime.Scenes.Register(SceneName, () => FishingSceneBuilder.Build(runtime));
    }

    /// <summary>One template per species (the dollar row aside), the dollar fish and one boss per map.</summary>
    internal static void RegisterTableTemplates(Runtime runtime)
    {
        var resources = runtime.Resources;
        var data = GameData.Instance;
        foreach (var row in data.fishDataList)
        {
            if (row.id == DollarFishTemplate.FishId || resources.Contains(FishTemplate.PathOf(row.id))) continue;
            var record = row;
            resources.RegisterTemplate(FishTemplate.PathOf(record.id), () => FishTemplate.Build(record, record.sprite));
        }
        if (!resources.Contains(DollarFishTemplate.Path) && data.fishDataDictionary.ContainsKey(DollarFishTemplate.FishId))
            resources.RegisterTemplate(DollarFishTemplate.Path, () => DollarFishTemplate.Build()!);
        foreach (var row in data.bossDataList)
        {
            if (resources.Contains(BossTemplate.PathOf(row.mapId))) continue;
            var record = row;
            resources.RegisterTemplate(BossTemplate.PathOf(record.mapId), () => BossTemplate.Build(record));
        }
    }

    /// <summary>
    /// The two sprite collections of the configuration asset: "FishSprite" (every species' still picture by its
    /// sprite name, in table order) and "BoatSprite" (one picture per boat, in table order). Call before the asset's
    /// <c>Init</c>, with the tables loaded.
    /// </summary>
    public static void AddSpriteCollections(OviGameData configuration)
    {
        var data = GameData.Instance;
        var fish = new List<Sprite>();
        var seen = new HashSet<string>();
        foreach (var row in data.fishDataList)
        {
            string name = row.id == DollarFishTemplate.FishId ? DollarFishTemplate.Art : row.sprite;
            if (!seen.Add(name) || !ArtLibrary.HasSprite(name)) continue;
            fish.Add(ArtLibrary.Sprite(name));
        }
        var boats = new List<Sprite>();
        foreach (var row in data.boatDataList) boats.Add(ArtLibrary.Sprite("boat_" + row.id));
        var list = configuration.spriteCollectionConfig.uiSpriteCollectionList;
        list.RemoveAll(c => c.listName == FishSpriteCollection || c.listName == BoatSpriteCollection);
        list.Add(new SpriteCollection(FishSpriteCollection, fish));
        list.Add(new SpriteCollection(BoatSpriteCollection, boats));
    }
}
