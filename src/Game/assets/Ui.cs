/// <summary>Small helpers for building interface trees in code.</summary>
static class Ui
{
    /// <summary>A child that fills its parent's rectangle.</summary>
    public static SceneObject Stretch(Node parent, string name)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<RectNode>();
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
        r.AnchoredPosition = Vector2.Zero;
        return o;
    }

    /// <summary>A child of a fixed size anchored at one point of its parent.</summary>
    public static SceneObject Box(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<RectNode>();
        r.AnchorMin = r.AnchorMax = anchor;
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return o;
    }

    public static Label Text(SceneObject on, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Text<Label>(on, text, size, color, alignment);

    /// <summary>A label of a given kind (a <see cref="UiText"/> for one a text id fills).</summary>
    public static T Text<T>(SceneObject on, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter) where T : Label, new()
    {
        var l = on.AddComponent<T>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color;
        l.Alignment = alignment;
        l.RaycastTarget = false;
        return l;
    }
}
