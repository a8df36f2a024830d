/// <summary>
/// A singleton per engine runtime, made on first use. The game has one runtime, so this is the usual static
/// singleton; tests run many hosts side by side in one process, and each gets its own tables, profile and bus.
/// </summary>
public static class RuntimeLocal<T> where T : class, new()
{
    static readonly RuntimeSlot<T> Slot = new();

    /// <summary>The current runtime's value, made on first use.</summary>
    public static T Value => Slot.Value ??= new T();

    /// <summary>Makes <paramref name="value"/> the current runtime's value.</summary>
    public static void Set(T value) => Slot.Value = value;
}
