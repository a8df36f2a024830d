namespace Tidecast.Engine;

/// <summary>
/// Clips the UI below this node to its rectangle: the window draws only inside it, and the pointer only hits what
/// lies inside it (rows scrolled out of a list's viewport cannot be tapped through the screen around it).
/// </summary>
public sealed class RectMask : Component
{
    RectNode? rect;

    public RectNode RectNode => rect ??= SceneObject.GetOrAddComponent<RectNode>();

    /// <summary>The intersection of the enabled masks on the node's ancestors (and itself), in screen pixels.</summary>
    public static bool TryGetScreenClip(Node node, out UiRect clip)
    {
        clip = default;
        bool any = false;
        for (var n = node; n != null; n = n.Parent)
        {
            var m = n.SceneObject.GetComponent<RectMask>();
            if (m == null || !m.Enabled) continue;
            var r = m.RectNode.ScreenRect;
            clip = any ? clip.Intersect(r) : r;
            any = true;
        }
        return any;
    }

    /// <summary>True when no enabled mask above the node cuts the screen point away.</summary>
    public static bool PassesMasks(Node node, System.Numerics.Vector2 screenPoint)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var m = n.SceneObject.GetComponent<RectMask>();
            if (m != null && m.Enabled && !m.RectNode.ContainsScreenPoint(screenPoint)) return false;
        }
        return true;
    }
}
