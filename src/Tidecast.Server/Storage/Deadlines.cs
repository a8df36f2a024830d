namespace Tidecast.Server.Storage;

/// <summary>
/// Tokens that are cancelled a given time from now, to a tenth of a second: every call that starts in the same tenth
/// shares one token and one timer, so a busy server does not make and drop a timer per call.
/// </summary>
public sealed class Deadlines(TimeSpan within)
{
    const long SlotMilliseconds = 100;

    readonly long withinMilliseconds = (long)within.TotalMilliseconds;

    public TimeSpan Within => within;
    volatile Slot? current;

    sealed record Slot(long Index, CancellationTokenSource Source);

    /// <summary>A token cancelled no sooner than the time from now, and at most a tenth of a second later.</summary>
    public CancellationToken FromNow()
    {
        long due = Environment.TickCount64 + withinMilliseconds;
        long index = (due + SlotMilliseconds - 1) / SlotMilliseconds;
        var slot = current;
        if (slot != null && slot.Index == index) return slot.Source.Token;
        var source = new CancellationTokenSource();
        source.CancelAfter(TimeSpan.FromMilliseconds(Math.Max(1, index * SlotMilliseconds - Environment.TickCount64)));
        var made = new Slot(index, source);
        // Whoever makes the slot of a later tenth keeps it; a token of a slot passed over is as good for its caller.
        if (slot == null || slot.Index < index) Interlocked.CompareExchange(ref current, made, slot);
        return source.Token;
    }
}
