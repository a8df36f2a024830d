/// <summary>
/// Registers every picture and skeleton of the game in <see cref="ArtLibrary"/>. Registration only stores
/// factories: a skeleton or sprite description is built on its first request, and its pixels are rasterized on its
/// first draw, so calling this at start-up costs next to nothing. Safe to call more than once.
/// </summary>
/// <remarks>
/// Conventions the scenes can rely on: world pictures are sized in world units (one unit a metre) and everything
/// that swims faces left. Fish skeletons have their origin at the middle of the fish, bones "mouth" and "tail_tip",
/// skins "default" and "gold", swims "move" and "moveGold". Boss skeletons ("boss_" + map id) have their origin at
/// the middle of the boss and a "mouth" bone for the line's end. The fisherman's origin is on the waterline under his
/// seat, his rod tip is "hook_bone". Backdrops (sky, land views) have their pivot on the horizon; the sea gradient
/// hangs from its top; edge scenery is pivoted on its left edge, half-way up (mirror it for the right edge); the
/// depth marker is pivoted where it meets the right wall. HUD pieces are in 1080 × 1920 canvas pixels at 100 per
/// unit; stretchable ones carry their nine-slice border.
/// </remarks>
public static class FishingArt
{
    public static void Register()
    {
        foreach (var name in FishCatalogue.Names)
        {
            var design = FishCatalogue.Find(name)!;
            ArtLibrary.RegisterSkeleton(name, () => FishSkeletonArt.Skeleton(design));
            ArtLibrary.RegisterSprite(name, () => FishSkeletonArt.Still(design, FishPaint.Natural, name));
        }
        ArtLibrary.RegisterSprite(FishGlowArt.Name, FishGlowArt.Make);
        ArtLibrary.RegisterSkeleton(FishermanSkeletonArt.Name, FishermanSkeletonArt.Build);
        foreach (var id in BoatArt.Ids)
        {
            string name = "boat_" + id;
            ArtLibrary.RegisterSprite(name, () => BoatArt.Sprite(id, name));
        }
        foreach (var map in BossCatalogue.Maps)
        {
            ArtLibrary.RegisterSkeleton(BossCatalogue.Name(map), () => BossCatalogue.Skeleton(map));
            ArtLibrary.RegisterSprite(BossCatalogue.Name(map), () => BossCatalogue.Still(map));
        }
        ArtLibrary.RegisterSprite(SkyArt.Name, SkyArt.Make);
        ArtLibrary.RegisterSprite(SkyArt.BandName, SkyArt.MakeBand);
        ArtLibrary.RegisterSprite(ShorePerchArt.Jetty, ShorePerchArt.MakeJetty);
        ArtLibrary.RegisterSprite(ShorePerchArt.Float, ShorePerchArt.MakeFloat);
        ArtLibrary.RegisterSprite(SeaArt.Surface, SeaArt.MakeSurface);
        foreach (var map in SeaArt.Waters.Keys)
            ArtLibrary.RegisterSprite(SeaArt.GradientPrefix + map, () => SeaArt.MakeGradient(map));
        foreach (var map in LandViewArt.Maps)
            ArtLibrary.RegisterSprite(LandViewArt.Prefix + map, () => LandViewArt.Make(map));
        foreach (var name in EdgeSceneryArt.Names)
            ArtLibrary.RegisterSprite(name, () => EdgeSceneryArt.Make(name));
        ArtLibrary.RegisterSprite(DepthFlagArt.Name, DepthFlagArt.Make);
        ArtLibrary.RegisterSprite(GiftBoxArt.Name, GiftBoxArt.Make);
        ArtLibrary.RegisterSprite(DogArt.Name, DogArt.Still);
        ArtLibrary.RegisterSkeleton(DogArt.Name, DogArt.Skeleton);
        ArtLibrary.RegisterSprite(BubbleArt.Name, BubbleArt.Make);
        ArtLibrary.RegisterSprite(SplashArt.Name, SplashArt.Make);
        RegisterHud();
        ArtLibrary.RegisterSprite(HookArt.Normal, () => HookArt.Make(HookArt.Normal, golden: false));
        ArtLibrary.RegisterSprite(HookArt.Golden, () => HookArt.Make(HookArt.Golden, golden: true));
        ArtLibrary.RegisterSprite(SparkleArt.Name, () => SparkleArt.Sprite);
    }

    static void RegisterHud()
    {
        ArtLibrary.RegisterSprite(CoinArt.Coin, CoinArt.MakeCoin);
        ArtLibrary.RegisterSprite(CoinArt.Dollar, CoinArt.MakeDollar);
        foreach (var name in HudIconArt.Names)
            ArtLibrary.RegisterSprite(name, () => HudIconArt.Make(name));
        foreach (var name in ButtonArt.Colours.Keys)
            ArtLibrary.RegisterSprite(name, () => ButtonArt.Make(name));
        ArtLibrary.RegisterSprite(ButtonArt.Round, ButtonArt.MakeRound);
        ArtLibrary.RegisterSprite(ButtonArt.Tap, ButtonArt.MakeTap);
        ArtLibrary.RegisterSprite(PanelArt.Panel, PanelArt.MakePanel);
        ArtLibrary.RegisterSprite(PanelArt.CoinPill, PanelArt.MakeCoinPill);
        ArtLibrary.RegisterSprite(BarArt.ProgressBack, BarArt.MakeProgressBack);
        ArtLibrary.RegisterSprite(BarArt.ProgressFill, BarArt.MakeProgressFill);
        ArtLibrary.RegisterSprite(BarArt.ProgressGold, BarArt.MakeProgressGold);
        ArtLibrary.RegisterSprite(BarArt.BossBack, BarArt.MakeBossBack);
        ArtLibrary.RegisterSprite(BarArt.BossFill, BarArt.MakeBossFill);
        ArtLibrary.RegisterSprite(BarArt.BossCursor, BarArt.MakeBossCursor);
        ArtLibrary.RegisterSprite(WheelArt.Name, WheelArt.Make);
        ArtLibrary.RegisterSprite(HandArt.Name, HandArt.Make);
        ArtLibrary.RegisterSprite(RedSpotArt.Name, RedSpotArt.Make);
        ArtLibrary.RegisterSprite(CueArt.StarName, CueArt.Star);
        ArtLibrary.RegisterSprite(CueArt.SparkleName, CueArt.Sparkle);
        ArtLibrary.RegisterSprite(CueArt.NewSpotName, CueArt.NewSpot);
    }
}
