using OviGame;

/// <summary>
/// The game's requests to the game server: the save upload and download and the invitation requests. A download
/// answer decides the synchronisation: a newer server copy replaces the local progress, anything else uploads it.
/// </summary>
public class ServerController : Behaviour
{
    public const string SubmitDataName = WireOperations.SubmitData;
    public const string ReadDataName = WireOperations.ReadData;
    public const string ReadInvitationCodeName = WireOperations.ReadInvitationCode;
    public const string SubmitInvitationCodeName = WireOperations.SubmitInvitationCode;
    public const string RecieveInvitationPayName = WireOperations.RecieveInvitationPay;

    static readonly RuntimeSlot<ServerController> instance = new();

    [NotCloned] NetworkDataHandler? onReadData;
    [NotCloned] ServerWrapper? listeningTo;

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
        listeningTo.AddListener(ReadDataName, onReadData);
    }

    protected override void OnDestroy()
    {
        if (listeningTo != null && onReadData != null && !listeningTo.IsDestroyed) listeningTo.RemoveListener(ReadDataName, onReadData);
        if (instance.Value == this) instance.Value = null;
    }

    public void UploadGameData()
    {
        var model = Identified();
        model.version = Profile.Version;
        model.data = GameData.Instance.ReadStorageJson();
        Post(SubmitDataName, model.ToJson());
    }

    public void ReadData() => Post(ReadDataName, Identified().ToJson());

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
            if (server == null) return;
            int local = Profile.Version;
            upload = server.version <= local;
            if (!upload)
            {
                GameData.Instance.WriteStorageJson(server.data);
                Log.Info($"[ServerController] the server's save (version {server.version}) replaced the local one (version {local})");
                FishingSceneManager.Instance?.ShowRestoredProgress();
            }
        }
        catch (Exception e)
        {
            Log.Info($"[ServerController] the server's save could not be used ({e.GetType().Name}: {e.Message}); uploading the local one");
            upload = true;
        }
        if (upload) UploadGameData();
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
