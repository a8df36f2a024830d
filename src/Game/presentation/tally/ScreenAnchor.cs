/// <summary>
/// Keeps a world node under a HUD node (HUD positions are screen pixels), so that world objects such as flying coins
/// can head for a counter on the HUD.
/// </summary>
public sealed class ScreenAnchor : Behaviour
{
    public RectNode? uiNode;

    protected override void Start() => Follow();

    protected override void LateUpdate() => Follow();

    public void Follow()
    {
        var camera = Camera.GetMain(Runtime);
        if (camera == null || uiNode == null) return;
        var w = camera.ScreenToWorldPoint(uiNode.ScreenCenter);
        Node.Position = new Vector3(w.X, w.Y, 0);
    }
}
