using OviGame;

/// <summary>
/// The settings screen: the sound, vibration and power-saver switches, the rating screen, the outside links, the
/// version and the device id, and the download of the saved game from the game server; on its second tab the
/// accessibility choices. It opens on the general tab and destroys itself after its exit.
/// </summary>
public class SettingView : BounceInOutView
{
    public const string VersionTextId = "2422";
    /// <summary>The name under which the application's version goes into a replay.</summary>
    public const string VersionChannel = "application version";
    public const string ThanksTextId = "1010";
    public const string CopiedTextId = "1013";
    public const string DownloadSpinnerPath = "bg/gamedata/download/spinner";
    /// <summary>The restore button's icon, which the spinner takes the place of while a download is on its way.</summary>
    public const string DownloadIconPath = "bg/gamedata/download/icon";
    /// <summary>
    /// A full turn takes 360 / 300 = 1.2 seconds.
    /// </summary>
    const float SpinnerDegreesPerSecond = -300f;

    public Button? backBtn;
    public Button? soundBtn;
    public SceneObject? soundOffObj;
    public Button? vibrateBtn;
    public SceneObject? vibrateOffObj;
    public Button? powerSaverBtn;
    public SceneObject? powerSaverOffObj;
    public Button? rateUsBtn;
    public Button? rateUsAppStoreBtn;
    public Button? followUsBtn;
    public Button? emailUsBtn;
    public Button? updateBtn;
    public Label? uuidText;
    public Button? copyBtn;
    public Button? privacyBtn;
    public Button? termofuseBtn;
    public Label? versionText;
    [NotCloned] SceneObject? downloadSpinner, downloadIcon;
    [NotCloned] Button? generalTab, accessibilityTab;
    [NotCloned] SceneObject? accessibilityPage;
    /// <summary>The general tab's rows: every part of the panel but its frame, its tabs and the accessibility page.</summary>
    [NotCloned] readonly List<SceneObject> generalPage = new();
    [NotCloned] AccessibilityChoices? choices;

    /// <summary>Whether the accessibility tab is the one shown.</summary>
    public bool ShowsAccessibility => accessibilityPage is { ActiveSelf: true };

    public override void InitOnce(BaseContext context)
    {
        backBtn = Get<Button>("bg/Back");
        soundBtn = Get<Button>("bg/sound");
        soundOffObj = SceneObject.Find("bg/sound/off");
        vibrateBtn = Get<Button>("bg/vibrate");
        vibrateOffObj = SceneObject.Find("bg/vibrate/off");
        powerSaverBtn = Get<Button>("bg/powersaver");
        powerSaverOffObj = SceneObject.Find("bg/powersaver/off");
        rateUsBtn = Get<Button>("bg/rateus");
        rateUsAppStoreBtn = Get<Button>("bg/rateus_appstore");
        followUsBtn = Get<Button>("bg/facebook");
        emailUsBtn = Get<Button>("bg/suggestion");
        uuidText = Get<Label>("bg/gamedata/uuid");
        copyBtn = Get<Button>("bg/gamedata/copy");
        updateBtn = Get<Button>("bg/gamedata/download");
        privacyBtn = Get<Button>("bg/privacy");
        termofuseBtn = Get<Button>("bg/term");
        versionText = Get<Label>("bg/version");
        downloadSpinner = SceneObject.Find(DownloadSpinnerPath);
        downloadIcon = SceneObject.Find(DownloadIconPath);
        ShowSpinner(false);
        generalTab = Get<Button>(SettingViewTemplate.GeneralTabPath);
        accessibilityTab = Get<Button>(SettingViewTemplate.AccessibilityTabPath);
        accessibilityPage = SceneObject.Find(SettingViewTemplate.AccessibilityPagePath);
        FindGeneralPage();
        choices = new AccessibilityChoices(this, accessibilityPage!);
        generalTab.OnClick.AddListener(() => { if (IsOnTop) ShowPage(accessibility: false); });
        accessibilityTab.OnClick.AddListener(() => { if (IsOnTop) ShowPage(accessibility: true); });
        ShowPage(accessibility: false);

        ShowSwitches();
        backBtn.OnClick.AddListener(OnBack);
        soundBtn.OnClick.AddListener(OnSound);
        vibrateBtn.OnClick.AddListener(OnVibrate);
        powerSaverBtn.OnClick.AddListener(OnPowerSaver);
        updateBtn.OnClick.AddListener(OnDownload);
        rateUsBtn.OnClick.AddListener(OnRateUs);
        rateUsAppStoreBtn.OnClick.AddListener(OnRateUs);
        followUsBtn.OnClick.AddListener(() => { if (IsOnTop) Utility.FollowUs(); });
        emailUsBtn.OnClick.AddListener(() => { if (IsOnTop) Utility.SendEmail(); });
        privacyBtn.OnClick.AddListener(() => { if (IsOnTop) Utility.PrivacyPolicy(); });
        termofuseBtn.OnClick.AddListener(() => { if (IsOnTop) Utility.TermOfUse(); });
        copyBtn.OnClick.AddListener(OnCopy);
        versionText.Text = string.Format(TavLocalization.GetText(VersionTextId), Runtime.Outside.Read(VersionChannel, static () => Runtime.Current.Platform.ApplicationVersion));
        uuidText.Text = PluginManager.Instance.deviceId;
        rateUsBtn.SceneObject.SetActive(true);
        rateUsAppStoreBtn.SceneObject.SetActive(false);
    }

