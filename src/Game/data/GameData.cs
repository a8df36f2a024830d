using System.Security.Cryptography;
using System.Text;
using OviGame;

/// <summary>
/// Every table of the game, decoded once at boot from the encrypted bundle: each as a list in bundle order and a
/// dictionary by id over the same records. Records are never added or removed after loading.
/// </summary>
public sealed class GameData
{
    public const string BundlePath = "GameData/TableData/gamedata";

    public List<Profile> profileList = new();
    public Dictionary<int, Profile> profileDictionary = new();
    public List<HookData> hookDataList = new();
    public Dictionary<string, HookData> hookDataDictionary = new();
    public List<MapData> mapDataList = new();
    public Dictionary<string, MapData> mapDataDictionary = new();
    public List<CashData> cashDataList = new();
    public Dictionary<string, CashData> cashDataDictionary = new();
    public List<FishData> fishDataList = new();
    public Dictionary<string, FishData> fishDataDictionary = new();
    public List<OfflineData> offlineDataList = new();
    public Dictionary<string, OfflineData> offlineDataDictionary = new();
    public List<ClaimTimerData> claimTimerDataList = new();
    public Dictionary<string, ClaimTimerData> claimTimerDataDictionary = new();
    public List<NetworkData> networkDataList = new();
    public Dictionary<string, NetworkData> networkDataDictionary = new();
    public List<BoatData> boatDataList = new();
    public Dictionary<string, BoatData> boatDataDictionary = new();
    public List<BossData> bossDataList = new();
    public Dictionary<string, BossData> bossDataDictionary = new();
    public List<DeepData> deepDataList = new();
    public Dictionary<string, DeepData> deepDataDictionary = new();
    public List<GlobalConstData> globalConstDataList = new();
    public Dictionary<string, GlobalConstData> globalConstDataDictionary = new();

    /// <summary>The singleton, created empty on first use.</summary>
    public static GameData Instance => RuntimeLocal<GameData>.Value;

    /// <summary>
    /// Creates the save folder, decrypts the bundle resource and builds every record, each persisted one reading or
    /// writing its save file. Any failure ends the load with a <see cref="GameDataLoadException"/> whose reason is
    /// also logged; the boot must not go on (the tables are then incomplete).
    /// </summary>
    public void Init()
    {
        RuntimeLocal<GameData>.Set(this);
        var runtime = Runtime.Current;
        try
        {
            using var load = RecordFile.Load();
            var sections = LoadSections(runtime);
            ProfileManager.GenerateData(sections[4], out profileList, out profileDictionary);
            HookDataManager.GenerateData(sections[5], out hookDataList, out hookDataDictionary);
            MapDataManager.GenerateData(sections[6], out mapDataList, out mapDataDictionary);
            CashDataManager.GenerateData(sections[7], out cashDataList, out cashDataDictionary);
            FishDataManager.GenerateData(sections[8], out fishDataList, out fishDataDictionary);
            OfflineDataManager.GenerateData(sections[9], out offlineDataList, out offlineDataDictionary);
            ClaimTimerDataManager.GenerateData(sections[10], out claimTimerDataList, out claimTimerDataDictionary);
            NetworkDataManager.GenerateData(sections[11], out networkDataList, out networkDataDictionary);
            BoatDataManager.GenerateData(sections[12], out boatDataList, out boatDataDictionary);
            BossDataManager.GenerateData(sections[13], out bossDataList, out bossDataDictionary);
            DeepDataManager.GenerateData(sections[15], out deepDataList, out deepDataDictionary);
            GlobalConstDataManager.GenerateData(sections[16], out globalConstDataList, out globalConstDataDictionary);
            // The shipped row is the design; a save file is outside input that play may never have written.
            foreach (var profile in profileList)
                if (profile.FromSaveFile) profile.KeepInRange(this);
        }
        catch (Exception e)
        {
            var failure = e as GameDataLoadException ?? e switch
            {
                UnreadableFileException u => GameDataLoadException.Unreadable(u),
                TableFormatException t => new GameDataLoadException(GameDataLoadFailure.BadTable, t.Message, t),
                _ => new GameDataLoadException(GameDataLoadFailure.SaveFailed, "a save file could not be written: " + e.Message, e),
            };
            Log.Error(failure.Message);
            throw failure;
        }
        finally
        {
            runtime.Resources.Unload(BundlePath);
        }
    }

