/// <summary>The fish chart's pictures as named sprites, drawn the first time they are shown (canvas units).</summary>
public static class ChartSprites
{
    /// <summary>
    /// This comes to 2 * 150 + 60 = 360. The two borders take 300, and the 60 left over is the
    /// middle strip that nine-slicing stretches, so it must stay above zero if the border grows.
    /// </summary>
    const int BookSize = 2 * ChartBookArt.BookBorder + 60;

    /// <summary>The book, nine-sliced: stretch it to any size of at least twice its border.</summary>
    public static Sprite Book() => UiSprites.Get("ui/chart_book", BookSize, BookSize, () => ChartBookArt.Book(BookSize), renderScale: 1,
        border: new Vector4(ChartBookArt.BookBorder));

    /// <summary>
    /// The name carries both the look and the size, for example ui/chart_tab_on_200x80, so the lit
    /// and unlit tabs never share a sprite.
    /// </summary>
    public static Sprite Tab(int width, int height, bool lit) =>
        UiSprites.Get($"ui/chart_tab_{(lit ? "on" : "off")}_{width}x{height}", width, height, () => ChartTabArt.Tab(width, height, lit));

    /// <summary>
    /// The name holds only the size, which is enough because the body colour is fixed to orange
    /// here. A second colour would need its own part in the name.
    /// </summary>
    public static Sprite FishIcon(int size) => UiSprites.Get($"ui/icon_fish_{size}", size, size, () => ChartTabArt.FishIcon(size, ArtPalette.Orange));

    public static Sprite BoatIcon(int size) => UiSprites.Get($"ui/icon_boat_{size}", size, size, () => ChartTabArt.BoatIcon(size));

    public static Sprite Slot(int width, int height) =>
        UiSprites.Get($"ui/chart_slot_{width}x{height}", width, height, () => ChartBookArt.Slot(width, height), renderScale: 1);

    public static Sprite IslandBand(int width, int height) =>
        UiSprites.Get($"ui/chart_band_{width}x{height}", width, height, () => ChartBookArt.IslandBand(width, height), renderScale: 1);

    public static Sprite BoatCard(int width, int height) =>
        UiSprites.Get($"ui/chart_boat_card_{width}x{height}", width, height, () => ChartBookArt.BoatCard(width, height), renderScale: 1);

    public static Sprite InUse(int width, int height) =>
        UiSprites.Get($"ui/chart_in_use_{width}x{height}", width, height, () => ChartBookArt.InUseRibbon(width, height));

    public static Sprite BarBack(int width, int height) =>
        UiSprites.Get($"ui/chart_bar_back_{width}x{height}", width, height, () => ChartBookArt.BarBack(width, height), renderScale: 1);

    public static Sprite BarFill(int width, int height) =>
        UiSprites.Get($"ui/chart_bar_fill_{width}x{height}", width, height, () => ChartBookArt.BarFill(width, height), renderScale: 1);

    /// <summary>
    /// Like the other sized sprites, width and height go into the name as well as the drawing, so
    /// the two must be changed together or a picture of one size could answer for another.
    /// </summary>
    public static Sprite Padlock(int width, int height) =>
        UiSprites.Get($"ui/padlock_{width}x{height}", width, height, () => PadlockArt.Make(width, height));
}
