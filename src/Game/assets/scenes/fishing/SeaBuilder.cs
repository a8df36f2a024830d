using System.Globalization;

/// <summary>
/// The sea object of the fishing scene: sky, water column and surface, the land views with the beach's gift box and
/// dog, the edge scenery under "left_root" and "right_root", and the depth markers "deep_flag" with their template
/// "0m". World units are metres; the surface is at y = 0.
/// </summary>
static class SeaBuilder
{
    /// <summary>Width of the sea that is built, wider than any portrait screen shows.</summary>
    const float SeaWidth = 6f;

    /// <summary>Edge scenery is placed down to this depth, one piece every few metres.</summary>
    const int SceneryDepth = 610;
    const float ScenerySpacing = 6.5f;
    /// <summary>Fixed seed of the scenery's own draws, so it looks the same every time and never touches the game's draws.</summary>
    const int ScenerySeed = 7103;
    /// <summary>The camera's half-height plus a margin: the sky must fill the screen above the horizon at rest.</summary>
    const float SkyHeight = 4.1f;

    static readonly string[] LandMaps = { "100", "101", "102", "103", "104" };
    static readonly string[] LandViews = { "view_hawaii", "view_japan", "view_sydney", "view_egypt", "view_iceland" };

    public static SeaController Build(SceneObject catchedCoin, SceneObject coinBubble, SceneObject catchedDollar, SceneObject dollarBubble)
    {
        var sea = new SceneObject("sea");
        var controller = sea.AddComponent<SeaController>();
        controller.catchedCoinTemplate = catchedCoin;
        controller.coinBubbleTemplate = coinBubble;
        controller.catchedDollarTemplate = catchedDollar;
        controller.dollarBubbleTemplate = dollarBubble;

        Sky(sea);
        controller.backdrop = Column(sea);
        Surface(sea);
        Land(sea);
        EdgeScenery(new SceneObject("left_root", sea.Node), new SceneObject("right_root", sea.Node));
        DepthMarkers(sea);
        return controller;
    }

    /// <summary>The sky across the top of the screen, reaching down to the horizon.</summary>
    static string CurrentMapId() => GameData.Instance.profileList.Count > 0 ? GameData.Instance.profileList[0].MapId : "";

    static void Sky(SceneObject sea)
    {
        var band = new SceneObject("sky_band", sea.Node);
        var bandDrawer = band.AddComponent<SpriteDrawer>();
        bandDrawer.Sprite = ArtLibrary.Sprite(SkyArt.BandName);
        bandDrawer.SortingOrder = WorldOrder.SkyBand;

        var obj = new SceneObject("sky", sea.Node);
        var drawer = obj.AddComponent<SpriteDrawer>();
        drawer.Sprite = ArtLibrary.Sprite("sky");
        drawer.SortingOrder = WorldOrder.Sky;
        var size = drawer.Sprite.SizeInUnits;
        // As wide as the sea; as tall as the camera shows above the horizon at rest, stretching only upwards if needed.
        float sx = MathF.Max(1f, ArtFit.ToWidth(drawer.Sprite, SeaWidth));
        float sy = MathF.Max(sx, ArtFit.ToHeight(drawer.Sprite, SkyHeight));
        obj.Node.LocalScale = new Vector3(sx, sy, 1);
        // Bottom edge on the horizon, whatever the picture's pivot.
        obj.Node.LocalPosition = new Vector3(0, drawer.Sprite.Pivot.Y * size.Y * sy - 0.05f, 0);
        // The band's gradient as tall as the picture's, its top colour above; as wide as any window's bars.
        var bandSize = bandDrawer.Sprite.SizeInUnits;
        band.Node.LocalScale = new Vector3(ArtFit.ToWidth(bandDrawer.Sprite, SeaBackdrop.BarsWidth), sy, 1);
        band.Node.LocalPosition = new Vector3(0, obj.Node.LocalPosition.Y - drawer.Sprite.Pivot.Y * size.Y * sy + bandDrawer.Sprite.Pivot.Y * bandSize.Y * sy, 0);
    }

    static SeaBackdrop Column(SceneObject sea)
    {
        var obj = new SceneObject("column", sea.Node);
        var drawer = obj.AddComponent<SpriteDrawer>();
        drawer.SortingOrder = WorldOrder.SeaColumn;
        drawer.DrawMode = SpriteDrawMode.Sliced;
        var backdrop = sea.AddComponent<SeaBackdrop>();
        backdrop.column = drawer;
        return backdrop;
    }

    static void Surface(SceneObject sea)
    {
        var obj = new SceneObject("surface", sea.Node);
        var drawer = obj.AddComponent<SpriteDrawer>();
        drawer.Sprite = ArtLibrary.Sprite("sea_surface");
        drawer.SortingOrder = WorldOrder.SeaSurface;
        drawer.DrawMode = SpriteDrawMode.Sliced;
        var size = drawer.Sprite.SizeInUnits;
        float height = size.X <= 0 ? 0.3f : Math.Clamp(size.Y * SeaWidth / size.X, 0.15f, 0.6f);
        drawer.Size = new Vector2(SeaBackdrop.BarsWidth, height);
        obj.Node.LocalPosition = new Vector3(0, (0.5f - drawer.Sprite.Pivot.Y) * height - height * 0.35f, 0);
    }

