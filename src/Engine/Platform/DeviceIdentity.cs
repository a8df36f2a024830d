namespace Tidecast.Engine;

/// <summary>A random device id, made on first run and kept in the data folder.</summary>
public static class DeviceIdentity
{
    public static string LoadOrCreate(PersistentData data)
    {
        var file = data.Resolve("device_id");
        try
        {
            if (File.Exists(file))
            {
                var id = File.ReadAllText(file).Trim();
                if (id.Length >= 16) return id;
            }
        }
        catch (IOException) { }
        var made = Guid.NewGuid().ToString("N");
        AtomicFile.WriteAllText(file, made);
        return made;
    }
}
