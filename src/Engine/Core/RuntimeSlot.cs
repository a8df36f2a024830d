namespace Tidecast.Engine;

/// <summary>
/// A static value that belongs to the current runtime rather than to the process: the home of the game's
/// singletons, so that every host (and every test) has its own.
/// </summary>
public sealed class RuntimeSlot<T> where T : class
{
    readonly int id = RuntimeSlotIds.Next();

    public T? Value
    {
        get => Runtime.HasCurrent ? Runtime.Current.GetSlot(id) as T : null;
        set => Runtime.Current.SetSlot(id, value);
    }
}

static class RuntimeSlotIds
{
    // One counter for every slot type: a static in the generic class would count per type and collide.
    static int next;
    public static int Next() => Interlocked.Increment(ref next) - 1;
}
