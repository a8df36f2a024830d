using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidecast.Engine;

/// <summary>
/// The key-value preference store: integers and strings, kept in one JSON file.
/// Every write is on disk before the call returns (temporary file, then rename).
/// </summary>
public sealed class Preferences
{
    readonly string? file;
    readonly Dictionary<string, long> ints = new();
    readonly Dictionary<string, string> strings = new();

    /// <summary>An in-memory store (nothing is written).</summary>
    public Preferences() { }

    public Preferences(string file)
    {
        this.file = file;
        Load();
    }

    /// <summary>
    /// Set when the file exists but could not be read (another owner, no permission): the store then starts empty
    /// and never writes, so the file and whatever it holds stay as they are.
    /// </summary>
    public UnreadableFileException? LoadError { get; private set; }

    /// <summary>Raised when a write could not reach the disk (full, read-only, not allowed); the call itself does not fail.</summary>
    public event Action<WriteFailure>? WriteFailed;

    /// <summary>Raised with the file's path after each write that reached the disk.</summary>
    public event Action<string>? Written;

    // A file that does not parse starts the store empty; a repeated key keeps its last value, as the other JSON
    // readers of the game do.
    void Load()
    {
        if (file == null || !File.Exists(file)) return;
        string text;
        try
        {
            text = StateFile.ReadAllText(file);
        }
        catch (UnreadableFileException e)
        {
            LoadError = e;
            Log.Error($"preferences file unreadable, nothing will be written to it: {e.Message}");
            return;
        }
        catch (FileNotFoundException)
        {
            return;
        }
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the file is not a JSON object");
            if (root.TryGetProperty("ints", out var i) && i.ValueKind == JsonValueKind.Object)
                foreach (var kv in i.EnumerateObject())
                    if (kv.Value.ValueKind == JsonValueKind.Number && kv.Value.TryGetInt64(out long n)) ints[kv.Name] = n;
            if (root.TryGetProperty("strings", out var s) && s.ValueKind == JsonValueKind.Object)
                foreach (var kv in s.EnumerateObject())
                    if (kv.Value.ValueKind == JsonValueKind.String) strings[kv.Name] = kv.Value.GetString()!;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            ints.Clear();
            strings.Clear();
            Log.Warning($"preferences file unreadable, starting empty: {e.Message}");
        }
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    /// <summary>The integer under the key; a stored number outside the 32-bit range (never written by SetInt) gives the default.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        ints.TryGetValue(key, out var v) && v >= int.MinValue && v <= int.MaxValue ? (int)v : defaultValue;
    public long GetLong(string key, long defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value)
    {
        strings.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        strings[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) Save();
    }

    public void DeleteAll()
    {
        ints.Clear();
        strings.Clear();
        Save();
    }

    void Save()
    {
        if (file == null || LoadError != null) return;
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
            ["strings"] = new JsonObject(strings.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
        };
        try
        {
            AtomicFile.WriteAllText(file, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        }
        catch (Exception e) when (WriteFailure.IsWriteError(e))
        {
            // The values stay in memory and the next write tries again with all of them; the file keeps the last good save.
            Log.Warning($"preferences could not be saved: {e.Message}");
            WriteFailed?.Invoke(WriteFailure.Of(file, e));
            return;
        }
        Written?.Invoke(file);
    }
}
