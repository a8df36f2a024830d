/// <summary>A line-length level in metres: what it costs to lengthen the line by 10 m from here.</summary>
public sealed class DeepData
{
    public static bool autoSave { get => AutoSaveSwitch<DeepData>.Value; set => AutoSaveSwitch<DeepData>.Value = value; }

    public string id;
    public int depth;
    public long price;
    public string nextId;

    public DeepData(string row)
    {
        var r = new TableRow(row, 4, nameof(DeepData));
        id = r.String(0);
        depth = r.Int(1);
        price = r.Long(2);
        nextId = r.String(3);
    }
}
