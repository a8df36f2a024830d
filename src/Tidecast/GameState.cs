using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>
/// Which files of the data folder are the game's state, recorded at a session's start and compared after a replay:
/// the saves, the preferences, the device id and the attribution file; not the replays, the report, screenshots,
/// temporary files or the window's remembered size.
/// </summary>
public static class GameState
{
    public static bool Holds(string pathInside)
    {
        if (pathInside.StartsWith(ReplayFolder.Name + "/", StringComparison.Ordinal)) return false;
        if (pathInside.StartsWith(SessionReport.FolderName + "/", StringComparison.Ordinal)) return false;
        if (pathInside == WindowSizeStore.FileName) return false;
        return !pathInside.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && !pathInside.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal);
    }

    /// <summary>The state files of the folder as they are now.</summary>
    public static List<SavedFile> Of(PersistentData data) => SaveFolderSnapshot.Take(data.Path, Holds);
}
