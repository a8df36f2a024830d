/// <summary>
/// Shows the <see cref="Label"/> of a world object (a depth marker, a catch pop-up) by keeping a twin label on the
/// <see cref="WorldTextLayer"/> over the object's screen position, scaled with the object. The label on the world
/// object stays the one the game writes to; the twin copies its text and colour every frame. The font size is in
/// the object's own units (under the depth markers, whose 100 local units make a metre, 40 is 0.4 m).
/// </summary>
public sealed class WorldLabel : Behaviour
{
    /// <summary>How far off the screen (in pixels) a twin is still kept shown.</summary>
    const float Margin = 200f;

    [NotCloned] Label? source;
    [NotCloned] Label? twin;

    public Label? Twin => twin;

    protected override void OnEnable()
    {
        source ??= GetComponent<Label>();
        Mirror();
    }

    protected override void OnDisable()
    {
        if (twin != null && !twin.IsDestroyed) twin.SceneObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (twin != null && !twin.IsDestroyed) SceneObject.Destroy(twin.SceneObject);
        twin = null;
    }

    protected override void LateUpdate() => Mirror();

    void Mirror()
    {
        // The twin is only there to be drawn.
        if (source == null || !Runtime.IsDrawn) return;
        var layer = WorldTextLayer.Instance;
        var canvas = layer?.Canvas;
        var camera = Camera.GetMain(Runtime);
        if (layer == null || canvas == null || camera == null) return;
        if (twin == null || twin.IsDestroyed) twin = MakeTwin(layer.Node, source);

        var screen = camera.WorldToScreenPoint(Node.Position);
        bool onScreen = screen.X > -Margin && screen.X < Runtime.ScreenWidth + Margin && screen.Y > -Margin && screen.Y < Runtime.ScreenHeight + Margin;
        var obj = twin.SceneObject;
        if (obj.ActiveSelf != onScreen) obj.SetActive(onScreen);
        if (!onScreen) return;

        var local = canvas.ScreenToCanvas(new Vector2(screen.X, screen.Y));
        float scaleFactor = canvas.ScaleFactor <= 0 ? 1f : canvas.ScaleFactor;
        var lossy = Node.LossyScale;
        float k = camera.PixelsPerUnit / scaleFactor;
        twin.Node.LocalPosition = new Vector3(local.X, local.Y, 0);
        var scale = new Vector3(MathF.Abs(lossy.X) * k, MathF.Abs(lossy.Y) * k, 1f);
        if (twin.Node.LocalScale != scale) twin.Node.LocalScale = scale;
        twin.Text = source.Text;
        twin.Color = source.Color;
    }

    static Label MakeTwin(Node parent, Label source)
    {
        var obj = new SceneObject(source.Name, parent);
        var label = obj.AddComponent<Label>();
        label.RaycastTarget = false;
        label.FontSize = source.FontSize;
        label.Alignment = source.Alignment;
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        label.OutlineColor = source.OutlineColor;
        label.OutlineWidth = source.OutlineWidth;
        label.ShadowColor = source.ShadowColor;
        label.ShadowOffset = source.ShadowOffset;
        label.RectNode.SizeDelta = source.RectNode.SizeDelta;
        return label;
    }
}
