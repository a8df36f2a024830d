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

    /// <summary>
    /// Reads the record's file, or writes it from the table's values when it is missing or its text does not parse.
    /// A file that cannot be read at all throws <see cref="UnreadableFileException"/> and is never written over:
    /// it may hold progress that a change of owner or permissions would bring back.
    /// </summary>
    /// <returns>Whether the file was read (false when the table's values were written).</returns>
    public static bool Open(string path, Action read, Action save)
    {
        if (File.Exists(path))
        {
            try
            {
                read();
                return true;
            }
            catch (UnreadableFileException)
            {
                throw;
            }
            catch (Exception e)
            {
                Log.Warning($"save file {System.IO.Path.GetFileName(path)} unreadable ({e.Message}); reset to the table's values");
            }
        }
        save();
        return false;
    }

    public static JsonDocument ReadObject(string path) => JsonValues.ParseObject(StateFile.ReadAllText(path));

    /// <summary>
    /// Throws <see cref="UnreadableFileException"/> when the save folder or any save file in it may not be read, before
    /// any record is built, so that a load that cannot finish writes nothing.
    /// </summary>
    public static void CheckReadable(string folder)
    {
        IEnumerable<string> files;
        try
        {
            files = System.IO.Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is UnauthorizedAccessException or IOException)
        {
            throw new UnreadableFileException(folder, e);
        }
        foreach (var file in files)
            if (!file.EndsWith(AtomicFile.TemporarySuffix, StringComparison.Ordinal)) StateFile.CheckReadable(file);
    }

    /// <summary>
    /// Replaces the file. A write the machine refuses (full disk, read-only or forbidden folder) leaves the old file
    /// as it was and is told to the player through <see cref="SaveFailureNotice"/>; the game goes on and the next save
    /// tries again. While the tables load it ends the load instead (the boot cannot start without its files).
    /// </summary>
    public static void Write(string path, string json)
    {
        try
        {
            AtomicFile.WriteAllText(path, json);
        }
        catch (Exception e) when (WriteFailure.IsWriteError(e) && !Loading.Active)
        {
            Log.Warning($"save file {System.IO.Path.GetFileName(path)} could not be written: {e.Message}");
            SaveFailureNotice.Instance.Failed(WriteFailure.Of(path, e));
            return;
        }
        SaveFailureNotice.Instance.Saved(path);
    }

    /// <summary>Marks the load of the tables, during which a failed write ends the load.</summary>
    public static LoadScope Load()
    {
        Loading.Active = true;
        return new LoadScope();
    }

    static LoadingFlag Loading => RuntimeLocal<LoadingFlag>.Value;

    sealed class LoadingFlag { public bool Active; }

    public readonly struct LoadScope : IDisposable
    {
        public void Dispose() => Loading.Active = false;
    }
}
