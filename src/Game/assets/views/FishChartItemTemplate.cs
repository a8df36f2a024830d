using System.Globalization;
using OviGame;

/// <summary>
/// The row template of the fish tab, one page per map: the island band with the island's picture, its name and how
/// many of its fish are caught, and eleven picture frames ("fish1"…"fish11") in three lines, each with the fish's
/// name on two lines under its picture and a padlock ("fishN/cue/lock") for players who want shapes beside colours,
/// shown while its fish is not caught. A page spreads its map's fish over all three lines (8 fish go 3, 3 and 2), so
/// no page shows an empty band.
/// </summary>
public static class FishChartItemTemplate
{
    public static readonly Vector2 Size = new(900, 770);
    const int Lines = 3, MostPerLine = 4;
    static readonly Vector2 SlotSize = new(200, 206);
    /// <summary>The middle line's height on the page, and the steps between lines and between frames.</summary>
    const float MiddleLine = -54, LineStep = 214, ColumnStep = 210;
    /// <summary>The fish picture's box in the frame's window, and where the window's middle is.</summary>
    public static readonly Vector2 PictureBox = new(164, 90);
    const float PictureY = 36, NameY = -56;

    public static SceneObject Build()
    {
        var root = new SceneObject("FishChartItem");
        root.AddComponent<RectNode>().SizeDelta = Size;
        float top = Size.Y / 2;
        UiNodes.Picture(root.Node, "band", ChartSprites.IslandBand(880, 110), new Vector2(0, top - 55));
        var island = UiNodes.Rect(root.Node, "island", new Vector2(IslandArt.Width, IslandArt.Height), new Vector2(-352, top - 44))
            .SceneObject.AddComponent<Image>();
        island.RaycastTarget = false;
        island.Node.LocalScale = new Vector3(0.44f, 0.44f, 1);
        var name = UiNodes.Line(root.Node, "island_name", new Vector2(440, 80), new Vector2(-30, top - 52), 54, Color.White, UiPalette.Navy, 5f);
        name.Alignment = TextAnchor.MiddleLeft;
        var count = UiNodes.Line(root.Node, "count", new Vector2(150, 70), new Vector2(356, top - 52), 50, UiPalette.Gold, UiPalette.Navy, 5f);
        UiNodes.Picture(count.Node, "icon", ChartSprites.FishIcon(60), new Vector2(-100, 0));

        for (int n = 1; n <= FishCollection.SlotsPerMap; n++)
        {
            var at = SlotPosition(n - 1, FishCollection.SlotsPerMap);
            var slot = UiNodes.Picture(root.Node, "fish" + n.ToString(CultureInfo.InvariantCulture), ChartSprites.Slot((int)SlotSize.X, (int)SlotSize.Y), at).Node;
            var fish = UiNodes.Rect(slot, "fish", new Vector2(100, 60), new Vector2(0, PictureY)).SceneObject.AddComponent<Image>();
            fish.RaycastTarget = false;
            var label = UiNodes.Text(slot, "name", new Vector2(184, 70), new Vector2(0, NameY), 28, UiPalette.Ink);
            label.BestFit = true;
            label.MinSize = 20;
            label.LineSpacing = 0.9f;
            var cue = UiNodes.Rect(slot, "cue", SlotSize).SceneObject;
            cue.AddComponent<ColourCue>();
            UiNodes.Picture(cue.Node, "lock", ChartSprites.Padlock(38, 48), new Vector2(SlotSize.X / 2 - 30, SlotSize.Y / 2 - 34));
        }
        root.AddComponent<FishChartItem>().pictureBox = PictureBox;
        return root;
    }

    /// <summary>
    /// Where frame <paramref name="index"/> of a page with <paramref name="count"/> fish sits: the fish fill the three
    /// lines as evenly as they can, the first lines taking one more, each line centred.
    /// </summary>
    public static Vector2 SlotPosition(int index, int count)
    {
        int lines = Math.Clamp((count + 1) / 2, 1, Lines);
        int perLine = count / lines, longer = count % lines;
        int line = 0, first = 0;
        while (true)
        {
            int inLine = Math.Min(MostPerLine, perLine + (line < longer ? 1 : 0));
            if (index < first + inLine || line == lines - 1)
            {
                float x = (index - first - (inLine - 1) / 2f) * ColumnStep;
                float y = MiddleLine + ((lines - 1) / 2f - line) * LineStep;
                return new Vector2(x, y);
            }
            first += inLine;
            line++;
        }
    }
}
