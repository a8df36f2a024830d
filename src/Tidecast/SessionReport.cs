using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>
/// The report key (F9): writes the "report" folder of the data folder, with the replay of the session so far
/// (closed as if it ended now, so it can be played and checked), the log of this run and a screenshot, and shows
/// where it is. A new report replaces the last one.
/// </summary>
public static class SessionReport
{
    public const string FolderName = "report";
    public const string ReplayFile = "session" + ReplayFolder.Extension, LogFile = "log.txt", ScreenshotFile = "screenshot.png";

    public static void Write(RaylibHost host, PersistentData data, SessionRecorder? recorder, RunLog log)
    {
        var folder = data.Resolve(FolderName);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var old in new[] { ReplayFile, LogFile, ScreenshotFile }) File.Delete(Path.Combine(folder, old));
            if (recorder is { IsRecording: true }) recorder.CopyTo(Path.Combine(folder, ReplayFile), GameState.Of(data));
            else Log.Warning("the report holds no replay: this session is not recorded");
            log.WriteTo(Path.Combine(folder, LogFile));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the report could not be written into {folder}: {e.Message}");
            host.Platform.ShowToast(TidecastGame.ReportFailedText(e.Message));
            return;
        }
        var shot = Path.GetFullPath(Path.Combine(folder, ScreenshotFile));
        // Told once the picture is taken, so the notice is not in it.
        void Taken(string path)
        {
            if (path != shot) return;
            host.ScreenshotSaved -= Taken;
            host.ScreenshotFailed -= Taken;
            Log.Info($"report written into {folder}");
            host.Platform.ShowToast(TidecastGame.ReportSavedText(folder));
        }
        host.ScreenshotSaved += Taken;
        host.ScreenshotFailed += Taken;
        host.SaveScreenshot(shot);
    }
}
