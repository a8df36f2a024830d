/*
 * Checks how DesktopPlatform opens addresses, queues toasts, raises events, keeps a device id,
 * trims a version and holds the clipboard. The address tests go through a real child process:
 * WithRecordingOpener writes a small shell script, proves that it starts, and passes its path as
 * the UrlOpener. OpenUrl then runs that script, which appends what it received to a log file.
 * Since the script runs in a process of its own, WaitForLines polls the log rather than reading it
 * once.
 */
using System.Diagnostics;

namespace Tidecast.Engine.Raylib.Tests.Platform;

public sealed class DesktopPlatformTests
{
    // An opener that records how many arguments it got and what they were, one call per line.
    static (DesktopPlatform Platform, string Log, string Dir) WithRecordingOpener()
    {
        var dir = TestImages.TempDir();
        var log = Path.Combine(dir, "opened.log");
        var script = Path.Combine(dir, "opener.sh");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s|%s\\n' \"$#\" \"$1\" >> '{log}'\n");
        // A newly written file has no execute permission on Unix, and SetUnixFileMode throws on
        // Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        WaitUntilRunnable(script);
        // The trial run has logged "1|probe" itself. It has exited by now, so deleting the log
        // here lets the tests count from zero.
        File.Delete(log);
        var platform = new DesktopPlatform(new PersistentData(Path.Combine(dir, "data")),
            new DesktopPlatformOptions { UrlOpener = script, SystemLanguage = "English", ApplicationVersion = "1.0.0" });
        return (platform, log, dir);
    }

    // A process forked by another test at the moment the script was written holds it open for writing until that
    // child execs, and starting the script then fails with "Text file busy"; run it once until it starts.
    static void WaitUntilRunnable(string script)
    {
        var sw = Stopwatch.StartNew();
        while (true)
        {
            // The filter on the catch ends the retries: after ten seconds the Win32Exception
            // escapes and fails the test with its real cause. It matches every failure to start,
            // so a lasting one also takes the full ten seconds to surface.
            try
            {
                using var probe = Process.Start(new ProcessStartInfo(script, ["probe"]) { UseShellExecute = false })!;
                probe.WaitForExit();
                return;
            }
            catch (System.ComponentModel.Win32Exception) when (sw.Elapsed < TimeSpan.FromSeconds(10))
            {
                Thread.Sleep(10);
            }
        }
    }

