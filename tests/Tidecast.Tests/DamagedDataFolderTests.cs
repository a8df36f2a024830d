/*
 * Starts the real game on prepared data folders and judges it by its log, its exit code and the
 * files it leaves. WriteEarlierRun lays down a known save, then each test spoils one thing: a
 * value in a file, the disk under a running game, or the right to read a file. The first two tests
 * click the start button until a cast spends a hook, since that makes the game save. The last
 * expects the boot to stop, and compares Snapshot results from before and after the run.
 */
using Tidecast.Tests.Shared;

namespace Tidecast.Tests;

/// <summary>The real program on save folders that a player's machine can give it: it must come up, and lose nothing.</summary>
public sealed class DamagedDataFolderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share this folder. A test's
    /// own using variables end before Dispose runs, so the game is gone when the folder is deleted.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-damaged").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The damaged-value test searches this text for "dollar":1.5 exactly as written here, so a
    /// change of spacing or value must be made in its row too.
    /// </summary>
    const string Profile = "{\"version\":41,\"coin\":777,\"dollar\":1.5,\"mapId\":\"100\",\"deepth\":30,\"capacity\":3,\"offlineCoin\":10,"
        + "\"hook\":20,\"goldFish\":0,\"ads\":0,\"profitCoin\":0,\"boatId\":\"1\"}";

    /// <summary>A folder from an earlier run: the profile with 777 coins, the preferences and the device id.</summary>
    static void WriteEarlierRun(string data)
    {
        Directory.CreateDirectory(Path.Combine(data, "json"));
        File.WriteAllText(Path.Combine(data, "json", "Profile_1"), Profile);
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"ints\":{\"boot_up_times\":3,\"sound\":0},\"strings\":{}}");
        File.WriteAllText(Path.Combine(data, "device_id"), "0123456789abcdef0123456789abcdef");
    }

    /// <summary>
    /// Maps each relative path to content and mode, so a changed, added or missing file makes two
    /// snapshots differ. The unreadable file's content is left out, because its mode shuts readers
    /// out; its mode is still recorded.
    /// </summary>
    static Dictionary<string, (string Content, UnixFileMode Mode)> Snapshot(string data, string unreadable) =>
        Directory.GetFiles(data, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "window.json")   // the window remembers its size on the way out
            .ToDictionary(f => Path.GetRelativePath(data, f), f => (f == unreadable ? "" : File.ReadAllText(f), OtherUser.GetMode(f)));

    /// <summary>
    /// Gives null when the profile is missing, half written or has no hook value, so that a caller
    /// polling during a save simply tries again.
    /// </summary>
    static int? SavedHooks(string data)
    {
        try { return System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "json", "Profile_1"))).RootElement.GetProperty("hook").GetInt32(); }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException) { return null; }
    }

    /// <summary>
    /// 1e39 is valid JSON but above the largest float, about 3.4e38. The other row repeats a key
    /// within one object.
    /// </summary>
    [Theory]
    [InlineData("json/Profile_1", "\"dollar\":1.5", "\"dollar\":1e39")]
    [InlineData("prefs.json", "\"sound\":0", "\"sound\":1,\"sound\":0")]
    public void A_value_the_game_never_writes_does_not_stop_it_and_it_saves_after_a_cast(string file, string good, string damaged)
    {
        var data = Path.Combine(dir, "data");
        WriteEarlierRun(data);
        var target = Path.Combine(data, file);
        // Replace returns the text unchanged when it finds no match, so the good text must match
        // what WriteEarlierRun wrote or the game starts on an undamaged folder.
        File.WriteAllText(target, File.ReadAllText(target).Replace(good, damaged, StringComparison.Ordinal));

        using var game = new GameProcess(data, "--window", "540x960", "--exit-after", "40");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        int before = SavedHooks(data) ?? -1;
        // the start button at the bottom centre casts, and a cast spends a hook, which saves the profile
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Goes on while the count cannot be read or has not dropped: from 20, a saved 19 ends it.
        // If the first reading failed, before is -1 and the time limit ends the test.
        while (SavedHooks(data) is not { } now || now >= before)
        {
            // The message is built on every pass, even when the check holds, and ExitCode throws
            // while the process runs, hence the inner test of HasExited.
            Assert.False(game.HasExited, $"the game ended (exit code {(game.HasExited ? game.ExitCode : 0)}):\n{game.Output}");
            Assert.True(DateTime.UtcNow < end, "no hook was spent:\n" + game.Output);
            game.Click(270, 725);
            Thread.Sleep(1000);
        }
        Assert.False(game.HasExited, "the game ended after the cast:\n" + game.Output);
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(data, "prefs.json")));
        // The earlier run stored 3 and this boot adds one, which shows that the old preferences
        // were read and kept.
        Assert.Equal(3 + 1, prefs.RootElement.GetProperty("ints").GetProperty("boot_up_times").GetInt32());
    }

    [SmallDiskTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_disk_that_refuses_the_save_of_a_cast_does_not_stop_the_game_and_keeps_the_last_save(bool readOnly)
    {
        // Declared before the game, so it is disposed after it: the disk outlasts the process that
        // uses it.
        using var disk = SmallDisk.Mount(2048);
        var data = Path.Combine(disk.Path, "data");
        WriteEarlierRun(data);
        using var game = new GameProcess(data, "--window", "540x960", "--exit-after", "120");
        game.WaitForOutput("scene 'FishingScene' is live", TimeSpan.FromSeconds(60));
        Thread.Sleep(1500);
        // Read after the boot, because the game may have saved the profile again by then; the text
        // written by WriteEarlierRun might no longer match.
        var lastSave = File.ReadAllText(Path.Combine(data, "json", "Profile_1"));
        // The disk turns bad only now, so the boot itself can write freely and the refusal meets
        // the save of the cast.
        if (readOnly) disk.MakeReadOnly(); else disk.Fill();

        // the cast spends a hook, and that save cannot reach the disk
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        // The log line is the signal here, since the profile on disk must not change.
        while (!game.Output.Contains("Profile_1 could not be written", StringComparison.Ordinal))
        {
            Assert.False(game.HasExited, $"the game ended (exit code {(game.HasExited ? game.ExitCode : 0)}):\n{game.Output}");
            Assert.True(DateTime.UtcNow < end, "no save was tried:\n" + game.Output);
            game.Click(270, 725);
            Thread.Sleep(1000);
        }

        // It plays on after the refused save, and asked to stop, it ends as usual.
        Thread.Sleep(1000);
        Assert.False(game.HasExited, $"the game ended after the refused save (exit code {(game.HasExited ? game.ExitCode : 0)}):\n{game.Output}");
        Assert.True(game.Stop(TimeSpan.FromSeconds(90)), "the game did not stop:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        Assert.Equal(lastSave, File.ReadAllText(Path.Combine(data, "json", "Profile_1")));
        Assert.Empty(Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories));
    }

    [OtherUserTheory]
    [InlineData("json/Profile_1")]
    [InlineData("prefs.json")]
    [InlineData("device_id")]
    public void A_file_the_game_may_not_read_stops_the_boot_on_a_clear_screen_and_is_left_as_it_is(string file)
    {
        using var user = OtherUser.Start();
        var root = user.Folder;
        var data = Path.Combine(root, "data");
        WriteEarlierRun(data);
        // Ownership is handed over before the target is made unreadable, and the snapshot comes
        // last so that it records the final modes.
        foreach (var f in new[] { root, data, Path.Combine(data, "json") }.Concat(Directory.GetFiles(data, "*", SearchOption.AllDirectories)))
            user.Own(f);
        var target = Path.Combine(data, file);
        OtherUser.MakeUnreadable(target);
        var before = Snapshot(data, target);
        // Lies beside the data folder and not in it, or the snapshot would count it as a new file.
        var shot = Path.Combine(root, "shot.png");

        using var game = GameProcess.As(user, data, "--window", "540x960", "--fixed-step", "--screenshot-after", "2", shot, "--exit-after", "3");

        // WaitForExit also waits for the last output lines, so the log checks below see the whole
        // log.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(90)), "the game did not end:\n" + game.Output);
        Assert.True(game.ExitCode == 0, $"exit code {game.ExitCode}:\n{game.Output}");
        Assert.Contains("boot stopped", game.Output);
        Assert.Contains(target + " cannot be read", game.Output);
        Assert.DoesNotContain("scene 'FishingScene' is live", game.Output);
        // the panel of the error screen over the sea, where the spinner would turn
        using (var pic = new Picture(shot))
            Assert.True(pic.ShareNear(55, 470, 75, 690, (255, 255, 255), 20) > 0.9, "no error panel on the start screen");
        Assert.Equal(before, Snapshot(data, target));
        Assert.Equal(UnixFileMode.None, OtherUser.GetMode(target));
        // The mode is checked first, then opened up so that the content left out of the snapshot
        // can be read. Only the profile's text is held in a constant to compare with.
        OtherUser.SetMode(target, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        if (file == "json/Profile_1") Assert.Equal(Profile, File.ReadAllText(target));
    }
}
