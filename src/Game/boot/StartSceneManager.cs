/// <summary>The start scene's controller: boots the framework, then loads the fishing scene behind a spinner.</summary>
public sealed class StartSceneManager : Behaviour
{
    public const string FishingSceneName = "FishingScene";

    public Node? barNode;
    public Label? progressText;
    public SceneLoad? async;
    /// <summary>Holds the attribution handler; inactive until the boot has finished.</summary>
    public SceneObject? kochavaObject;
    /// <summary>Shown instead of the spinner when the game data cannot be loaded.</summary>
    public SceneObject? failurePanel;
    public Label? failureHeading;
    public Label? failureReason;

    protected override void Start()
    {
        barNode = Node.Find("startview/loading/bar");
        progressText = Node.Find("startview/loading/progress")?.SceneObject.GetComponent<Label>();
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
        if (async == null) return;
        // An open exit question keeps the loading screen: the fishing scene would tear the dialog down unanswered.
        async.AllowActivation = SimpleDialogView.Instance == null;
        if (barNode != null) barNode.LocalAngle += 20f;
        if (progressText != null) progressText.Text = ProgressText(async.Progress);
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
    }
}
