/// <summary>A boat, unlocked by the offline earning. Whether it is unlocked is saved in its own file.</summary>
public sealed class BoatData : UnlockRecord<BoatData>
{
    public const string FilePrefix = "/json/BoatData_";

    public string id;
    public string name;
    public long unlockOfflineCoin;

    public BoatData(string row)
    {
        var r = new TableRow(row, 4, nameof(BoatData));
        id = r.String(0);
        name = r.String(1);
        unlockOfflineCoin = r.Long(2);
        int unlock = r.Int(3);
        OpenFile(FilePrefix, id, unlock);
    }
}
