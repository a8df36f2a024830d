using System.Diagnostics;
using Tidecast.Engine;

namespace Tidecast.Game.Tests.Support;

/// <summary>
/// Frames stepped until work off the main loop (an answer over a real socket, a worker thread) is done. It is waited
/// for on the wall clock: a loaded machine can step through any amount of game time before the work is there.
/// </summary>
public static class WallClock
{
    /// <summary>Steps the host until the condition holds; false when it still does not after that many seconds.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> condition, double seconds = 30)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(seconds)) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
