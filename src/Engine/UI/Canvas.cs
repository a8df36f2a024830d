using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// The root of a UI layer drawn over the world. It scales its node so that its reference resolution fits the screen
/// (matching the width, the height or a mix in log space) and places the node at the screen's centre, so the world
/// position of every UI node below is in screen pixels. Its rectangle is the screen measured in canvas units.
/// Canvases with a higher sorting order are drawn over (and hit before) lower ones.
/// </summary>
public sealed class Canvas : Behaviour
{
    [NotCloned] RectNode? rect;
    Vector2 referenceResolution = new(1080f, 1920f);
    float matchWidthOrHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), "the reference resolution must be positive");
            referenceResolution = value;
            Refresh();
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            Refresh();
        }
    }

    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit, as of the last refresh.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectNode RectNode => rect ??= SceneObject.GetOrAddComponent<RectNode>();

    public static float ComputeScaleFactor(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        float logWidth = MathF.Log(screenWidth / reference.X);
        float logHeight = MathF.Log(screenHeight / reference.Y);
        return MathF.Exp(logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }

    protected internal override void Awake()
    {
        EventSystem.Of(Runtime);
        // Every screen of buttons can be worked from the keyboard as well.
        KeyboardNavigation.Of(Runtime);
        Refresh();
    }

    protected internal override void OnEnable()
    {
        EventSystem.Of(Runtime).Register(this);
        Refresh();
    }

    protected internal override void OnDisable() => EventSystem.Of(Runtime).Unregister(this);

    /// <summary>Fits the canvas to the current screen size; the event system does this every frame.</summary>
    public void Refresh()
    {
        var runtime = SceneObject.Runtime;
        int w = runtime.ScreenWidth, h = runtime.ScreenHeight;
        if (w <= 0 || h <= 0) return; // a minimised window keeps the last layout
        float s = ComputeScaleFactor(w, h, referenceResolution, matchWidthOrHeight);
        ScaleFactor = s;

        var r = RectNode;
        if (r.Pivot != new Vector2(0.5f)) r.Pivot = new Vector2(0.5f);
        var size = new Vector2(w / s, h / s);
        if (r.Size != size) r.SetSizeWithCurrentAnchors(size);

        var node = Node;
        float parentScale = node.Parent?.LossyScale.X ?? 1f;
        float local = parentScale == 0 ? s : s / parentScale;
        var scale = new Vector3(local, local, 1f);
        if (node.LocalScale != scale) node.LocalScale = scale;
        var centre = new Vector2(w * 0.5f, h * 0.5f);
        var pos = node.Position;
        if (pos.X != centre.X || pos.Y != centre.Y) node.Position = new Vector3(centre, pos.Z);
    }

    /// <summary>A screen point in canvas units, relative to the canvas's centre.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var p = Node.InverseTransformPoint(new Vector3(screenPoint, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Every enabled graphic on an active object of this canvas, in drawing order (hierarchy order: parents before
    /// children, earlier siblings first), so the last one is on top. Canvases nested below are left to themselves.
    /// </summary>
    public void CollectGraphics(List<Graphic> into)
    {
        into.Clear();
        Collect(SceneObject, into, true);
    }

    static void Collect(SceneObject obj, List<Graphic> into, bool isRoot)
    {
        if (!obj.ActiveInHierarchy) return;
        var comps = obj.ComponentList;
        if (!isRoot)
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Canvas { Enabled: true }) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed) into.Add(g);
        var children = obj.Node.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].SceneObject, into, false);
    }
}
