/*
 * Runs the bundle tool on small tables in a temporary directory and checks its exit code, its
 * output and the bundle it writes. RunTool starts the process with the table directory and the
 * target path as arguments and returns both output streams as one text. The tests of a good build
 * decrypt the bundle again through Utility; those of a bad build expect exit code 1, a message
 * that names the cause, and no bundle file.
 */
using System.Diagnostics;
using Tidecast.BundleTool;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.Content;

/// <summary>The bundle tool as the build runs it: a separate process, with the key setting in its environment.</summary>
public class BundleToolProcessTests
{
    /// <summary>
    /// Reuses the running dotnet executable when the tests run under it. Under any other host
    /// process the name alone is given, and dotnet has to be found through the search path.
    /// </summary>
    static string DotnetHost => Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";

    static (int ExitCode, string Output) RunTool(string tables, string bundle, string? key)
    {
        var start = new ProcessStartInfo(DotnetHost,
            [typeof(TableSources).Assembly.Location, tables, bundle])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (key != null) start.Environment["TIDECAST_BUNDLE_KEY"] = key;   // otherwise inherited, as the game in this process sees it
        using var tool = Process.Start(start)!;
        // Both streams are joined, so a message, or a key that must not appear, is found whichever
        // one the tool writes to.
        var output = tool.StandardOutput.ReadToEnd() + tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output);
    }

    [Fact]
    public void The_environment_key_replaces_the_shipped_one_and_is_never_printed()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "05_hook.tsv"), "3\t3\t40\t-1\n");
        // The "out" directory does not exist yet, so the tool has to create it.
        var bundle = Path.Combine(dir.Path, "out", "gamedata.txt");
        const string key = "another-key-of-32-ascii-chars!!!";

        var (exit, output) = RunTool(dir.Path, bundle, key);

        Assert.True(exit == 0, output);
        Assert.DoesNotContain(key, output);
        var text = File.ReadAllText(bundle);
        // The bundle must hold the same text that the tool's own loading and joining code gives
        // for this directory, which ties the file's content to the key passed in.
        Assert.Equal(TableSources.Join(TableSources.Load(dir.Path)), Utility.RijndaelDecrypt(text, key));
        Assert.ThrowsAny<Exception>(() => Utility.RijndaelDecrypt(text, Utility.DataKey));
    }

    [Fact]
    public void A_key_of_the_wrong_length_fails_the_build_without_showing_it()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "05_hook.tsv"), "3\t3\t40\t-1\n");
        const string key = "too-short-secret";

        var (exit, output) = RunTool(dir.Path, Path.Combine(dir.Path, "gamedata.txt"), key);

        Assert.Equal(1, exit);
        Assert.Contains("32 ASCII characters", output);
        Assert.DoesNotContain(key, output);
        // A refused key must not leave a bundle behind that a later build step could pick up.
        Assert.False(File.Exists(Path.Combine(dir.Path, "gamedata.txt")));
    }

    [Fact]
    public void Without_the_setting_the_tool_uses_the_games_key()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "04_profile.tsv"), "1\t0\t0\t0.0\t100\t30\t3\t10\t20\t0\t0\t0\t1\n");
        var bundle = Path.Combine(dir.Path, "gamedata.txt");

        var (exit, output) = RunTool(dir.Path, bundle, key: null);

        Assert.True(exit == 0, output);
        var sections = Utility.RijndaelDecrypt(File.ReadAllText(bundle), Utility.DataKey).Split("\t`\t");
        // Only one table file exists, yet all 17 sections are present. A missing table keeps its
        // place, so the one with prefix 04 is found at index 4.
        Assert.Equal(17, sections.Length);
        Assert.Equal("1\t0\t0\t0.0\t100\t30\t3\t10\t20\t0\t0\t0\t1", sections[4]);
    }

    /// <summary>
    /// Columns are counted from 0, so the fourth cell is column 3. A float ends near 3.4e38, which
    /// puts 1e39 and 1e40 out of range. For a bad number inside a list the whole cell is quoted.
    /// </summary>
    [Theory]
    [InlineData("1\tYellow Tang\t100\t1e39\t4.6", "column 3: \"1e39\"")]
    [InlineData("1\tYellow Tang\t100\tNaN\t4.6", "column 3: \"NaN\"")]
    [InlineData("1\tYellow Tang\t100\t0.8\t[3,1e40]", "column 4: \"[3,1e40]\"")]
    public void A_number_no_float_can_hold_fails_the_build_naming_table_row_and_column(string row, string where)
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "08_fish.tsv"), "# id\tname\n" + row + "\n");

        var (exit, output) = RunTool(dir.Path, Path.Combine(dir.Path, "gamedata.txt"), key: null);

        Assert.Equal(1, exit);
        Assert.Contains("08_fish.tsv:2: row \"1\", " + where, output);
        Assert.False(File.Exists(Path.Combine(dir.Path, "gamedata.txt")));
    }
}
