using OviGame;

/// <summary>Hooks when none are left, or a gift box's coins or golden hook; the caller sets the gift coins after construction.</summary>
public class FreeStuffViewContext : BaseContext
{
    public const string ViewPath = "View/FreeStuffView";

    public PopupViewType viewType;
    public long giftCoinCount;
    /// <summary>Receives true when the player watched the video to its end.</summary>
    public Action<bool>? callback;

    public FreeStuffViewContext(PopupViewType viewType, Action<bool>? closeCallback) : base(new UIType(ViewPath))
    {
        this.viewType = viewType;
        callback = closeCallback;
    }
}
