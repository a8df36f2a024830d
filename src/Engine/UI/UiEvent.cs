namespace Tidecast.Engine;

/// <summary>
/// A list of actions called in the order they were added. Listeners added while it is being invoked are called from
/// the next invocation. A copied object starts with no listeners: its code binds its own.
/// </summary>
public sealed class UiEvent : IDeepCloneable
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        var current = snapshot;
        for (int i = 0; i < current.Length; i++) current[i]();
    }

    object IDeepCloneable.DeepClone() => new UiEvent();
}
