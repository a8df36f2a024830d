/*
 * Start caches the first profile and constants, finds the HUD nodes, wires the buttons and sets
 * started, which lets Update run. A tap spends a hook, sends the hook down through
 * fishermanController and has fishController generate the fish. Fish contacts then come in through
 * FishCatched, which judges them by gameStatus and either starts the golden round or pulls the
 * hook up when it is full. The golden round, boss fight and settlement run as sequences started
 * through ChangeGameStatus. The settlement ends in RoundEnd, which clears the round's count and
 * catch list and brings the tap button back for the next cast.
 */
using System.Collections;
using OviGame;

/// <summary>
/// The round controller on the fishing scene's HUD canvas: it starts the scene, casts on a tap, decides every catch,
/// runs the golden round, hands the hook to the boss fight, and settles the round when the hook is back. The home
/// HUD, upgrades, timers and gift box live in the other parts of this class.
/// </summary>
public partial class FishingSceneManager : Behaviour
{
    static readonly RuntimeSlot<FishingSceneManager> instance = new();
    public static FishingSceneManager? Instance => instance.Value;

    Node? coinTransform, dollarTransform, settingTransform, lineTransform, capacityTransform, offlineTransform;
    Node? fishingCountTransform, goldProgressTransform;
    Node? bossProgressTransform, wheelTransform;
    Node? fishingChartBtnTransform, mapBtnTransform, profitBtnTransform, tapBtnTransform;
    SceneObject? effectBossObj, effectGoldObj;
    [NotCloned] RoundBanner? banner;
    Button? tapButton;
    Button? settingButton, addDollarButton;
    Label? dolloarText;
    Button? lineButton;
    Label? lineText, lineCostText;
    SceneObject? lineImage;
    Button? capacityButton;
    Label? capacityText, capacityCostText;
    SceneObject? capacityImage;
    Button? offlineButton;
    Label? offlineCostText, offlineEarningText;
    SceneObject? offlineImage;
    Label? hookCountText, hookTimeText;
    Button? fishChartButton, mapButton, profitButton;
    Label? profitCoinText;
    Image? profitProgressImage;
    Label? fishingCountText;
    Image? goldFishProgressImage;
    Image? bossBloodProgressBar;
    RectNode? bossFleeCursorTransform;
    Node? wheelImageTransform;
    SceneObject? wheelGuidHandObj;
    Button? bossFishingWheelButton;
    [NotCloned] CashData? cashData;
    PopupViewType giftBoxViewType;
    SceneObject? giftBoxObj;
    SceneObject? maskObj;
    SceneObject? redSpotChartObj, redSpotMapObj;
    /// <summary>
    /// Both are null until Start takes the first entry of their lists, so entry points such as
    /// OnTapClick and FishCatched check them, while helpers such as ShowFishingCount rely on their
    /// callers for that.
    /// </summary>
    [NotCloned] Profile? profile;
    [NotCloned] GlobalConstData? gcd;
    [NotCloned] ClaimTimerObject? hookTimer;
    int hookTimeCount;
    float profitTimeCount;
    /// <summary>
    /// World-space x limits from ComputeBounds; the local pair below holds the same limits in the
    /// fish layer's own space.
    /// </summary>
    public float leftBound, rightBound;
    public float localLeftBound, localRightBound;
    /// <summary>
    /// Lasts one round: the settlement doubles the payout when it is set, and RoundEnd clears it.
    /// </summary>
    bool useGoldenHook;
    GameStatus gameStatus;
    /// <summary>
    /// Catches that take room on the hook. Dollar fish and golden-round catches do not raise it,
    /// and RoundEnd sets it back to 0.
    /// </summary>
    int catchedFishCount;
    /// <summary>
    /// The id of the fish whose catch filled the golden count; GoldenRound hands it to
    /// StartGoldFishMode.
    /// </summary>
    string crazyFishId = "";
    public FishermanController? fishermanController;
    public FishController? fishController;
    [NotCloned] readonly Dictionary<string, BossData> mapBossDataDictionary = new();
    [NotCloned] Dictionary<string, Sprite> fishSpriteDictionary = new();
    [NotCloned] BossData? bossData;
    bool bossAppear;
    int bossAppearDepth;
    float bossFleeTime;
    int bossBloodCount;
    float bossFleeWidth;
    public float uiShiftDistance = 500f;
    public float uiShiftDuration = 0.3f;

