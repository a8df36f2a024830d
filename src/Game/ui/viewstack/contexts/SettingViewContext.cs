using OviGame;

/// <summary>The settings screen. It carries no parameters.</summary>
public class SettingViewContext : BaseContext
{
    public const string ViewPath = "View/SettingView";

    public SettingViewContext() : base(new UIType(ViewPath)) { }
}
