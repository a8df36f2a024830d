using System.Globalization;
using OviGame;

/// <summary>
/// The template "View/MapView": a sea chart over the whole screen — water with a faint grid, wave marks and a compass
/// rose, a dotted route from island to island, the wooden frame — with one island button per map ("bg/island0"…,
/// bottom to top, each with "name", "lock", "info", "info/Text" and "extra"), an anchor per map for the marker
/// ("bg/l0"…), the bobbing pin "bg/location", the title ribbon and "bg/Back".
/// </summary>
public static class MapViewTemplate
{
    /// <summary>The islands grow from this scale when the chart opens.</summary>
    public const float IslandStartScale = 0.5f;
    const float BottomIsland = -720, IslandStep = 255, IslandX = 190;
    static readonly Vector2 MarkerOffset = new(-128, 96);
    const int PlaqueWidth = 330, PlaqueHeight = 76;
    /// <summary>
    /// The bonus beside an island's top right; on a left-hand island a little further in, clear of the plaque of the
    /// next island up the chart, on a right-hand one clear of its own picture's top.
    /// </summary>
    const float LeftExtraX = 128, RightExtraX = 150;

    public static Vector2 IslandPosition(int i, int count)
    {
        // Six islands fill the chart from bottom to top; more are packed closer.
        float step = count <= 6 ? IslandStep : IslandStep * 5 / (count - 1);
        return new Vector2(i % 2 == 0 ? -IslandX : IslandX, BottomIsland + i * step);
    }

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("MapView");
        var water = UiNodes.Stretch(root.Node, "bg").SceneObject.AddComponent<Image>();
        water.Sprite = MapSprites.Water();
        var bg = water.Node;
        Grid(bg);
        Decorations(bg);

        // One island per map of the tables (six without them).
        var maps = GameData.Instance.mapDataList;
        int count = maps.Count > 0 ? maps.Count : IslandArt.Kinds;
        Route(bg, count);
        for (int i = 0; i < count; i++) Island(bg, i, count, i < maps.Count ? maps[i].name : "");
        for (int i = 0; i < count; i++)
            UiNodes.Rect(bg, "l" + i.ToString(CultureInfo.InvariantCulture), new Vector2(10, 10), IslandPosition(i, count) + MarkerOffset);
        var location = UiNodes.Rect(bg, "location", new Vector2(110, 150), IslandPosition(0, count) + MarkerOffset).Node;
        var pin = UiNodes.Picture(location, "pin", MapSprites.Pin(110, 150), new Vector2(0, 70));
        pin.SceneObject.AddComponent<BobOnEnable>();

        var frame = UiNodes.Stretch(bg, "frame").SceneObject.AddComponent<Image>();
        frame.Sprite = MapSprites.Frame();
        frame.Type = ImageType.Sliced;
        frame.RaycastTarget = false;

        var top = UiNodes.Rect(bg, "top", new Vector2(1080, 200)).Node;
        var topRect = top.SceneObject.GetComponent<RectNode>()!;
        topRect.AnchorMin = topRect.AnchorMax = new Vector2(0.5f, 1);
        topRect.AnchoredPosition = new Vector2(0, -130);
        PopupFrame.RibbonWithTitle(top, "2302", 0);
        var back = UiNodes.Button(bg, "Back", MapSprites.BackButton(124), Vector2.Zero);
        back.RectNode.AnchorMin = back.RectNode.AnchorMax = new Vector2(0, 1);
        back.RectNode.AnchoredPosition = new Vector2(110, -130);

        root.AddComponent<MapView>();
        return root;
    }

    /// <summary>Faint lines of latitude and longitude.</summary>
    static void Grid(Node bg)
    {
        var grid = UiNodes.Stretch(bg, "grid").Node;
        var line = Color.White.WithAlpha(0.16f);
        for (int k = -2; k <= 2; k++) Bar(grid, new Vector2(3, 1920), new Vector2(k * 216, 0), line);
        for (int k = -3; k <= 3; k++) Bar(grid, new Vector2(1080, 3), new Vector2(0, k * 270), line);
    }

    static void Bar(Node parent, Vector2 size, Vector2 position, Color color)
    {
        var image = UiNodes.Rect(parent, "line", size, position).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
    }

    static void Decorations(Node bg)
    {
        var compass = UiNodes.Picture(bg, "compass", MapSprites.Compass(260), new Vector2(372, -740));
        compass.Color = Color.White.WithAlpha(0.85f);
        foreach (var (x, y) in new[] { (-360f, -540f), (330f, -400f), (-80f, -260f), (-390f, 60f), (390f, 210f), (60f, 420f), (-370f, 560f), (380f, -80f) })
            UiNodes.Picture(bg, "wave", MapSprites.WaveMark(110, 44), new Vector2(x, y));
    }

    /// <summary>Dots along a gentle curve from each island to the next.</summary>
    static void Route(Node bg, int count)
    {
        var route = UiNodes.Stretch(bg, "route").Node;
        var dot = MapSprites.RouteDot(22);
        for (int i = 0; i + 1 < count; i++)
        {
            var a = IslandPosition(i, count) - new Vector2(0, 30);
            var b = IslandPosition(i + 1, count) - new Vector2(0, 30);
            var bend = (a + b) / 2 + new Vector2(0, 90) - new Vector2((a.X + b.X) * 0.3f, 0);
            const int dots = 11;
            for (int k = 1; k < dots; k++)
            {
                float t = k / (float)dots, u = 1 - t;
                var p = u * u * a + 2 * u * t * bend + t * t * b;
                UiNodes.Picture(route, "dot", dot, p);
            }
        }
    }

    static void Island(Node bg, int i, int count, string mapName)
    {
        var island = UiNodes.Button(bg, "island" + i.ToString(CultureInfo.InvariantCulture), MapSprites.IslandFor(mapName, i), IslandPosition(i, count));
        // A closed island is drawn darker, not faded into the water.
        island.DisabledColor = new Color(0.66f, 0.72f, 0.82f, 1f);
        island.Node.LocalScale = new Vector3(IslandStartScale, IslandStartScale, 1);
        var node = island.Node;
        UiNodes.Picture(node, "plaque", MapSprites.Plaque(PlaqueWidth, PlaqueHeight), new Vector2(0, -150));
        // The name keeps to the flat paper between the scroll's two rolls.
        var name = UiNodes.Line(node, "name", new Vector2(SeaChartArt.PlaquePaperWidth(PlaqueWidth, PlaqueHeight) - 12, 56), new Vector2(0, -148), 40, Color.Hex("#6B3D12"));
        name.MinSize = 22;
        // The lock and its note keep clear of the island's middle, so what lies ahead can be seen.
        UiNodes.Picture(node, "lock", ChartSprites.Padlock(76, 96), new Vector2(-138, 44));
        var info = UiNodes.Picture(node, "info", MapSprites.Note(290, 58), new Vector2(0, -96)).Node;
        UiNodes.Line(info, "Text", new Vector2(264, 46), new Vector2(0, 2), 32, Color.White);
        var extra = UiNodes.Line(node, "extra", new Vector2(150, 64), new Vector2(IslandPosition(i, count).X < 0 ? LeftExtraX : RightExtraX, 118), 50, UiPalette.Gold, UiPalette.Navy, 5f);
        UiNodes.Picture(extra.Node, "coin", UiSprites.Coin(56), new Vector2(-98, 0));
    }
}
