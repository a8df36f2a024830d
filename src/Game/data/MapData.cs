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
    readonly SavedUnlock unlockFile;

    public MapData(string row)
    {
        var r = new TableRow(row, 6, nameof(MapData));
        id = r.String(0);
        name = r.String(1);
        maxDepth = r.Int(2);
        extraCoin = r.Float(3);
        startDepth = r.Int(4);
        int unlock = r.Int(5);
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
