using System.Text.Json;

/// <summary>
/// The save file of one record under the persistent data directory ("/json/MapData_100"). Each save replaces the
/// whole file atomically (temporary file, then rename), so a crash mid-save leaves the previous save intact instead
/// of a torn file that the next launch would throw away.
/// </summary>
static class RecordFile
{
    public const string Folder = "/json";

    public static PersistentData Directory =>
        Runtime.Current.Data ?? throw new InvalidOperationException("the engine runtime has no persistent data directory");

    /// <summary>The file's full path: the persistent data directory followed by the type's prefix and the id.</summary>
    public static string PathOf(string prefix, string id) => Directory.Resolve(prefix + id);

    /// <summary>Reads the record's file, or writes it from the table's values when it is missing or cannot be read.</summary>
    public static void Open(string path, Action read, Action save)
    {
        if (File.Exists(path))
        {
            try
            {
                read();
                return;
            }
            catch (Exception e)
            {
                Log.Warning($"save file {System.IO.Path.GetFileName(path)} unreadable ({e.Message}); reset to the table's values");
            }
        }
        save();
    }

    public static JsonDocument ReadObject(string path) => JsonValues.ParseObject(File.ReadAllText(path));

    public static void Write(string path, string json) => AtomicFile.WriteAllText(path, json);
}
