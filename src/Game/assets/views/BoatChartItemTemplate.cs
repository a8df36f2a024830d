using OviGame;

/// <summary>
/// The row template of the boat tab: a card that is itself the button, with the boat on its little sea ("boat"), its
/// name, the "in use" ribbon, and for a boat not unlocked yet a padlock with what unlocks it ("lock", "lock/Text").
/// </summary>
public static class BoatChartItemTemplate
{
    public static readonly Vector2 Size = new(430, 420);

    public static SceneObject Build()
    {
        var root = new SceneObject("BoatChartItem");
        root.AddComponent<RectNode>().SizeDelta = Size;
        root.AddComponent<Image>().Sprite = ChartSprites.BoatCard((int)Size.X, (int)Size.Y);
        var card = root.AddComponent<Button>();
        // A closed boat's card greys a little but stays solid.
        card.DisabledColor = new Color(0.84f, 0.87f, 0.92f, 1f);
        var boat = UiNodes.Rect(root.Node, "boat", new Vector2(200, 100), new Vector2(0, 78)).SceneObject.AddComponent<Image>();
        boat.RaycastTarget = false;
        UiNodes.Line(root.Node, "name", new Vector2(390, 60), new Vector2(0, -124), 44, UiPalette.Ink);
        var lockNode = UiNodes.Rect(root.Node, "lock", Size).Node;
        UiNodes.Picture(lockNode, "icon", ChartSprites.Padlock(96, 120), new Vector2(0, 84));
        var requirement = UiNodes.Line(lockNode, "Text", new Vector2(390, 44), new Vector2(0, -172), 30, UiPalette.SeaDark);
        requirement.MinSize = 18;
        var inUse = UiNodes.Picture(root.Node, "in_use", ChartSprites.InUse(210, 66), new Vector2(-92, 166)).Node;
        UiNodes.LocalizedText(inUse, "label", BoatChartItem.InUseTextId, new Vector2(140, 50), new Vector2(22, 2), 34, Color.White, UiPalette.GreenDark, 3f);
        root.AddComponent<BoatChartItem>();
        return root;
    }
}
