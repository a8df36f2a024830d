/// <summary>The boss fish of a map. Its unlock flag is saved in its own file; only the cloud restore changes it.</summary>
public sealed class BossData
{
    public const string FilePrefix = "/json/BossData_";

    public static bool autoSave { get => AutoSaveSwitch<BossData>.Value; set => AutoSaveSwitch<BossData>.Value = value; }

    public string id;
    public string mapId;
    public string name;
    public int blood;
    public int price;
    public float fleeTime;
    public int[] deepRange;
    public float[] appareChanceRange;
    int unlock;
    readonly string jsonFilePath;

    public BossData(string row)
    {
        var r = new TableRow(row, 9, nameof(BossData));
        id = r.String(0);
        mapId = r.String(1);
        name = r.String(2);
        blood = r.Int(3);
        price = r.Int(4);
        fleeTime = r.Float(5);
        deepRange = r.IntArray(6);
        appareChanceRange = r.FloatArray(7);
        unlock = r.Int(8);
        jsonFilePath = RecordFile.PathOf(FilePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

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
