using OviGame;

/// <summary>
/// The game's requests to the game server: the save upload and download and the invitation requests. A download
/// answer decides the synchronisation: a newer server copy replaces the local progress, anything else uploads it.
/// The player who asked for the download is told in a toast how it ended: restored, up to date and uploaded,
/// nothing stored for this device, or the server out of reach.
/// </summary>
public class ServerController : Behaviour
{
    public const string SubmitDataName = WireOperations.SubmitData;
    public const string ReadDataName = WireOperations.ReadData;
    public const string ReadInvitationCodeName = WireOperations.ReadInvitationCode;
    public const string SubmitInvitationCodeName = WireOperations.SubmitInvitationCode;
    public const string RecieveInvitationPayName = WireOperations.RecieveInvitationPay;

    public const string RestoredTextId = "1015";
    public const string UpToDateTextId = "1016";
    public const string UnreachableTextId = "1017";
    public const string NothingStoredTextId = "1018";

    static readonly RuntimeSlot<ServerController> instance = new();

    /// <summary>A download the player asked for: waiting for its answer, or for the upload that answer started.</summary>
    enum Restore { None, Reading, Uploading }

    [NotCloned] NetworkDataHandler? onReadData, onSubmitData;
    [NotCloned] Action<string, string>? onRequestFailed;
    [NotCloned] ServerWrapper? listeningTo;
    [NotCloned] Restore restore;

    public static ServerController? Instance => instance.Value;

    protected override void Awake() => instance.Value = this;

    protected override void Start()
    {
        listeningTo = ServerWrapper.Instance;
        if (listeningTo == null)
        {
            Log.Warning("[ServerController] no ServerWrapper; save downloads will not be answered");
            return;
        }
        onReadData ??= OnReadDataResponse;
        onSubmitData ??= OnSubmitDataResponse;
        onRequestFailed ??= OnRequestFailed;
        listeningTo.AddListener(ReadDataName, onReadData);
        listeningTo.AddListener(SubmitDataName, onSubmitData);
        listeningTo.RequestFailed += onRequestFailed;
    }

    protected override void OnDestroy()
    {
        if (listeningTo != null && onReadData != null && !listeningTo.IsDestroyed)
        {
            listeningTo.RemoveListener(ReadDataName, onReadData);
            listeningTo.RemoveListener(SubmitDataName, onSubmitData!);
            listeningTo.RequestFailed -= onRequestFailed;
        }
        if (instance.Value == this) instance.Value = null;
    }

    public void UploadGameData()
    {
        var model = Identified();
        model.version = Profile.Version;
        model.data = GameData.Instance.ReadStorageJson();
        Post(SubmitDataName, model.ToJson());
    }

    /// <summary>The player's download of the saved game: its answer ends in a toast.</summary>
    public void ReadData()
    {
        restore = Restore.Reading;
        Post(ReadDataName, Identified().ToJson());
    }

    public void ReadInvitationCode() => Post(ReadInvitationCodeName, Identified().ToJson());

    public void SubmitInvitationCode(int invitationCode)
    {
        var model = new InvitationModel { game_id = UtilitySettings.PackageIdentifier, user_id = PluginManager.Instance.deviceId, invitation_from = invitationCode };
        Post(SubmitInvitationCodeName, model.ToJson());
    }

    public void RecieveInvitationPay() => Post(RecieveInvitationPayName, Identified().ToJson());

    /// <summary>
    /// A newer server copy replaces the local progress; an equal or older one, or an answer that cannot be read or
    /// applied, makes the local progress go up instead. An empty or null answer does nothing.
    /// </summary>
    public void OnReadDataResponse(string name, string response)
    {
        bool upload;
        try
        {
            var server = GameDataModel.FromJson(response);
            if (server == null)
            {
                Tell(NothingStoredTextId, Restore.Reading, "nothing stored");
                return;
            }
            int local = Profile.Version;
            upload = server.version <= local;
            if (!upload)
            {
                GameData.Instance.WriteStorageJson(server.data);
                Log.Info($"[ServerController] the server's save (version {server.version}) replaced the local one (version {local})");
                FishingSceneManager.Instance?.ShowRestoredProgress();
                Tell(RestoredTextId, Restore.Reading, "restored");
            }
        }
        catch (Exception e)
        {
            Log.Info($"[ServerController] the server's save could not be used ({e.GetType().Name}: {e.Message}); uploading the local one");
            upload = true;
        }
        if (!upload) return;
        if (restore == Restore.Reading) restore = Restore.Uploading;
        UploadGameData();
    }

    void OnSubmitDataResponse(string name, string response) => Tell(UpToDateTextId, Restore.Uploading, "up to date, uploaded");

    void OnRequestFailed(string name, string failure)
    {
        if (name == ReadDataName) Tell(UnreachableTextId, Restore.Reading, "server not reachable");
        else if (name == SubmitDataName) Tell(UnreachableTextId, Restore.Uploading, "server not reachable");
    }

    /// <summary>Ends the player's restore with a toast, when it stands where this answer belongs.</summary>
    void Tell(string textId, Restore at, string outcome)
    {
        if (restore != at) return;
        restore = Restore.None;
        Log.Info("[ServerController] restore: " + outcome);
        Utility.MakeToast(TavLocalization.GetText(textId));
    }

    static Profile Profile => GameData.Instance.profileList[0];

    static GameDataModel Identified() => new() { game_id = UtilitySettings.PackageIdentifier, user_id = PluginManager.Instance.deviceId };

    static void Post(string opName, string json)
    {
        var wrapper = ServerWrapper.Instance;
        if (wrapper == null)
        {
            Log.Warning($"[ServerController] no ServerWrapper; \"{opName}\" not sent");
            return;
        }
        wrapper.PostData(opName, json);
    }
}
