namespace Tidecast.Engine;

/// <summary>
/// Where a game keeps its saves and settings on each system: the XDG data home on Linux, the roaming application
/// data on Windows, Application Support on macOS. Builds before this one kept them in ~/.config on macOS; the first
/// start there moves that folder, once, with everything in it.
/// </summary>
public static class SaveFolder
{
    public enum Platform { Linux, Windows, MacOS }

    public static Platform Current =>
        OperatingSystem.IsWindows() ? Platform.Windows : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Linux;

    /// <summary>The folder on this system, after moving an earlier macOS folder into it.</summary>
    public static string Prepare(string appName) => Prepare(appName, Current,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <param name="appData">Windows' roaming application data folder (%APPDATA%).</param>
    public static string Prepare(string appName, Platform platform, string home, string? xdgDataHome, string? appData)
    {
        var path = For(appName, platform, home, xdgDataHome, appData);
        return platform == Platform.MacOS ? MoveEarlier(Path.Combine(home, ".config", appName), path) : path;
    }

    public static string For(string appName, Platform platform, string home, string? xdgDataHome, string? appData) => platform switch
    {
        Platform.Windows => Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, appName),
        Platform.MacOS => Path.Combine(home, "Library", "Application Support", appName),
        _ => Path.Combine(string.IsNullOrEmpty(xdgDataHome) ? Path.Combine(home, ".local", "share") : xdgDataHome, appName),
    };

    /// <summary>
    /// Moves the folder at <paramref name="earlier"/> to <paramref name="now"/> when only the earlier one holds
    /// anything. Returns the folder to use: the earlier one still, when the move failed (nothing is lost either way).
    /// </summary>
    public static string MoveEarlier(string earlier, string now)
    {
        if (!Directory.Exists(earlier)) return now;
        if (Directory.Exists(now) && Directory.EnumerateFileSystemEntries(now).Any())
        {
            if (Directory.EnumerateFileSystemEntries(earlier).Any())
                Log.Warning($"[Saves] both '{earlier}' and '{now}' hold saves: '{now}' is used, the other is left as it is");
            return now;
        }
        var moving = now + ".moving";
        bool placed = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(now)!);
            if (Directory.Exists(now)) Directory.Delete(now);
            try
            {
                Directory.Move(earlier, now);
                placed = true;
            }
            catch (IOException)
            {
                // Another volume: copy beside the new place, put it there whole, and only then remove the earlier one.
                if (Directory.Exists(moving)) Directory.Delete(moving, recursive: true);
                Copy(earlier, moving);
                Directory.Move(moving, now);
                placed = true;
                Directory.Delete(earlier, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { if (Directory.Exists(moving)) Directory.Delete(moving, recursive: true); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            if (placed)
            {
                // The whole copy is in place: play on there (the next start leaves the leftover alone).
                Log.Warning($"[Saves] copied the saves from '{earlier}' to '{now}' but could not remove the old folder ({e.Message})");
                return now;
            }
            Log.Warning($"[Saves] could not move '{earlier}' to '{now}' ({e.Message}); the saves stay where they are");
            return earlier;
        }
        Log.Info($"[Saves] moved the saves from '{earlier}' to '{now}'");
        return now;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) Copy(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
