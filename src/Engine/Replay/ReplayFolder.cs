using System.Globalization;

namespace Tidecast.Engine;

/// <summary>The "replays" folder of the save folder: one replay per run, named by its start, the newest few kept.</summary>
public static class ReplayFolder
{
    public const string Name = "replays";
    public const string Extension = ".replay";
    public const int Kept = 20;

    /// <summary>A path for a new replay started at <paramref name="now"/>, unused so far.</summary>
    public static string NewPath(PersistentData data, DateTime now)
    {
        var dir = data.Resolve(Name);
        Directory.CreateDirectory(dir);
        string stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(dir, "session-" + stamp + Extension);
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"session-{stamp}-{n}{Extension}");
        return path;
    }

    /// <summary>Removes the oldest replays beyond the newest <paramref name="keep"/> (the one being written among them).</summary>
    public static void Trim(PersistentData data, int keep = Kept)
    {
        var dir = data.Resolve(Name);
        if (!Directory.Exists(dir)) return;
        var replays = new DirectoryInfo(dir).GetFiles("*" + Extension)
            .OrderByDescending(f => f.LastWriteTimeUtc).ThenByDescending(f => f.Name, StringComparer.Ordinal).ToList();
        foreach (var old in replays.Skip(keep))
        {
            try { old.Delete(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"an old replay could not be removed: {e.Message}");
            }
        }
    }
}
