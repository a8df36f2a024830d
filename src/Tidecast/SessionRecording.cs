using Tidecast.Engine;
using Tidecast.Engine.Raylib;

namespace Tidecast;

/// <summary>Starts the replay of this run in the data folder's "replays" (the newest ones kept) and ends it with the files it left.</summary>
public static class SessionRecording
{
    /// <summary>The launch option that stages a moment is part of the game a replay must play.</summary>
    public const string OpenPopupOption = "open-popup";

    /// <summary>Starts recording the host's runtime; null (and a warning) when the folder takes no replay.</summary>
    public static SessionRecorder? Start(RaylibHost host, PersistentData data, int seed, CommandLine options)
    {
        try
        {
            // Made now if it is missing, so the replay starts from the id this run will use.
            DeviceIdentity.LoadOrCreate(data);
            var launch = new Dictionary<string, string>();
            if (options.OpenPopup != null) launch[OpenPopupOption] = options.OpenPopup;
            var header = new ReplayHeader(BuildIdentity.Current, seed, host.GameArea.Width, host.GameArea.Height, launch, GameState.Of(data));
            var recorder = new SessionRecorder(host.Runtime, ReplayFolder.NewPath(data, DateTime.Now), header);
            ReplayFolder.Trim(data);
            Log.Info($"recording this session into {recorder.Path}");
            return recorder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or UnreadableFileException)
        {
            Log.Warning($"this session is not recorded: {e.Message}");
            return null;
        }
    }

    /// <summary>Closes the replay with the files the session leaves.</summary>
    public static void Finish(SessionRecorder recorder, PersistentData data)
    {
        try
        {
            recorder.Finish(GameState.Of(data));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the replay could not be closed: {e.Message}");
            recorder.Dispose();
        }
    }

    /// <summary>Installs what the launch options of a recorded session added to the game (a staged moment).</summary>
    public static void InstallLaunch(Runtime runtime, IReadOnlyDictionary<string, string> launch)
    {
        if (launch.TryGetValue(OpenPopupOption, out var kind)) PopupShowcase.Install(runtime, kind);
    }
}
