using OviGame;

/// <summary>
/// The player's progress. Starting values come from the table row; the current ones live in "/json/Profile_" + id,
/// rewritten whole on every property write while <see cref="autoSave"/> is on, and <c>version</c> counts those saves.
/// Coin and dollar writes are announced on the event bus after the save.
/// </summary>
public sealed class Profile
{
    public const string FilePrefix = "/json/Profile_";

    public static bool autoSave { get => AutoSaveSwitch<Profile>.Value; set => AutoSaveSwitch<Profile>.Value = value; }

    public int id;
    int version;
    long coin;
    float dollar;
    string mapId;
    int deepth;
    int capacity;
    long offlineCoin;
    int hook;
    int goldFish;
    int ads;
    long profitCoin;
    string boatId;
    readonly string jsonFilePath;

    public Profile(string row)
    {
        var r = new TableRow(row, 13, nameof(Profile));
        id = r.Int(0);
        version = r.Int(1);
        coin = r.Long(2);
        dollar = r.Float(3);
        mapId = r.String(4);
        deepth = r.Int(5);
        capacity = r.Int(6);
        offlineCoin = r.Long(7);
        hook = r.Int(8);
        goldFish = r.Int(9);
        ads = r.Int(10);
        profitCoin = r.Long(11);
        boatId = r.String(12);
        jsonFilePath = RecordFile.PathOf(FilePrefix, id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        FromSaveFile = RecordFile.Open(jsonFilePath, Read, Save);
    }

    /// <summary>Whether the values came from the save file (outside input) rather than from the table row.</summary>
    internal bool FromSaveFile { get; }

    /// <summary>The save counter. Writing it saves, so the stored counter ends one above the value written.</summary>
    public int Version
    {
        get => version;
        set
        {
            version = Math.Max(0, value);
            SaveIfOn();
        }
    }

    public long Coin
    {
        get => coin;
        set
        {
            long old = coin;
            coin = Saturating.Count(old, value);
            SaveIfOn();
            OviEventManager.Instance.Notify(OviEventType.Coin_Changed, this, new ValueChangedArgs(old, coin));
        }
    }

    public float Dollar
    {
        get => dollar;
        set
        {
            float old = dollar;
            dollar = Saturating.Amount(value);
            SaveIfOn();
            OviEventManager.Instance.Notify(OviEventType.Dollar_Changed, this, new ValuefChangedArgs(old, dollar));
        }
    }

    public string MapId { get => mapId; set { mapId = value; SaveIfOn(); } }
    public int Deepth { get => deepth; set { deepth = value; SaveIfOn(); } }
    public int Capacity { get => capacity; set { capacity = value; SaveIfOn(); } }
    public long OfflineCoin { get => offlineCoin; set { offlineCoin = Saturating.Count(offlineCoin, value); SaveIfOn(); } }
    public int Hook { get => hook; set { hook = Saturating.Count(hook, value); SaveIfOn(); } }
    public int GoldFish { get => goldFish; set { goldFish = Saturating.Count(goldFish, value); SaveIfOn(); } }
    public int Ads { get => ads; set { ads = value; SaveIfOn(); } }
    public long ProfitCoin { get => profitCoin; set { profitCoin = Saturating.Count(profitCoin, value); SaveIfOn(); } }
    public string BoatId { get => boatId; set { boatId = value; SaveIfOn(); } }

    void SaveIfOn()
    {
        if (autoSave) Save();
    }

    /// <summary>Counts the save, then replaces the file with the twelve saved fields.</summary>
    public void Save()
    {
        if (version < int.MaxValue) version++;
        RecordFile.Write(jsonFilePath, JsonText.Object(w =>
        {
            w.WriteNumber("version", version);
            w.WriteNumber("coin", coin);
            w.WriteFloat("dollar", dollar);
            w.WriteString("mapId", mapId);
            w.WriteNumber("deepth", deepth);
            w.WriteNumber("capacity", capacity);
            w.WriteNumber("offlineCoin", offlineCoin);
            w.WriteNumber("hook", hook);
            w.WriteNumber("goldFish", goldFish);
            w.WriteNumber("ads", ads);
            w.WriteNumber("profitCoin", profitCoin);
            w.WriteString("boatId", boatId);
        }));
    }

    /// <summary>
    /// Copies the saved fields from the file, taking <c>version</c> as stored; nothing is saved and no event is raised.
    /// The whole file is checked before any field changes, so a file that fails leaves the table's values for the
    /// reset. A member the file lacks keeps the table's value: an empty profile (no map, no line) cannot be played.
    /// </summary>
    public void Read()
    {
        using var file = RecordFile.ReadObject(jsonFilePath);
        var o = file.RootElement;
        var readVersion = Member(o, "version", JsonValues.Int, version);
        var readCoin = Member(o, "coin", JsonValues.Long, coin);
        var readDollar = Member(o, "dollar", JsonValues.Float, dollar);
        var readMapId = Member(o, "mapId", JsonValues.String, mapId);
        var readDeepth = Member(o, "deepth", JsonValues.Int, deepth);
        var readCapacity = Member(o, "capacity", JsonValues.Int, capacity);
        var readOfflineCoin = Member(o, "offlineCoin", JsonValues.Long, offlineCoin);
        var readHook = Member(o, "hook", JsonValues.Int, hook);
        var readGoldFish = Member(o, "goldFish", JsonValues.Int, goldFish);
        var readAds = Member(o, "ads", JsonValues.Int, ads);
        var readProfitCoin = Member(o, "profitCoin", JsonValues.Long, profitCoin);
        var readBoatId = Member(o, "boatId", JsonValues.String, boatId);

        version = readVersion;
        coin = readCoin;
        dollar = readDollar;
        mapId = readMapId;
        deepth = readDeepth;
        capacity = readCapacity;
        offlineCoin = readOfflineCoin;
        hook = readHook;
        goldFish = readGoldFish;
        ads = readAds;
        profitCoin = readProfitCoin;
        boatId = readBoatId;
    }

    /// <summary>
    /// Brings values that no play can produce into range once every table is loaded (and after a cloud restore):
    /// counts not below 0, hooks up to the most a player can hold, the line, capacity and offline levels to the
    /// nearest row of their tables, and an unknown map or boat to the first one. Changes the fields only, like
    /// <see cref="Read"/>; returns whether anything changed, and logs what.
    /// </summary>
    internal bool KeepInRange(GameData tables)
    {
        var before = (version, coin, dollar, mapId, deepth, capacity, offlineCoin, hook, goldFish, profitCoin, boatId);
        version = Math.Max(0, version);
        coin = Math.Max(0, coin);
        dollar = Saturating.Amount(dollar);
        goldFish = Math.Max(0, goldFish);
        profitCoin = Math.Max(0, profitCoin);
        int maxHooks = tables.globalConstDataList.Count > 0 ? tables.globalConstDataList[0].maxHookCount : int.MaxValue;
        hook = Math.Clamp(hook, 0, Math.Max(0, maxHooks));
        deepth = (int)ProfileLimits.NearestLevel(deepth, tables.deepDataList, d => d.id);
        capacity = (int)ProfileLimits.NearestLevel(capacity, tables.hookDataList, h => h.id);
        offlineCoin = ProfileLimits.NearestLevel(offlineCoin, tables.offlineDataList, o => o.id);
        mapId = ProfileLimits.Known(mapId, tables.mapDataList, m => m.id);
        if (boatId.Length > 0) boatId = ProfileLimits.Known(boatId, tables.boatDataList, b => b.id);
        var after = (version, coin, dollar, mapId, deepth, capacity, offlineCoin, hook, goldFish, profitCoin, boatId);
        if (before.Equals(after)) return false;
        Log.Warning($"profile {id}: values no play can give were brought into range: {before} -> {after}");
        return true;
    }

    static T Member<T>(System.Text.Json.JsonElement file, string name, Func<System.Text.Json.JsonElement, T> read, T current) =>
        file.TryGetProperty(name, out var value) ? read(value) : current;
}
