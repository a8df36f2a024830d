/*
 * Tests the program's options at two levels. CommandLineTests calls CommandLine.Parse inside the
 * test process and checks the values it returns or the ArgumentException it throws.
 * DataFolderOptionTests starts Tidecast.dll as a child process, because the exit code and the text
 * on stderr can only be seen from outside.
 */
namespace Tidecast.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var c = CommandLine.Parse(["--data-dir", "/tmp/x", "--language", "cn", "--window", "600X1000", "--fullscreen",
            "--fps", "30", "--screenshot-after", "2.5", "/tmp/s.png", "--exit-after", "4", "--fixed-step", "--seed", "-7"]);
        Assert.Equal("/tmp/x", c.DataDir);
        // The language was given as "cn" and must come back in capitals; likewise the window size
        // below was written with a capital X.
        Assert.Equal("CN", c.Language);
        Assert.Equal((600, 1000), c.Window);
        Assert.True(c.Fullscreen);
        Assert.Equal(30, c.Fps);
        Assert.Equal(2.5f, c.ScreenshotAfter);
        Assert.Equal("/tmp/s.png", c.ScreenshotPath);
        Assert.Equal(4f, c.ExitAfter);
        Assert.True(c.FixedStep);
        // The value after --seed starts with a dash, yet must be read as a number and not as
        // another option.
        Assert.Equal(-7, c.Seed);
        Assert.False(c.ShowHelp);

        var replay = CommandLine.Parse(["--replay", "/tmp/r.replay", "--headless"]);
        Assert.Equal("/tmp/r.replay", replay.Replay);
        Assert.True(replay.Headless);
        Assert.True(CommandLine.Parse(["--version"]).ShowVersion);
    }

    /// <summary>
    /// NaN has a row of its own because every ordered comparison with it is false, so a plain "less
    /// than zero" check would let it through.
    /// </summary>
    [Theory]
    [InlineData("--window", "huge", "--window")]
    [InlineData("--window", "10x10", "--window")]
    [InlineData("--fps", "0", "--fps")]
    [InlineData("--exit-after", "-1", "--exit-after")]
    [InlineData("--exit-after", "NaN", "--exit-after")]
    [InlineData("--bogus", null, "unknown option")]
    [InlineData("--data-dir", null, "needs")]
    [InlineData("--showcase", "menus", "--showcase")]
    [InlineData("--replay", null, "needs a replay file")]
    [InlineData("--headless", null, "--headless plays a replay")]
    public void Bad_options_say_what_is_wrong(string option, string? value, string expected)
    {
        // A null value stands for the option given alone, as the last argument.
        var args = value == null ? new[] { option } : new[] { option, value };
        var e = Assert.Throws<ArgumentException>(() => CommandLine.Parse(args));
        Assert.Contains(expected, e.Message);
    }
}

/// <summary>The real program given a data folder it cannot use: one clear line and exit code 1, never a crash.</summary>
public class DataFolderOptionTests
{
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("FILE")]      // a file where the folder should be
    public void A_folder_that_cannot_be_used_is_named_in_one_line(string folder)
    {
        using var file = new TempFile();
        // Attribute arguments must be constants, so the row holds a marker that is swapped here
        // for the path of a file that exists.
        if (folder == "FILE") folder = file.Path;
        var info = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tidecast.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(folder);
        using var program = System.Diagnostics.Process.Start(info)!;
        var error = program.StandardError.ReadToEnd();
        Assert.True(program.WaitForExit(60_000), "the program did not end");

        Assert.Equal(1, program.ExitCode);
        Assert.StartsWith("tidecast: cannot use the data folder", error);
        // Trim drops the closing line break, which would otherwise count as a second, empty line.
        Assert.Single(error.Trim().Split('\n'));
    }

    sealed class TempFile : IDisposable
    {
        public string Path { get; } = System.IO.Path.GetTempFileName();
        public void Dispose() => File.Delete(Path);
    }
}
