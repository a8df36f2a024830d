namespace Tidecast.Sim;

/// <summary>Buys whatever is cheapest, as soon as it can.</summary>
public sealed class CheapestFirstPolicy : IUpgradePolicy
{
    public string Name => "cheapest";

    public UpgradeButton? Choose(UpgradeSituation situation) => situation.CheapestAffordable();
}
