using System.Runtime.CompilerServices;

/// <summary>
/// A singleton per engine runtime. The game has one runtime, so this is the usual static singleton; tests run many
/// hosts side by side in one process, and each gets its own tables, profile, event bus and switches.
/// </summary>
public static class RuntimeLocal<T> where T : class, new()
{
    static readonly ConditionalWeakTable<Runtime, T> Values = new();

    /// <summary>The current runtime's value, made on first use.</summary>
    public static T Value => Values.GetValue(Runtime.Current, static _ => new T());

    /// <summary>Makes <paramref name="value"/> the current runtime's value.</summary>
    public static void Set(T value) => Values.AddOrUpdate(Runtime.Current, value);
}
