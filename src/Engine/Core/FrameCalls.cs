/*
 * Finds by reflection which per-frame methods a behaviour type overrides, and keeps the answer per
 * type for Behaviour.FrameCalls to read.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tidecast.Engine;

/// <summary>Which per-frame methods a behaviour type overrides, so the frame loop calls only those that do something.</summary>
[Flags]
internal enum FrameCalls : byte
{
    Unknown = 0,
    /// <summary>
    /// Set in every looked-up result, so it never equals Unknown: a type overriding only LateUpdate
    /// gives 1 | 4 = 5.
    /// </summary>
    None = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameCallsOf
{
    static readonly ConcurrentDictionary<Type, FrameCalls> byType = new();

    public static FrameCalls Type(Type type) => byType.GetOrAdd(type, Find);

    static FrameCalls Find(Type type)
    {
        var calls = FrameCalls.None;
        if (Overrides(type, "Update")) calls |= FrameCalls.Update;
        if (Overrides(type, "LateUpdate")) calls |= FrameCalls.LateUpdate;
        return calls;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, System.Type.EmptyTypes);
        // The lookup returns the most derived method, so Behaviour as declaring type means no
        // override.
        return method != null && method.DeclaringType != typeof(Behaviour);
    }
}
