using Tidecast.Engine;

namespace Tidecast;

/// <summary>The temporary data folders replays play on: made from a replay's start, removed after it.</summary>
public static class ReplayFolders
{
    public static string FromStart(ReplayFile file)
    {
        var folder = Directory.CreateTempSubdirectory("tidecast-replay-").FullName;
        try
        {
            SaveFolderSnapshot.Restore(folder, file.Header.StartFiles);
            return folder;
        }
        catch
        {
            Remove(folder);
            throw;
        }
    }

    public static void Remove(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
