/// <summary>
/// The coin pop-up of a catch: the value ("count", drawn through its world label) beside a coin, drifting up. It
/// lives under the depth markers, whose 100 local units make a metre.
/// </summary>
static class CatchedFishCoinTemplate
{
    public const string Path = "Fishing/CatchedFishCoin";

    public static SceneObject Build()
    {
        var root = new SceneObject("CatchedFishCoin");
        root.AddComponent<CatchedFishCoin>();
        var count = PopUpText(root, "count", UiKit.Gold, 42, new Vector3(18, 0, 0));
        count.Alignment = TextAnchor.MiddleLeft;
        var icon = ArtFit.Picture(root, "icon", "coin", new Vector3(-16, 0, 0), 0.3f, WorldOrder.PopUps);
        // The markers' node shrinks its children a hundredfold; the picture undoes that.
        icon.Node.LocalScale *= DepthFlags.UnitsPerMetre;
        icon.Node.LocalScale = new Vector3(icon.Node.LocalScale.X, icon.Node.LocalScale.Y, 1);
        icon.SceneObject.AddComponent<RiseOnShow>();
        return root;
    }

    public static Label PopUpText(SceneObject parent, string name, Color color, int fontSize, Vector3 position)
    {
        var obj = new SceneObject(name, parent.Node);
        obj.Node.LocalPosition = position;
        var label = obj.AddComponent<Label>();
        UiKit.Style(label, "", fontSize, TextAnchor.MiddleCenter, color);
        label.BestFit = false;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.RectNode.SizeDelta = new Vector2(320, 80);
        obj.AddComponent<WorldLabel>();
        obj.AddComponent<RiseOnShow>();
        return label;
    }
}
