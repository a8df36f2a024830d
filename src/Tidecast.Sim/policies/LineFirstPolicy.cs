namespace Tidecast.Sim;

/// <summary>
/// Buys the line whenever it can; the other buttons only with small change, when one costs at most a quarter of the
/// line's next level (or the line is done).
/// </summary>
public sealed class LineFirstPolicy : IUpgradePolicy
{
    public const double SmallChange = 0.25;

    public string Name => "line-first";

    public UpgradeButton? Choose(UpgradeSituation situation)
    {
        var line = situation.Offer(UpgradeButton.Line);
        if (line is { } l && situation.CanBuy(l)) return UpgradeButton.Line;
        double limit = line is { AtMax: false } open ? open.Price * SmallChange : double.MaxValue;
        return situation.CheapestAffordable(o => o.Button != UpgradeButton.Line && o.Price <= limit);
    }
}
