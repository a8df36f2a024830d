/// <summary>A periodic claim timer ("Hook" refills the hooks). Its period is saved in its own file.</summary>
public sealed class ClaimTimerData
{
    public const string FilePrefix = "/json/ClaimTimerData_";

    public static bool autoSave { get => AutoSaveSwitch<ClaimTimerData>.Value; set => AutoSaveSwitch<ClaimTimerData>.Value = value; }

    public string id;
    public string timerName;
    int period;
    public int startAvailable;
    readonly string jsonFilePath;

    public ClaimTimerData(string row)
    {
        var r = new TableRow(row, 4, nameof(ClaimTimerData));
        id = r.String(0);
        timerName = r.String(1);
        period = r.Int(2);
        startAvailable = r.Int(3);
        jsonFilePath = RecordFile.PathOf(FilePrefix, id);
        RecordFile.Open(jsonFilePath, Read, Save);
    }

    /// <summary>The period in seconds; every write saves the file (while <see cref="autoSave"/> is on).</summary>
    public int Period
    {
        get => period;
        set
        {
            period = value;
            if (autoSave) Save();
        }
    }

    public void Save() => RecordFile.Write(jsonFilePath, JsonText.Object(w => w.WriteNumber("period", period)));

    public void Read()
    {
        using var file = RecordFile.ReadObject(jsonFilePath);
        period = JsonValues.IntOrZero(file.RootElement, "period");
    }
}
