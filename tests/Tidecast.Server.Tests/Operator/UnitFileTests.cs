using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Tidecast.Server.Tests.Operator;

/// <summary>
/// The systemd unit the server archive ships, read by systemd's own tools: it must load without a complaint, confine
/// the server, and give it the files and memory the server is built to live within.
/// </summary>
public class UnitFileTests
{
    static readonly string Unit = Path.Combine(Repository.Root, "packaging", "tidecast-server.service");

    static (int Code, string Output) Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        Process process;
        try { process = Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{program} is needed for this test (Debian's systemd package; scripts/deps.sh test installs it)", e);
        }
        using (process)
        {
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            Assert.True(process.WaitForExit(60_000), $"{program} did not finish");
            return (process.ExitCode, stdout.Result + stderr.Result);
        }
    }

    /// <summary>The shipped unit with its program at a path that exists here, which systemd checks.</summary>
    static string Installable(TempDirectory folder)
    {
        string copy = Path.Combine(folder.Path, "tidecast-server.service");
        File.WriteAllText(copy, File.ReadAllText(Unit).Replace("/opt/tidecast-server/Tidecast.Server", "/bin/true"));
        return copy;
    }

    static string Setting(string name)
    {
        var m = Regex.Match(File.ReadAllText(Unit), $@"^{name}=(\S+)\s*$", RegexOptions.Multiline);
        Assert.True(m.Success, $"the unit sets no {name}");
        return m.Groups[1].Value;
    }

    static int HardFileLimit()
    {
        var (_, limit) = Run("bash", "-c", "ulimit -Hn");
        return limit.Trim() == "unlimited" ? int.MaxValue : int.Parse(limit.Trim());
    }

    [Fact]
    public void The_unit_loads_without_a_complaint_and_confines_the_server()
    {
        using var folder = new TempDirectory();
        string unit = Installable(folder);
        var (verified, complaints) = Run("systemd-analyze", "verify", unit);
        Assert.True(verified == 0 && complaints.Trim().Length == 0, $"systemd-analyze verify said ({verified}):\n{complaints}");

        var (_, report) = Run("systemd-analyze", "security", "--offline=true", unit);
        // Files it makes are its own; it runs as no one else, with no new privileges, and none of the system calls a
        // network service never makes (mounting, modules, rebooting, swap, raw I/O, debugging, the clock).
        string[] held =
        [
            "UMask=", "User=/DynamicUser=", "NoNewPrivileges=", "ProtectSystem=", "ProtectHome=", "PrivateTmp=", "SystemCallArchitectures=",
            .. new[] { "mount", "module", "reboot", "swap", "raw-io", "debug", "clock", "obsolete", "cpu-emulation" }.Select(set => $"SystemCallFilter=~@{set} "),
        ];
        foreach (var setting in held)
        {
            var lines = report.Split('\n').Where(l => l.Contains(setting, StringComparison.Ordinal)).ToArray();
            Assert.True(lines.Length > 0, $"systemd-analyze security lists no {setting}:\n{report}");
            Assert.True(lines.All(l => l.TrimStart().StartsWith('✓')), $"the unit leaves {setting} open:\n{string.Join('\n', lines)}");
        }
        Assert.Equal("0077", Setting("UMask"));
    }

    [Fact]
    public void Under_the_units_file_limit_the_server_keeps_room_for_its_connections_and_its_database()
    {
        // A machine whose own hard limit is lower cannot give the unit's: the server gets what it can have.
        int files = Math.Min(int.Parse(Setting("LimitNOFILE")), HardFileLimit());
        using var database = new FreshDatabase(StoreKind.Sqlite);
        using var server = ServerProcess.Start(null, fileLimit: files, ["--urls", "http://127.0.0.1:0", .. database.Arguments]);
        Assert.NotNull(server.Base);
        var m = Regex.Match(server.Output, @"at most (\d+) connections");
        Assert.True(m.Success, server.Output);
        int connections = int.Parse(m.Groups[1].Value);
        // Thousands of players at once, and the runtime's and the database's files besides.
        Assert.InRange(connections, 10_000, files - 64);

        // The memory ceiling leaves the server what the slow-client tests let it take (400 MB) with room to spare,
        // and stops a runaway long before the machine.
        var memory = Regex.Match(Setting("MemoryMax"), @"^(\d+)([KMG])$");
        Assert.True(memory.Success, "MemoryMax is no size: " + Setting("MemoryMax"));
        long megabytes = long.Parse(memory.Groups[1].Value) * memory.Groups[2].Value switch { "K" => 1, "M" => 1024, _ => 1024 * 1024 } / 1024;
        Assert.InRange(megabytes, 800, 4096);
    }
}
