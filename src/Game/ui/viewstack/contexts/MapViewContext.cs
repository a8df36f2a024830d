using OviGame;

/// <summary>The map screen; it reports the chosen map's id when it closes, whichever way it was closed.</summary>
public class MapViewContext : BaseContext
{
    public const string ViewPath = "View/MapView";

    public Action<string>? callback;

    public MapViewContext(Action<string>? callback) : base(new UIType(ViewPath))
    {
        this.callback = callback;
    }
}
