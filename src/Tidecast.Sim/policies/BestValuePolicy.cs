namespace Tidecast.Sim;

/// <summary>
/// Buys the button that adds the most coins per round for each coin it costs, saving for it when it is not yet
/// affordable. When no button adds anything, it buys the cheapest.
/// </summary>
public sealed class BestValuePolicy : IUpgradePolicy
{
    public string Name => "best-value";

    public UpgradeButton? Choose(UpgradeSituation situation)
    {
        UpgradeOffer? best = null;
        double bestRatio = 0;
        foreach (var o in situation.Offers)
        {
            if (o.AtMax) continue;
            double gain = situation.GainPerRound(o.Button);
            if (!(gain > 0)) continue;
            double ratio = gain / Math.Max(1, o.Price);
            if (best == null || ratio > bestRatio)
            {
                best = o;
                bestRatio = ratio;
            }
        }
        if (best is { } b) return situation.CanBuy(b) ? b.Button : null;
        return situation.CheapestAffordable();
    }
}
