using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>The real desktop program in the virtual screen, pointed at a server, with the clicks and keys of a player.</summary>
sealed class GameWindow : IDisposable
{
    readonly Process process;
    readonly StringBuilder output = new();

    public GameWindow(Uri server, string dataFolder, params string[] args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Assert.Fail("no DISPLAY: run this test in a virtual screen (./test.sh does: xvfb-run -a -s \"-screen 0 1280x1024x24\")");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in (string[])[Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"), "--data-dir", dataFolder, "--window", "540x960", "--language", "EN", .. args])
            info.ArgumentList.Add(a);
        info.Environment["TIDECAST_SERVER_URL"] = server.ToString();
        foreach (var own in new[] { "TIDECAST_TIME_URL", "TIDECAST_REMOTE_CONFIG_URL", "TIDECAST_SIGN_KEY" }) info.Environment.Remove(own);
        process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output { get { lock (output) return output.ToString(); } }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public void WaitFor(Func<bool> condition, string what, double seconds = 60)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (process.HasExited) Assert.Fail($"the game ended before {what}:\n{Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"no {what} after {seconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void WaitForOutput(string text) => WaitFor(() => Output.Contains(text, StringComparison.Ordinal), $"'{text}'");

    /// <summary>A click at a point of the window (window pixels), held for a few frames.</summary>
    public void Click(int x, int y) => XDoTool("mousemove", "--window", "%1", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture),
        "mousedown", "1", "sleep", "0.12", "mouseup", "1");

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
            var next = DateTime.UtcNow.AddSeconds(3);
            while (!condition() && DateTime.UtcNow < next)
            {
                if (process.HasExited) Assert.Fail($"the game ended before {what}:\n{Output}");
                Thread.Sleep(50);
            }
            if (condition()) return;
            if (DateTime.UtcNow > end) Assert.Fail($"no {what} after {seconds} s:\n{Output}");
        }
    }

    void XDoTool(params string[] actions)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in (string[])["search", "--sync", "--name", "^Tidecast$", .. actions]) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        Assert.True(p.WaitForExit(20_000), "xdotool did not answer");
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit(10_000);
        }
        process.Dispose();
    }
}
