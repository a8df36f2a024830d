using OviGame;

/// <summary>
/// Builds the scene "FishingScene": the world camera, the sea, the fish layer with the hook, the fisherman, the coin
/// flight, and three canvases (the world texts under the HUD, the HUD with the round controller, and the UI root
/// where screens open). The fish layer sits at the world origin with unit scale: the round's maths rely on it.
/// Built a part a frame in the background, each part reporting how far the build has come (the loading bar).
/// </summary>
static class FishingSceneBuilder
{
    /// <summary>Where the rod tip rests before the first cast (the skeleton's bone takes over when the art has one).</summary>
    static readonly Vector3 RodTip = new(-2f, 1.16f, 0);
    /// <summary>The fisherman's origin is on the waterline under his seat; his rod tip reaches over the line's entry point.</summary>
    static readonly Vector3 FishermanPosition = new(-0.64f, 0f, 0);
    /// <summary>Above the UI root's screens, below the ad player.</summary>
    const int FpsSortingOrder = 100;
    static readonly Color LineColor = new(0.92f, 0.97f, 1f, 0.85f);

    public static IEnumerable<float> Build(Runtime runtime)
    {
        FishingAssets.RegisterTableTemplates(runtime);
        FishingLayers.Apply(runtime);
        var resources = runtime.Resources;
        SceneObject Template(string path) => resources.Load<SceneObject>(path) ?? throw new InvalidOperationException("missing template " + path);

        BuildCamera();
        yield return 0.1f;
        SeaBuilder.Build(Template(CatchedFishCoinTemplate.Path), Template(EffectTemplates.CoinBubblePath),
            Template(CatchedDollarTemplate.Path), Template(EffectTemplates.DollarBubblePath));
        yield return 0.35f;
        var fishLayer = FishLayer(runtime);
        yield return 0.65f;
        var fisherman = Fisherman(Template(EffectTemplates.UpgradePath));
        yield return 0.75f;

        var worldText = new SceneObject("WorldText");
        worldText.AddComponent<Canvas>().SortingOrder = -10;
        worldText.AddComponent<WorldTextLayer>();

        var manager = HudBuilder.Build(Template(FishCoinRowTemplate.Path), out _, out var coinIcon);
        manager.fishController = fishLayer;
        manager.fishermanController = fisherman;

        var target = new SceneObject("coin_target");
        target.AddComponent<ScreenAnchor>().uiNode = coinIcon;
        var flight = new SceneObject("fly_coin");
        var fly = flight.AddComponent<FlyCoinController>();
        fly.coinTemplate = Template(FlyCoinTemplate.Path);
        fly.targetTransform = target.Node;
        fly.coinStartRadius = 1.2f;

        var uiRoot = new SceneObject("UIRoot") { Tag = "UIRoot" };
        uiRoot.AddComponent<Canvas>().SortingOrder = 10;
        // The device back key (dialog first, then the exit question), the screen the keyboard works on, and the lower
        // frame rate while the home screen rests.
        uiRoot.AddComponent<BackKeyHandler>();
        uiRoot.AddComponent<KeyboardScope>();
        uiRoot.AddComponent<IdleFrameRate>();

        // The frame-rate readout (F3) has a canvas of its own above every screen: the view stack clears the UI root.
        var fps = new SceneObject("FpsOverlay");
        fps.AddComponent<Canvas>().SortingOrder = FpsSortingOrder;
        fps.AddComponent<ShowFPS>();
    }

    static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tidecast.Engine.Camera.MainCameraTag };
        obj.Node.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 3.9f;
        camera.BackgroundColor = Color.Hex("#0B2A4A");
        obj.AddComponent<OviGame.CameraMove>();
        obj.AddComponent<global::CameraMove>();
    }

    static FishController FishLayer(Runtime runtime)
    {
        var layer = new SceneObject("fish_layer");
        var controller = layer.AddComponent<FishController>();
        var resources = runtime.Resources;
        foreach (var row in GameData.Instance.fishDataList)
        {
            var template = resources.Load<SceneObject>(FishTemplate.PathOf(row.id))?.GetComponent<Fish>();
            if (template != null) controller.fishTemplateList.Add(template);
        }
        controller.dollarFishTemplate = resources.Load<SceneObject>(DollarFishTemplate.Path);
        foreach (var row in GameData.Instance.bossDataList)
        {
            var template = resources.Load<SceneObject>(BossTemplate.PathOf(row.mapId))?.GetComponent<Boss>();
            if (template != null) controller.bossTemplateList.Add(template);
        }

        var hook = new SceneObject("hook", layer.Node) { Layer = FishingLayers.Hook };
        hook.Node.Position = FishermanController.hookStartPosition;
        var line = hook.AddComponent<LineDrawer>();
        line.UseWorldSpace = true;
        line.SetWidth(0.02f);
        line.StartColor = LineColor;
        line.EndColor = LineColor;
        line.SortingOrder = WorldOrder.Line;
        hook.AddComponent<BoxTrigger>().Size = new Vector2(0.34f, 0.34f);

        var hookSprite = new SceneObject("hook_sprite", hook.Node);
        var drawer = hookSprite.AddComponent<SpriteDrawer>();
        drawer.Sprite = ArtLibrary.Sprite("hook_normal");
        drawer.SortingOrder = WorldOrder.Hook;
        // Sized by the drawer, not the node: caught fish and the boss hang on this node at their own scale.
        drawer.DrawMode = SpriteDrawMode.Sliced;
        var size = drawer.Sprite.SizeInUnits;
        drawer.Size = size.X <= 0 ? new Vector2(0.26f) : new Vector2(0.26f, 0.26f * size.Y / size.X);

        var bubbles = new SceneObject("hook_bubble", hook.Node);
        EffectTemplates.HookBubbles(bubbles);
        hook.SetActive(false);
        return controller;
    }

    static FishermanController Fisherman(SceneObject upgradeEffect)
    {
        var obj = new SceneObject("fisherman");
        obj.Node.Position = FishermanPosition;
        var skeleton = ArtLibrary.Skeleton("fisherman");
        if (skeleton != null)
        {
            var animation = obj.AddComponent<SkeletonAnimation>();
            animation.SkeletonData = skeleton;
            animation.SortingOrder = WorldOrder.Fisherman;
        }
        var controller = obj.AddComponent<FishermanController>();
        controller.upgradeParticleTemplate = upgradeEffect;
        controller.normalHookSprite = ArtLibrary.Sprite("hook_normal");
        controller.goldenHookSprite = ArtLibrary.Sprite("hook_golden");

        var tip = new SceneObject("hook_bone", obj.Node);
        tip.Node.Position = RodTip;
        if (skeleton != null && skeleton.FindBone("hook_bone") != null) tip.AddComponent<BoneFollower>().BoneName = "hook_bone";
        return controller;
    }
}
