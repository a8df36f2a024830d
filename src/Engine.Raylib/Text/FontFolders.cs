using System.Diagnostics;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The system's fonts found by looking into its font folders, as Windows and macOS keep them (and Linux, when
/// fontconfig's tools are missing). Every face of every font file is read once, on the first question: its name,
/// weight, slant, width and character map, not its outlines.
/// </summary>
public sealed class FontFolders
{
    const int MaxDepth = 8;

    // Faces that cover characters without drawing them: macOS's placeholder font, and colour bitmaps.
    static readonly string[] Unusable = ["LastResort", "Last Resort", "Apple Color Emoji"];

    readonly List<(FontCandidate Candidate, TrueTypeFile Info)> faces = new();
    bool scanned;

    public FontFolders(IEnumerable<string> folders) => Folders = folders.ToList();

    public IReadOnlyList<string> Folders { get; }

    /// <summary>Faces read so far (all of them once a question was asked).</summary>
    public int FaceCount => faces.Count;

    /// <summary>Where this system keeps its fonts, for all users and for the user alone.</summary>
    public static IReadOnlyList<string> ForThisSystem()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return [Environment.GetFolderPath(Environment.SpecialFolder.Fonts), Path.Combine(local, "Microsoft", "Windows", "Fonts")];
        }
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        var folders = new List<string>();
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        folders.Add(Path.Combine(string.IsNullOrEmpty(dataHome) ? Path.Combine(home, ".local", "share") : dataHome, "fonts"));
        folders.Add(Path.Combine(home, ".fonts"));
        var dataDirs = Environment.GetEnvironmentVariable("XDG_DATA_DIRS");
        foreach (var dir in (string.IsNullOrEmpty(dataDirs) ? "/usr/local/share:/usr/share" : dataDirs).Split(':', StringSplitOptions.RemoveEmptyEntries))
            folders.Add(Path.Combine(dir, "fonts"));
        return folders;
    }

    public List<FontCandidate> Covering(int codepoint)
    {
        Scan();
        var found = new List<FontCandidate>();
        foreach (var (c, info) in faces) if (info.Covers(codepoint)) found.Add(c);
        return found;
    }

    public List<FontCandidate> OfFamily(string family)
    {
        Scan();
        var found = new List<FontCandidate>();
        foreach (var (c, _) in faces) if (string.Equals(c.Family, family, StringComparison.OrdinalIgnoreCase)) found.Add(c);
        return found;
    }

    void Scan()
    {
        if (scanned) return;
        scanned = true;
        var clock = Stopwatch.StartNew();
        int files = 0;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = MaxDepth };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var folder in Folders)
        {
            if (!Directory.Exists(folder)) continue;
            string[] paths;
            try { paths = Directory.GetFiles(folder, "*", options); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (var path in paths)
            {
                var probe = new FontCandidate(path, "", 0, 0, 0);
                if (!probe.IsLoadable || !seen.Add(path)) continue;
                files++;
                Read(path);
            }
        }
        Log.Info($"font folders: {faces.Count} faces in {files} files ({clock.ElapsedMilliseconds} ms)");
    }

    void Read(string path)
    {
        int count = 1;
        for (int face = 0; face < count; face++)
        {
            if (!TrueTypeFile.TryLoad(path, out var info, face) || info == null) return;
            count = info.FaceCount;
            if (!info.HasOutlines || Array.Exists(Unusable, u => string.Equals(u, info.Family, StringComparison.OrdinalIgnoreCase))) continue;
            faces.Add((new FontCandidate(path, info.Family, info.Weight, info.Slant, info.Width, face), info));
        }
    }
}