    static string[] LoadSections(Runtime runtime)
    {
        var data = runtime.Data ?? throw new GameDataLoadException(GameDataLoadFailure.NoDataDirectory, "the engine runtime has no persistent data directory");
        var folder = data.Resolve(RecordFile.Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataLoadException(GameDataLoadFailure.NoDataDirectory, "the save folder cannot be made: " + e.Message, e);
        }
        RecordFile.CheckReadable(folder);

        TextAsset? asset;
        try
        {
            asset = runtime.Resources.Load<TextAsset>(BundlePath);
        }
        catch (Exception e)
        {
            throw new GameDataLoadException(GameDataLoadFailure.MissingBundle, $"the resource \"{BundlePath}\" could not be loaded: {e.Message}", e);
        }
        if (asset == null)
        {
            var what = runtime.Resources.Contains(BundlePath) ? "is not a text asset" : "is missing";
            throw new GameDataLoadException(GameDataLoadFailure.MissingBundle, $"the resource \"{BundlePath}\" {what}");
        }

        string key;
        try
        {
            key = Utility.DataKey;
        }
        catch (InvalidOperationException e)
        {
            throw new GameDataLoadException(GameDataLoadFailure.BadKey, e.Message, e);
        }

        string plaintext;
        try
        {
            plaintext = Utility.RijndaelDecrypt(asset.Text, key);
        }
        catch (FormatException e)
        {
            throw new GameDataLoadException(GameDataLoadFailure.NotBase64, "the bundle is not Base64 text", e);
        }
        catch (Exception e) when (e is CryptographicException or DecoderFallbackException)
        {
            throw new GameDataLoadException(GameDataLoadFailure.NotDecryptable, "the bundle does not decrypt with the configured key", e);
        }

        var sections = plaintext.Split(TableBundle.SectionSeparator);
        if (sections.Length < TableBundle.MinimumSections)
            throw new GameDataLoadException(GameDataLoadFailure.TooFewSections,
                $"the bundle has {sections.Length} sections, {TableBundle.MinimumSections} needed");
        return sections;
    }

    /// <summary>The cloud snapshot: the saved values of the profile, map, cash, fish, claim timer, boat and boss tables.</summary>
    public string ReadStorageJson() => SnapshotText.Compose(new[]
    {
        ProfileManager.SerializeObject(),
        MapDataManager.SerializeObject(),
        CashDataManager.SerializeObject(),
        FishDataManager.SerializeObject(),
        ClaimTimerDataManager.SerializeObject(),
        BoatDataManager.SerializeObject(),
        BossDataManager.SerializeObject(),
    });

    /// <summary>
    /// Restores the seven tables from a snapshot, in the order they are written. A text that is not an array of at
    /// least seven strings throws <see cref="FormatException"/> before any table changes; a bad part only skips its table.
    /// </summary>
    public void WriteStorageJson(string json)
    {
        var parts = SnapshotText.Parse(json);
        if (parts.Count < SnapshotParts)
            throw new FormatException($"the cloud snapshot has {parts.Count} parts, {SnapshotParts} needed");
        ProfileManager.DeserializeObject(parts[0]);
        MapDataManager.DeserializeObject(parts[1]);
        CashDataManager.DeserializeObject(parts[2]);
        FishDataManager.DeserializeObject(parts[3]);
        ClaimTimerDataManager.DeserializeObject(parts[4]);
        BoatDataManager.DeserializeObject(parts[5]);
        BossDataManager.DeserializeObject(parts[6]);
    }

    const int SnapshotParts = 7;
}
