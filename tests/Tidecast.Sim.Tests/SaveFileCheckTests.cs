namespace Tidecast.Sim.Tests;

/// <summary>The soak check that reads the save files back after a round.</summary>
public sealed class SaveFileCheckTests : IDisposable
{
    readonly TempDirectory temp = new();
    int writes;

    public SaveFileCheckTests() => Directory.CreateDirectory(Path.Combine(temp.Path, "json"));

    public void Dispose() => temp.Dispose();

    void Write(string relative, string text)
    {
        string path = Path.Combine(temp.Path, relative);
        File.WriteAllText(path, text);
        // A later write must count as new even within the file system's time resolution.
        File.SetLastWriteTimeUtc(path, new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddSeconds(++writes));
    }

    [Fact]
    public void Whole_files_pass_and_a_broken_one_is_named()
    {
        var check = new SaveFileCheck(temp.Path);
        Write("json/Profile_1", "{\"version\":3,\"coin\":120}");
        Write("prefs.json", "{\"ints\":{},\"strings\":{}}");
        // Not a save file: never read as JSON.
        Write("device_id", "not json");
        Assert.Null(check.Run());

        Write("json/Profile_1", "{\"version\":4,\"coin\":");
        var reason = check.Run();
        Assert.NotNull(reason);
        Assert.Contains("Profile_1", reason);

        Write("prefs.json", "{\"ints\":{\"sound\":1");
        Write("json/Profile_1", "{\"version\":5}");
        Assert.Contains("prefs.json", check.Run());
    }
}
