using OviGame;

/// <summary>Short ways to build screen templates: rectangles, pictures, labels and buttons under a parent node.</summary>
public static class UiNodes
{
    /// <summary>A rectangle centred on its parent's centre, <paramref name="position"/> away from it.</summary>
    public static RectNode Rect(Node parent, string name, Vector2 size, Vector2 position = default)
    {
        var r = new SceneObject(name, parent).AddComponent<RectNode>();
        r.SizeDelta = size;
        r.AnchoredPosition = position;
        return r;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectNode Stretch(Node parent, string name)
    {
        var r = new SceneObject(name, parent).AddComponent<RectNode>();
        Fill(r);
        return r;
    }

    public static void Fill(RectNode r)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = Vector2.One;
        r.SizeDelta = Vector2.Zero;
        r.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A root for a full-screen view.</summary>
    public static SceneObject ViewRoot(string name)
    {
        var root = new SceneObject(name);
        Fill(root.AddComponent<RectNode>());
        return root;
    }

    /// <summary>The screen-wide dimming mask of a popup; it fades in each time it is shown.</summary>
    public static Image Mask(Node parent)
    {
        var image = Stretch(parent, BaseView.MaskPath).SceneObject.AddComponent<Image>();
        image.Color = UiPalette.Mask;
        image.SceneObject.AddComponent<FadeInOnEnable>();
        return image;
    }

    /// <summary>A picture at its sprite's own size.</summary>
    public static Image Picture(Node parent, string name, Sprite sprite, Vector2 position = default, bool catchesTaps = false)
    {
        var image = Rect(parent, name, new Vector2(sprite.Width, sprite.Height), position).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = catchesTaps;
        return image;
    }

    public static T Text<T>(Node parent, string name, Vector2 size, Vector2 position, int fontSize, Color color,
        Color? outline = null, float outlineWidth = 3f, TextAnchor alignment = TextAnchor.MiddleCenter) where T : Label, new()
    {
        var label = Rect(parent, name, size, position).SceneObject.AddComponent<T>();
        label.FontSize = fontSize;
        label.MaxSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        if (outline is { } o)
        {
            label.OutlineColor = o;
            label.OutlineWidth = outlineWidth;
        }
        return label;
    }

    public static Label Text(Node parent, string name, Vector2 size, Vector2 position, int fontSize, Color color,
        Color? outline = null, float outlineWidth = 3f, TextAnchor alignment = TextAnchor.MiddleCenter) =>
        Text<Label>(parent, name, size, position, fontSize, color, outline, outlineWidth, alignment);

    /// <summary>A one-line label that shrinks its font to stay inside its box (counters, marks).</summary>
    public static Label Line(Node parent, string name, Vector2 size, Vector2 position, int fontSize, Color color,
        Color? outline = null, float outlineWidth = 3f)
    {
        var label = Text(parent, name, size, position, fontSize, color, outline, outlineWidth);
        label.BestFit = true;
        label.MinSize = Math.Max(10, fontSize / 2);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A label that shows the localized text <paramref name="textId"/>.</summary>
    public static UiText LocalizedText(Node parent, string name, string textId, Vector2 size, Vector2 position, int fontSize, Color color,
        Color? outline = null, float outlineWidth = 3f)
    {
        var label = Text<UiText>(parent, name, size, position, fontSize, color, outline, outlineWidth);
        label.Text = TavLocalization.GetText(textId);
        label.BestFit = true;
        label.MinSize = Math.Max(10, fontSize / 2);
        label.HorizontalOverflow = HorizontalWrapMode.Wrap;
        label.SceneObject.AddComponent<OviText>().textKey = textId;
        return label;
    }

    /// <summary>A big amount in bold gold digits with a navy outline and a drop shadow, shrunk to fit its box.</summary>
    public static Label Amount(Node parent, string name, Vector2 size, Vector2 position, int fontSize)
    {
        var label = Text(parent, name, size, position, fontSize, UiPalette.Gold, UiPalette.Navy, 7f);
        label.ShadowColor = UiPalette.NavyDeep.WithAlpha(0.45f);
        label.ShadowOffset = new Vector2(0, -7);
        label.BestFit = true;
        label.MinSize = fontSize / 2;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        return label;
    }

    /// <summary>A button drawn by <paramref name="sprite"/> at its own size.</summary>
    public static Button Button(Node parent, string name, Sprite sprite, Vector2 position)
    {
        var image = Picture(parent, name, sprite, position, catchesTaps: true);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>The white label of a coloured button.</summary>
    public static UiText ButtonLabel(Node button, string textId, Vector2 size, Vector2 position, int fontSize, Color outline) =>
        LocalizedText(button, "label", textId, size, position, fontSize, Color.White, outline, 4f);
}
