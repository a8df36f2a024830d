/// <summary>
/// The fishing HUD's building blocks, with one look: panels and buttons from the art library, large white numbers
/// with a dark outline and a soft shadow. Positions are canvas units of the 1080 × 1920 portrait canvas, relative to
/// the anchor.
/// </summary>
static class UiKit
{
    public static readonly Color Outline = Color.Hex("#10284A");
    public static readonly Color Shadow = new(0, 0, 0, 0.35f);
    public static readonly Color Gold = Color.Hex("#FFD84A");
    public static readonly Color Cream = Color.Hex("#FFF6DC");
    public static readonly Color Green = Color.Hex("#8CFF6A");

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A UI node with a rectangle anchored at one point of its parent.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Node);
        var rect = obj.AddComponent<RectNode>();
        rect.SetAnchors(anchor, anchor);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A node stretched over its whole parent.</summary>
    public static SceneObject Stretch(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Node);
        var rect = obj.AddComponent<RectNode>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        return obj;
    }

    public static Image Picture(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = false)
    {
        var obj = Node(parent, name, anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Sprite = ArtLibrary.Sprite(sprite);
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = !sliced;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A flat colour over the whole parent (flashes and masks).</summary>
    public static Image Tint(SceneObject parent, string name, Color color)
    {
        var obj = Stretch(parent, name);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(SceneObject parent, string name, string text, int fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
    {
        var obj = Node(parent, name, anchor, position, size);
        var label = obj.AddComponent<Label>();
        Style(label, text, fontSize, alignment, color ?? Color.White);
        return label;
    }

    public static void Style(Label label, string text, int fontSize, TextAnchor alignment, Color color)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.MaxSize = fontSize;
        label.MinSize = Math.Max(10, fontSize / 2);
        label.BestFit = true;
        label.Alignment = alignment;
        label.Color = color;
        label.OutlineColor = Outline;
        label.OutlineWidth = Math.Max(2f, fontSize / 14f);
        label.ShadowColor = Shadow;
        label.ShadowOffset = new Vector2(0, -Math.Max(2f, fontSize / 16f));
        label.RaycastTarget = false;
    }

    /// <summary>A tappable picture; the picture catches the pointer and shows the pressed and disabled looks.</summary>
    public static Button Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, bool sliced = true)
    {
        var image = Picture(parent, name, sprite, anchor, position, size, sliced);
        image.RaycastTarget = true;
        image.PreserveAspect = false;
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>A horizontal bar: background picture and a filled picture on top, filling from the left.</summary>
    public static Image Bar(SceneObject parent, string name, string background, string fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Picture(parent, name + "_bg", background, anchor, position, size, sliced: true);
        var bar = Picture(parent, name, fill, anchor, position, size - new Vector2(12, 12), sliced: false);
        bar.PreserveAspect = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        return bar;
    }
}
