using System.Numerics;

namespace Tidecast.Engine;

/// <summary>One input record of a replay: for the pointer, whether it is down and where (game-area pixels); keys and the wheel otherwise.</summary>
public readonly record struct ReplayInput(bool IsPointer, bool Down, Vector2 Position);
