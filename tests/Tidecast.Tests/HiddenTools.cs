namespace Tidecast.Tests;

/// <summary>
/// A PATH that has every program of this one but a few, as on a system that lacks them: a folder of links to the
/// programs of each PATH folder, removed when disposed. The packaged-program wrapper keeps it (TIDECAST_PATH).
/// </summary>
sealed class HiddenTools : IDisposable
{
    public HiddenTools(params string[] hidden)
    {
        Path = Directory.CreateTempSubdirectory("tidecast-path").FullName;
        var skip = new HashSet<string>(hidden, StringComparer.Ordinal);
        foreach (var dir in (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Directory.Exists(dir)) continue;
            foreach (var program in Directory.EnumerateFiles(dir))
            {
                var name = System.IO.Path.GetFileName(program);
                var link = System.IO.Path.Combine(Path, name);
                if (skip.Contains(name) || File.Exists(link) || Directory.Exists(link)) continue;
                File.CreateSymbolicLink(link, program);
            }
        }
    }

    public string Path { get; }

    /// <summary>The environment a program started with this PATH gets.</summary>
    public IReadOnlyDictionary<string, string> Environment => new Dictionary<string, string> { ["PATH"] = Path, ["TIDECAST_PATH"] = Path };

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
