using System.Numerics;

namespace Tidecast.Engine;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// The rectangle of a UI node: anchors in the parent's rectangle, a pivot, a size delta, and the anchored position,
/// which is not stored but read from the node's local position, so that position tweens on the node and the anchored
/// position always agree. When the parent's rectangle changes (the canvas follows the window, a parent is resized or
/// the node moves under another parent) the node keeps its anchored position and size delta.
/// </summary>
public sealed class RectNode : Component, INodeParentListener
{
    Vector2 anchorMin = new(0.5f), anchorMax = new(0.5f), pivot = new(0.5f), sizeDelta = new(100f, 100f);

    // The parent rectangle the local position was last placed against; a difference with the actual parent
    // rectangle means the node must be moved to keep its anchored position.
    Vector2 placedParentSize, placedParentPivot;
    bool placed;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => SetLayout(value, anchorMax, pivot, sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => SetLayout(anchorMin, value, pivot, sizeDelta);
    }

    /// <summary>The point of the rectangle (0..1 from its bottom left) that sits at the node's position.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => SetLayout(anchorMin, anchorMax, value, sizeDelta);
    }

    /// <summary>The size added to the anchors' span: the size itself for point anchors.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => SetLayout(anchorMin, anchorMax, pivot, value);
    }

    /// <summary>The pivot's offset from the anchor reference point (the anchors lerped by the pivot), in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Synced();
            return Xy(Node.LocalPosition) - Reference(placedParentSize, placedParentPivot);
        }
        set
        {
            Synced();
            var p = Reference(placedParentSize, placedParentPivot) + value;
            var lp = Node.LocalPosition;
            if (lp.X != p.X || lp.Y != p.Y) Node.LocalPosition = new Vector3(p.X, p.Y, lp.Z);
        }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor (for stretched layouts: the margins).</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var ap = AnchoredPosition;
            var offset = value - (ap - sizeDelta * pivot);
            SetLayout(anchorMin, anchorMax, pivot, sizeDelta - offset);
            AnchoredPosition = ap + offset * (Vector2.One - pivot);
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var ap = AnchoredPosition;
            var offset = value - (ap + sizeDelta * (Vector2.One - pivot));
            SetLayout(anchorMin, anchorMax, pivot, sizeDelta + offset);
            AnchoredPosition = ap + offset * pivot;
        }
    }

    /// <summary>The rectangle of the parent node, or null when the parent is not a UI node.</summary>
    public RectNode? ParentRect => Node.Parent?.SceneObject.GetComponent<RectNode>();

    /// <summary>Width and height in local units.</summary>
    public Vector2 Size => Synced();

    /// <summary>The local rectangle, relative to the pivot.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Synced();
            return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void SetAnchors(Vector2 min, Vector2 max) => SetLayout(min, max, pivot, sizeDelta);

    /// <summary>Makes the rectangle this size along an axis without touching the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var sd = sizeDelta;
        if (axis == RectAxis.Horizontal) sd.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else sd.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = sd;
    }

    public void SetSizeWithCurrentAnchors(Vector2 size)
    {
        var parentSize = ParentSize();
        SizeDelta = size - parentSize * (anchorMax - anchorMin);
    }

    /// <summary>The four corners in screen pixels (world space): bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        corners[0] = Node.TransformPoint(new Vector3(r.XMin, r.YMin, 0));
        corners[1] = Node.TransformPoint(new Vector3(r.XMin, r.YMax, 0));
        corners[2] = Node.TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = Node.TransformPoint(new Vector3(r.XMax, r.YMin, 0));
    }

    /// <summary>The screen-space box around the rectangle (exact when the node is not rotated).</summary>
    public UiRect ScreenRect
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(Xy(c[0]), Xy(c[1])), Vector2.Min(Xy(c[2]), Xy(c[3])));
            var max = Vector2.Max(Vector2.Max(Xy(c[0]), Xy(c[1])), Vector2.Max(Xy(c[2]), Xy(c[3])));
            return UiRect.FromMinMax(min, max);
        }
    }

    /// <summary>The centre of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var r = Rect;
            return Xy(Node.TransformPoint(new Vector3(r.Center, 0)));
        }
    }

    /// <summary>A screen point in this node's local space; false when the node is squashed flat (scale 0).</summary>
    public bool ScreenPointToLocal(Vector2 screenPoint, out Vector2 local)
    {
        Node.GetWorld2D(out float a, out float b, out float c, out float d, out _, out _);
        if (MathF.Abs(a * d - b * c) < 1e-12f)
        {
            local = default;
            return false;
        }
        local = Xy(Node.InverseTransformPoint(new Vector3(screenPoint, 0)));
        return true;
    }

    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocal(screenPoint, out var local) && Rect.Contains(local);

    void SetLayout(Vector2 newMin, Vector2 newMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        if (newMin == anchorMin && newMax == anchorMax && newPivot == pivot && newSizeDelta == sizeDelta) return;
        var ap = AnchoredPosition;
        anchorMin = newMin;
        anchorMax = newMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        AnchoredPosition = ap;
        FollowParent(Size);
    }

    /// <summary>Brings this node in line with its parent's current rectangle; returns its own size.</summary>
    Vector2 Synced()
    {
        var parent = ParentRect;
        Vector2 parentSize = default, parentPivot = default;
        if (parent != null)
        {
            parentSize = parent.Synced();
            parentPivot = parent.pivot;
        }
        PlaceAgainst(parentSize, parentPivot, keepLocalPosition: false);
        return SizeIn(parentSize);
    }

    Vector2 ParentSize() => ParentRect?.Synced() ?? default;

    void PlaceAgainst(Vector2 parentSize, Vector2 parentPivot, bool keepLocalPosition)
    {
        if (placed && parentSize == placedParentSize && parentPivot == placedParentPivot) return;
        if (placed && !keepLocalPosition)
        {
            var shift = Reference(parentSize, parentPivot) - Reference(placedParentSize, placedParentPivot);
            if (shift != Vector2.Zero)
            {
                var lp = Node.LocalPosition;
                Node.LocalPosition = new Vector3(lp.X + shift.X, lp.Y + shift.Y, lp.Z);
            }
        }
        placedParentSize = parentSize;
        placedParentPivot = parentPivot;
        placed = true;
    }

    /// <summary>Moves the child rectangles so that they keep their anchored positions in this one's new rectangle.</summary>
    void FollowParent(Vector2 size)
    {
        var children = Node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject.GetComponent<RectNode>();
            if (child == null) continue;
            child.PlaceAgainst(size, pivot, keepLocalPosition: false);
            child.FollowParent(child.SizeIn(size));
        }
    }

    void INodeParentListener.OnNodeParentChanged(bool worldPositionStays)
    {
        var parent = ParentRect;
        var parentSize = parent?.Synced() ?? default;
        var parentPivot = parent?.pivot ?? default;
        // Keeping the world placement means the local position is already right for the new parent.
        PlaceAgainst(parentSize, parentPivot, keepLocalPosition: worldPositionStays);
        FollowParent(SizeIn(parentSize));
    }

    Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Where the pivot sits when the anchored position is zero, in the parent's local space.</summary>
    Vector2 Reference(Vector2 parentSize, Vector2 parentPivot) =>
        -parentPivot * parentSize + parentSize * (anchorMin + (anchorMax - anchorMin) * pivot);

    static Vector2 Xy(Vector3 v) => new(v.X, v.Y);
}
