/*
 * Builds the node tree for one map's page, with the fish and island images left without a sprite
 * and the texts without words. FishChartViewTemplate gives the tree to its loop list as the row
 * template and takes the row height and preload distance from Size, so the layout has to stay
 * within Size. FishChartItem is added last, once the nodes exist.
 */
using System.Globalization;
using OviGame;

/// <summary>
/// The row template of the fish tab, one page per map: the island band with the island's picture, its name and how
/// many of its fish are caught, and eleven picture frames ("fish1"…"fish11"), four a line.
/// </summary>
public static class FishChartItemTemplate
{
    public static readonly Vector2 Size = new(900, 720);
    const int Columns = 4;
    static readonly Vector2 SlotSize = new(200, 190);
    /// <summary>
    /// With 200 × 190 slots these steps leave gaps of 10 both ways. A third line is centred at -260
    /// and ends at -355, just inside the page's lower edge at -360.
    /// </summary>
    const float FirstLine = 140, LineStep = 200, ColumnStep = 210;

    public static SceneObject Build()
    {
        var root = new SceneObject("FishChartItem");
        root.AddComponent<RectNode>().SizeDelta = Size;
        float top = Size.Y / 2;
        UiNodes.Picture(root.Node, "band", ChartSprites.IslandBand(880, 110), new Vector2(0, top - 55));
        var island = UiNodes.Rect(root.Node, "island", new Vector2(IslandArt.Width, IslandArt.Height), new Vector2(-352, top - 44))
            .SceneObject.AddComponent<Image>();
        island.RaycastTarget = false;
        // Scaling the node shrinks the island evenly while its rect keeps the art's own size.
        island.Node.LocalScale = new Vector3(0.44f, 0.44f, 1);
        var name = UiNodes.Line(root.Node, "island_name", new Vector2(440, 80), new Vector2(-30, top - 52), 54, Color.White, UiPalette.Navy, 5f);
        name.Alignment = TextAnchor.MiddleLeft;
        var count = UiNodes.Line(root.Node, "count", new Vector2(150, 70), new Vector2(356, top - 52), 50, UiPalette.Gold, UiPalette.Navy, 5f);
        UiNodes.Picture(count.Node, "icon", ChartSprites.FishIcon(60), new Vector2(-100, 0));

        for (int n = 1; n <= FishCollection.SlotsPerMap; n++)
        {
            int k = n - 1, line = k / Columns, column = k % Columns;
            var at = new Vector2((column - (Columns - 1) / 2f) * ColumnStep, FirstLine - line * LineStep);
            var slot = UiNodes.Picture(root.Node, "fish" + n.ToString(CultureInfo.InvariantCulture), ChartSprites.Slot((int)SlotSize.X, (int)SlotSize.Y), at).Node;
            var fish = UiNodes.Rect(slot, "fish", new Vector2(100, 60), new Vector2(0, 22)).SceneObject.AddComponent<Image>();
            fish.RaycastTarget = false;
            var label = UiNodes.Line(slot, "name", new Vector2(184, 44), new Vector2(0, -64), 30, UiPalette.Ink);
            label.MinSize = 18;
        }
        root.AddComponent<FishChartItem>();
        return root;
    }
}
