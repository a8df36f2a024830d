namespace Tidecast.Engine;

/// <summary>Reading the files that keep the game's state, telling "cannot be read" apart from "does not parse".</summary>
public static class StateFile
{
    /// <summary>The whole text of an existing file; a failure to read it is an <see cref="UnreadableFileException"/>.</summary>
    public static string ReadAllText(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw new UnreadableFileException(path, e);
        }
    }

    /// <summary>Opens and closes an existing file for reading; throws <see cref="UnreadableFileException"/> when it may not be read.</summary>
    public static void CheckReadable(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (Exception e) when (IsReadFailure(e))
        {
            throw new UnreadableFileException(path, e);
        }
    }

    // A file that vanished since it was seen is simply missing; anything else kept us from reading what is there.
    static bool IsReadFailure(Exception e) =>
        e is UnauthorizedAccessException || (e is IOException && e is not FileNotFoundException and not DirectoryNotFoundException);
}
