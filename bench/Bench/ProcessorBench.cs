/*
 * Starts each entry of a case table as a process of its own and reads how much processor time it
 * uses over a fixed stretch. Run hands the cases in order to Measure, which makes a temporary data
 * folder, starts the program, waits for its window, brings the window into the wanted state and
 * takes two readings. Cases do not overlap, because Measure kills its process and waits for its
 * end before returning. Window searches and key presses go through the external xdotool command.
 */
using System.Diagnostics;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// What the real program costs the machine while it is left open: processor seconds per wall second (all its
/// threads, the software renderer's included) over a stretch after a warm-up, in each state a player leaves it in —
/// at the home screen, with the hook in the water, paused behind another window, minimised, covered — beside the
/// engine's demo scene and a bare Raylib loop drawing one full-screen texture (the floor). Every case is a process of
/// its own, started one after another in this run; each keeps its peak resident memory too.
/// </summary>
static class ProcessorBench
{
    /// <summary>
    /// Cores is processor seconds per wall second: 2.5 s of processor time in 10 s give 0.25, and
    /// several busy threads can take it above 1. PeakResidentMB counts millions of bytes.
    /// </summary>
    public readonly record struct Figure(string Name, double Cores, double PeakResidentMB, string Note);

    /// <summary>
    /// With the eight cases below, one of them warming up for 62 s, a run waits 7 × 8 + 62 + 8 × 10
    /// = 198 s in these two phases.
    /// </summary>
    const double WarmupSeconds = 8, MeasureSeconds = 10;

    /// <summary>
    /// Before runs between the warm-up and the first reading, so its own waits stay out of the
    /// figure.
    /// </summary>
    sealed record Case(string Name, string Note, string[] Arguments, Action<Process, nuint, X11Desk>? Before = null,
        double Warmup = WarmupSeconds, bool Floor = false, string? Profile = null);

    // A line long enough that the hook is still sinking when the measurement ends.
    const string DeepLineProfile = """{"version":1,"coin":0,"dollar":0.0,"mapId":"100","deepth":150,"capacity":30,"offlineCoin":10,"hook":20,"goldFish":0,"ads":0,"profitCoin":0,"boatId":"1"}""";

    /// <summary>
    /// The round holds its key for 0.15 s and then sleeps 0.85 s, which makes the 1 s its note
    /// speaks of.
    /// </summary>
    static readonly Case[] Cases =
    [
        new("home screen, idle", "60 fps, no input", []),
        new("home screen, resting", "after a minute without input", [], Warmup: 62),
        new("a round, hook in the water", "150 m line, from 1 s after the cast", [], Profile: DeepLineProfile,
            Before: (_, window, _) => { Xdotool("windowfocus", "--sync", window.ToString(), "keydown", "space", "sleep", "0.15", "keyup", "space"); Thread.Sleep(850); }),
        new("paused (focus elsewhere)", "another window took the focus", [],
            Before: (_, _, desk) => { desk.OpenWindow(900, 100, 300, 300); Thread.Sleep(1000); }),
        new("minimised", "unmapped, iconic", [],
            Before: (_, window, desk) => { desk.Minimise(window); Thread.Sleep(1000); }),
        new("covered", "another window lies over all of it", [],
            Before: (_, _, desk) => { desk.OpenWindow(0, 0, 1280, 1024); Thread.Sleep(1000); }),
        new("--demo", "the engine's demo scene", ["--demo"]),
        new("floor", "bare Raylib, one full-screen texture", [], Floor: true),
    ];

    public static List<Figure>? Run()
    {
        if (!DisplayCheck.HasDisplay()) return null;
        var figures = new List<Figure>();
        foreach (var c in Cases) figures.Add(Measure(c));
        return figures;
    }

    static Figure Measure(Case c)
    {
        var dir = Directory.CreateTempSubdirectory("tidecast-cpu").FullName;
        try
        {
            if (c.Profile != null)
            {
                Directory.CreateDirectory(Path.Combine(dir, "json"));
                File.WriteAllText(Path.Combine(dir, "json", "Profile_1"), c.Profile);
            }
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The floor is the bench assembly started again: Main sees FloorLoop.Argument as the
            // only argument and runs the bare loop instead of the benchmarks.
            if (c.Floor)
            {
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidecast.Bench.dll"));
                start.ArgumentList.Add(FloorLoop.Argument);
            }
            else
            {
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"));
                foreach (var a in new[] { "--data-dir", dir, "--window", "540x960" }.Concat(c.Arguments)) start.ArgumentList.Add(a);
            }
            start.Environment["TIDECAST_SERVER_URL"] = "http://127.0.0.1:9/";
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the program could not be started");
            // Both pipes are drained and the text dropped, since a child blocks on writing once
            // its pipe is full.
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            using var desk = new X11Desk();
            try
            {
                // The warm-up counts from the moment the window is found, not from the process
                // start.
                var window = FindWindow(c.Floor ? FloorLoop.Title : "Tidecast");
                Thread.Sleep(TimeSpan.FromSeconds(c.Warmup));
                c.Before?.Invoke(process, window, desk);
                process.Refresh();
                var cpu0 = process.TotalProcessorTime;
                var wall = Stopwatch.StartNew();
                Thread.Sleep(TimeSpan.FromSeconds(MeasureSeconds));
                // Refresh drops what the Process object has cached, so the second reading is a new
                // one.
                process.Refresh();
                double cores = (process.TotalProcessorTime - cpu0).TotalSeconds / wall.Elapsed.TotalSeconds;
                double peak = process.PeakWorkingSet64 / 1e6;
                if (process.HasExited) throw new InvalidOperationException($"{c.Name}: the program ended during the measurement");
                return new Figure(c.Name, cores, peak, c.Note);
            }
            finally
            {
                // The process has to be gone before the outer finally deletes the data folder it
                // works in.
                if (!process.HasExited) process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
        }
        finally
        {
            // A folder that cannot be deleted must not cost the figure already measured.
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    static nuint FindWindow(string title)
    {
        // The title is anchored at both ends, so a window that merely contains it does not match;
        // of several matches the first is taken.
        var output = Xdotool("search", "--sync", "--name", "^" + title + "$");
        return nuint.Parse(output.Split('\n', StringSplitOptions.RemoveEmptyEntries)[0]);
    }

    static string Xdotool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("xdotool could not be started");
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException("xdotool did not answer: " + string.Join(' ', args)); }
        return output;
    }
}
