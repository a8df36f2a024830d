namespace Tidecast.Engine;

/// <summary>
/// A copy of the object takes the original's value of this non-public field (remapped into the copy like any other):
/// for set-up data a template gives its copies (a sprite, skeleton data, a line's points).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ClonedAttribute : Attribute { }
