using OviGame;

/// <summary>The end-of-round popup: the catch value, doubled on screen by the golden hook, tripled by a video.</summary>
public class WinView : RewardPopupView
{
    public const string FireworkPath = "Prefab/firework";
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

    protected override Button? CollectButton => normalCollectBtn;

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

    void OpenSettings()
    {
        if (IsOnTop) ContextManager.Instance.Push(new SettingViewContext());
    }

    protected override void ShowContent(BaseContext context)
    {
        var win = (WinViewContext)context;
        winViewContext = win;
        coinText!.Text = Utility.FormatMoneyString(profile!.Coin, 7, true);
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
        ParticleManager.Instance.PlayParticle(FireworkPath, WorldPointOf(hook));
        hook.SceneObject.SetActive(false);
        win.winCoinCount *= 2;
        if (winViewContext == win) winCoinText!.Text = Utility.FormatMoneyString(win.winCoinCount, 6, true);
    }

    /// <summary>
    /// UI nodes sit in screen pixels; the effect plays in the world, so the hook's screen point is carried through the
    /// camera (as is, when there is no camera).
    /// </summary>
    static Vector3 WorldPointOf(Node uiNode)
    {
        var p = uiNode.Position;
        var camera = Camera.Main;
        if (camera == null) return p;
        var world = camera.ScreenToWorldPoint(new Vector2(p.X, p.Y));
        return new Vector3(world.X, world.Y, 0);
    }

    protected override void Report(BaseContext context, bool answer) => ((WinViewContext)context).callback?.Invoke(answer);
}
