namespace Tidecast.Protocol;

enum WireType { String, Int32 }

/// <summary>One member of a wire record: its JSON name and the only token kind it may hold.</summary>
readonly record struct WireField(string Name, WireType Type);
