namespace Tidecast.Engine;

/// <summary>Anything attached to a scene object. Data components (drawers, triggers) derive from this directly.</summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Node Node => SceneObject.Node;
    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (SceneObject != null) SceneObject.Runtime.HierarchyChanged(SceneObject);
            OnEnabledChanged();
        }
    }

    /// <summary>Set without lifecycle calls (used while cloning).</summary>
    internal void SetEnabledRaw(bool value)
    {
        enabled = value;
        if (SceneObject != null) SceneObject.Runtime.HierarchyChanged(SceneObject);
    }

    private protected virtual void OnEnabledChanged() { }

    /// <summary>Enabled and on an active object that has not been destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
}
