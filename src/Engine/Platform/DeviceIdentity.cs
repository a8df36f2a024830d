namespace Tidecast.Engine;

/// <summary>A random device id, made on first run and kept in the data folder.</summary>
public static class DeviceIdentity
{
    /// <summary>
    /// The stored id, or a new one written when there is none (or it is too short to be one). A file that exists but
    /// cannot be read throws <see cref="UnreadableFileException"/>: replacing it would change who the player is.
    /// </summary>
    public const string FileName = "device_id";

    public static string LoadOrCreate(PersistentData data)
    {
        var file = data.Resolve(FileName);
        if (File.Exists(file))
        {
            try
            {
                var id = StateFile.ReadAllText(file).Trim();
                if (id.Length >= 16) return id;
            }
            catch (FileNotFoundException) { }
        }
        var made = Guid.NewGuid().ToString("N");
        try
        {
            AtomicFile.WriteAllText(file, made);
        }
        catch (Exception e) when (WriteFailure.IsWriteError(e))
        {
            // The game can run with an id for this run only; it will be made again once the folder takes it.
            Log.Warning($"the device id could not be kept: {e.Message}");
        }
        return made;
    }

    /// <summary>Throws <see cref="UnreadableFileException"/> when a stored id exists but may not be read; writes nothing.</summary>
    public static void CheckReadable(PersistentData data)
    {
        var file = data.Resolve(FileName);
        if (File.Exists(file)) StateFile.CheckReadable(file);
    }
}
