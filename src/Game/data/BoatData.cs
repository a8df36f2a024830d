/// <summary>A boat, unlocked by the offline earning. Whether it is unlocked is saved in its own file.</summary>
public sealed class BoatData
{
    public const string FilePrefix = "/json/BoatData_";

    public static bool autoSave { get => AutoSaveSwitch<BoatData>.Value; set => AutoSaveSwitch<BoatData>.Value = value; }

    public string id;
    public string name;
    public long unlockOfflineCoin;
    int unlock;
    readonly string jsonFilePath;

    public BoatData(string row)
    {
        var r = new TableRow(row, 4, nameof(BoatData));
        id = r.String(0);
        name = r.String(1);
        unlockOfflineCoin = r.Long(2);
        unlock = r.Int(3);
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
