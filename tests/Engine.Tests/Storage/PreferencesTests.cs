/*
 * Checks the key-value store that Preferences keeps in a JSON file. The usual pattern is to write
 * through one instance, or plant a file by hand, and then read through a second instance on the
 * same path, which proves that the value came from disk and not from memory. Reads pass a default
 * that differs from the expected value wherever a missing key could otherwise look like a stored
 * one. The last test runs on a small mounted disk to make writes fail.
 */
using Tidecast.Tests.Shared;

namespace Tidecast.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has its own
    /// directory and Dispose removes it afterwards.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-prefs").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Values_survive_a_reload_and_each_write_is_on_disk_at_once()
    {
        var file = Path.Combine(dir, "prefs.json");
        var p = new Preferences(file);
        p.SetInt("boot_up_times", 3);
        // Nine billion does not fit in 32 bits, so this fails if longs are cut to int on the way
        // to disk or back.
        p.SetLong("big", 9_000_000_000L);
        p.SetString("kc_network_key", "organic \"quoted\" ünïcode 中文");
        Assert.True(File.Exists(file));
        var again = new Preferences(file);
        Assert.Equal(3, again.GetInt("boot_up_times"));
        Assert.Equal(9_000_000_000L, again.GetLong("big"));
        Assert.Equal("organic \"quoted\" ünïcode 中文", again.GetString("kc_network_key"));
        Assert.Equal(1, again.GetInt("allow_rate_us", 1));
        again.DeleteKey("big");
        Assert.False(new Preferences(file).HasKey("big"));
    }

    [Fact]
    public void A_half_written_temporary_file_does_not_hurt_the_store()
    {
        var file = Path.Combine(dir, "prefs.json");
        new Preferences(file).SetInt("sound", 1);
        // a crash in the middle of a save leaves only the temporary file behind
        File.WriteAllText(file + ".tmp", "{\"ints\":{\"sou");
        var p = new Preferences(file);
        Assert.Equal(1, p.GetInt("sound"));
        p.SetInt("music", 0);
        // The default 5 tells a stored 0 from a missing key.
        Assert.Equal(0, new Preferences(file).GetInt("music", 5));
        Assert.False(File.Exists(file + ".tmp"));
    }

    [Fact]
    public void A_corrupt_store_starts_empty_instead_of_crashing()
    {
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllText(file, "not json at all");
        var p = new Preferences(file);
        Assert.False(p.HasKey("sound"));
        // Writing must work again after the unreadable content was dropped, so the bad file has to
        // be replaced by a valid one.
        p.SetInt("sound", 0);
        Assert.Equal(0, new Preferences(file).GetInt("sound", 1));
    }

    [Theory]
    [InlineData("{\"ints\":{\"sound\":1,\"sound\":0},\"strings\":{}}", 0, "FREE")]
    [InlineData("{\"ints\":{\"sound\":0},\"strings\":{\"kc_network_key\":\"a\",\"kc_network_key\":\"b\"}}", 0, "b")]
    [InlineData("{\"ints\":{\"sound\":0},\"ints\":{\"sound\":1},\"strings\":{}}", 1, "FREE")]
    public void A_key_written_twice_keeps_its_last_value(string content, int sound, string network)
    {
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllText(file, content);
        var p = new Preferences(file);
        // 7 appears in no row, so getting it would mean the whole file was rejected. In the third
        // row the whole "ints" object is repeated, and the later one wins with 1.
        Assert.Equal(sound, p.GetInt("sound", 7));
        Assert.Equal(network, p.GetString("kc_network_key", "FREE"));
        // Any write saves the store again; the reload below shows that the value chosen among the
        // duplicates is the one that was kept.
        p.SetInt("music", 1);
        Assert.Equal(sound, new Preferences(file).GetInt("sound", 7));
    }

    [Theory]
    [InlineData(5_000_000_000L)]
    [InlineData(-3_000_000_000L)]
    public void An_integer_beyond_32_bits_reads_as_the_default_rather_than_wrapped(long stored)
    {
        var file = Path.Combine(dir, "prefs.json");
        File.WriteAllText(file, $"{{\"ints\":{{\"game_launch_time\":{stored}}},\"strings\":{{}}}}");
        var p = new Preferences(file);
        // Plain truncation would turn 5,000,000,000 into 705,032,704. GetInt must give the
        // caller's default instead, while GetLong still returns the full number.
        Assert.Equal(-1, p.GetInt("game_launch_time", -1));
        Assert.Equal(stored, p.GetLong("game_launch_time"));
    }

    [SmallDiskTheory]
    [InlineData(false, WriteFailureReason.DiskFull)]
    [InlineData(true, WriteFailureReason.ReadOnly)]
    public void A_write_the_disk_refuses_keeps_the_last_save_and_the_next_write_brings_every_value(bool readOnly, WriteFailureReason reason)
    {
        using var disk = SmallDisk.Mount(256);
        var file = Path.Combine(disk.Path, "prefs.json");
        var p = new Preferences(file);
        p.SetInt("sound", 1);
        var lastSave = File.ReadAllText(file);
        var failures = new List<WriteFailure>();
        var written = new List<string>();
        // Subscribed after the first save, so the lists hold just the events of the writes that
        // follow.
        p.WriteFailed += failures.Add;
        p.Written += written.Add;
        if (readOnly) disk.MakeReadOnly(); else disk.Fill();

        p.SetInt("music", 0);
        p.SetString("kc_network_key", "organic");

        // One failure is reported for each refused write, and neither throws to the caller.
        Assert.Equal([reason, reason], failures.Select(f => f.Reason));
        Assert.Equal(file, failures[0].Path);
        Assert.Equal(lastSave, File.ReadAllText(file));
        Assert.Equal(["prefs.json"], Directory.GetFiles(disk.Path, "prefs*").Select(Path.GetFileName));   // no temporary file left
        // Refused values stay readable in memory, which is what lets a later save carry them.
        Assert.Equal((0, "organic"), (p.GetInt("music", 5), p.GetString("kc_network_key")));

        if (readOnly) disk.MakeWritable(); else disk.Free();
        // A single successful write of another key must also bring music and kc_network_key to
        // disk, and raise Written once.
        p.SetInt("vibrate", 1);

        Assert.Equal([file], written);
        var again = new Preferences(file);
        Assert.Equal((1, 0, 1, "organic"), (again.GetInt("sound"), again.GetInt("music", 5), again.GetInt("vibrate"), again.GetString("kc_network_key")));
    }
}
