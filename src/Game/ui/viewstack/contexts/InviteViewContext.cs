using OviGame;

/// <summary>The invitation screen behind the dollar counter's add button. It carries no parameters.</summary>
public class InviteViewContext : BaseContext
{
    public const string ViewPath = "View/InviteView";

    public InviteViewContext() : base(new UIType(ViewPath)) { }
}
