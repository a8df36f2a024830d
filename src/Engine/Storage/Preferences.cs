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

    void Load()
    {
        if (file == null || !File.Exists(file)) return;
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file)) as JsonObject;
            if (root?["ints"] is JsonObject i)
                foreach (var kv in i) if (kv.Value is JsonValue v && v.TryGetValue(out long n)) ints[kv.Key] = n;
            if (root?["strings"] is JsonObject s)
                foreach (var kv in s) if (kv.Value is JsonValue v && v.TryGetValue(out string? t) && t != null) strings[kv.Key] = t;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Warning($"preferences file unreadable, starting empty: {e.Message}");
        }
    }

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? (int)v : defaultValue;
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
        if (file == null) return;
        var root = new JsonObject
        {
            ["ints"] = new JsonObject(ints.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
            ["strings"] = new JsonObject(strings.OrderBy(k => k.Key, StringComparer.Ordinal).Select(k => KeyValuePair.Create(k.Key, (JsonNode?)k.Value))),
        };
        AtomicFile.WriteAllText(file, root.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }
}
