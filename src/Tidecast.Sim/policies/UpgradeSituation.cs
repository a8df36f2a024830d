namespace Tidecast.Sim;

/// <summary>What a policy decides on: the coins in hand, the buttons, and what each purchase would add to a round.</summary>
public sealed class UpgradeSituation
{
    public UpgradeSituation(long coins, IReadOnlyList<UpgradeOffer> offers, Func<UpgradeButton, double> gainPerRound)
    {
        Coins = coins;
        Offers = offers;
        GainPerRound = gainPerRound;
    }

    public long Coins { get; }
    public IReadOnlyList<UpgradeOffer> Offers { get; }

    /// <summary>The coins a round would earn more after buying the track's next level (an estimate).</summary>
    public Func<UpgradeButton, double> GainPerRound { get; }

    public bool CanBuy(in UpgradeOffer offer) => !offer.AtMax && offer.Price <= Coins;

    public UpgradeOffer? Offer(UpgradeButton button)
    {
        foreach (var o in Offers)
            if (o.Button == button) return o;
        return null;
    }

    /// <summary>The cheapest button that can be bought now (the earlier button on a tie).</summary>
    public UpgradeButton? CheapestAffordable(Func<UpgradeOffer, bool>? where = null)
    {
        UpgradeOffer? best = null;
        foreach (var o in Offers)
            if (CanBuy(o) && (where == null || where(o)) && (best == null || o.Price < best.Value.Price)) best = o;
        return best?.Button;
    }
}
