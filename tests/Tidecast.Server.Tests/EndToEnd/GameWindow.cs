/*
 * Runs the game as a child process and gathers its standard output and error in one buffer. Tests
 * wait by polling that buffer or a condition of their own, and a wait fails early, with the output
 * so far, if the game ends first. Clicks are sent through xdotool and confirmed by counting lines
 * in the same buffer. Dispose kills a game that is still running.
 */
using System.Diagnostics;
using System.Text;

namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>The real desktop program in the virtual screen, pointed at a server, with the clicks and keys of a player.</summary>
sealed class GameWindow : IDisposable
{
    readonly Process process;
    /// <summary>
    /// The process's read callbacks append from other threads, so each access takes the lock on
    /// this object.
    /// </summary>
    readonly StringBuilder output = new();

    public GameWindow(Uri server, string dataFolder, params string[] args)
    {
        // Fails at once with a hint, rather than after a long wait for a window that cannot open.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("no DISPLAY: run this test in a virtual screen (./test.sh does: xvfb-run -a -s \"-screen 0 1280x1024x24\")");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The caller's arguments come after the fixed ones. ArgumentList quotes each item itself,
        // so a data folder with spaces stays one argument.
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"), "--data-dir", dataFolder, "--window", "540x960", "--language", "EN", .. args])
            info.ArgumentList.Add(a);
        info.Environment["TIDECAST_SERVER_URL"] = server.ToString();
        // The child inherits this process's environment; these are taken out so that values set on
        // the developer's machine do not reach the game.
        foreach (var own in new[] { "TIDECAST_TIME_URL", "TIDECAST_REMOTE_CONFIG_URL", "TIDECAST_SIGN_KEY" }) info.Environment.Remove(own);
        info.Environment[SeenClick.Variable] = "1";
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        // Both streams must be drained from the start, or a full pipe would block the game in the
        // middle of a write.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output { get { lock (output) return output.ToString(); } }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public void WaitFor(Func<bool> condition, string what, double seconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        // The condition is tested before the exit, so a game that has already ended still passes
        // if its output fulfils it.
        while (!condition())
        {
            if (process.HasExited) Assert.Fail($"the game ended before {what}:\n{Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"no {what} after {seconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void WaitForOutput(string text) => WaitFor(() => Output.Contains(text, StringComparison.Ordinal), $"'{text}'");

    /// <summary>A click at a point of the window (window pixels), once the game has seen it (<see cref="SeenClick"/>).</summary>
    public void Click(int x, int y) => SeenClick.Click(XDoTool, Count,
        (text, n) => WaitFor(() => Count(text) >= n, $"{n} lines '{text}'"), x, y, 0.12);

    /// <summary>
    /// Clicks until the condition holds: on a busy machine a popup may still be opening (its buttons not yet taking
    /// clicks) when the first click comes.
    /// </summary>
    public void ClickUntil(int x, int y, Func<bool> condition, string what, double seconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            Click(x, y);
            // Each click gets three seconds to take effect before the next. The overall limit is
            // looked at only between clicks, so the call can run past it, and the target must bear
            // being clicked more than once.
            var next = DateTime.UtcNow.AddSeconds(3);
            while (!condition() && DateTime.UtcNow < next)
            {
                if (process.HasExited) Assert.Fail($"the game ended before {what}:\n{Output}");
                Thread.Sleep(50);
            }
            // The inner loop also ends when the three seconds are over, so the condition is asked
            // again.
            if (condition()) return;
            if (DateTime.UtcNow > end) Assert.Fail($"no {what} after {seconds} s:\n{Output}");
        }
    }

    /// <summary>
    /// Counts matches that do not overlap: "aa" occurs twice in "aaaa". The text must not be empty,
    /// or the search would not move forward.
    /// </summary>
    int Count(string text)
    {
        var all = Output;
        int n = 0;
        for (int at = all.IndexOf(text, StringComparison.Ordinal); at >= 0; at = all.IndexOf(text, at + text.Length, StringComparison.Ordinal)) n++;
        return n;
    }

    void XDoTool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        Assert.True(p.WaitForExit(20_000), "xdotool did not answer");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            // Child processes go too, and the wait gives them time to end before the test deletes
            // the data folder.
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        process.Dispose();
    }
}
