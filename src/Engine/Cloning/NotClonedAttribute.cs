namespace Tidecast.Engine;

/// <summary>
/// A copy of the object keeps what its own construction gave this field (its initializer, or the default): for
/// state each copy makes or finds for itself (caches, tweens, sequences, lists of live objects, lookups done in Awake,
/// Start or InitOnce), which the original must not share with it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }
