using System.Diagnostics;
using System.Globalization;
using Tidecast.Engine.Raylib;

namespace Tidecast.Bench;

/// <summary>
/// The real program's memory and allocation, each run in a process of its own (peak resident memory is a
/// process's figure): the game booted, idling at the home screen and playing one scripted round, and the engine's
/// demo scene in the same window for comparison. Each side runs a few times, alternating; medians are kept.
/// </summary>
static class MemoryBench
{
    public sealed record Figures(double BootSeconds, double PeakResidentMB, double ResidentAfterBootMB, double LohAfterBootMB,
        double GcCommittedAfterBootMB, double IdleBytesPerSecond, double? RoundBytesPerSecond, double? RoundSeconds);

    public readonly record struct Result(Figures Game, Figures Demo, int Runs);

    public static Result? Run(int runs = 3)
    {
        if (!DisplayCheck.HasDisplay()) return null;
        var game = new List<Dictionary<string, double>>();
        var demo = new List<Dictionary<string, double>>();
        for (int i = 0; i < runs; i++)
        {
            game.Add(Report());
            demo.Add(Report("--demo"));
        }
        return new Result(Median(game), Median(demo), runs);
    }

    static Dictionary<string, double> Report(params string[] extra)
    {
        var dir = Directory.CreateTempSubdirectory("tidecast-memory").FullName;
        try
        {
            string report = Path.Combine(dir, "report.txt");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"));
            foreach (var a in new[] { "--data-dir", Path.Combine(dir, "data"), "--window", "540x960", "--resource-report", report }.Concat(extra))
                start.ArgumentList.Add(a);
            // No server: whatever listens on the shipped address (another program's test server) must not slow the boot.
            start.Environment["TIDECAST_SERVER_URL"] = $"http://127.0.0.1:{ClosedPort()}/";
            using var process = Process.Start(start) ?? throw new InvalidOperationException("the game could not be started");
            // Read both streams as they come, so a chatty child never blocks on a full pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the game did not finish its scripted session in 3 minutes");
            }
            if (!File.Exists(report))
                throw new InvalidOperationException($"the game wrote no report (exit code {process.ExitCode}): {errors.Result}{output.Result}");
            var figures = new Dictionary<string, double>();
            foreach (var line in File.ReadAllLines(report))
            {
                var parts = line.Split(' ', 2);
                if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v)) figures[parts[0]] = v;
            }
            return figures;
        }
        finally
        {
            try { Directory.Delete(dir, true); }
            catch (IOException) { }
        }
    }

    /// <summary>A loopback port nothing listens on (just freed), so a connection there is refused at once.</summary>
    static int ClosedPort()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    static Figures Median(List<Dictionary<string, double>> runs)
    {
        double? M(string key)
        {
            var v = runs.Where(r => r.ContainsKey(key)).Select(r => r[key]).OrderBy(x => x).ToList();
            return v.Count == 0 ? null : v[v.Count / 2];
        }
        const double MB = 1e6;
        return new Figures(M("boot_seconds") ?? double.NaN, (M("peak_resident_bytes") ?? double.NaN) / MB,
            (M("resident_after_boot_bytes") ?? double.NaN) / MB, (M("loh_after_boot_bytes") ?? double.NaN) / MB,
            (M("gc_committed_after_boot_bytes") ?? double.NaN) / MB, M("allocated_per_second_idle") ?? double.NaN,
            M("allocated_per_second_round"), M("round_seconds"));
    }
}
