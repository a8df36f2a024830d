using System.Globalization;
using OviGame;

/// <summary>
/// The collection book: the fish tab lists every map with its fish, caught ones in colour; the boat tab lists the
/// boats, of which an unlocked one can be chosen. It opens on the fish tab and destroys itself when closed.
/// </summary>
public class FishChartView : BounceInOutView
{
    public const string FishSpriteCollection = "FishSprite";
    public const string BoatSpriteCollection = "BoatSprite";
    /// <summary>"Collection {0}/{1}".</summary>
    public const string CollectionTextId = "2310";

    // One row per map: six in the shipped tables.
    int islandCount = 6;
    public int boatCount;
    public Button? backBtn;
    public LoopScrollView? fishScrollView, boatScrollView;
    public int selectedIndex;
    public Button? fishSelectButton, boatSelectButton;
    public SceneObject? fishOffObj, boatOffObj;
    /// <summary>The collection's total over the fish tab ("Collection 23/60") and its bar.</summary>
    public SceneObject? collectionObj;
    public Label? collectionText;
    public Image? collectionBar;

    public int IslandCount => islandCount;

    public override void InitOnce(BaseContext context)
    {
        var data = GameData.Instance;
        boatCount = data.boatDataList.Count;
        islandCount = data.mapDataList.Count;
        backBtn = SceneObject.Find("bg/Back")!.GetComponent<Button>();
        backBtn!.OnClick.AddListener(Close);
        fishScrollView = SceneObject.Find("bg/fish_scroll_view")!.GetComponent<LoopScrollView>();
        boatScrollView = SceneObject.Find("bg/boat_scroll_view")!.GetComponent<LoopScrollView>();
        fishSelectButton = SceneObject.Find("bg/fish")!.GetComponent<Button>();
        boatSelectButton = SceneObject.Find("bg/boat")!.GetComponent<Button>();
        fishOffObj = SceneObject.Find("bg/fish/off");
        boatOffObj = SceneObject.Find("bg/boat/off");
        fishSelectButton!.OnClick.AddListener(() => SelectTab(0));
        boatSelectButton!.OnClick.AddListener(() => SelectTab(1));
        collectionObj = SceneObject.Find("bg/collection");
        collectionText = SceneObject.Find("bg/collection/Text")?.GetComponent<Label>();
        collectionBar = SceneObject.Find("bg/collection/bar")?.GetComponent<Image>();
    }

    public override void OnEnter(BaseContext context)
    {
        base.OnEnter(context);
        selectedIndex = 0;
        fishScrollView!.Init(islandCount);
        boatScrollView!.Init(boatCount);
        ShowCollection();
        RefreshTab();
    }

    public override void OnExit(BaseContext context) => OnExit(context, DestroySelf);

    void Close()
    {
        if (IsOnTop) ContextManager.Instance.Pop();
    }

    void SelectTab(int index)
    {
        selectedIndex = index;
        RefreshTab();
    }

    /// <summary>The selected tab's button looks lit, the other one shows its "off" look; each list shows with its tab.</summary>
    void RefreshTab()
    {
        fishOffObj!.SetActive(selectedIndex != 0);
        boatOffObj!.SetActive(selectedIndex == 0);
        fishScrollView!.SceneObject.SetActive(!fishOffObj.ActiveSelf);
        boatScrollView!.SceneObject.SetActive(!boatOffObj.ActiveSelf);
        collectionObj?.SetActive(!fishOffObj.ActiveSelf);
    }

    void ShowCollection()
    {
        var (caught, total) = FishCollection.Count(GameData.Instance, islandCount);
        if (collectionText != null)
            collectionText.Text = string.Format(CultureInfo.InvariantCulture, TavLocalization.GetText(CollectionTextId), caught, total);
        if (collectionBar != null) collectionBar.FillAmount = total == 0 ? 0 : caught / (float)total;
    }
}
