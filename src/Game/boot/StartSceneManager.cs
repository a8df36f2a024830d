/// <summary>
/// The start scene's controller: boots the framework, then loads the fishing scene behind a spinner, a percentage and
/// a bar that move with the real work: the boot's steps, the scene's build a part a frame, and then the scene's
/// pictures, made while the loading screen still shows, so the game's first frame is whole and does not stall.
/// </summary>
public sealed class StartSceneManager : Behaviour
{
    public const string FishingSceneName = "FishingScene";
    public const string MeterPath = "startview/loading/meter/fill";
    /// <summary>The bar's shares of the boot, of the scene's build and of its pictures.</summary>
    const float BootShare = 0.5f, BuildShare = 0.15f, PictureShare = 0.35f;
    /// <summary>While the scene's pictures are made, each frame of the light loading screen gives them this long.</summary>
    const double PictureMillisecondsPerFrame = 24;
    /// <summary>Past this wait the scene goes live anyway; what is left is made as it is first drawn.</summary>
    const float PictureWaitLimit = 8f;
    /// <summary>
    /// The name under which each look at the pictures goes into a replay: how long they take is the window's timing,
    /// and the frame the scene goes live in must come out the same when a session is played again.
    /// </summary>
    public const string PicturesChannel = "scene pictures";

    public Node? barNode;
    public Label? progressText;
    public Image? meterImage;
    public SceneLoad? async;
    /// <summary>Holds the attribution handler; inactive until the boot has finished.</summary>
    public SceneObject? kochavaObject;
    /// <summary>Shown instead of the spinner when the game data cannot be loaded.</summary>
    public SceneObject? failurePanel;
    public Label? failureHeading;
    public Label? failureReason;
    int picturesAsked = -1;
    float pictureWait;
    double? budgetBefore;

    /// <summary>How far the whole loading has come, 0 to 1, as the bar and the percentage show it.</summary>
    public float Progress { get; private set; }

    protected override void Start()
    {
        barNode = Node.Find("startview/loading/bar");
        progressText = Node.Find("startview/loading/progress")?.SceneObject.GetComponent<Label>();
        meterImage = Node.Find(MeterPath)?.SceneObject.GetComponent<Image>();
        var framework = OviGame.OviGameFramework.Instance;
        framework.BootFailed += ShowFailure;
        framework.Init(OnBootFinished);
    }

    void OnBootFinished()
    {
        async = Runtime.Scenes.LoadSceneAsync(FishingSceneName);
        async.AllowActivation = true;
        kochavaObject?.SetActive(true);
    }

    protected override void Update()
    {
        var framework = OviGame.OviGameFramework.Instance;
        if (async == null)
        {
            ShowProgress(BootShare * framework.BootProgress);
            return;
        }
        // While the scene builds there is nothing to wait for yet.
        bool picturesReady = async.Progress < 0.9f || PicturesReady();
        // An open exit question keeps the loading screen: the fishing scene would tear the dialog down unanswered.
        async.AllowActivation = SimpleDialogView.Instance == null && picturesReady;
        if (barNode != null) barNode.LocalAngle += 20f;
        ShowProgress(BootShare + BuildShare * Math.Clamp(async.Progress / 0.9f, 0f, 1f) + PictureShare * PicturesMade());
    }

    void ShowProgress(float progress)
    {
        // Never backwards: a step that finishes early must not make the bar shrink later.
        Progress = Math.Max(Progress, Math.Clamp(progress, 0f, 1f));
        if (progressText != null) progressText.Text = ProgressText(Progress);
        if (meterImage != null) meterImage.FillAmount = Progress;
    }

    /// <summary>
    /// Once the scene is built, its pictures are asked for and the loading screen waits for them (headless, with no
    /// window to make them, nothing is waited for). Each look goes through the outside world, so a replay goes live on
    /// the frame the recorded session did.
    /// </summary>
    bool PicturesReady()
    {
        if (async == null || async.Progress < 0.9f) return false;
        var cache = Runtime.SpriteCache;
        if (picturesAsked < 0 && cache != null)
        {
            budgetBefore = cache.AheadBudgetMilliseconds;
            cache.AheadBudgetMilliseconds = PictureMillisecondsPerFrame;
            picturesAsked = ScenePictures.PrepareAhead(cache, async.StagedRoots, Runtime.ScreenWidth, Runtime.ScreenHeight);
            Log.Info($"[StartSceneManager] making {picturesAsked} pictures of the fishing scene ahead");
        }
        pictureWait += Runtime.Clock.UnscaledDeltaTime;
        bool ready = cache == null || cache.PendingAhead == 0 || pictureWait > PictureWaitLimit;
        // A recording made before the pictures were waited for has no such looks: it goes live at once, as it did.
        return Runtime.Outside.Read(PicturesChannel, () => ready ? "ready" : "waiting") != "waiting";
    }

    float PicturesMade()
    {
        var cache = Runtime.SpriteCache;
        if (cache == null) return 1f;
        if (picturesAsked <= 0) return picturesAsked == 0 ? 1f : 0f;
        return 1f - Math.Min(cache.PendingAhead, picturesAsked) / (float)picturesAsked;
    }

    /// <summary>The load progress as a whole percentage, halves to the even one ("90%").</summary>
    public static string ProgressText(float progress) => (int)Math.Round(progress * 100.0, MidpointRounding.ToEven) + "%";

    void ShowFailure(GameDataLoadException e)
    {
        Node.Find("startview/loading")?.SceneObject.SetActive(false);
        failurePanel?.SetActive(true);
        bool unreadable = e.Failure == GameDataLoadFailure.UnreadableSave;
        if (failureHeading != null)
            failureHeading.Text = OviGame.ErrorTexts.Get(unreadable ? OviGame.ErrorTexts.SaveUnreadable : OviGame.ErrorTexts.GameDataNotLoaded);
        if (failureReason != null)
            failureReason.Text = unreadable ? OviGame.ErrorTexts.Format(OviGame.ErrorTexts.SaveUnreadableHelp, e.Folder ?? "") : e.Reason;
    }

    protected override void OnDestroy()
    {
        if (OviGame.OviGameFramework.Instance is { } f) f.BootFailed -= ShowFailure;
        if (budgetBefore is { } budget && Runtime.SpriteCache is { } cache) cache.AheadBudgetMilliseconds = budget;
    }
}
