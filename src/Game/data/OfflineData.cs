/// <summary>An offline-earning level (coins per minute while the game is closed) and the price of the next one.</summary>
public sealed class OfflineData
{
    public static bool autoSave { get => AutoSaveSwitch<OfflineData>.Value; set => AutoSaveSwitch<OfflineData>.Value = value; }

    public string id;
    public long earning;
    public long price;
    public string nextId;

    public OfflineData(string row)
    {
        var r = new TableRow(row, 4, nameof(OfflineData));
        id = r.String(0);
        earning = r.Long(1);
        price = r.Long(2);
        nextId = r.String(3);
    }
}
