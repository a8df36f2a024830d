using System.Text.Json;

namespace Tidecast.Engine;

/// <summary>Compares the files a replay left with those of the recorded session, and names the first difference.</summary>
public static class SaveFolderComparison
{
    /// <summary>Null when both hold the same files with the same bytes; otherwise the first file that differs, and how.</summary>
    public static string? FirstDifference(IReadOnlyList<SavedFile> recorded, IReadOnlyList<SavedFile> replayed)
    {
        var mine = new Dictionary<string, SavedFile>(StringComparer.Ordinal);
        foreach (var f in replayed) mine[f.Path] = f;
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var f in recorded) paths.Add(f.Path);
        foreach (var f in replayed) paths.Add(f.Path);
        var theirs = new Dictionary<string, SavedFile>(StringComparer.Ordinal);
        foreach (var f in recorded) theirs[f.Path] = f;

        foreach (var path in paths)
        {
            bool inRecording = theirs.TryGetValue(path, out var a), inReplay = mine.TryGetValue(path, out var b);
            if (!inReplay) return $"{path}: the recorded session left it, the replay did not";
            if (!inRecording) return $"{path}: the replay left it, the recorded session did not";
            if (a!.Content.AsSpan().SequenceEqual(b!.Content)) continue;
            return $"{path}: {HowTheyDiffer(a.Content, b.Content)}";
        }
        return null;
    }

    // A JSON object is compared member by member, so the message names the value that went another way.
    static string HowTheyDiffer(byte[] recorded, byte[] replayed)
    {
        try
        {
            using var a = JsonDocument.Parse(recorded);
            using var b = JsonDocument.Parse(replayed);
            if (a.RootElement.ValueKind == JsonValueKind.Object && b.RootElement.ValueKind == JsonValueKind.Object)
            {
                var members = new List<string>();
                foreach (var p in a.RootElement.EnumerateObject()) if (!members.Contains(p.Name)) members.Add(p.Name);
                foreach (var p in b.RootElement.EnumerateObject()) if (!members.Contains(p.Name)) members.Add(p.Name);
                foreach (var name in members)
                {
                    string? x = a.RootElement.TryGetProperty(name, out var pa) ? pa.GetRawText() : null;
                    string? y = b.RootElement.TryGetProperty(name, out var pb) ? pb.GetRawText() : null;
                    if (x != y) return $"\"{name}\" is {x ?? "missing"} in the recording, {y ?? "missing"} in the replay";
                }
            }
        }
        catch (JsonException) { }
        int at = 0;
        while (at < recorded.Length && at < replayed.Length && recorded[at] == replayed[at]) at++;
        return $"the bytes differ from byte {at} ({recorded.Length} bytes in the recording, {replayed.Length} in the replay)";
    }
}
