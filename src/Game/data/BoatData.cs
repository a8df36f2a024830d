/// <summary>A boat, unlocked by the offline earning. Whether it is unlocked is saved in its own file.</summary>
public sealed class BoatData
{
    public const string FilePrefix = "/json/BoatData_";

    public static bool autoSave { get => AutoSaveSwitch<BoatData>.Value; set => AutoSaveSwitch<BoatData>.Value = value; }

    public string id;
    public string name;
    public long unlockOfflineCoin;
    readonly SavedUnlock unlockFile;

    public BoatData(string row)
    {
        var r = new TableRow(row, 4, nameof(BoatData));
        id = r.String(0);
        name = r.String(1);
        unlockOfflineCoin = r.Long(2);
        int unlock = r.Int(3);
        unlockFile = new SavedUnlock(FilePrefix, id, unlock);
    }

    /// <summary>1 when unlocked; every write saves the file (while <see cref="autoSave"/> is on).</summary>
    public int Unlock
    {
        get => unlockFile.Value;
        set
        {
            unlockFile.Value = value;
            if (autoSave) Save();
        }
    }

    public void Save() => unlockFile.Save();

    public void Read() => unlockFile.Read();
}