    public bool UseGoldenHook => useGoldenHook;
    public GameStatus GameStatus => gameStatus;
    public bool BossAppear { get => bossAppear; set => bossAppear = value; }
    public int BossAppearDepth { get => bossAppearDepth; set => bossAppearDepth = value; }
    public int CatchedFishCount => catchedFishCount;
    public float BossFleeTime => bossFleeTime;
    public int BossBloodCount => bossBloodCount;
    public PopupViewType GiftBoxViewType => giftBoxViewType;
    public int HookTimeCount => hookTimeCount;
    public bool IsSettling => settling;

    public const string GoldenRoundTitleId = "2111", GoldenRoundDetailId = "2116";
    public const string BossTitleId = "2112", BossDetailId = "2117";

    /// <summary>
    /// True from the first step of Settlement to the last line of RoundEnd, so it also covers the
    /// wait for the win popup to close.
    /// </summary>
    [NotCloned] bool settling;
    /// <summary>
    /// Set once Start has filled the profile and the nodes; Update and ShowRestoredProgress do
    /// nothing before that.
    /// </summary>
    [NotCloned] bool started;

    protected override void Awake() => instance.Value = this;

    protected override void OnDestroy()
    {
        // Clears the slot only if it still holds this object, so a late destroy does not wipe out
        // a newer manager that has already registered itself in Awake.
        if (instance.Value == this) instance.Value = null;
    }

    protected override void Start()
    {
        AudioManager.Instance?.PlayMusic("bgm", true);
        // Runs before gcd and fishController are assigned, which is why ComputeBounds reads the
        // constants list and FishController.Instance itself.
        ComputeBounds();
        UIManager.Instance.Init();
        profile = GameData.Instance.profileList[0];
        gcd = GameData.Instance.globalConstDataList[0];

        var sea = SeaController.Instance;
        sea?.Init();
        sea?.ChangeMapView(profile.MapId);
        // A controller that is already assigned is kept; the shared instance only fills a gap.
        // Both must exist by the Init calls below, which do not tolerate null.
        fishController ??= FishController.Instance;
        fishermanController ??= FishermanController.Instance;
        fishController!.Init();
        fishermanController!.Init();

        mapBossDataDictionary.Clear();
        // Keyed by map id, so if two bosses share a map the later one in the list wins.
        foreach (var b in GameData.Instance.bossDataList) mapBossDataDictionary[b.mapId] = b;
        fishSpriteDictionary = OviGameData.Instance?.spriteCollectionConfig.GetSpriteDictionary("FishSprite") ?? new Dictionary<string, Sprite>();

        // Has to come before the refreshes, WireButtons and ParkHiddenGroups: they skip null
        // nodes, so running them earlier would leave the HUD unfilled and unwired without an
        // error.
        FindNodes();
        hookTimer = ClaimTimerHelper.Instance.GetClaimTimer("Hook");
        giftBoxObj?.SetActive(false);

        RefreshHookUI();
        RefreshTopUI();
        RefreshRedSpotUI();
        InvokeRepeating(TimerTick, 0f, 1f);
        WireButtons();
        HandleOfflineCoin();
        ParkHiddenGroups();
        started = true;

        if (OviGameFramework.Instance.AllowRateUsPopup)
            ContextManager.Instance.Push(new SimpleDialogViewContext(TavLocalization.GetText("1003"), () =>
            {
                ContextManager.Instance.Pop();
                Utility.RateUs();
            }));
    }

    /// <summary>The swimming and steering edges: half the visible width plus a margin on each side.</summary>
    void ComputeBounds()
    {
        var camera = Camera.GetMain(Runtime);
        // The visible width is twice the half height times the aspect. With the fallback 3.9 and
        // an aspect of 0.5 that is 3.9, so the bounds are -1.95 and 1.95, each pushed outward by
        // boundExtra.
        float halfHeight = camera?.OrthographicSize ?? 3.9f;
        // Without a camera the screen's own ratio is used, or 1 when the height is 0, which avoids
        // a division by zero.
        float aspect = camera?.Aspect ?? (Runtime.ScreenHeight > 0 ? Runtime.ScreenWidth / (float)Runtime.ScreenHeight : 1f);
        float w = 2f * halfHeight * aspect;
        float extra = GameData.Instance.globalConstDataList[0].boundExtra;
        leftBound = -w / 2f - extra;
        rightBound = w / 2f + extra;
        var layer = (fishController ?? FishController.Instance)?.Node;
        // Without a fish layer to convert into, the world value is used unchanged.
        localLeftBound = layer?.InverseTransformPoint(new Vector3(leftBound, 0, 0)).X ?? leftBound;
        localRightBound = layer?.InverseTransformPoint(new Vector3(rightBound, 0, 0)).X ?? rightBound;
    }

