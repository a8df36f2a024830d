namespace Tidecast.Engine.Tests.Storage;

public sealed class PreferencesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-prefs").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void Values_survive_a_reload_and_each_write_is_on_disk_at_once()
    {
        var file = Path.Combine(dir, "prefs.json");
        var p = new Preferences(file);
        p.SetInt("boot_up_times", 3);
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
        p.SetInt("sound", 0);
        Assert.Equal(0, new Preferences(file).GetInt("sound", 1));
    }
}
