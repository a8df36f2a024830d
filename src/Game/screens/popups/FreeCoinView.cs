/*
 * Shows a single coin offer and leaves the popup's life cycle to the base class. InitOnce finds
 * the nodes and binds the buttons; after that, each entry makes the base call ShowContent, which
 * picks the title, amount, picture and multiplier flag from the context's viewType. Once the exit
 * animation has finished, the base hides the popup and calls Report with the answer. The amounts
 * are only displayed here: the callback gets a bool, not a number of coins.
 */
using OviGame;

/// <summary>Coins for a new fish, named under its picture (ten times with a video), for offline time or from the profit timer (three times).</summary>
public class FreeCoinView : RewardPopupView
{
    public Button? backBtn;
    public SceneObject? titleProfit, titleNewFish, titleOffline;
    public Label? coinCountText;
    public Image? coinImage, fishImage;
    public Label? fishNameText;
    public SceneObject? x3Flag, x10Flag;
    [NotCloned] FreeCoinViewContext? freeCoinViewContext;
    public Button? videoCollectBtn, normalCollectBtn;
    [NotCloned] Profile? profile;

    /// <summary>
    /// The base reads this on every entry to hide the button and bring it back after its delay, so
    /// InitOnce has to bind it first.
    /// </summary>
    protected override Button? CollectButton => normalCollectBtn;

    public override void InitOnce(BaseContext context)
    {
        profile = GameData.Instance.profileList[0];
        backBtn = BindBackButton();
        titleProfit = SceneObject.Find("bg/title_profit");
        titleNewFish = SceneObject.Find("bg/title_newfish");
        titleOffline = SceneObject.Find("bg/title_offline");
        coinCountText = SceneObject.Find("bg/count/Text")!.GetComponent<Label>();
        coinImage = SceneObject.Find("bg/box/coin_image")!.GetComponent<Image>();
        fishImage = SceneObject.Find("bg/box/fish_image")!.GetComponent<Image>();
        // Optional, unlike the lookups around it: without this label ShowFishName returns early
        // and the rest of the popup still works.
        fishNameText = SceneObject.Find(FishNamePath)?.GetComponent<Label>();
        x3Flag = SceneObject.Find("bg/video_btn/flag/x3");
        x10Flag = SceneObject.Find("bg/video_btn/flag/x10");
        videoCollectBtn = SceneObject.Find(VideoButtonPath)!.GetComponent<Button>();
        normalCollectBtn = BindCollectButton();
        BindVideoButton();
    }

    protected override void ShowContent(BaseContext context)
    {
        var offer = (FreeCoinViewContext)context;
        freeCoinViewContext = offer;
        switch (offer.viewType)
        {
            case PopupViewType.NewFish:
                ShowTitle(titleNewFish);
                coinCountText!.Text = Utility.FormatMoneyString(offer.newFishUnlockReward, 4, true);
                coinImage!.SceneObject.SetActive(false);
                fishImage!.SceneObject.SetActive(true);
                fishImage.Sprite = offer.newFishSprite;
                // Must follow the sprite assignment, because the native size is that of the sprite
                // just set.
                fishImage.SetNativeSize();
                ImageFit.Into(fishImage, FishBox);
                ShowFishName(offer.newFishName);
                ShowFlags(x10: true);
                break;
            case PopupViewType.OfflineCoins:
                ShowTitle(titleOffline);
                coinCountText!.Text = Utility.FormatMoneyString(offer.offlineCoinCount, 4, true);
                ShowCoins();
                break;
            case PopupViewType.ProfitCoins:
                ShowTitle(titleProfit);
                // Read from the profile at the moment of showing, while the other two amounts must
                // already be in the context.
                coinCountText!.Text = Utility.FormatMoneyString(profile!.ProfitCoin, 4, true);
                ShowCoins();
                break;
        }
    }

    void ShowFishName(string name)
    {
        if (fishNameText == null) return;
        fishNameText.SceneObject.SetActive(name.Length > 0);
        fishNameText.Text = name;
    }

    /// <summary>
    /// Offline and profit offers share this; it also undoes what an earlier new-fish showing left
    /// behind, since closing hides the popup and it can be entered again.
    /// </summary>
    void ShowCoins()
    {
        ShowFishName("");
        coinImage!.SceneObject.SetActive(true);
        fishImage!.SceneObject.SetActive(false);
        ShowFlags(x10: false);
    }

    void ShowFlags(bool x10)
    {
        x3Flag!.SetActive(!x10);
        x10Flag!.SetActive(x10);
    }

    /// <summary>
    /// Compares references, so passing one of the three titles turns it on and the other two off.
    /// </summary>
    void ShowTitle(SceneObject? shown)
    {
        titleProfit!.SetActive(shown == titleProfit);
        titleNewFish!.SetActive(shown == titleNewFish);
        titleOffline!.SetActive(shown == titleOffline);
    }

    protected override void Report(BaseContext context, bool answer) => ((FreeCoinViewContext)context).callback?.Invoke(answer);

    /// <summary>The box a new fish is shown in: world pictures are small at their native size, so they are enlarged to fill it.</summary>
    static readonly Vector2 FishBox = new(360, 190);

    public const string FishNamePath = "bg/box/fish_name";
}
