using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// The placement of a scene object: parent, ordered children, and local position, rotation about z (degrees,
/// counter-clockwise) and scale. World values are derived through the parents' placements.
/// </summary>
public sealed class Node
{
    readonly List<Node> children = new();
    Vector3 localPosition;
    float localAngle;
    Vector3 localScale = Vector3.One;
    Affine world;
    bool worldDirty = true;

    internal Node(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public Node? Parent { get; private set; }
    public int ChildCount => children.Count;
    public Node GetChild(int index) => children[index];
    internal List<Node> Children => children;
    public string Name { get => SceneObject.Name; set => SceneObject.Name = value; }

    /// <summary>Bumped whenever this node's world placement may have changed (for caches in drawers).</summary>
    public int Version { get; private set; }

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Local rotation about z in degrees, as set (not wrapped).</summary>
    public float LocalAngle
    {
        get => localAngle;
        set { localAngle = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>The local z angle read back as an Euler angle, in [0, 360).</summary>
    public float LocalEulerZ => Angles.Wrap360(localAngle);

    /// <summary>The world z angle: the sum of the local angles up the chain, in [0, 360).</summary>
    public float EulerZ => Angles.Wrap360(Angle);

    /// <summary>World rotation about z in degrees (unwrapped sum of local angles).</summary>
    public float Angle
    {
        get
        {
            float a = localAngle;
            for (var p = Parent; p != null; p = p.Parent) a += p.localAngle;
            return a;
        }
        set => LocalAngle = value - (Parent?.Angle ?? 0f);
    }

    public Vector3 Position
    {
        get
        {
            var m = WorldMatrix;
            return new Vector3(m.Tx, m.Ty, m.Tz);
        }
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>World scale, ignoring skew (the product of the local scales).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    internal Affine WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Affine.Trs(localPosition, localAngle, localScale);
                world = Parent == null ? local : Parent.WorldMatrix * local;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => WorldMatrix.Apply(local);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => WorldMatrix.Inverse().Apply(worldPoint);
    public Vector3 TransformVector(Vector3 local) => WorldMatrix.ApplyVector(local);
    public Vector3 InverseTransformVector(Vector3 worldVector) => WorldMatrix.Inverse().ApplyVector(worldVector);

    /// <summary>The world matrix as 2D affine terms (x' = A x + C y + Tx, y' = B x + D y + Ty); used by drawers.</summary>
    public void GetWorld2D(out float a, out float b, out float c, out float d, out float tx, out float ty)
    {
        var m = WorldMatrix;
        a = m.A; b = m.B; c = m.C; d = m.D; tx = m.Tx; ty = m.Ty;
    }

    void MarkDirty()
    {
        Version++;
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        Version++;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("bg/box/Text"), or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var part = path.AsSpan(start, end - start);
            if (part.Length > 0)
            {
                Node? next = null;
                foreach (var c in node.children)
                    if (part.SequenceEqual(c.Name)) { next = c; break; }
                if (next == null) return null;
                node = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return node;
    }

    /// <summary>The path of names from the root to this node ("Canvas/bg/ok").</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public bool IsChildOf(Node ancestor)
    {
        for (var p = this; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.Roots.IndexOf(SceneObject) ?? 0;
        set
        {
            SceneObject.Runtime.HierarchyChanged(SceneObject);
            var list = Parent?.children;
            if (list != null)
            {
                list.Remove(this);
                list.Insert(Math.Clamp(value, 0, list.Count), this);
            }
            else if (SceneObject.Scene is { } scene)
            {
                scene.Roots.Remove(SceneObject);
                scene.Roots.Insert(Math.Clamp(value, 0, scene.Roots.Count), SceneObject);
            }
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>
    /// Moves this node under a new parent (null: a root of its scene). With <paramref name="worldPositionStays"/>
    /// the world position, angle and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        if (parent != null && parent.IsChildOf(this)) throw new InvalidOperationException("a node cannot become a child of its own descendant");
        Vector3 pos = default, scale = default;
        float angle = 0;
        if (worldPositionStays) { pos = Position; angle = Angle; scale = LossyScale; }

        var oldScene = SceneObject.Scene;
        // Both the tree it leaves and the one it joins change.
        SceneObject.Runtime.HierarchyChanged(SceneObject);
        if (Parent != null) Parent.children.Remove(this);
        else oldScene?.Roots.Remove(SceneObject);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }
        else
        {
            var scene = oldScene ?? SceneObject.Runtime.CreationScene;
            scene.Roots.Add(SceneObject);
            SceneObject.SetSceneRecursive(scene);
        }

        SceneObject.Runtime.HierarchyChanged(SceneObject);
        if (worldPositionStays)
        {
            float pa = parent?.Angle ?? 0;
            var ps = parent?.LossyScale ?? Vector3.One;
            localAngle = angle - pa;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            localPosition = parent == null ? pos : parent.InverseTransformPoint(pos);
        }
        MarkDirtyFromParent();
        var comps = SceneObject.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is INodeParentListener listener && !comps[i].IsDestroyed) listener.OnNodeParentChanged(worldPositionStays);
        SceneObject.RefreshActiveState();
    }

    internal void AttachInitial(Node parent)
    {
        Parent = parent;
        parent.children.Add(this);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    public override string ToString() => Path;
}
