using System.Diagnostics;

namespace Tidecast.Tests;

/// <summary>
/// A PulseAudio daemon of the test's own, with one null sink: a real sound device for the game that plays into
/// nothing, whose monitor can be recorded. It lives in temporary folders, listens on its own socket, never touches
/// the machine's sound settings or D-Bus, and is ended (with everything it started) when disposed.
/// </summary>
sealed class PrivateSoundServer : IDisposable
{
    public const string Sink = "tidecast_test";
    public const int Rate = 44100;

    readonly string runtimeDir = Directory.CreateTempSubdirectory("tidecast-pulse").FullName;
    readonly string homeDir = Directory.CreateTempSubdirectory("tidecast-pulse-home").FullName;
    readonly Process daemon;
    readonly Process keepAlive;
    readonly StringWriter log = new();

    public PrivateSoundServer()
    {
        foreach (var tool in new[] { "pulseaudio", "pactl", "pacat", "parec" })
            if (!OnPath(tool)) Assert.Fail($"'{tool}' is missing: the sound test needs pulseaudio and pulseaudio-utils (./test.sh installs them)");
        Socket = Path.Combine(runtimeDir, "native");

        var info = Tool("pulseaudio", "--daemonize=no", "--exit-idle-time=-1", "-n", "--use-pid-file=no", "--log-target=stderr",
            "--load=module-native-protocol-unix auth-anonymous=1 socket=" + Socket,
            $"--load=module-null-sink sink_name={Sink} rate={Rate} channels=2");
        // No display and no D-Bus: the daemon must not go looking for the desktop's session.
        info.Environment.Remove("DISPLAY");
        info.Environment["DBUS_SESSION_BUS_ADDRESS"] = "disabled:";
        daemon = Start(info);
        Until(() => Run("pactl", "info").Code == 0, TimeSpan.FromSeconds(30), "the sound server to answer");

        // The sink only runs while something plays into it; a stream of silence keeps it running from the start, so
        // the game's first sound is not lost to the sink waking up.
        keepAlive = Start(Tool("sh", "-c", $"exec pacat --playback --raw --format=s16le --rate={Rate} --channels=2 -d {Sink} < /dev/zero"));
        Until(() => Run("pactl", "list", "short", "sinks").Output.Contains("RUNNING"), TimeSpan.FromSeconds(30), "the null sink to run");
    }

    public string Socket { get; }

    /// <summary>What a client needs to play here (and nowhere else).</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment => new Dictionary<string, string> { ["PULSE_SERVER"] = "unix:" + Socket };

    /// <summary>Streams playing into the sink, the keep-alive among them.</summary>
    public int PlayingStreams => Run("pactl", "list", "short", "sink-inputs").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;

    public string Log { get { lock (log) return log.ToString(); } }

    /// <summary>Starts recording what the sink plays (its monitor), mono, from now on.</summary>
    public SinkRecording Record() =>
        new(Start(Tool("parec", "-d", Sink + ".monitor", "--raw", "--format=s16le", $"--rate={Rate}", "--channels=1", "--latency-msec=20"), readOutput: false));

    ProcessStartInfo Tool(string name, params string[] args)
    {
        var info = new ProcessStartInfo(name) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["XDG_RUNTIME_DIR"] = runtimeDir;
        info.Environment["HOME"] = homeDir;
        info.Environment["PULSE_SERVER"] = "unix:" + Socket;
        return info;
    }

    Process Start(ProcessStartInfo info, bool readOutput = true)
    {
        var p = Process.Start(info)!;
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.WriteLine(info.FileName + ": " + e.Data); };
        p.BeginErrorReadLine();
        if (readOutput)
        {
            p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.WriteLine(info.FileName + ": " + e.Data); };
            p.BeginOutputReadLine();
        }
        return p;
    }

    (int Code, string Output) Run(string name, params string[] args)
    {
        using var p = Process.Start(Tool(name, args))!;
        string output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(20_000)) { p.Kill(); return (-1, output); }
        return (p.ExitCode, output);
    }

    void Until(Func<bool> condition, TimeSpan limit, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (daemon.HasExited) Assert.Fail("the sound server stopped:\n" + Log);
            if (clock.Elapsed > limit) Assert.Fail($"waited {limit.TotalSeconds} s for {what}:\n{Log}");
            Thread.Sleep(100);
        }
    }

    static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    static void End(Process p)
    {
        try { if (!p.HasExited) { p.Kill(entireProcessTree: true); p.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        End(keepAlive);
        End(daemon);
        foreach (var d in new[] { runtimeDir, homeDir })
            try { Directory.Delete(d, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
