using System.Diagnostics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// Keeps the frames to a rate by sleeping until each one's turn. Raylib's own pacing spins the processor through the
/// last part of every wait, which costs a few percent of a core at 60 frames a second; a sleep costs nothing. Turns
/// are counted from the first frame, so the rate holds on average though a sleep ends a little early or late; a
/// frame that came too late for its turn starts the count again rather than hurrying the ones after it.
/// </summary>
internal sealed class FramePacer
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double nextTurn;

    /// <summary>Frames a second; 0 for no waiting at all.</summary>
    public int Rate { get; set; }

    /// <summary>Waits until the next frame's turn.</summary>
    public void WaitForTurn()
    {
        if (Rate <= 0) return;
        double period = 1.0 / Rate, now = clock.Elapsed.TotalSeconds;
        nextTurn = nextTurn + period < now ? now : nextTurn + period;
        double wait = nextTurn - now;
        if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
    }
}
