using System.Diagnostics;

namespace Tidecast.ServerBench;

/// <summary>A throw-away PostgreSQL cluster through the repository's scripts/postgres-cluster.sh, when PostgreSQL is installed.</summary>
sealed class PostgresCluster
{
    readonly string script, folder;

    PostgresCluster(string script, string folder, string connectionString)
    {
        this.script = script;
        this.folder = folder;
        ConnectionString = connectionString;
    }

    public string ConnectionString { get; }

    public static PostgresCluster? TryStart()
    {
        // Climbs from the program's own folder to the nearest one holding the solution file, so
        // the working directory does not matter.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidecast.sln"))) dir = dir.Parent;
        if (dir == null) return null;
        string script = Path.Combine(dir.FullName, "scripts", "postgres-cluster.sh");
        string folder = Path.Combine(Path.GetTempPath(), "tidecast-bench-pg-" + Guid.NewGuid().ToString("N"));
        var (code, output) = Run(script, "start", folder);
        return code == 0 ? new PostgresCluster(script, folder, output.Trim()) : null;
    }

    /// <summary>Processor time used so far by the database's processes (the postmaster and its children), from /proc.</summary>
    public double CpuSeconds()
    {
        string pidFile = Path.Combine(folder, "data", "postmaster.pid");
        if (!File.Exists(pidFile) || !int.TryParse(File.ReadLines(pidFile).First(), out int postmaster)) return double.NaN;
        double ticks = 0;
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            string stat;
            try { stat = File.ReadAllText(Path.Combine(dir, "stat")); }
            catch (IOException) { continue; }
            // After the command's closing parenthesis: state, ppid, … utime and stime are the 12th and 13th fields.
            var f = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            if (pid == postmaster || f[1] == postmaster.ToString(System.Globalization.CultureInfo.InvariantCulture))
                ticks += double.Parse(f[11], System.Globalization.CultureInfo.InvariantCulture) + double.Parse(f[12], System.Globalization.CultureInfo.InvariantCulture);
        }
        // Linux counts processor time in clock ticks of 1/100 s.
        return ticks / 100;
    }

    public void Stop() => Run(script, "stop", folder);

    static (int, string) Run(string script, string command, string folder)
    {
        var info = new ProcessStartInfo("bash", [script, command, folder]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var p = Process.Start(info)!;
        // Read alongside standard output: if this pipe filled up unread, the script and this
        // method would wait for each other.
        var error = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }
}
