using System.Text.Json;

namespace Tidecast.Sim;

/// <summary>Reads back every save file written since the last check: each must still be whole JSON.</summary>
sealed class SaveFileCheck
{
    readonly string folder;
    readonly Dictionary<string, DateTime> seen = new();

    public SaveFileCheck(string folder) => this.folder = folder;

    /// <summary>The first file that does not parse, with why; null when all do.</summary>
    public string? Run()
    {
        if (!Directory.Exists(folder)) return null;
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var written = File.GetLastWriteTimeUtc(file);
            if (seen.TryGetValue(file, out var before) && before == written) continue;
            seen[file] = written;
            if (!IsSaveFile(file)) continue;
            try
            {
                using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            }
            catch (JsonException e)
            {
                return $"the save file {Path.GetRelativePath(folder, file)} does not parse: {e.Message}";
            }
        }
        return null;
    }

    // The record files under json/ and the preferences; nothing else the game keeps there is JSON.
    static bool IsSaveFile(string file)
        => Path.GetFileName(file) == "prefs.json" || Path.GetFileName(Path.GetDirectoryName(file)) == "json";
}