    void FindNodes()
    {
        coinTransform = Find("coin");
        dollarTransform = Find("dollar");
        settingTransform = Find("setting");
        lineTransform = Find("line");
        capacityTransform = Find("capacity");
        offlineTransform = Find("offline");
        fishingCountTransform = Find("fishing_count");
        goldProgressTransform = Find("gold_progress");
        bossProgressTransform = Find("boss_progress");
        wheelTransform = Find("wheel");
        fishingChartBtnTransform = Find("fishchart");
        mapBtnTransform = Find("map");
        profitBtnTransform = Find("profit");
        tapBtnTransform = Find("tap_btn");
        effectBossObj = Find("effect/boss")?.SceneObject;
        effectGoldObj = Find("effect/gold")?.SceneObject;
        banner = Get<RoundBanner>("banner");
        tapButton = Get<Button>("tap_btn");
        settingButton = Get<Button>("setting");
        addDollarButton = Get<Button>("dollar/add");
        dolloarText = Get<Label>("dollar/count");
        lineButton = Get<Button>("line");
        lineText = Get<Label>("line/length");
        lineCostText = Get<Label>("line/cost");
        lineImage = Find("line/Image")?.SceneObject;
        capacityButton = Get<Button>("capacity");
        capacityText = Get<Label>("capacity/capacity");
        capacityCostText = Get<Label>("capacity/cost");
        capacityImage = Find("capacity/Image")?.SceneObject;
        offlineButton = Get<Button>("offline");
        offlineCostText = Get<Label>("offline/cost");
        offlineEarningText = Get<Label>("offline/earning");
        offlineImage = Find("offline/Image")?.SceneObject;
        hookCountText = Get<Label>("tap_btn/hook/count");
        hookTimeText = Get<Label>("tap_btn/hook/time");
        fishChartButton = Get<Button>("fishchart");
        mapButton = Get<Button>("map");
        profitButton = Get<Button>("profit");
        profitCoinText = Get<Label>("profit/progress/Text");
        profitProgressImage = Get<Image>("profit/progress/bar");
        fishingCountText = Get<Label>("fishing_count/count");
        goldFishProgressImage = Get<Image>("gold_progress/progress");
        bossBloodProgressBar = Get<Image>("boss_progress/bar");
        bossFleeCursorTransform = Get<RectNode>("boss_progress/cursor");
        wheelImageTransform = Find("wheel/wheel");
        wheelGuidHandObj = Find("wheel/hand")?.SceneObject;
        bossFishingWheelButton = Get<Button>("wheel");
        // The box hangs under the sea controller's node, not the HUD, so it bypasses the Find
        // helper and a missing box is not logged.
        giftBoxObj = SeaController.Instance?.Node.Find("land_bg/box")?.SceneObject;
        maskObj = Find("mask")?.SceneObject;
        redSpotChartObj = Find("fishchart/red")?.SceneObject;
        redSpotMapObj = Find("map/red")?.SceneObject;
    }

    /// <summary>
    /// Logs a missing node and returns null instead of throwing, so a HUD that lacks a part still
    /// starts and the null checks elsewhere skip it.
    /// </summary>
    Node? Find(string path)
    {
        var n = Node.Find(path);
        if (n == null) Log.Error("[FishingSceneManager] the HUD has no node \"" + path + "\"");
        return n;
    }

    /// <summary>
    /// Only a missing node is logged; a node that is there but lacks the component goes unreported.
    /// </summary>
    T? Get<T>(string path) where T : class => Find(path)?.SceneObject.GetComponent<T>();

