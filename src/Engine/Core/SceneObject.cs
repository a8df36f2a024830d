/*
 * Ties a named object to its node, its components and its scene, and keeps its active state in
 * step with its ancestors. The tree itself lives in the nodes, so parent lookups, child searches
 * and scene changes walk Node. ActiveSelf is the object's own switch, while ActiveInHierarchy is a
 * stored result that also depends on the parent or, for a root, on the scene being live. Changes
 * to the component list, the scene or that stored result are reported through
 * Runtime.HierarchyChanged, and activation and queued destruction are handed to Runtime.Lifecycle.
 */
using System.Numerics;

namespace Tidecast.Engine;

/// <summary>An object of a scene: a name, a tag, an active flag, components and one node.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    public SceneObject(string name = "SceneObject", Node? parent = null)
    {
        Runtime = Runtime.Current;
        Name = name;
        Node = new Node(this);
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Node.AttachInitial(parent);
        }
        else
        {
            // Only a parentless object is entered in Roots here; a child is reached through its
            // parent's node.
            Scene = Runtime.CreationScene;
            Scene.Roots.Add(this);
        }
        // activeSelf starts true, so only the scene and the parent decide. The component list
        // starts empty, so the value can be set directly without a lifecycle refresh.
        ActiveInHierarchy = Scene!.IsLive && (parent == null || parent.SceneObject.ActiveInHierarchy);
        Runtime.HierarchyChanged(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Node Node { get; }
    public Scene? Scene { get; private set; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public SceneObject? Parent => Node.Parent?.SceneObject;

    public void SetActive(bool value)
    {
        // An unchanged value returns early, so repeating a call does not start another refresh.
        if (activeSelf == value || IsDestroyed) return;
        activeSelf = value;
        RefreshActiveState();
    }

    /// <summary>
    /// Changes the flag alone; ActiveInHierarchy stays as it was until a refresh runs.
    /// </summary>
    internal void SetActiveSelfRaw(bool value) => activeSelf = value;

    // Kept on root objects: the behaviours of the subtree that get frame calls, gathered again once it changed.
    internal List<Behaviour>? frameUpdates, frameLateUpdates;
    /// <summary>
    /// Starts true because both lists above are still null and have to be gathered first.
    /// </summary>
    internal bool frameCallsStale = true;

    internal void SetSceneRecursive(Scene? scene)
    {
        // Reported before Scene is overwritten, so the runtime can still read the old scene from
        // this object. The walk below continues into the children even when this object's scene
        // already matches.
        if (Scene != scene) Runtime.HierarchyChanged(this);
        Scene = scene;
        var ch = Node.Children;
        for (int i = 0; i < ch.Count; i++) ch[i].SceneObject.SetSceneRecursive(scene);
    }

    /// <summary>Recomputes the active state of this subtree and runs the lifecycle calls for what changed.</summary>
    internal void RefreshActiveState()
    {
        // A root has no parent to ask, so a live scene stands in for an active one; a null scene
        // counts as inactive. For a child the parent's stored state is read, so that must be up to
        // date first.
        bool parentActive = Node.Parent == null ? Scene is { IsLive: true } : Node.Parent.SceneObject.ActiveInHierarchy;
        Runtime.Lifecycle.Refresh(this, parentActive);
    }

    internal void SetActiveInHierarchyRaw(bool value)
    {
        // Stores and reports this one object's state; it neither runs lifecycle calls nor touches
        // the children.
        if (ActiveInHierarchy == value) return;
        ActiveInHierarchy = value;
        Runtime.HierarchyChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>
    /// The type needs a public parameterless constructor. One that is not a Component fails at the
    /// cast, before anything is attached.
    /// </summary>
    public Component AddComponent(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        // The owner and the list entry are set before Activate, so code run by the activation can
        // already reach this object and its other components. On an inactive object the behaviour
        // is attached but not activated here.
        c.SceneObject = this;
        components.Add(c);
        Runtime.HierarchyChanged(this);
        if (c is Behaviour b && ActiveInHierarchy) Runtime.Lifecycle.Activate(b);
        return c;
    }

    /// <summary>
    /// Unlike Attach, this neither rejects a destroyed object nor activates a behaviour; both are
    /// left to the caller.
    /// </summary>
    internal void AttachRaw(Component c)
    {
        c.SceneObject = this;
        components.Add(c);
        Runtime.HierarchyChanged(this);
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        Runtime.HierarchyChanged(this);
    }

    public T? GetComponent<T>() where T : class
    {
        // Searches in the order of attachment, so the first match wins. Destroyed components still
        // in the list are passed over.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].IsDestroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // When this returns false the out value is null, despite its non-nullable type.
        component = GetComponent<T>()!;
        return component != null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Depth first, this object first; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Returning here drops the whole subtree, not just this object. The scene test matters
        // because new objects in a scene that is not live start inactive, and skipping them would
        // hide them from the search.
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLive: true }) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var ch = Node.Children;
        for (int i = 0; i < ch.Count; i++)
        {
            var found = ch[i].SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && Scene is { IsLive: true }) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in Node.Children) ch.SceneObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object itself and, unlike the child searches, ignores whether objects
        // are active.
        for (var n = Node; n != null; n = n.Parent)
        {
            var c = n.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant object by path ("bg/box/Text").</summary>
    public SceneObject? Find(string path) => Node.Find(path)?.SceneObject;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Removes the object at the end of the frame (OnDisable, OnDestroy, then removal).</summary>
    public static void Destroy(SceneObject? obj)
    {
        // DestroyQueued keeps an object from being queued twice while it waits for removal.
        if (obj == null || obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        obj.Runtime.Lifecycle.QueueDestroy(obj);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.SceneObject.Runtime.Lifecycle.QueueDestroy(component);
    }

    /// <summary>Keeps a root object (and its subtree) across scene changes.</summary>
    public static void DontDestroyOnLoad(SceneObject obj)
    {
        // Only roots belong in a scene's Roots, so a child is detached before it is moved.
        if (obj.Node.Parent != null) obj.Node.SetParent(null);
        var persistent = obj.Runtime.Scenes.PersistentScene;
        if (obj.Scene == persistent) return;
        obj.Runtime.HierarchyChanged(obj);
        obj.Scene?.Roots.Remove(obj);
        persistent.Roots.Add(obj);
        obj.SetSceneRecursive(persistent);
        // Must follow the scene change, since a root's active state is read from its new scene.
        obj.RefreshActiveState();
    }

    /// <summary>Copies an object tree: nodes, components and their fields, with references inside the tree remapped.</summary>
    public static SceneObject Instantiate(SceneObject original, Node? parent = null, bool worldPositionStays = false)
        => ObjectCloner.Clone(original, parent, worldPositionStays);

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Node? parent = null)
    {
        var clone = ObjectCloner.Clone(original, parent, false, position);
        return clone;
    }

    public static T Instantiate<T>(T original, Node? parent = null) where T : Component
    {
        var clone = ObjectCloner.Clone(original.SceneObject, parent, false);
        // The clone's counterpart is found by position, which relies on the clone listing its
        // components in the same order: the original's third component, index 2, maps to the
        // clone's index 2.
        int index = original.SceneObject.ComponentList.IndexOf(original);
        return (T)clone.ComponentList[index];
    }

    public override string ToString() => Name;
}
