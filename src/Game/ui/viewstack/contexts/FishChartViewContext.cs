using OviGame;

/// <summary>The fish chart with the boat list. It carries no parameters.</summary>
public class FishChartViewContext : BaseContext
{
    public const string ViewPath = "View/FishChartView";

    public FishChartViewContext() : base(new UIType(ViewPath)) { }
}
