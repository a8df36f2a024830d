/// <summary>The sea chart's pictures as named sprites, drawn the first time they are shown (canvas units).</summary>
public static class MapSprites
{
    const int FrameSize = 2 * SeaChartArt.FrameBorder + 40;

    /// <summary>The island of a map, by its name (or its place in the table for a map the chart has no design for).</summary>
    public static Sprite IslandFor(string mapName, int position) => Island(IslandArt.KindOf(mapName, position));

    public const int IslandKinds = IslandArt.Kinds;

    public static Sprite Island(int kind) =>
        UiSprites.Get($"ui/island_{kind}", IslandArt.Width, IslandArt.Height, () => IslandArt.Make(kind), renderScale: 1);

    /// <summary>The water, small: stretched over the screen it stays smooth.</summary>
    public static Sprite Water() => UiSprites.Get("ui/chart_water", 64, 512, () => SeaChartArt.Water(64, 512), renderScale: 1);

    /// <summary>The frame, nine-sliced around the screen.</summary>
    public static Sprite Frame() => UiSprites.Get("ui/chart_frame", FrameSize, FrameSize, () => SeaChartArt.Frame(FrameSize), renderScale: 1,
        border: new Vector4(SeaChartArt.FrameBorder));

    public static Sprite Compass(int size) => UiSprites.Get($"ui/compass_{size}", size, size, () => SeaChartArt.Compass(size), renderScale: 1);

    public static Sprite WaveMark(int width, int height) =>
        UiSprites.Get($"ui/wave_mark_{width}x{height}", width, height, () => SeaChartArt.WaveMark(width, height));

    public static Sprite RouteDot(int size) => UiSprites.Get($"ui/route_dot_{size}", size, size, () => SeaChartArt.RouteDot(size));

    public static Sprite Plaque(int width, int height) =>
        UiSprites.Get($"ui/plaque_{width}x{height}", width, height, () => SeaChartArt.Plaque(width, height), renderScale: 1);

    public static Sprite Note(int width, int height) =>
        UiSprites.Get($"ui/note_{width}x{height}", width, height, () => SeaChartArt.Note(width, height), renderScale: 1);

    public static Sprite Pin(int width, int height) => UiSprites.Get($"ui/pin_{width}x{height}", width, height, () => SeaChartArt.Pin(width, height));

    public static Sprite BackButton(int size) => UiSprites.Get($"ui/button_back_{size}", size, size, () => PopupButtonArt.Back(size));
}