    static void Land(SceneObject sea)
    {
        var land = new SceneObject("land_bg", sea.Node);
        var magic = new SceneObject("water_magic", land.Node);
        magic.Node.LocalPosition = new Vector3(FishermanController.hookStartPosition.X, 0, 0);
        for (int i = 0; i < LandViews.Length; i++)
        {
            var view = new SceneObject(LandViews[i], land.Node);
            string art = "land_" + LandMaps[i];
            // A land drawn for the game keeps its own size and sits across the horizon; a stand-in is kept small on the right.
            bool drawn = ArtLibrary.HasSprite(art);
            var drawer = drawn ? ArtFit.Picture(view, "img", art, Vector3.Zero, ArtLibrary.Sprite(art).SizeInUnits.X, WorldOrder.Land)
                : ArtFit.Picture(view, "img", art, Vector3.Zero, 1.6f, WorldOrder.Land);
            var size = drawer.Sprite!.SizeInUnits * drawer.Node.LocalScale.X;
            view.Node.LocalPosition = new Vector3(drawn ? 0f : 1.15f, drawer.Sprite.Pivot.Y * size.Y - 0.08f, 0);
            // The player's shore shows from the start (the sea's start confirms it), so the loading screen makes its picture.
            view.SetActive(LandMaps[i] == CurrentMapId());
        }

        // What the dog and the box stand on where the shore has no near ground (placed per map by the sea).
        var perch = new SceneObject("perch", land.Node);
        ArtFit.Picture(perch, "img", ShorePerchArt.Jetty, Vector3.Zero, 0.92f, WorldOrder.ShorePerch);
        perch.SetActive(false);

        var box = new SceneObject("box", land.Node);
        box.Node.LocalPosition = new Vector3(1.45f, 0.32f, 0);
        ArtFit.Picture(box, "img", "gift_box", Vector3.Zero, 0.46f, WorldOrder.Beach);
        box.AddComponent<GiftBox>();
        box.SetActive(false);

        var dog = new SceneObject("dog", land.Node);
        dog.Node.LocalPosition = new Vector3(0.62f, 0.3f, 0);
        ArtFit.Picture(dog, "img", "dog", Vector3.Zero, 0.44f, WorldOrder.Beach);
        dog.AddComponent<Dog>();
    }

    /// <summary>Rocks, weed and coral down both edges, alternating sides; they scroll past as the camera follows the hook.</summary>
    static void EdgeScenery(SceneObject left, SceneObject right)
    {
        var random = new Random(ScenerySeed);
        string[] kinds = { "edge_rock_", "edge_weed_", "edge_coral_" };
        int k = 0;
        for (float depth = 4f; depth < SceneryDepth; depth += ScenerySpacing, k++)
        {
            bool onLeft = (k & 1) == 0;
            string art = kinds[random.Next(kinds.Length)] + (1 + random.Next(3)).ToString(CultureInfo.InvariantCulture);
            float width = 0.7f + (float)random.NextDouble() * 0.5f;
            float y = -(depth + (float)random.NextDouble() * 2f);
            var side = onLeft ? left : right;
            var drawer = ArtFit.Picture(side, "scenery_" + k.ToString(CultureInfo.InvariantCulture), art, new Vector3(onLeft ? width * 0.3f : -width * 0.3f, y, 0), width, WorldOrder.EdgeScenery);
            if (!onLeft) drawer.FlipX = true;
        }
    }

    static void DepthMarkers(SceneObject sea)
    {
        var flags = new SceneObject("deep_flag", sea.Node);
        flags.Node.LocalScale = new Vector3(1f / DepthFlags.UnitsPerMetre, 1f / DepthFlags.UnitsPerMetre, 1);
        flags.AddComponent<DepthFlags>();

        // The sign's right end meets the wall at x = -44 (local units, 100 a metre); the depth flags stretch each sign to
        // its number and centre the number on its board.
        var marker = new SceneObject("0m", flags.Node);
        marker.Node.LocalPosition = new Vector3(-48f, 0, 0);
        var label = marker.AddComponent<Label>();
        UiKit.Style(label, "0m", 22, TextAnchor.MiddleCenter, UiKit.Cream);
        label.BestFit = false;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RectNode.SizeDelta = new Vector2(160, 40);
        marker.AddComponent<WorldLabel>();
        var flag = ArtFit.Picture(marker, "flag", "depth_flag", new Vector3(4f, 0, 0), 0.9f, WorldOrder.DepthFlags);
        var s = flag.Node.LocalScale * DepthFlags.UnitsPerMetre;
        flag.Node.LocalScale = new Vector3(s.X, s.Y, 1);
        flag.DrawMode = SpriteDrawMode.Sliced;
        flag.Size = flag.Sprite!.SizeInUnits;
    }
}
