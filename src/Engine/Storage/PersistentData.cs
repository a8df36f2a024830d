namespace Tidecast.Engine;

/// <summary>The persistent data directory: the user's data folder for the game, or a folder given on the command line.</summary>
public sealed class PersistentData
{
    public string Path { get; }

    /// <summary>Makes the folder when it is missing; a name that is empty or no folder can have throws <see cref="IOException"/>.</summary>
    public PersistentData(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) throw new IOException("the folder has no name");
        try
        {
            Path = System.IO.Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new IOException(e.Message, e);
        }
        Directory.CreateDirectory(Path);
    }

    /// <summary>Joins a name such as "/json/Profile_1" to the folder (the leading slash is the game's own convention).</summary>
    public string Resolve(string relative) => System.IO.Path.Combine(Path, relative.TrimStart('/', '\\'));
}
