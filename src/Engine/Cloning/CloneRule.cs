using System.Reflection;

namespace Tidecast.Engine;

/// <summary>
/// Which fields of a component a copy of its object takes. Public fields are its set-up, and are copied. A non-public
/// field that holds only plain values, text, scene references (objects, nodes and components, which the copy remaps)
/// or <see cref="IDeepCloneable"/> data is copied unless marked [NotCloned]. Any other non-public field (a list, a
/// dictionary, a delegate, a tween, a sequence, a record, an asset, a struct holding one of these) must say what copies
/// get: [Cloned] or [NotCloned]. Left undecided it would be shared between the original and its copies without anyone
/// noticing, so such a component cannot be copied, and a test lists every one the program ships.
/// </summary>
public static class CloneRule
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The fields the copy walks: the type's own and its bases', down to the engine's component classes.</summary>
    public static IEnumerable<FieldInfo> FieldsOf(Type componentType)
    {
        for (var type = componentType; type != null && type != typeof(Behaviour) && type != typeof(Component); type = type.BaseType)
            foreach (var field in type.GetFields(Declared))
                yield return field;
    }

    /// <summary>Whether a copy takes the original's value of the field.</summary>
    public static bool Copies(FieldInfo field) => !field.IsDefined(typeof(NotClonedAttribute));

    /// <summary>The fields of the type that hold shareable state and are marked neither [Cloned] nor [NotCloned].</summary>
    public static List<FieldInfo> UndecidedFields(Type componentType)
    {
        var undecided = new List<FieldInfo>();
        foreach (var field in FieldsOf(componentType))
            if (!field.IsPublic && !field.IsDefined(typeof(NotClonedAttribute)) && !field.IsDefined(typeof(ClonedAttribute))
                && MaySharePast(field.FieldType, remapped: true))
                undecided.Add(field);
        return undecided;
    }

    /// <summary>Names each field with what to do about it.</summary>
    public static string Explain(IEnumerable<FieldInfo> fields)
    {
        var names = fields.Select(f => $"{f.DeclaringType?.Name}.{NameOf(f)} ({f.FieldType.Name})");
        return string.Join(", ", names) + ": a copy of the object would share this with the original. Mark the field " +
            "[NotCloned] when each copy makes or finds its own (a cache, a tween, a sequence, live objects, anything set in " +
            "Awake, Start or InitOnce), or [Cloned] when copies take the template's set-up; on an auto-property or an " +
            "event, [field: NotCloned] or [field: Cloned]";
    }

    // Auto-properties and events keep their value in a hidden field named after them.
    static string NameOf(FieldInfo field)
    {
        var name = field.Name;
        return name.StartsWith('<') && name.IndexOf('>') is > 1 and var end ? name[1..end] : name;
    }

    /// <summary>
    /// Whether a value of the type can carry a reference the copy would not copy or remap. References held directly
    /// by the field are remapped when they are scene references; inside a struct nothing is remapped.
    /// </summary>
    static bool MaySharePast(Type type, bool remapped)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner) return MaySharePast(inner, remapped: false);
        if (type.IsPrimitive || type.IsEnum || type == typeof(string) || type.IsPointer) return false;
        if (!type.IsValueType)
            return !(remapped && (IsSceneReference(type) || typeof(IDeepCloneable).IsAssignableFrom(type)));
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (MaySharePast(field.FieldType, remapped: false)) return true;
        return false;
    }

    static bool IsSceneReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);
}
