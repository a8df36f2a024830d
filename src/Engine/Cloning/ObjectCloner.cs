/*
 * Copying takes two passes over one map from each original to its copy. CopyTree first builds the
 * nodes and bare components and records every pair; CopyFields then fills the fields through
 * Remap, which looks references up in that map. The map must be complete before the second pass,
 * because a field may point at any part of the tree, including one built later. Until both passes
 * are done the copy stays in a scene of its own, and only then is it placed, positioned and
 * activated.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace Tidecast.Engine;

/// <summary>
/// Copies a scene-object tree: every node, every component and the fields <see cref="CloneRule"/> lets it copy. A
/// field that points at an object, node or component inside the copied tree points at its copy; arrays, lists,
/// dictionaries, sets, queues and stacks are copied with their elements remapped; delegates whose target is in the
/// tree are rebound to the copy; any other collection stops the copy with an error naming its field (sharing it would
/// tie the copies together); everything else is shared.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Keyed by concrete component type and shared by all runtimes, hence the lock in FieldsOf. A
    /// type with undecided fields is never stored, so it throws on each attempt.
    /// </summary>
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// With a null parent the copy becomes a root of the creation scene and worldPositionStays has
    /// no effect: an original at local x 1 under a parent at x 10 gives a root at x 1.
    /// </summary>
    public static SceneObject Clone(SceneObject original, Node? parent, bool worldPositionStays, Vector3? position = null)
    {
        // Refused before anything is made: a half-built copy would be left behind.
        CheckCopyable(original);
        var runtime = original.Runtime;
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var limbo = new Scene("clone", false);
        SceneObject copy;
        using (runtime.CreateIn(limbo)) copy = CopyTree(original, null, map);
        foreach (var (src, dst) in map.ToArray())
            if (src is Component sc) CopyFields(sc, (Component)dst, map);

        Vector3 worldPos = original.Node.Position;
        float worldAngle = original.Node.Angle;
        if (parent != null) copy.Node.SetParent(parent, false);
        else
        {
            // Moved by hand because Node.SetParent returns at once when the parent is already
            // null.
            limbo.Roots.Remove(copy);
            // Read after the CreateIn scope has ended, so this is the caller's target scene and
            // not limbo.
            var scene = runtime.CreationScene;
            scene.Roots.Add(copy);
            runtime.HierarchyChanged(copy);
            copy.SetSceneRecursive(scene);
        }
        if (worldPositionStays && parent != null)
        {
            // Only position and angle are restored; scale stays local. A world angle of 90 under a
            // parent at 30 becomes a local angle of 60.
            copy.Node.Position = worldPos;
            copy.Node.Angle = worldAngle;
        }
        // A world position, set last so that it wins over the one kept above.
        if (position is { } p) copy.Node.Position = p;
        // CopyTree left every object inactive in the hierarchy. SetParent ends with this same
        // call, but a root copy depends on this one.
        copy.RefreshActiveState();
        return copy;
    }

    static void CheckCopyable(SceneObject obj)
    {
        // The result is dropped: the call is made for its exception, and it leaves the cache
        // filled for CopyFields.
        foreach (var c in obj.ComponentList)
            if (!c.IsDestroyed) FieldsOf(c.GetType());
        foreach (var child in obj.Node.Children) CheckCopyable(child.SceneObject);
    }

    static SceneObject CopyTree(SceneObject src, Node? parent, Dictionary<object, object> map)
    {
        var dst = new SceneObject(src.Name, parent) { Tag = src.Tag, Layer = src.Layer };
        dst.SetActiveSelfRaw(src.ActiveSelf);
        dst.SetActiveInHierarchyRaw(false);
        dst.Node.LocalPosition = src.Node.LocalPosition;
        dst.Node.LocalAngle = src.Node.LocalAngle;
        dst.Node.LocalScale = src.Node.LocalScale;
        // Object and node are both entered, since a field may hold either.
        map[src] = dst;
        map[src.Node] = dst.Node;
        foreach (var c in src.ComponentList)
        {
            // A destroyed component gets no map entry, so a field pointing at it keeps pointing at
            // the original.
            if (c.IsDestroyed) continue;
            // Running the constructor gives fields that are not copied their initial values. The
            // component has no SceneObject yet, so SetEnabledRaw sends no hierarchy notice.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.SetEnabledRaw(c.Enabled);
            dst.AttachRaw(cc);
            map[c] = cc;
        }
        foreach (var child in src.Node.Children) CopyTree(child.SceneObject, dst.Node, map);
        return dst;
    }

    /// <summary>The fields a copy takes; a type with an undecided field cannot be copied at all.</summary>
    static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var f)) return f;
            var undecided = CloneRule.UndecidedFields(t);
            if (undecided.Count > 0) throw new InvalidOperationException(CloneRule.Explain(undecided));
            var list = new List<FieldInfo>();
            foreach (var fi in CloneRule.FieldsOf(t))
                if (CloneRule.Copies(fi)) list.Add(fi);
            f = list.ToArray();
            FieldCache[t] = f;
            return f;
        }
    }

    static void CopyFields(Component src, Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(src.GetType())) f.SetValue(dst, Remap(f.GetValue(src), map, f));
    }

    /// <summary>
    /// Case order matters: strings and components are settled before the collection cases, and
    /// IDeepCloneable comes before them so that a custom collection can copy itself. Copied
    /// collections are not entered in the map, so two fields sharing one list get a list each.
    /// </summary>
    static object? Remap(object? value, Dictionary<object, object> map, FieldInfo field)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case SceneObject or Node or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d: return RemapDelegate(d, map);
            case IDeepCloneable dc: return dc.DeepClone();
            case Array arr:
                {
                    var copy = Array.CreateInstance(arr.GetType().GetElementType()!, arr.Length);
                    for (int i = 0; i < arr.Length; i++) copy.SetValue(Remap(arr.GetValue(i), map, field), i);
                    return copy;
                }
            case IList list when Is(value, typeof(List<>)):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(Remap(item, map, field));
                    return copy;
                }
            case IDictionary dictionary when Is(value, typeof(Dictionary<,>)):
                {
                    // The comparer is carried over so that keys match as before: under a
                    // case-insensitive one, "A" still finds "a".
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType(), ComparerOf(value))!;
                    foreach (DictionaryEntry e in dictionary) copy.Add(Remap(e.Key, map, field)!, Remap(e.Value, map, field));
                    return copy;
                }
            case IEnumerable items when Is(value, typeof(HashSet<>)):
                return Refill(Activator.CreateInstance(value.GetType(), ComparerOf(value))!, "Add", Remapped(items, map, field));
            case IEnumerable items when Is(value, typeof(Queue<>)):
                return Refill(Activator.CreateInstance(value.GetType())!, "Enqueue", Remapped(items, map, field));
            case IEnumerable items when Is(value, typeof(Stack<>)):
                {
                    // A stack lists its top first: pushed back bottom first.
                    var remapped = Remapped(items, map, field);
                    // Pushed 1, 2, 3, a stack lists 3, 2, 1; reversed and pushed again, 3 is back
                    // on top.
                    remapped.Reverse();
                    return Refill(Activator.CreateInstance(value.GetType())!, "Push", remapped);
                }
            case IEnumerable:
                throw new InvalidOperationException(
                    $"{field.DeclaringType?.Name}.{field.Name}: a {value.GetType().Name} cannot be copied with its object; " +
                    "mark the field [NotCloned] or make its type IDeepCloneable");
            // A class instance is shared; a struct is copied by value, with the references inside
            // it left unmapped.
            default: return value;
        }
    }

    /// <summary>
    /// Matches the exact generic type only: a class derived from List&lt;&gt; falls through to the
    /// error.
    /// </summary>
    static bool Is(object value, Type genericDefinition) =>
        value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == genericDefinition;

    static object? ComparerOf(object collection) => collection.GetType().GetProperty("Comparer")!.GetValue(collection);

    static List<object?> Remapped(IEnumerable items, Dictionary<object, object> map, FieldInfo field)
    {
        var list = new List<object?>();
        foreach (var item in items) list.Add(Remap(item, map, field));
        return list;
    }

    /// <summary>
    /// Uses reflection because sets, queues and stacks have no non-generic interface for adding.
    /// </summary>
    static object Refill(object collection, string add, List<object?> items)
    {
        var method = collection.GetType().GetMethod(add)!;
        foreach (var item in items) method.Invoke(collection, [item]);
        return collection;
    }

    /// <summary>
    /// Each part of a multicast delegate is judged by its own target, and call order is kept.
    /// Static methods and targets outside the tree, such as a lambda's closure object, stay as they
    /// are.
    /// </summary>
    static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        foreach (var part in d.GetInvocationList())
        {
            var target = part.Target;
            var bound = target != null && map.TryGetValue(target, out var t)
                ? Delegate.CreateDelegate(part.GetType(), t, part.Method)
                : part;
            result = Delegate.Combine(result, bound);
        }
        return result;
    }
}
