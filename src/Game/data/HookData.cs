/// <summary>A hook-capacity level: what it costs to raise the capacity by one from here.</summary>
public sealed class HookData
{
    public static bool autoSave { get => AutoSaveSwitch<HookData>.Value; set => AutoSaveSwitch<HookData>.Value = value; }

    public string id;
    public int capacity;
    public long price;
    public string nextId;

    public HookData(string row)
    {
        var r = new TableRow(row, 4, nameof(HookData));
        id = r.String(0);
        capacity = r.Int(1);
        price = r.Long(2);
        nextId = r.String(3);
    }
}
