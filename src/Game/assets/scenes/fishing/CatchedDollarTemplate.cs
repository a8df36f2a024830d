/// <summary>The dollar pop-up of the dollar fish: "$" and the amount beside a banknote; it flies to the middle as it grows.</summary>
static class CatchedDollarTemplate
{
    public const string Path = "Fishing/CatchedDollar";

    public static SceneObject Build()
    {
        var root = new SceneObject("CatchedDollar");
        root.AddComponent<CatchedDollar>();
        var obj = new SceneObject("count", root.Node);
        obj.Node.LocalPosition = new Vector3(22, 0, 0);
        var label = obj.AddComponent<Label>();
        UiKit.Style(label, "", 44, TextAnchor.MiddleLeft, UiKit.Green);
        label.BestFit = false;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RectNode.SizeDelta = new Vector2(320, 80);
        obj.AddComponent<WorldLabel>();
        var icon = ArtFit.Picture(root, "icon", "dollar", new Vector3(-20, 0, 0), 0.34f, WorldOrder.PopUps);
        var s = icon.Node.LocalScale * DepthFlags.UnitsPerMetre;
        icon.Node.LocalScale = new Vector3(s.X, s.Y, 1);
        return root;
    }
}
