/// <summary>A fish species. Whether it has been caught (unlocked) is saved in its own file.</summary>
public sealed class FishData : UnlockRecord<FishData>
{
    /// <summary>
    /// Goes with the id to identify a fish's save file, so changing either would cut the fish off
    /// from its saved state.
    /// </summary>
    public const string FilePrefix = "/json/FishData_";

    public string id;
    public string name;
    public string mapId;
    public float speed;
    public float angle;
    public float crazySpeed;
    public float crazyAngle;
    public long normalPrice;
    public long goldPrice;
    public long unlockReward;
    public int goldFishUnlockDepth;
    public int[] goldFishPercentRange;
    public int[] depthRange;
    public int count;
    public float catchedRotateAngle;
    public float catchedRockAngle;
    public int rare;
    public string sprite;

    public FishData(string row)
    {
        // Columns are read by position, 0 to 18, so a new or moved column means changing the count
        // and these indexes together.
        var r = new TableRow(row, 19, nameof(FishData));
        id = r.String(0);
        name = r.String(1);
        mapId = r.String(2);
        speed = r.Float(3);
        angle = r.Float(4);
        crazySpeed = r.Float(5);
        crazyAngle = r.Float(6);
        normalPrice = r.Long(7);
        goldPrice = r.Long(8);
        unlockReward = r.Long(9);
        goldFishUnlockDepth = r.Int(10);
        goldFishPercentRange = r.IntArray(11);
        depthRange = r.IntArray(12);
        count = r.Int(13);
        catchedRotateAngle = r.Float(14);
        catchedRockAngle = r.Float(15);
        // Kept in a local because the unlock state is not a field here; it goes to the base class
        // below.
        int unlock = r.Int(16);
        rare = r.Int(17);
        sprite = r.String(18);
        // Comes last because it needs the id and the row's unlock value.
        OpenFile(FilePrefix, id, unlock);
    }
}
