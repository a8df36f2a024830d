using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidecast.Server.Tests.Support;

/// <summary>The real server program in a process of its own, on a port of 127.0.0.1 the system picks.</summary>
public sealed partial class ServerProcess : IDisposable
{
    // Whatever a failing test leaves behind is killed when the test run ends.
    static readonly HashSet<Process> Live = [];

    static ServerProcess() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        // The exception is caught for each process, so one that can no longer be killed does not
        // keep the rest alive.
        lock (Live)
            foreach (var p in Live)
                try { p.Kill(); } catch (InvalidOperationException) { }
    };

    readonly Process process;
    readonly StringBuilder output = new();

    ServerProcess(Process process)
    {
        this.process = process;
        lock (Live) Live.Add(process);
        // The events arrive on pool threads, hence the lock. Reading all the time also keeps the
        // child from blocking on a full pipe.
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// Stays null when the program ended before it listened.
    /// </summary>
    public Uri Base { get; private set; } = null!;
    public string Output { get { lock (output) return output.ToString(); } }
    public int ExitCode => process.ExitCode;

    /// <summary>Starts the program and returns once it has started listening (or has ended, for a start that fails).</summary>
    public static ServerProcess Start(IReadOnlyDictionary<string, string>? environment, params string[] args) => Start(environment, null, args);

    /// <summary>The same, with at most <paramref name="fileLimit"/> open files (soft and hard), as a unit's LimitNOFILE sets.</summary>
    public static ServerProcess Start(IReadOnlyDictionary<string, string>? environment, int? fileLimit, params string[] args)
    {
        var info = new ProcessStartInfo(fileLimit == null ? "dotnet" : "bash")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (fileLimit != null)
            foreach (var a in new[] { "-c", $"ulimit -n {fileLimit} && exec dotnet \"$@\"", "bash" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidecast.Server.dll"));
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("TIDECAST_SIGN_KEY");
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        var server = new ServerProcess(Process.Start(info)!);
        try
        {
            var end = DateTime.UtcNow.AddSeconds(60);
            while (DateTime.UtcNow < end)
            {
                if (Listening().Match(server.Output) is { Success: true } m)
                {
                    server.Base = new Uri(m.Groups[1].Value);
                    return server;
                }
                if (server.process.HasExited)
                {
                    server.process.WaitForExit();
                    return server;
                }
                Thread.Sleep(20);
            }
            throw new TimeoutException("the server did not start listening:\n" + server.Output);
        }
        catch
        {
            server.Dispose();
            throw;
        }
    }

    public bool WaitForExit(TimeSpan limit) => process.WaitForExit(limit);

    public bool HasExited => process.HasExited;

    /// <summary>The process's resident memory now, from /proc, in MB.</summary>
    public double ResidentMegabytes => ProcStatus("VmRSS:");

    /// <summary>The most the process has held resident so far, in MB.</summary>
    public double PeakResidentMegabytes => ProcStatus("VmHWM:");

    /// <summary>The sockets the process holds open: its connections, and a few of its own.</summary>
    public int OpenSockets => Directory.GetFiles($"/proc/{process.Id}/fd").Count(fd =>
    {
        try { return new FileInfo(fd).LinkTarget?.StartsWith("socket:", StringComparison.Ordinal) == true; }
        catch (IOException) { return false; }
    });

    double ProcStatus(string field)
    {
        var line = File.ReadLines($"/proc/{process.Id}/status").First(l => l.StartsWith(field, StringComparison.Ordinal));
        return double.Parse(line[field.Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    /// <summary>SIGKILL: no shutdown code of the server runs.</summary>
    public void Kill()
    {
        // Makes a second call harmless, as when a test kills the server and Dispose follows.
        if (process.HasExited) return;
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        lock (Live) Live.Remove(process);
        process.Dispose();
    }

    [GeneratedRegex(@"listening on (https?://[^\s,]+)")]
    private static partial Regex Listening();
}
