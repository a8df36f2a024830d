namespace Tidecast.Engine;

/// <summary>
/// A file that keeps the game's state exists but could not be read (another owner, no permission, an I/O error).
/// Unlike a file that was read and does not parse, it may still hold the player's progress: whoever meets this
/// must leave the file alone and never write over it.
/// </summary>
public sealed class UnreadableFileException : IOException
{
    public UnreadableFileException(string filePath, Exception inner)
        : base($"{filePath} cannot be read: {inner.Message}", inner)
    {
        FilePath = filePath;
        Folder = Directory.Exists(filePath) ? filePath : System.IO.Path.GetDirectoryName(filePath) ?? filePath;
    }

    public string FilePath { get; }

    /// <summary>The folder that holds the file, or the folder itself when that is what cannot be read (what the player is told to look at).</summary>
    public string Folder { get; }
}
