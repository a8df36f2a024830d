using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tidecast.Tests.Shared;

namespace Tidecast.Tests;

/// <summary>
/// The real desktop program started in a virtual screen of its own (unless the environment names one), with helpers
/// to look at what it drew. With a screen each, programs of different tests run side by side without taking each
/// other's focus (a window that loses it pauses the game) or getting each other's clicks and keys.
/// </summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly VirtualScreen? screen;
    readonly StringWriter output = new();
    readonly List<(TimeSpan At, string Line)> lines = new();

    /// <summary>The test's clock: the game's output lines are stamped with it as they arrive (so are sound recordings).</summary>
    public static readonly Stopwatch Clock = Stopwatch.StartNew();

    public GameProcess(string dataDir, params string[] args) : this(null, dataDir, null, args) { }

    /// <summary>The program with extra environment variables (they win over the test defaults).</summary>
    public GameProcess(string dataDir, IReadOnlyDictionary<string, string> environment, params string[] args) : this(null, dataDir, environment, args) { }

    /// <summary>The program started as another user (see <see cref="OtherUser"/>), from a copy that user can read.</summary>
    public static GameProcess As(OtherUser user, string dataDir, params string[] args) => new(user, dataDir, null, args);

    GameProcess(OtherUser? user, string dataDir, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        if (environment == null || !environment.ContainsKey("DISPLAY")) screen = new VirtualScreen();
        Display = screen?.Display ?? environment!["DISPLAY"];
        var dll = Path.Combine(user?.ProgramFolder ?? AppContext.BaseDirectory, "Tidecast.dll");
        // Another user runs the build beside the tests; a packaged build stands in for it otherwise.
        var packaged = user == null ? packagedCommand : null;
        var info = new ProcessStartInfo(user?.Launcher ?? packaged?[0] ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (user != null)
        {
            foreach (var a in user.LauncherArguments) info.ArgumentList.Add(a);
            info.ArgumentList.Add("dotnet");
            if (user.XAuthority != null) info.Environment["XAUTHORITY"] = user.XAuthority;
        }
        if (packaged != null) foreach (var a in packaged.Skip(1)) info.ArgumentList.Add(a);
        else info.ArgumentList.Add(dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["TIDECAST_TIME_URL"] = "http://127.0.0.1:9/times.php";
        info.Environment["DISPLAY"] = Display;
        // Clicks wait for the game to have seen their press and release.
        info.Environment[SeenClick.Variable] = "1";
        if (environment != null)
            foreach (var (name, value) in environment) info.Environment[name] = value;
        try { process = Process.Start(info)!; }
        catch
        {
            screen?.Dispose();
            throw;
        }
        process.OutputDataReceived += (_, e) => Heard(e.Data);
        process.ErrorDataReceived += (_, e) => Heard(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>
    /// TIDECAST_TEST_PROGRAM runs these tests against a packaged build instead of the one built beside them: the
    /// command and its leading arguments, separated by tabs (for example a wrapper and the installed program).
    /// </summary>
    static readonly string[]? packagedCommand = Environment.GetEnvironmentVariable("TIDECAST_TEST_PROGRAM") is { Length: > 0 } v
        ? v.Split('\t', StringSplitOptions.RemoveEmptyEntries) : null;

    /// <summary>The X display the program's window is on (":3").</summary>
    public string Display { get; }

    public bool HasExited => process.HasExited;
    public int ExitCode => process.ExitCode;
    public string Output { get { lock (output) return output.ToString(); } }

    public void WaitForFile(string path, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (!File.Exists(path) || new FileInfo(path).Length == 0)
        {
            if (process.HasExited) Assert.Fail($"the game ended before writing {path}:\n{Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"no {path} after {limit.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
        Thread.Sleep(200);
    }

    [DllImport("libc", SetLastError = true)] static extern int kill(int pid, int signal);
    const int SigTerm = 15;

    /// <summary>
    /// Asks the program to stop as a logout does (SIGTERM) and waits for it to end; true when it ended within the
    /// limit. It closes as its window's close button would: the save and the replay are finished.
    /// </summary>
    public bool Stop(TimeSpan limit)
    {
        if (!process.HasExited && kill(process.Id, SigTerm) != 0 && !process.HasExited)
            Assert.Fail($"SIGTERM could not be sent (error {Marshal.GetLastWin32Error()})");
        return WaitForExit(limit);
    }

    /// <summary>Waits for the program to end, then for its last output lines (the timed wait alone can return before them).</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        process.WaitForExit();
        return true;
    }

    /// <summary>Sends a key to the game's window, held for a few frames (a shorter tap can fall between frames).</summary>
    // The focus request and the key travel on one X connection, so the key reaches the window without waiting for
    // the focus to be confirmed (a confirmation that, under load, could keep xdotool waiting).
    public void SendKey(string key) =>
        Xdotool("search", "--sync", "--name", "^Tidecast$", "windowfocus", "keydown", key, "sleep", "0.15", "keyup", key);

    /// <summary>Taps a key many times in a row, as a player hammering it would.</summary>
    public void TapKey(string key, int times, int delayMs) =>
        Xdotool("search", "--sync", "--name", "^Tidecast$", "windowfocus", "key", "--repeat", times.ToString(), "--delay", delayMs.ToString(), key);

    /// <summary>Clicks at a point of the game's window (window pixels), once the game has seen it (<see cref="SeenClick"/>).</summary>
    public void Click(int x, int y, double holdSeconds = 0.12) =>
        SeenClick.Click(Xdotool, text => TimesOf(text).Count, (text, n) => WaitForCount(text, n, TimeSpan.FromSeconds(30)), x, y, holdSeconds);

    /// <summary>Turns the mouse wheel over a point of the window: positive notches towards the user (down a list).</summary>
    public void Wheel(int x, int y, int notches) =>
        Xdotool("search", "--sync", "--name", "^Tidecast$", "mousemove", "--window", "%1", x.ToString(), y.ToString(),
            "click", "--repeat", Math.Abs(notches).ToString(), "--delay", "60", notches > 0 ? "5" : "4");

    /// <summary>Runs xdotool on the program's screen; one that hangs on a loaded machine is stopped and run once more.</summary>
    void Xdotool(params string[] args)
    {
        for (int attempt = 1; ; attempt++)
        {
            var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.Environment["DISPLAY"] = Display;
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            if (p.WaitForExit(30_000)) return;
            p.Kill(entireProcessTree: true);
            Assert.True(attempt < 2, "xdotool did not answer: " + string.Join(' ', args));
        }
    }

    /// <summary>Presses F12 and waits for the screenshot it saves in the data folder; returns its path.</summary>
    public string Screenshot(string dataDir)
    {
        var before = Directory.GetFiles(dataDir, "screenshot-*.png").ToHashSet();
        SendKey("F12");
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (true)
        {
            var made = Directory.GetFiles(dataDir, "screenshot-*.png").FirstOrDefault(f => !before.Contains(f) && new FileInfo(f).Length > 0);
            if (made != null)
            {
                Thread.Sleep(300);
                return made;
            }
            if (process.HasExited) Assert.Fail("the game ended before its screenshot:\n" + Output);
            if (DateTime.UtcNow > end) Assert.Fail("F12 saved no screenshot:\n" + Output);
            Thread.Sleep(50);
        }
    }

    /// <summary>The coins in a data folder's saved profile; -1 while there is none (or it is being written).</summary>
    public static long SavedCoins(string dataDir)
    {
        var file = Path.Combine(dataDir, "json", "Profile_1");
        if (!File.Exists(file)) return -1;
        try { return System.Text.Json.JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("coin").GetInt64(); }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { return -1; }
    }

    void Heard(string? line)
    {
        lock (output)
        {
            output.WriteLine(line);
            if (line != null) lines.Add((Clock.Elapsed, line));
        }
    }

    /// <summary>When each line holding <paramref name="text"/> arrived, on <see cref="Clock"/>.</summary>
    public List<TimeSpan> TimesOf(string text)
    {
        lock (output) return lines.Where(l => l.Line.Contains(text, StringComparison.Ordinal)).Select(l => l.At).ToList();
    }

    /// <summary>Waits for a line holding <paramref name="text"/>; returns when the first one arrived.</summary>
    public TimeSpan WaitForLine(string text, TimeSpan limit)
    {
        WaitForOutput(text, limit);
        return TimesOf(text)[0];
    }

    /// <summary>Waits until <paramref name="count"/> lines holding <paramref name="text"/> have arrived.</summary>
    public void WaitForCount(string text, int count, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (TimesOf(text).Count < count)
        {
            if (process.HasExited) Assert.Fail($"the game ended before saying '{text}' {count} times:\n{Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"'{text}' not said {count} times after {limit.TotalSeconds} s:\n{Output}");
            Thread.Sleep(10);
        }
    }

    public void WaitForOutput(string text, TimeSpan limit)
    {
        var end = DateTime.UtcNow + limit;
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (process.HasExited) Assert.Fail($"the game ended before saying '{text}':\n{Output}");
            if (DateTime.UtcNow > end) Assert.Fail($"no '{text}' after {limit.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        if (!process.HasExited) { process.Kill(entireProcessTree: true); process.WaitForExit(5000); }
        process.Dispose();
        screen?.Dispose();
    }
}

/// <summary>A PNG read back for pixel checks; coordinates from the top left.</summary>
sealed class Picture : IDisposable
{
    Image image;

    public Picture(string path)
    {
        image = Raylib.LoadImage(path);
        Assert.True(image.Width > 0, $"could not read {path}");
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public (int R, int G, int B) At(int x, int y)
    {
        var c = Raylib.GetImageColor(image, x, y);
        return (c.R, c.G, c.B);
    }

    /// <summary>Share of pixels in a box that are close to a colour.</summary>
    public double ShareNear(int x0, int y0, int x1, int y1, (int R, int G, int B) colour, int tolerance = 40)
    {
        int hits = 0, total = 0;
        for (int y = y0; y < y1; y += 2)
            for (int x = x0; x < x1; x += 2)
            {
                var c = At(x, y);
                total++;
                if (Math.Abs(c.R - colour.R) <= tolerance && Math.Abs(c.G - colour.G) <= tolerance && Math.Abs(c.B - colour.B) <= tolerance) hits++;
            }
        return hits / (double)total;
    }

    /// <summary>Mean of the red, green and blue values (0 to 255) of the pixels in a box.</summary>
    public double Brightness(int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        int count = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var c = At(x, y);
                sum += (c.R + c.G + c.B) / 3.0;
                count++;
            }
        return sum / count;
    }

    public void Dispose() => Raylib.UnloadImage(image);
}