    void FindGeneralPage()
    {
        var bg = backBtn!.Node.Parent!;
        string tabs = SettingViewTemplate.TabsPath["bg/".Length..], page = SettingViewTemplate.AccessibilityPagePath["bg/".Length..];
        for (int i = 0; i < bg.ChildCount; i++)
        {
            var part = bg.GetChild(i).SceneObject;
            if (part.Name is "ribbon" or "title" or "Back" || part.Name == tabs || part.Name == page) continue;
            generalPage.Add(part);
        }
    }

    /// <summary>Shows one tab's page and lights its tab. The hidden twin of the rating button stays hidden.</summary>
    public void ShowPage(bool accessibility)
    {
        foreach (var part in generalPage)
            part.SetActive(!accessibility && part != rateUsAppStoreBtn?.SceneObject);
        accessibilityPage?.SetActive(accessibility);
        generalTab?.Node.Find(SettingViewTemplate.LitName)?.SceneObject.SetActive(!accessibility);
        accessibilityTab?.Node.Find(SettingViewTemplate.LitName)?.SceneObject.SetActive(accessibility);
        if (accessibility) choices?.Show();
    }

    /// <summary>Whether the screen's buttons may act: it is on top and not leaving.</summary>
    internal bool Acts => IsOnTop;

    /// <summary>
    /// For controls the screen can't do without: a missing object or component stops InitOnce with
    /// the type and path in the message, rather than failing later at a press. The off marks and
    /// the spinner are looked up with plain Find, and their users accept null.
    /// </summary>
    T Get<T>(string path) where T : class =>
        SceneObject.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"SettingView: no {typeof(T).Name} at \"{path}\"");

    /// <summary>
    /// DestroySelf is handed over as the step to run when the exit has finished, so the animation
    /// still has its objects.
    /// </summary>
    public override void OnExit(BaseContext context) => OnExit(context, DestroySelf);

    protected override void Update()
    {
        if (downloadSpinner == null || !downloadSpinner.ActiveSelf) return;
        // The spinner turns while the download is on its way; the button stays disabled once it has been used.
        if (ServerWrapper.Instance is { } server && server.InFlight(ServerController.ReadDataName) > 0)
            downloadSpinner.Node.LocalAngle += SpinnerDegreesPerSecond * Runtime.Clock.DeltaTime;
        else ShowSpinner(false);
    }

    void ShowSpinner(bool show)
    {
        downloadSpinner?.SetActive(show);
        downloadIcon?.SetActive(!show);
    }

    void ShowSwitches()
    {
        var audio = AudioManager.Instance;
        soundOffObj?.SetActive(audio is { SoundStatus: false });
        vibrateOffObj?.SetActive(audio is { VibrateStatus: false });
        powerSaverOffObj?.SetActive(IdleFrameRate.Instance is { SwitchedOn: false });
    }

    void OnBack()
    {
        if (IsOnTop) ContextManager.Instance.Pop();
    }

    /// <summary>Sound and music are flipped each on its own, so two switches that differed keep differing.</summary>
    void OnSound()
    {
        if (!IsOnTop || AudioManager.Instance is not { } audio) return;
        audio.SoundStatus = !audio.SoundStatus;
        audio.MusicStatus = !audio.MusicStatus;
        ShowSwitches();
    }

    void OnVibrate()
    {
        if (!IsOnTop || AudioManager.Instance is not { } audio) return;
        audio.VibrateStatus = !audio.VibrateStatus;
        ShowSwitches();
    }

    /// <summary>Whether the game may draw fewer frames while it rests at the home screen.</summary>
    void OnPowerSaver()
    {
        if (!IsOnTop || IdleFrameRate.Instance is not { } idle) return;
        idle.SwitchedOn = !idle.SwitchedOn;
        ShowSwitches();
    }

    void OnDownload()
    {
        if (!IsOnTop) return;
        updateBtn!.Interactable = false;
        if (ServerController.Instance is not { } controller)
        {
            Log.Warning("[SettingView] no ServerController; the saved game cannot be downloaded");
            return;
        }
        controller.ReadData();
        ShowSpinner(true);
    }

    void OnRateUs()
    {
        if (!IsOnTop) return;
        if (RateManager.Instance is { AllowRate: false }) Utility.MakeToast(TavLocalization.GetText(ThanksTextId));
        else ContextManager.Instance.Push(new RateUsViewContext());
    }

    void OnCopy()
    {
        if (!IsOnTop) return;
        PluginManager.Instance.deviceId.CopyToClipboard();
        Utility.MakeToast(TavLocalization.GetText(CopiedTextId));
    }
}
