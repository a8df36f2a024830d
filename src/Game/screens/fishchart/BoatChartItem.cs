using System.Globalization;
using OviGame;

/// <summary>
/// A card of the boat tab: the boat, its name, whether the fisherman sits in it, and for a boat not unlocked yet a
/// padlock with the offline earning that unlocks it. An unlocked boat's card is tapped to put the fisherman in it.
/// </summary>
public class BoatChartItem : LoopScrollViewItem
{
    public const string PickSound = "wheel_ding";
    /// <summary>"In use".</summary>
    public const string InUseTextId = "2311";
    /// <summary>"Unlocks at {0}/MIN".</summary>
    public const string UnlockTextId = "2312";
    /// <summary>Digits shown before the earning is cut to K, M…: the same as the upgrade buttons' prices.</summary>
    const int UpgradeCostDigits = 3;

    public Label? nameText;
    public Image? boatImage;
    public List<Sprite>? boadSpriteList;
    public List<BoatData>? boatDataList;
    /// <summary>The tint of a boat not unlocked yet.</summary>
    public Color darkColor = new(0, 0, 0, 0.7f);
    public BoatData? boatData;
    public Button? button;
    public SceneObject? lockObj, inUseObj;
    public Label? requirementText;
    public Vector2 pictureBox = new(340, 170);

    public override void InitOnce()
    {
        base.InitOnce();
        nameText = SceneObject.Find("name")!.GetComponent<Label>();
        boatImage = SceneObject.Find("boat")!.GetComponent<Image>();
        button = SceneObject.GetComponent<Button>();
        boadSpriteList = OviGameData.Instance?.spriteCollectionConfig.GetSpriteList(FishChartView.BoatSpriteCollection);
        boatDataList = GameData.Instance.boatDataList;
        lockObj = SceneObject.Find("lock");
        inUseObj = SceneObject.Find("in_use");
        requirementText = SceneObject.Find("lock/Text")?.GetComponent<Label>();
        button?.OnClick.AddListener(Pick);
    }

    public override void UpdateItem(int index)
    {
        base.UpdateItem(index);
        if (boatDataList == null || index < 0 || index >= boatDataList.Count) return;
        boatData = boatDataList[index];
        var sprite = boadSpriteList != null && index < boadSpriteList.Count ? boadSpriteList[index] : null;
        nameText!.Text = RecordNames.Of(boatData);
        boatImage!.Sprite = sprite;
        boatImage.SceneObject.SetActive(sprite != null);
        int unlock = boatData.Unlock;
        boatImage.Color = unlock != 0 ? Color.White : darkColor;
        boatImage.SetNativeSize();
        ImageFit.Into(boatImage, pictureBox);
        // Only 1 lets the boat be chosen.
        if (button != null) button.Interactable = unlock == 1;
        lockObj?.SetActive(unlock == 0);
        if (requirementText != null && unlock == 0)
            requirementText.Text = string.Format(CultureInfo.InvariantCulture, TavLocalization.GetText(UnlockTextId),
                Utility.FormatMoneyString(boatData.unlockOfflineCoin, UpgradeCostDigits, true));
        inUseObj?.SetActive(unlock != 0 && GameData.Instance.profileList[0].BoatId == boatData.id);
    }

    /// <summary>The fisherman moves into this boat at once; the chart stays open and the cards show the new choice.</summary>
    void Pick()
    {
        if (boatData == null || boatData.Unlock != 1) return;
        FishermanController.Instance?.ChangeBoat(boatData.id);
        // Kept, so the fisherman is still in it at the next start.
        GameData.Instance.profileList[0].BoatId = boatData.id;
        AudioManager.Instance?.PlayTone(PickSound);
        var list = SceneObject.GetComponentInParent<LoopScrollView>();
        if (list == null) return;
        var rows = list.ItemList;
        for (int i = 0; i < rows.Count; i++) rows[i].UpdateItem(rows[i].Id);
    }
}
