namespace Tidecast.Sim;

/// <summary>How a player spends coins: the button to buy now, or none (wait and save).</summary>
public interface IUpgradePolicy
{
    string Name { get; }
    UpgradeButton? Choose(UpgradeSituation situation);
}