    /// <summary>
    /// Returns as soon as the log holds at least the wanted number of lines, possibly more. After
    /// ten seconds it returns whatever is there, or an empty array, so that the caller's assertion
    /// reports the difference.
    /// </summary>
    static string[] WaitForLines(string log, int count)
    {
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (File.Exists(log))
            {
                var lines = File.ReadAllLines(log);
                if (lines.Length >= count) return lines;
            }
            Thread.Sleep(20);
        }
        return File.Exists(log) ? File.ReadAllLines(log) : [];
    }

    [Theory]
    [InlineData("https://example.com/privacy")]
    [InlineData("http://example.com/a?b=1&c=2")]
    [InlineData("mailto:dev@example.com?subject=Hello%20there")]
    [InlineData("https://example.com/$(touch pwned);echo `id`|cat")]   // shell syntax stays inert text
    public void Web_and_mail_addresses_reach_the_opener_as_one_untouched_argument(string url)
    {
        var (platform, log, dir) = WithRecordingOpener();
        Assert.True(platform.OpenUrl(url));
        var lines = WaitForLines(log, 1);
        Assert.Equal([$"1|{url}"], lines);
        Assert.False(File.Exists(Path.Combine(dir, "pwned")));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("")]
    public void Other_addresses_are_refused_and_nothing_is_started(string url)
    {
        var (platform, log, _) = WithRecordingOpener();
        Assert.False(platform.OpenUrl(url));
        // A permitted address afterwards is the only call the opener ever sees.
        Assert.True(platform.OpenUrl("https://example.com/"));
        Assert.Equal(["1|https://example.com/"], WaitForLines(log, 1));
        // A process started for the refused address could write later than the permitted one, so
        // it gets a moment to show itself before the lines are counted again.
        Thread.Sleep(100);
        Assert.Single(File.ReadAllLines(log));
    }

    [Fact]
    public void A_missing_opener_reports_failure_instead_of_throwing()
    {
        // The address tested below is a permitted one, so the false result comes from the failed
        // start and not from the check of the address.
        var platform = new DesktopPlatform(new PersistentData(TestImages.TempDir()),
            new DesktopPlatformOptions { UrlOpener = "/nonexistent/tidecast-opener", SystemLanguage = "English" });
        Assert.False(platform.OpenUrl("https://example.com/"));
    }

    [Fact]
    public void Toasts_queue_in_order_and_a_flood_keeps_the_latest()
    {
        var (platform, _, _) = WithRecordingOpener();
        platform.ShowToast("first");
        // An empty text is not queued: of three calls only two toasts can be taken, and the third
        // take returns false.
        platform.ShowToast("");
        platform.ShowToast("second");
        Assert.True(platform.TryTakeToast(out var a));
        Assert.True(platform.TryTakeToast(out var b));
        Assert.False(platform.TryTakeToast(out _));
        Assert.Equal(("first", "second"), (a, b));

        // The queue is empty again at this point. Of t0 to t19 the last MaxQueuedToasts stay, so
        // the oldest kept is t(20 − limit): a limit of 8 would leave t12 to t19. The count of 20
        // has to stay above the limit for anything to be dropped.
        for (int i = 0; i < 20; i++) platform.ShowToast($"t{i}");
        Assert.Equal(DesktopPlatform.MaxQueuedToasts, platform.PendingToasts);
        Assert.True(platform.TryTakeToast(out var oldestKept));
        Assert.Equal($"t{20 - DesktopPlatform.MaxQueuedToasts}", oldestKept);
    }

    [Fact]
    public void Vibration_and_quit_are_events_for_the_program()
    {
        var (platform, _, _) = WithRecordingOpener();
        var shakes = new List<VibrationLevel>();
        int quits = 0;
        platform.Vibrated += shakes.Add;
        platform.QuitRequested += () => quits++;
        platform.Vibrate(VibrationLevel.Light);
        platform.Vibrate(VibrationLevel.Heavy);
        platform.Quit();
        Assert.Equal([VibrationLevel.Light, VibrationLevel.Heavy], shakes);
        Assert.Equal(1, quits);
        Assert.True(platform.IsQuitRequested);
    }

    [Fact]
    public void The_device_id_is_made_once_and_kept_in_the_data_folder()
    {
        // Both platforms share this data folder, which is how the second one comes to the id of
        // the first. The id is 32 lower-case hex digits without hyphens.
        var data = new PersistentData(TestImages.TempDir());
        var id = new DesktopPlatform(data, new DesktopPlatformOptions { SystemLanguage = "English" }).DeviceId;
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, new DesktopPlatform(data, new DesktopPlatformOptions { SystemLanguage = "English" }).DeviceId);
    }

    [Theory]
    [InlineData("1.2.0+6d2971b0c4", "1.2.0")]
    [InlineData("0.1.0", "0.1.0")]
    [InlineData("2.0.0-beta.1+abc", "2.0.0-beta.1")]
    [InlineData(null, "3.4.5")]
    [InlineData("", "3.4.5")]
    public void The_version_shown_drops_the_source_revision(string? informational, string expected)
    {
        Assert.Equal(expected, DesktopPlatform.CleanVersion(informational, new Version(3, 4, 5, 6)));
    }

    [Fact]
    public void Without_the_window_the_clipboard_is_kept_in_memory()
    {
        var (platform, _, _) = WithRecordingOpener();
        Assert.Equal("", platform.Clipboard);
        platform.Clipboard = "a1b2c3";
        Assert.Equal("a1b2c3", platform.Clipboard);
    }
}
