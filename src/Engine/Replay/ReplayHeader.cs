/*
 * Writes and reads the start of a replay as fields in a fixed order, without names or offsets, so
 * Write and Read must change together. ReplayFile.Parse runs Read first, and the reader's position
 * afterwards marks where the records begin. The file list helpers also serve the End record, which
 * holds the files the session left.
 */
namespace Tidecast.Engine;

/// <summary>
/// What a replay starts from: the build that recorded it, the random seed, the game area's size in pixels, the launch
/// options that change the game (a staged moment), and the save folder's files.
/// </summary>
public sealed record ReplayHeader(string Build, int Seed, int ScreenWidth, int ScreenHeight, IReadOnlyDictionary<string, string> Options,
    IReadOnlyList<SavedFile> StartFiles)
{
    internal void Write(ReplayWriter w)
    {
        w.Raw(ReplayFormat.Magic);
        w.Number(ReplayFormat.Version);
        w.Text(Build);
        w.Int32(Seed);
        // A negative size is stored as 0, which ReplayPlayer replaces with the runtime's own size.
        w.Number((ulong)Math.Max(0, ScreenWidth));
        w.Number((ulong)Math.Max(0, ScreenHeight));
        w.Number((ulong)Options.Count);
        // Sorted by ordinal key, so equal options give equal bytes whatever order the dictionary
        // yields.
        foreach (var (key, value) in Options.OrderBy(o => o.Key, StringComparer.Ordinal))
        {
            w.Text(key);
            w.Text(value);
        }
        WriteFiles(w, StartFiles);
    }

    internal static ReplayHeader Read(ReplayReader r)
    {
        if (!r.Matches(ReplayFormat.Magic)) throw new InvalidDataException("this is not a Tidecast replay");
        int version = r.Count();
        if (version != ReplayFormat.Version) throw new InvalidDataException($"this replay is in format {version}; this build reads format {ReplayFormat.Version}");
        var build = r.Text();
        int seed = r.Int32();
        int width = r.Count(1 << 16), height = r.Count(1 << 16);
        var options = new Dictionary<string, string>();
        int n = r.Count(1000);
        // The key is read before its value, since C# evaluates the index first; a repeated key
        // keeps its last value.
        for (int i = 0; i < n; i++) options[r.Text()] = r.Text();
        return new ReplayHeader(build, seed, width, height, options, ReadFiles(r));
    }

    internal static void WriteFiles(ReplayWriter w, IReadOnlyList<SavedFile> files)
    {
        w.Number((ulong)files.Count);
        foreach (var f in files)
        {
            w.Text(f.Path);
            w.Bytes(f.Content);
        }
    }

    internal static List<SavedFile> ReadFiles(ReplayReader r)
    {
        int n = r.Count(100_000);
        var files = new List<SavedFile>(n);
        for (int i = 0; i < n; i++) files.Add(new SavedFile(r.Text(), r.Bytes()));
        return files;
    }
}
