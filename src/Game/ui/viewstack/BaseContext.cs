namespace OviGame;

/// <summary>A request to show a screen: which view shows it, and what to call when the view is left.</summary>
public class BaseContext
{
    public BaseContext(UIType viewType, Action? closeCallback = null)
    {
        ViewType = viewType;
        this.closeCallback = closeCallback;
    }

    public UIType ViewType { get; }

    /// <summary>Invoked when the view is left.</summary>
    public Action? closeCallback;
}
