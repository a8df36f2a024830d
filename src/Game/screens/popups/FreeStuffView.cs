/*
 * Fills the reward popup for a player out of hooks, or for a gift box holding coins or a golden
 * hook. On each entry the base class calls ShowContent, which switches titles and pictures through
 * Show and writes the detail text; after closing, Report passes the answer to the caller. Nothing
 * is granted here, so that is left to whoever receives the answer.
 */
using OviGame;

/// <summary>Hooks when the player has none, or a gift box's coins or golden hook; all of it only for a video.</summary>
public class FreeStuffView : RewardPopupView
{
    public const string WaitTextId = "1000";
    public const string GoldenHookTextId = "1001";
    public const string GiftCoinTextId = "1002";
    public const string HookTimerName = "Hook";

    public Button? backBtn;
    public SceneObject? titleHooksObj, titleGiftObj, imageCoinObj, imageGoldenHookObj, imageNormalHookObj, coinCountObj;
    public Label? coinCountText, detailText;
    public Button? videoCollectBtn;
    [NotCloned] FreeStuffViewContext? freeStuffViewContext;

    /// <summary>
    /// Null makes the base skip the hiding and delayed return of a collect button, which leaves the
    /// video and Back as the popup's own ways out.
    /// </summary>
    protected override Button? CollectButton => null;

    public override void InitOnce(BaseContext context)
    {
        backBtn = BindBackButton();
        titleHooksObj = SceneObject.Find("bg/title_hooks");
        titleGiftObj = SceneObject.Find("bg/title_gift");
        imageCoinObj = SceneObject.Find("bg/box/coin_image");
        imageNormalHookObj = SceneObject.Find("bg/box/normal_hook_image");
        imageGoldenHookObj = SceneObject.Find("bg/box/golden_hook_image");
        coinCountObj = SceneObject.Find("bg/count");
        coinCountText = SceneObject.Find("bg/count/Text")!.GetComponent<Label>();
        detailText = SceneObject.Find("bg/detail")!.GetComponent<Label>();
        videoCollectBtn = SceneObject.Find(VideoButtonPath)!.GetComponent<Button>();
        BindVideoButton();
    }

    protected override void ShowContent(BaseContext context)
    {
        var offer = (FreeStuffViewContext)context;
        freeStuffViewContext = offer;
        switch (offer.viewType)
        {
            case PopupViewType.NoHooks:
                Show(hooks: true, coins: false, goldenHook: false);
                // The wait is read on entry and formatted into the localized text, so it states
                // the time left when the popup opened.
                detailText!.Text = string.Format(TavLocalization.GetText(WaitTextId), Utility.GetFormatTime(SecondsToNextHook()));
                break;
            case PopupViewType.GiftCoin:
                Show(hooks: false, coins: true, goldenHook: false);
                coinCountText!.Text = Utility.FormatMoneyString(offer.giftCoinCount, 6, true);
                detailText!.Text = TavLocalization.GetText(GiftCoinTextId);
                break;
            case PopupViewType.GiftGoldenHooks:
                Show(hooks: false, coins: false, goldenHook: true);
                detailText!.Text = TavLocalization.GetText(GoldenHookTextId);
                break;
        }
    }

    /// <summary>
    /// Gives 0 when there is no timer under this name.
    /// </summary>
    static int SecondsToNextHook() => ClaimTimerHelper.Instance.GetClaimTimer(HookTimerName)?.GetTimeToClaim() ?? 0;

    /// <summary>
    /// Sets all six objects on each call, so nothing stays from an earlier offer. The gift title is
    /// the reverse of hooks: for GiftGoldenHooks only goldenHook is true, which shows the gift
    /// title and the golden hook and hides the coin picture and its counter.
    /// </summary>
    void Show(bool hooks, bool coins, bool goldenHook)
    {
        // The hooks title goes with the plain hook, the coin picture with its counter.
        titleHooksObj!.SetActive(hooks);
        imageNormalHookObj!.SetActive(hooks);
        titleGiftObj!.SetActive(!hooks);
        imageCoinObj!.SetActive(coins);
        coinCountObj!.SetActive(coins);
        imageGoldenHookObj!.SetActive(goldenHook);
    }

    protected override void Report(BaseContext context, bool answer) => ((FreeStuffViewContext)context).callback?.Invoke(answer);
}
