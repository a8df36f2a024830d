/*
 * Starts and stops a database through a shell script. TryStart picks a fresh folder and returns an
 * object only if the script exits with 0, taking the printed output as the connection string; Stop
 * hands the same script and folder back.
 */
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
