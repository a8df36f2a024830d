/*
 * Calls its listeners in the order they were added, from an array rebuilt only when the list has
 * changed since the last call.
 */
namespace Tidecast.Engine;

/// <summary>A list of actions taking one argument; the same rules as <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T> : IDeepCloneable
{
    readonly List<Action<T>> listeners = new();
    Action<T>[] snapshot = Array.Empty<Action<T>>();
    bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        // A listener that adds, removes or invokes again can replace the field but not this array,
        // so the running pass still calls everyone it started with.
        var current = snapshot;
        for (int i = 0; i < current.Length; i++) current[i](value);
    }

    /// <summary>
    /// Listeners are not carried over, so the clone starts empty.
    /// </summary>
    object IDeepCloneable.DeepClone() => new UiEvent<T>();
}
