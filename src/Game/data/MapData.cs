/// <summary>A fishing ground. Whether it is unlocked is saved in its own file.</summary>
public sealed class MapData
{
    public const string FilePrefix = "/json/MapData_";

    public static bool autoSave { get => AutoSaveSwitch<MapData>.Value; set => AutoSaveSwitch<MapData>.Value = value; }

    public string id;
    public string name;
    public int maxDepth;
    public float extraCoin;
    public int startDepth;
    int unlock;
    readonly string jsonFilePath;

    public MapData(string row)
    {
        var r = new TableRow(row, 6, nameof(MapData));
        id = r.String(0);
        name = r.String(1);
        maxDepth = r.Int(2);
        extraCoin = r.Float(3);
        startDepth = r.Int(4);
        unlock = r.Int(5);
        jsonFilePath = RecordFile.PathOf(FilePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

    /// <summary>1 when unlocked; every write saves the file (while <see cref="autoSave"/> is on).</summary>
    public int Unlock
    {
        get => unlock;
        set
        {
            unlock = value;
            if (autoSave) Save();
        }
    }

    public void Save() => RecordFile.Write(jsonFilePath, JsonText.Object(w => w.WriteNumber("unlock", unlock)));

    public void Read()
    {
        using var file = RecordFile.ReadObject(jsonFilePath);
        unlock = JsonValues.IntOrZero(file.RootElement, "unlock");
    }
}
