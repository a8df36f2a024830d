using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Something a canvas draws: a colour, whether it catches the pointer, and the tint a button gives it. Its opacity
/// is multiplied by the canvas groups above it. The window reads <see cref="DrawColor"/>, <see cref="GetDrawMatrix"/>
/// and <see cref="TryGetScreenClip"/>; the event system uses <see cref="IsRaycastable"/> and <see cref="HitTest"/>.
/// </summary>
public abstract class Graphic : Behaviour
{
    [NotCloned] RectNode? rect;

    /// <summary>The colour the game sets (images are multiplied by it, labels drawn in it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a button's transition multiplies in (white when the button is idle).</summary>
    public Color Tint { get; set; } = Color.White;

    public RectNode RectNode => rect ??= SceneObject.GetOrAddComponent<RectNode>();

    /// <summary>The nearest canvas above (or on) this node.</summary>
    public Canvas? Canvas => SceneObject.GetComponentInParent<Canvas>();

    /// <summary>The product of the canvas groups' alphas above this node.</summary>
    public float GroupAlpha => CanvasGroup.AlphaAt(Node);

    /// <summary>The opacity the graphic is drawn with: its colour's alpha, the tint's and the canvas groups'.</summary>
    public float Alpha => Color.A * Tint.A * GroupAlpha;

    /// <summary>The colour to draw with: colour times tint, with <see cref="Alpha"/>.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color;
            var t = Tint;
            return new Color(c.R * t.R, c.G * t.G, c.B * t.B, Alpha);
        }
    }

    /// <summary>Catches the pointer: a raycast target, enabled on an active object, with no canvas group above letting taps through.</summary>
    public bool IsRaycastable => RaycastTarget && IsActiveAndEnabled && CanvasGroup.BlocksRaycastsAt(Node);

    /// <summary>The screen point lies on this graphic's rectangle and inside every mask above it.</summary>
    public virtual bool HitTest(Vector2 screenPoint) =>
        RectNode.ContainsScreenPoint(screenPoint) && RectMask.PassesMasks(Node, screenPoint);

    /// <summary>The screen rectangle the window must clip this graphic to, when a mask is above it.</summary>
    public bool TryGetScreenClip(out UiRect clip) => RectMask.TryGetScreenClip(Node, out clip);

    /// <summary>
    /// The map from this node's local space to screen pixels as drawn (x' = a x + c y + tx, y' = b x + d y + ty):
    /// the node's world placement, shrunk about the centre of every pressed button above it.
    /// </summary>
    public void GetDrawMatrix(out float a, out float b, out float c, out float d, out float tx, out float ty)
    {
        _ = RectNode.Size; // brings the rectangles above in line before the placement is read
        Node.GetWorld2D(out a, out b, out c, out d, out tx, out ty);
        for (var n = Node; n != null; n = n.Parent)
        {
            var button = n.SceneObject.GetComponent<Button>();
            if (button == null) continue;
            float s = button.VisualScale;
            if (s == 1f) continue;
            var centre = button.RectNode.ScreenCenter;
            a *= s; b *= s; c *= s; d *= s;
            tx = centre.X + (tx - centre.X) * s;
            ty = centre.Y + (ty - centre.Y) * s;
        }
    }
}
