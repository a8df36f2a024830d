/// <summary>A fishing ground. Whether it is unlocked is saved in its own file.</summary>
public sealed class MapData : UnlockRecord<MapData>
{
    public const string FilePrefix = "/json/MapData_";

    public string id;
    public string name;
    public int maxDepth;
    public float extraCoin;
    public int startDepth;

    public MapData(string row)
    {
        var r = new TableRow(row, 6, nameof(MapData));
        id = r.String(0);
        name = r.String(1);
        maxDepth = r.Int(2);
        extraCoin = r.Float(3);
        startDepth = r.Int(4);
        int unlock = r.Int(5);
        OpenFile(FilePrefix, id, unlock);
    }
}
