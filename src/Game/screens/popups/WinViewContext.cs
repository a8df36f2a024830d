using OviGame;

/// <summary>
/// The round's win popup: the catch value, whether the golden hook doubles it, the species caught for the first time
/// (the caller lists them after construction), and who hears the answer.
/// </summary>
public class WinViewContext : BaseContext
{
    public const string ViewPath = "View/WinView";

    public long winCoinCount;
    /// <summary>Receives true when the player watched the video to its end.</summary>
    public Action<bool>? callback;
    public bool useGoldenHook;
    /// <summary>The round's new species in catch order, each once.</summary>
    public readonly List<NewFishReward> newFish = new();

    public WinViewContext(long winCoinCount, bool useGoldenHook, Action<bool>? closeCallback) : base(new UIType(ViewPath))
    {
        this.winCoinCount = winCoinCount;
        this.useGoldenHook = useGoldenHook;
        callback = closeCallback;
    }
}
