/// <summary>
/// What a caught fish pays: its golden or its normal price, raised at the tally by the map's bonus in single
/// precision and truncated (prices above 2^24 lose their last digits, as they always have).
/// </summary>
public static class CatchPrice
{
    public static long Of(FishData fish, bool golden) => golden ? fish.goldPrice : fish.normalPrice;

    public static long WithMapBonus(long price, float extra)
    {
        float raised = (float)price * (1f + extra);
        return (long)raised;
    }
}
