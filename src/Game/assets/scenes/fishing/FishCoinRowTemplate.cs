/// <summary>A row of the victory tally: the fish's picture ("img"), "+" and its price ("count"), and the map's bonus ("extra").</summary>
static class FishCoinRowTemplate
{
    public const string Path = "Fishing/FishCoin";

    public static SceneObject Build()
    {
        var root = new SceneObject("FishCoin");
        var rect = root.AddComponent<RectNode>();
        rect.SizeDelta = new Vector2(560, 130);
        root.AddComponent<FishCoin>();
        var img = UiKit.Picture(root, "img", "coin", UiKit.Left, new Vector2(90, 0), new Vector2(170, 110));
        // The fish's own picture is set by each row.
        img.Sprite = null;
        UiKit.Text(root, "count", "+0", 70, UiKit.Left, new Vector2(330, 8), new Vector2(300, 96), TextAnchor.MiddleLeft, UiKit.Gold);
        UiKit.Text(root, "extra", "0%", 40, UiKit.Left, new Vector2(520, -34), new Vector2(140, 56), TextAnchor.MiddleLeft, UiKit.Green);
        return root;
    }
}
