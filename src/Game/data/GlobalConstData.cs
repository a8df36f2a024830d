/// <summary>The tuning constants of play; the game reads the first row.</summary>
public sealed class GlobalConstData
{
    public static bool autoSave { get => AutoSaveSwitch<GlobalConstData>.Value; set => AutoSaveSwitch<GlobalConstData>.Value = value; }

    /// <summary>
    /// Key of the dictionary only; Profile.KeepInRange takes its row by position, as item 0 of the
    /// list.
    /// </summary>
    public string id;
    public int catchedGoldFish;
    public int goldFishCount;
    public int[] goldFishDepthRange;
    public float catchedFishVibrateDuration;
    public float catchedBottleVibrateDuration;
    public float clearFishVibrateDuration;
    public float fishSpace;
    public float zeroLine;
    public float dropSpeed;
    public float dropAcceleration;
    public float dropMinSpeed;
    public float slopDropLength;
    public float fishingSpeed;
    public float riseSpeed;
    public float riseAcceleration;
    public float boundExtra;
    /// <summary>
    /// Upper bound for the hooks in a loaded profile: Profile.KeepInRange clamps them to 0 through
    /// this value, so with 30 a saved 45 becomes 30 and a saved -2 becomes 0. A negative maximum
    /// counts as 0.
    /// </summary>
    public int maxHookCount;
    public int hookCountAdd;
    public int profitCoin;
    public int profitPeriod;

    public GlobalConstData(string row)
    {
        // Requires 21 cells, read by position as 0 to 20; a new column needs a higher count here
        // and, unless it comes last, new indexes after it.
        var r = new TableRow(row, 21, nameof(GlobalConstData));
        id = r.String(0);
        catchedGoldFish = r.Int(1);
        goldFishCount = r.Int(2);
        // The whole range sits in one cell, so the next field is still cell 4.
        goldFishDepthRange = r.IntArray(3);
        catchedFishVibrateDuration = r.Float(4);
        catchedBottleVibrateDuration = r.Float(5);
        clearFishVibrateDuration = r.Float(6);
        fishSpace = r.Float(7);
        zeroLine = r.Float(8);
        dropSpeed = r.Float(9);
        dropAcceleration = r.Float(10);
        dropMinSpeed = r.Float(11);
        slopDropLength = r.Float(12);
        fishingSpeed = r.Float(13);
        riseSpeed = r.Float(14);
        riseAcceleration = r.Float(15);
        boundExtra = r.Float(16);
        maxHookCount = r.Int(17);
        hookCountAdd = r.Int(18);
        profitCoin = r.Int(19);
        profitPeriod = r.Int(20);
    }
}
