using Tidecast.Tests.Shared;
using System.Diagnostics;
using Npgsql;

namespace Tidecast.Server.Tests.Support;

/// <summary>
/// The PostgreSQL the storage tests run against: the cluster ./test.sh started (TIDECAST_TEST_POSTGRES), or, when a
/// developer runs the tests alone, a throw-away cluster started here through scripts/postgres-cluster.sh and stopped
/// when the test run ends. Each store gets a schema of its own, so tests never see each other's rows.
/// </summary>
public static class Postgres
{
    public const string Variable = "TIDECAST_TEST_POSTGRES";

    static readonly Lazy<string> Server = new(Start);

    /// <summary>A connection string whose tables live in a new, empty schema.</summary>
    public static string NewSchema()
    {
        string schema = "t" + Guid.NewGuid().ToString("N");
        using (var connection = new NpgsqlConnection(Server.Value))
        {
            connection.Open();
            using var command = new NpgsqlCommand($"CREATE SCHEMA {schema}", connection);
            command.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(Server.Value) { SearchPath = schema }.ConnectionString;
    }

    static string Start()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } given) return Check(given);
        var cluster = new Cluster();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.Dispose();
        return Check(cluster.ConnectionString);
    }

    /// <summary>A cluster of its own, for a test that stops its database under a running server.</summary>
    public sealed class Cluster : IDisposable
    {
        static readonly string Script = Path.Combine(Repository.Root, "scripts", "postgres-cluster.sh");
        readonly string dir = Path.Combine(Path.GetTempPath(), "tidecast-pg-" + Guid.NewGuid().ToString("N"));
        bool stopped;

        public Cluster()
        {
            var (code, output) = Run(Script, "start", dir);
            if (code != 0)
                throw new InvalidOperationException($"no PostgreSQL for the storage tests: {Script} failed ({output.Trim()}); ./test.sh installs and starts one");
            ConnectionString = output.Trim();
        }

        public string ConnectionString { get; }

        /// <summary>Stops every process of the cluster where it stands (SIGSTOP), as a database that hangs does; <see cref="Resume"/> lets them go on.</summary>
        public void Pause() => Signal("-STOP");

        public void Resume() => Signal("-CONT");

        void Signal(string signal)
        {
            int postmaster = int.Parse(File.ReadLines(Path.Combine(dir, "data", "postmaster.pid")).First());
            var pids = new List<int> { postmaster };
            foreach (var proc in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(proc), out int pid)) continue;
                try
                {
                    // The parent's pid is the fourth field, after the command in parentheses.
                    string stat = File.ReadAllText(Path.Combine(proc, "stat"));
                    if (int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1]) == postmaster) pids.Add(pid);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException) { }
            }
            using var kill = Process.Start("kill", [signal, .. pids.Select(p => p.ToString())])!;
            kill.WaitForExit();
        }

        public void Dispose()
        {
            if (stopped) return;
            Resume();
            stopped = true;
            Run(Script, "stop", dir);
        }
    }

    static string Check(string connectionString)
    {
        try
        {
            using var connection = new NpgsqlConnection(connectionString);
            connection.Open();
            return connectionString;
        }
        catch (Exception e) when (e is NpgsqlException or ArgumentException)
        {
            throw new InvalidOperationException($"the PostgreSQL of {Variable} cannot be reached: {e.Message}", e);
        }
    }

    static (int, string) Run(string script, string command, string dir)
    {
        var info = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { script, command, dir }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }
}
