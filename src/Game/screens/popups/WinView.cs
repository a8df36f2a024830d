using OviGame;

/// <summary>The end-of-round popup: the catch value, doubled on screen by the golden hook, tripled by a video.</summary>
public class WinView : RewardPopupView
{
    public const string FireworkPath = Effects.ScreenFireworkPath;
    public const float GoldenHookShrinkTime = 0.5f;

    public Button? settingBtn;
    public Label? coinText;
    public Label? winCoinText;
    public Button? videoCollectBtn;
    public Button? normalCollectBtn;
    [NotCloned] Profile? profile;
    [NotCloned] WinViewContext? winViewContext;
    public Node? goldenHookTransform;
    [NotCloned] Tween? goldenHookTween;
    [NotCloned] OviEventHandler? onCoinChanged;

    protected override Button? CollectButton => normalCollectBtn;

    // No close button: the back key collects plainly, once the collect button shows.
    protected override string BackKeyButtonPath => CollectButtonPath;

    public override void InitOnce(BaseContext context)
    {
        profile = GameData.Instance.profileList[0];
        settingBtn = SceneObject.Find("setting")!.GetComponent<Button>();
        coinText = SceneObject.Find("coin/count")!.GetComponent<Label>();
        winCoinText = SceneObject.Find("bg/box/Text")!.GetComponent<Label>();
        videoCollectBtn = SceneObject.Find(VideoButtonPath)!.GetComponent<Button>();
        normalCollectBtn = BindCollectButton();
        goldenHookTransform = SceneObject.Find("bg/box/golden_hook")!.Node;
        goldenHookTransform.SceneObject.SetActive(false);
        BindVideoButton();
        settingBtn!.OnClick.AddListener(OpenSettings);
    }

    // The balance follows the profile while the popup shows: a save restored from its settings changes it.
    protected override void OnEnable()
    {
        base.OnEnable();
        onCoinChanged ??= (_, _) => ShowBalance();
        OviEventManager.Instance.AddListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (onCoinChanged != null) OviEventManager.Instance.RemoveListener(OviEventType.Coin_Changed, onCoinChanged);
    }

    void ShowBalance()
    {
        if (coinText != null && profile != null) coinText.Text = Utility.FormatMoneyString(profile.Coin, 7, true);
    }

    void OpenSettings()
    {
        if (IsOnTop) ContextManager.Instance.Push(new SettingViewContext());
    }

    protected override void ShowContent(BaseContext context)
    {
        var win = (WinViewContext)context;
        winViewContext = win;
        ShowBalance();
        winCoinText!.Text = Utility.FormatMoneyString(win.winCoinCount, 6, true);

        goldenHookTween?.Kill();
        goldenHookTween = null;
        var hook = goldenHookTransform!;
        hook.SceneObject.SetActive(false);
        if (!win.useGoldenHook) return;
        hook.SceneObject.SetActive(true);
        hook.LocalPosition = Vector3.Zero;
        hook.LocalScale = Vector3.One;
        goldenHookTween = hook.TweenScale(new Vector3(0.2f), GoldenHookShrinkTime).OnComplete(() => GoldenHookArrived(win));
    }

    void GoldenHookArrived(WinViewContext win)
    {
        goldenHookTween = null;
        var hook = goldenHookTransform!;
        // Over the popup, on the canvas it opened on: a world effect would sit under the dimming mask and the panel.
        // Beside the popup rather than inside it, so closing the popup does not cut the effect off before it goes back.
        ParticleManager.Instance.PlayParticle(FireworkPath, hook.Position, Node.Parent);
        hook.SceneObject.SetActive(false);
        win.winCoinCount *= 2;
        if (winViewContext == win) winCoinText!.Text = Utility.FormatMoneyString(win.winCoinCount, 6, true);
    }

    protected override void Report(BaseContext context, bool answer) => ((WinViewContext)context).callback?.Invoke(answer);
}
