/// <summary>The start scene: a camera, the loading screen canvas and the attribution object.</summary>
static class StartSceneBuilder
{
    public const string Name = "StartScene";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        // The same colour as the bottom of the backdrop's sea, so any area the backdrop leaves
        // uncovered matches the deep water.
        camera.AddComponent<Camera>().BackgroundColor = Color.Hex("#0A2E6E");

        // The loading screen is the view stack's root too: the back key's exit question opens here.
        var canvasObj = new SceneObject("StartCanvas") { Tag = OviGame.UIManager.UIRootTag };
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;

        // The backdrop is added before the view so that it lies behind the title, the loading
        // group and the failure panel; it takes no taps.
        var backdrop = Ui.Stretch(canvasObj.Node, "backdrop");
        backdrop.AddComponent<Image>().Sprite = StartSceneArt.Backdrop();
        backdrop.GetComponent<Image>()!.RaycastTarget = false;

        var view = Ui.Stretch(canvasObj.Node, "startview");
        // Anchored to the top edge, so a negative y moves down; the title and tagline keep their
        // distance from the top on screens of other shapes.
        var title = Ui.Box(view.Node, "title", new Vector2(0.5f, 1f), new Vector2(0, -430), new Vector2(1000, 260));
        var titleLabel = Ui.Text(title, "Tidecast", 170, Color.White);
        titleLabel.OutlineColor = Color.Hex("#0D3B66");
        titleLabel.OutlineWidth = 10;
        titleLabel.ShadowColor = Color.Hex("#0A2E6E").WithAlpha(0.5f);
        titleLabel.ShadowOffset = new Vector2(0, -10);
        var tagline = Ui.Box(view.Node, "tagline", new Vector2(0.5f, 1f), new Vector2(0, -590), new Vector2(1000, 90));
        var taglineLabel = Ui.Text(tagline, "cast · catch · collect", 60, Color.Hex("#FFF6D5"));
        taglineLabel.OutlineColor = Color.Hex("#0D3B66");
        taglineLabel.OutlineWidth = 5;

        // This group hangs from the bottom edge, 420 up. Its children are placed from its centre:
        // spinner above, percentage below it, then the meter, whose y of -200 is half the group's
        // height.
        var loading = Ui.Box(view.Node, "loading", new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(400, 400));
        var bar = Ui.Box(loading.Node, "bar", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(180, 180));
        bar.AddComponent<Image>().Sprite = StartSceneArt.Spinner();
        var progress = Ui.Box(loading.Node, "progress", new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(400, 100));
        var progressLabel = Ui.Text(progress, "0%", 72, Color.White);
        progressLabel.OutlineColor = Color.Hex("#0D3B66");
        progressLabel.OutlineWidth = 6;
        var meter = Ui.Box(loading.Node, "meter", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(440, 44));
        var groove = meter.AddComponent<Image>();
        groove.Sprite = StartSceneArt.MeterGroove();
        groove.RaycastTarget = false;
        // The fill stretches over the meter's box, and both pictures are drawn at 440 × 44, so it
        // lines up with the groove. A fill amount of 0.5 would show the left 220 units.
        var fill = Ui.Stretch(meter.Node, "fill").AddComponent<Image>();
        fill.Sprite = StartSceneArt.MeterFill();
        fill.RaycastTarget = false;
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        // Starts empty, in step with the "0%" text above.
        fill.FillAmount = 0;

        var failure = Ui.Box(view.Node, "failure", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 520));
        var panel = failure.AddComponent<Image>();
        panel.Sprite = StartSceneArt.Panel();
        panel.Type = ImageType.Sliced;
        var heading = Ui.Box(failure.Node, "message", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(800, 200));
        var headingLabel = Ui.Text(heading, "The game data could not be loaded.", 64, Color.Hex("#1D3F7A"));
        headingLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var reason = Ui.Box(failure.Node, "reason", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(800, 200));
        // The text is empty at first; the label is passed to the manager below as the place for
        // the reason.
        var reasonLabel = Ui.Text(reason, "", 40, Color.Hex("#5B6B8C"));
        reasonLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long folder path makes the text smaller rather than run out of the panel.
        reasonLabel.BestFit = true;
        reasonLabel.MinSize = 24;
        reasonLabel.MaxSize = 40;
        // Hidden until a failure has to be shown; the manager holds the reference needed to switch
        // it on.
        failure.SetActive(false);

        var kochava = OviGame.AttributionObject.Create();

        canvasObj.AddComponent<BackKeyHandler>();
        // The references are assigned only after the component has been added, so the manager must
        // not read them while it is being added. It is given none for the spinner, percentage or
        // meter fill; code that drives those has to reach them through the node tree, where a
        // renamed node would break a lookup by name.
        var manager = canvasObj.AddComponent<StartSceneManager>();
        manager.kochavaObject = kochava;
        manager.failurePanel = failure;
        manager.failureHeading = headingLabel;
        manager.failureReason = reasonLabel;
    }
}
