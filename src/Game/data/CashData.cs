/// <summary>The dollar and gift rules of a map (its id is the map's). The dollars caught there are saved in its own file.</summary>
public sealed class CashData
{
    public const string FilePrefix = "/json/CashData_";

    public static bool autoSave { get => AutoSaveSwitch<CashData>.Value; set => AutoSaveSwitch<CashData>.Value = value; }

    public string id;
    public float cashLimitRange;
    public float cashChance;
    public float[] cashCountRange;
    public float giftCoinChance;
    public float giftGoldenHookChance;
    public float[] coinCountRange;
    float catchedDollar;
    readonly string jsonFilePath;

    public CashData(string row)
    {
        var r = new TableRow(row, 8, nameof(CashData));
        id = r.String(0);
        cashLimitRange = r.Float(1);
        cashChance = r.Float(2);
        cashCountRange = r.FloatArray(3);
        giftCoinChance = r.Float(4);
        giftGoldenHookChance = r.Float(5);
        coinCountRange = r.FloatArray(6);
        catchedDollar = r.Float(7);
        jsonFilePath = RecordFile.PathOf(FilePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

    /// <summary>Dollars caught on this map so far; every write saves the file (while <see cref="autoSave"/> is on).</summary>
    public float CatchedDollar
    {
        get => catchedDollar;
        set
        {
            catchedDollar = Saturating.Amount(value);
            if (autoSave) Save();
        }
    }

    public void Save() => RecordFile.Write(jsonFilePath, JsonText.Object(w => w.WriteFloat("catchedDollar", catchedDollar)));

    public void Read()
    {
        using var file = RecordFile.ReadObject(jsonFilePath);
        catchedDollar = JsonValues.FloatOrZero(file.RootElement, "catchedDollar");
    }
}
