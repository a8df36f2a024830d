using System.Diagnostics;
using System.Globalization;

namespace Tidecast.Tests.Shared;

/// <summary>
/// A click on the game's window that the game is seen to take: the button goes down and stays down until the game
/// has logged the press (and for at least the hold asked for), then comes up, and the click ends once the game has
/// logged the release. A press and release between two of the game's frames would be lost: a loaded machine draws
/// slowly. The game logs them when started with <see cref="Variable"/>=1.
/// </summary>
static class SeenClick
{
    public const string Variable = "TIDECAST_LOG_POINTER";
    public const string Down = "[Input] pointer down", Up = "[Input] pointer up";

    /// <param name="xdotool">Runs xdotool with these arguments on the game's screen.</param>
    /// <param name="count">How many lines holding a text the game has written so far.</param>
    /// <param name="waitForCount">Waits (with a bound) until the game has written that many lines holding a text.</param>
    public static void Click(Action<string[]> xdotool, Func<string, int> count, Action<string, int> waitForCount, int x, int y, double holdSeconds)
    {
        int downs = count(Down), ups = count(Up);
        xdotool(["search", "--sync", "--name", "^Tidecast$", "mousemove", "--window", "%1",
            x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "mousedown", "1"]);
        var held = Stopwatch.StartNew();
        waitForCount(Down, downs + 1);
        var rest = TimeSpan.FromSeconds(holdSeconds) - held.Elapsed;
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
        xdotool(["mouseup", "1"]);
        waitForCount(Up, ups + 1);
    }
}
