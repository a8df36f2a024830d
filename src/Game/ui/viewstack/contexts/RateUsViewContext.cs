using OviGame;

/// <summary>The rate-us screen. It carries no parameters.</summary>
public class RateUsViewContext : BaseContext
{
    public const string ViewPath = "View/RateUsView";

    public RateUsViewContext() : base(new UIType(ViewPath)) { }
}
