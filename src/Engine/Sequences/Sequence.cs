using System.Collections;

namespace Tidecast.Engine;

/// <summary>A running timed sequence (a resumable routine owned by a behaviour).</summary>
public sealed class Sequence
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    internal double WaitStart;

    internal Sequence(Behaviour owner) { Owner = owner; }

    public Behaviour Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}
