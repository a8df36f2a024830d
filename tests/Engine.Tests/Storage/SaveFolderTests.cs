/*
 * Checks which folder SaveFolder picks on each platform and what happens to saves left in the
 * earlier macOS location. For works out a path from the values it is given, while Prepare may also
 * move files and returns the folder to use from then on. Each test works inside its own temporary
 * home, which is deleted afterwards. That home's path also picks this test's messages out of the
 * captured log.
 */
using Tidecast.Tests.Shared;

namespace Tidecast.Engine.Tests.Storage;

/// <summary>Where each system keeps the saves, and the one-time move of the folder earlier builds used on macOS.</summary>
public sealed class SaveFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder, and its
    /// unique name makes it usable as the log filter in Lines.
    /// </summary>
    readonly string home = Directory.CreateTempSubdirectory("tidecast-home").FullName;
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        Directory.Delete(home, true);
    }

    // What this test's moves logged (other tests may log at the same time).
    List<string> Lines()
    {
        // ToList runs inside the lock, so the caller gets a finished copy and not a query that
        // would read the shared list after the lock is released.
        lock (log.Lines) return log.Lines.Select(l => l.Message).Where(m => m.Contains(home, StringComparison.Ordinal)).ToList();
    }

    string Earlier => Path.Combine(home, ".config", "Tidecast");
    string Now => Path.Combine(home, "Library", "Application Support", "Tidecast");

    string Mac() => SaveFolder.Prepare("Tidecast", SaveFolder.Platform.MacOS, home, null, null);

    /// <summary>
    /// One file sits in a subfolder and one at the top, so a move that took only one level would be
    /// noticed.
    /// </summary>
    void WriteEarlierSaves()
    {
        Directory.CreateDirectory(Path.Combine(Earlier, "json"));
        File.WriteAllText(Path.Combine(Earlier, "json", "Profile_1"), """{"coin":1234}""");
        File.WriteAllText(Path.Combine(Earlier, "prefs.json"), """{"sound":1}""");
    }

    [Theory]
    [InlineData(SaveFolder.Platform.Linux, null, null, ".local/share/Tidecast")]
    [InlineData(SaveFolder.Platform.Linux, "/xdg/data", null, "/xdg/data/Tidecast")]
    [InlineData(SaveFolder.Platform.Windows, null, @"C:\Users\p\AppData\Roaming", @"C:\Users\p\AppData\Roaming/Tidecast")]
    [InlineData(SaveFolder.Platform.MacOS, "/xdg/data", null, "Library/Application Support/Tidecast")]
    public void Each_system_keeps_the_saves_where_it_expects_them(SaveFolder.Platform platform, string? xdg, string? appData, string expected)
    {
        // The macOS row passes an XDG folder to show that it is ignored there, while on Linux the
        // same value replaces .local/share. The Windows row expects a forward slash before the
        // last part, which is the separator Path.Combine adds on Unix-like hosts.
        var path = SaveFolder.For("Tidecast", platform, home, xdg, appData);
        // Expected paths that are not rooted are under the home folder.
        Assert.Equal(Path.IsPathRooted(expected) || expected.StartsWith("C:", StringComparison.Ordinal) ? expected : Path.Combine(home, expected), path);
    }

    [Fact]
    public void On_macos_the_first_start_moves_the_earlier_folder_once_with_everything_in_it()
    {
        WriteEarlierSaves();
        Assert.Equal(Now, Mac());
        Assert.False(Directory.Exists(Earlier));
        Assert.Equal("""{"coin":1234}""", File.ReadAllText(Path.Combine(Now, "json", "Profile_1")));
        Assert.Equal("""{"sound":1}""", File.ReadAllText(Path.Combine(Now, "prefs.json")));
        // Later starts find the saves in place and move nothing.
        Assert.Equal(Now, Mac());
        // Compares the whole list after two starts, so a second message of any kind would fail
        // here.
        Assert.Equal([$"[Saves] moved the saves from '{Earlier}' to '{Now}'"], Lines());
    }

    [Fact]
    public void An_empty_new_folder_does_not_stop_the_move()
    {
        WriteEarlierSaves();
        // The folder's existence must not be taken as proof that saves are in it.
        Directory.CreateDirectory(Now);
        Assert.Equal(Now, Mac());
        Assert.True(File.Exists(Path.Combine(Now, "json", "Profile_1")));
    }

    [Fact]
    public void When_both_folders_hold_saves_the_new_one_is_used_and_the_old_one_is_left_alone()
    {
        WriteEarlierSaves();
        Directory.CreateDirectory(Now);
        // The value differs from the earlier folder's 1, so overwriting in either direction would
        // show.
        File.WriteAllText(Path.Combine(Now, "prefs.json"), """{"sound":0}""");
        Assert.Equal(Now, Mac());
        Assert.Equal("""{"sound":1}""", File.ReadAllText(Path.Combine(Earlier, "prefs.json")));
        Assert.Equal("""{"sound":0}""", File.ReadAllText(Path.Combine(Now, "prefs.json")));
        Assert.Contains(Lines(), l => l.Contains("both") && l.Contains("is left as it is"));
    }

    [Fact]
    public void A_move_that_fails_keeps_playing_from_the_earlier_folder()
    {
        WriteEarlierSaves();
        // "Application Support" is a file here, so the new folder cannot be made.
        Directory.CreateDirectory(Path.Combine(home, "Library"));
        File.WriteAllText(Path.Combine(home, "Library", "Application Support"), "in the way");
        // The returned path is the one that still holds the saves, so a caller that uses it loses
        // nothing.
        Assert.Equal(Earlier, Mac());
        Assert.Equal("""{"coin":1234}""", File.ReadAllText(Path.Combine(Earlier, "json", "Profile_1")));
        Assert.Contains(Lines(), l => l.Contains("could not move") && l.Contains("stay where they are"));
    }

    [Theory]
    [InlineData(SaveFolder.Platform.Linux)]
    [InlineData(SaveFolder.Platform.Windows)]
    public void Other_systems_leave_a_config_folder_alone(SaveFolder.Platform platform)
    {
        WriteEarlierSaves();
        // The roaming folder is placed under the temporary home, so the Windows case has a target
        // that is removed with the rest.
        SaveFolder.Prepare("Tidecast", platform, home, null, Path.Combine(home, "roaming"));
        Assert.True(File.Exists(Path.Combine(Earlier, "prefs.json")));
        Assert.Empty(Lines());
    }
}
