/// <summary>The boss fish of a map. Its unlock flag is saved in its own file; only the cloud restore changes it.</summary>
public sealed class BossData : UnlockRecord<BossData>
{
    public const string FilePrefix = "/json/BossData_";

    public string id;
    public string mapId;
    public string name;
    public int blood;
    public int price;
    public float fleeTime;
    public int[] deepRange;
    public float[] appareChanceRange;

    public BossData(string row)
    {
        var r = new TableRow(row, 9, nameof(BossData));
        id = r.String(0);
        mapId = r.String(1);
        name = r.String(2);
        blood = r.Int(3);
        price = r.Int(4);
        fleeTime = r.Float(5);
        deepRange = r.IntArray(6);
        appareChanceRange = r.FloatArray(7);
        int unlock = r.Int(8);
        OpenFile(FilePrefix, id, unlock);
    }
}
