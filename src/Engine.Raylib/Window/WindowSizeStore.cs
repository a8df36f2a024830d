using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tidecast.Engine.Raylib;

/// <summary>The window's size and fullscreen state between runs: a small JSON file in the data folder.</summary>
public sealed class WindowSizeStore
{
    public const string FileName = "window.json";

    public WindowSizeStore(string file) => File = file;

    public string File { get; }

    /// <summary>The remembered size, or null when there is none or the file is damaged.</summary>
    public WindowSize? Load() => Load(out _);

    /// <summary>Whether the window was fullscreen when it was last closed (false when unknown).</summary>
    public bool LoadFullscreen()
    {
        Load(out bool fullscreen);
        return fullscreen;
    }

    /// <summary>Both from one read of the file: the remembered size (null when none) and whether it was fullscreen.</summary>
    public WindowSize? Load(out bool fullscreen)
    {
        fullscreen = false;
        try
        {
            if (!System.IO.File.Exists(File)) return null;
            if (JsonNode.Parse(System.IO.File.ReadAllText(File)) is not JsonObject root) return null;
            fullscreen = root["fullscreen"] is JsonValue fv && fv.TryGetValue(out bool on) && on;
            if (root["width"] is not JsonValue wv || !wv.TryGetValue(out int w)) return null;
            if (root["height"] is not JsonValue hv || !hv.TryGetValue(out int h)) return null;
            var size = new WindowSize(w, h);
            return size.IsReasonable ? size : null;
        }
        // A key written twice is an ArgumentException of the JSON object.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            fullscreen = false;
            Log.Warning($"window size file unreadable, using the default: {e.Message}");
            return null;
        }
    }

    /// <summary>Remembers the windowed size, and whether the window was fullscreen.</summary>
    public void Save(WindowSize size, bool fullscreen = false)
    {
        if (!size.IsReasonable) return;
        try
        {
            var root = new JsonObject { ["width"] = size.Width, ["height"] = size.Height };
            if (fullscreen) root["fullscreen"] = true;
            AtomicFile.WriteAllText(File, root.ToJsonString());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"could not remember the window size: {e.Message}");
        }
    }
}
