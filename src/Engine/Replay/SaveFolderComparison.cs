using System.Text.Json;

namespace Tidecast.Engine;

/// <summary>Compares the files a replay left with those of the recorded session, and names the first difference.</summary>
public static class SaveFolderComparison
{
    /// <summary>Null when both hold the same files with the same bytes; otherwise the first file that differs, and how.</summary>
    public static string? FirstDifference(IReadOnlyList<SavedFile> recorded, IReadOnlyList<SavedFile> replayed)
    {
        var theirs = ByPath(recorded);
        var mine = ByPath(replayed);
        var paths = new SortedSet<string>(theirs.Keys, StringComparer.Ordinal);
        paths.UnionWith(mine.Keys);
        foreach (var path in paths)
        {
            if (!mine.TryGetValue(path, out var b)) return $"{path}: the recorded session left it, the replay did not";
            if (!theirs.TryGetValue(path, out var a)) return $"{path}: the replay left it, the recorded session did not";
            if (!a.AsSpan().SequenceEqual(b)) return $"{path}: {HowTheyDiffer(a, b)}";
        }
        return null;
    }

    static Dictionary<string, byte[]> ByPath(IReadOnlyList<SavedFile> files)
    {
        var byPath = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var f in files) byPath[f.Path] = f.Content;
        return byPath;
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
