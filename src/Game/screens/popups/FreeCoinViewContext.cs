using OviGame;

/// <summary>Coins for a new fish, offline earnings or the profit timer; the caller fills the amounts after construction.</summary>
public class FreeCoinViewContext : BaseContext
{
    public const string ViewPath = "View/FreeCoinView";

    public PopupViewType viewType;
    public long newFishUnlockReward;
    public Sprite? newFishSprite;
    public string newFishName = "";
    public long offlineCoinCount;
    /// <summary>Receives true when the player watched the video to its end.</summary>
    public Action<bool>? callback;

    public FreeCoinViewContext(PopupViewType viewType, Action<bool>? closeCallback) : base(new UIType(ViewPath))
    {
        this.viewType = viewType;
        callback = closeCallback;
    }
}
