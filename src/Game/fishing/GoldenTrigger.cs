/// <summary>
/// Golden fish caught in normal play add up across rounds; when the count reaches the table's number the golden
/// round starts and the count begins again.
/// </summary>
public static class GoldenTrigger
{
    public static bool Reached(Profile profile, GlobalConstData gcd) => profile.GoldFish >= gcd.catchedGoldFish;

    /// <summary>How full the golden bar is, 0 to 1.</summary>
    public static float Progress(Profile profile, GlobalConstData gcd) => profile.GoldFish / (float)gcd.catchedGoldFish;

    /// <summary>The count one golden fish short of a golden round.</summary>
    public static int OneShort(GlobalConstData gcd) => gcd.catchedGoldFish - 1;
}