    void WireButtons()
    {
        tapButton?.OnClick.AddListener(OnTapClick);
        settingButton?.OnClick.AddListener(OnSettingClick);
        addDollarButton?.OnClick.AddListener(OnAddDollarClick);
        lineButton?.OnClick.AddListener(OnLineClick);
        capacityButton?.OnClick.AddListener(OnCapacityClick);
        offlineButton?.OnClick.AddListener(OnOfflineClick);
        fishChartButton?.OnClick.AddListener(OnFishChartClick);
        mapButton?.OnClick.AddListener(OnMapClick);
        profitButton?.OnClick.AddListener(OnProfitBtnClick);
        bossFishingWheelButton?.OnClick.AddListener(OnWheelClick);
        if (bossFishingWheelButton != null) bossFishingWheelButton.Interactable = false;
    }

    /// <summary>The hidden HUD groups wait off-screen, so each slide in and out returns them to where they were.</summary>
    void ParkHiddenGroups()
    {
        // The shifts add to the current positions, so this must run once: a second call would put
        // the groups 1000 away instead of 500 at the default distance.
        float d = uiShiftDistance;
        Shift(fishingCountTransform, -d, 0);
        Shift(goldProgressTransform, d, 0);
        Shift(bossProgressTransform, 0, d);
        Shift(wheelTransform, 0, -d);
    }

    static void Shift(Node? node, float dx, float dy)
    {
        if (node == null) return;
        var p = node.LocalPosition;
        node.LocalPosition = new Vector3(p.X + dx, p.Y + dy, p.Z);
    }

    /// <summary>The tap on the start button: spend a hook and cast.</summary>
    void OnTapClick()
    {
        if (profile == null || gcd == null) return;
        // With no hooks left the tap only opens the offer, and no round state has been touched
        // yet.
        if (profile.Hook <= 0)
        {
            OfferHooks();
            return;
        }
        // The button stays hidden and the mask up until RoundEnd reverses both, so a second cast
        // cannot be tapped during a round.
        tapButton?.SceneObject.SetActive(false);
        maskObj?.SetActive(true);
        gameStatus = GameStatus.Normal;
        // Must be asked before the hook is spent, because it tests for an exactly full stock. With
        // a maximum of 5, the cast at 5 restarts the timer, while a cast at 4 leaves the running
        // countdown alone. A stock of 6, possible after a video, starts it only on the following
        // cast.
        if (HookRefill.CastStartsCountdown(profile, gcd) && hookTimer != null)
        {
            hookTimer.Refresh();
            hookTimer.Claim(true);
        }
        profile.Hook -= 1;
        Log.Info("[Round] cast, " + profile.Hook + " hooks left");
        // Null when the current map has no boss entry.
        bossData = mapBossDataDictionary.GetValueOrDefault(profile.MapId);
        RollBoss();
        giftBoxObj?.SetActive(false);
        fishermanController!.FishermanGo(FishermanState.Xiagou);
        HomeUIOut();
        FishingUIIn();
        ShowFishingCount();
        ShowGoldProgress();
        RefreshHookUI();
        fishController!.GenerateFish();
    }

    void ShowFishingCount()
    {
        if (fishingCountText != null) fishingCountText.Text = catchedFishCount + "/" + profile!.Capacity;
    }

    /// <summary>
    /// The fill is the golden count over its target, so 2 of 4 shows a half-full bar.
    /// </summary>
    void ShowGoldProgress()
    {
        if (goldFishProgressImage != null) goldFishProgressImage.FillAmount = GoldenTrigger.Progress(profile!, gcd!);
    }

