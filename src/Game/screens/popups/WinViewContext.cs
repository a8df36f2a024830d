using OviGame;

/// <summary>The round's win popup: the catch value, whether the golden hook doubles it, and who hears the answer.</summary>
public class WinViewContext : BaseContext
{
    public const string ViewPath = "View/WinView";

    public long winCoinCount;
    /// <summary>Receives true when the player watched the video to its end.</summary>
    public Action<bool>? callback;
    public bool useGoldenHook;

    public WinViewContext(long winCoinCount, bool useGoldenHook, Action<bool>? closeCallback) : base(new UIType(ViewPath))
    {
        this.winCoinCount = winCoinCount;
        this.useGoldenHook = useGoldenHook;
        callback = closeCallback;
    }
}