    /// <summary>Every trigger contact of a fish: decides whether the fish is caught.</summary>
    public void FishCatched(Fish fish)
    {
        if (fishermanController == null || profile == null || gcd == null) return;
        // Contacts count only in the HookUpStart state; in any other state the fish is left alone.
        if (fishermanController.State != FishermanState.HookUpStart) return;
        var audio = AudioManager.Instance;
        var sea = SeaController.Instance;
        var data = fish.FishData;

        if (gameStatus == GameStatus.GoldFish)
        {
            // Golden-round catches change neither catchedFishCount nor the golden count, so they
            // can neither fill the hook nor trigger another golden round.
            if (!fish.IsGold || fish.isDollarFish) return;
            audio?.PlayTone("get_gold6");
            audio?.PlayTone("bubble");
            fishermanController.FishCatched(fish);
            LogCatch(fish);
            sea?.ShowCatchedCoinAndBubble(fish.Node.Position, CatchPrice.Of(data, golden: true));
            audio?.Vibrate(VibrateLevel.Medium);
            return;
        }
        // Past the golden branch this turns away contacts during a boss fight.
        if (gameStatus != GameStatus.Normal) return;

        // A dollar fish pays into the profile at once and goes back to the pool. It is never
        // handed to fishermanController, so it takes no room on the hook and is not part of the
        // settlement's catch.
        if (fish.isDollarFish)
        {
            audio?.PlayTone("get_cash");
            audio?.PlayTone("bubble");
            sea?.ShowCatchedDollarAndBubble(fish.Node.Position, fish.dollarValue);
            audio?.Vibrate(VibrateLevel.Heavy);
            profile.Dollar = DollarRounding.ToCents(profile.Dollar + fish.dollarValue);
            if (GameData.Instance.cashDataDictionary.TryGetValue(profile.MapId, out var cash)) cash.CatchedDollar += fish.dollarValue;
            ResourceManager.Instance.ReturnObjectToPool(fish.SceneObject);
            LogCatch(fish);
            return;
        }

        audio?.PlayTone("get_normal");
        audio?.PlayTone("bubble");
        fishermanController.FishCatched(fish);
        catchedFishCount += 1;
        ShowFishingCount();
        LogCatch(fish);

        if (fish.IsGold)
        {
            profile.GoldFish += 1;
            // The tone is picked by the count just raised, so the third golden fish plays
            // get_gold3; the increment has to come first.
            audio?.PlayTone("get_gold" + profile.GoldFish.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ShowGoldProgress();
            audio?.Vibrate(VibrateLevel.Medium);
        }
        else audio?.Vibrate(VibrateLevel.Light);
        sea?.ShowCatchedCoinAndBubble(fish.Node.Position, CatchPrice.Of(data, fish.IsGold));

        // Tested before the capacity, so a catch that reaches both starts the golden round and the
        // full hook stays down until GoldenRound checks the capacity at its end.
        if (GoldenTrigger.Reached(profile, gcd))
        {
            // Set here and not in the sequence, so the next contact is already judged by the
            // golden rules; GoldenRound itself relies on this and on crazyFishId being set.
            gameStatus = GameStatus.GoldFish;
            crazyFishId = fish.fishId;
            StartSequence(ChangeGameStatus(GameStatus.GoldFish));
            // The count starts over for the next golden round. The bar is not redrawn here; the
            // next cast does that.
            profile.GoldFish = 0;
        }
        else if (catchedFishCount >= profile.Capacity)
        {
            fishermanController.FishermanGo(FishermanState.HookUpEnd);
        }
    }

    // One line per catch: what an operator (or the sound test) lines the catch tones up against.
    void LogCatch(Fish fish) => Log.Info($"[FishingSceneManager] caught {fish.fishId}{(fish.IsGold ? " (golden)" : fish.isDollarFish ? " (dollar)" : "")}, {catchedFishCount}/{profile!.Capacity} on the hook");

    /// <summary>Starts the golden round, the boss fight or the settlement.</summary>
    public void FishingSceneGo(GameStatus status) => StartSequence(ChangeGameStatus(status));

    /// <summary>
    /// Waits for the chosen sequence to finish. Normal has no case, so asking for it does nothing.
    /// </summary>
    IEnumerator ChangeGameStatus(GameStatus status)
    {
        switch (status)
        {
            case GameStatus.GoldFish: yield return GoldenRound(); break;
            case GameStatus.Boss: yield return BossFight(); break;
            case GameStatus.Jiesuan: yield return Settlement(); break;
        }
    }

    IEnumerator GoldenRound()
    {
        effectGoldObj?.SetActive(true);
        banner?.Show(GoldenRoundTitleId, GoldenRoundDetailId, "gold");
        fishController!.StartGoldFishMode(crazyFishId);
        // Catches go on during this wait without raising the count, so the capacity check after it
        // is true only if the hook was already full when the golden round began.
        yield return new WaitSeconds(fishController.goldFishModeDuration);
        // A hook that has already left the golden band (pulled up, reeled in or settled) is left alone.
        if (catchedFishCount >= profile!.Capacity && fishermanController!.State == FishermanState.HookUpStart)
            fishermanController.FishermanGo(FishermanState.HookUpEnd);
        // From here on catches count towards the capacity and the golden bar again.
        gameStatus = GameStatus.Normal;
        effectGoldObj?.SetActive(false);
    }

    protected override void Update()
    {
        if (!started) return;
        float dt = Runtime.Clock.DeltaTime;
        ProfitStep(dt);
        FleeStep(dt);
    }
}
