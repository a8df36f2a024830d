/// <summary>The start scene: a camera, the loading screen canvas and the attribution object.</summary>
static class StartSceneBuilder
{
    public const string Name = "StartScene";

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = Color.Hex("#0A2E6E");

        // The loading screen is the view stack's root too: the back key's exit question opens here.
        var canvasObj = new SceneObject("StartCanvas") { Tag = OviGame.UIManager.UIRootTag };
        var canvas = canvasObj.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;

        var backdrop = Ui.Stretch(canvasObj.Node, "backdrop");
        backdrop.AddComponent<Image>().Sprite = StartSceneArt.Backdrop();
        backdrop.GetComponent<Image>()!.RaycastTarget = false;

        var view = Ui.Stretch(canvasObj.Node, "startview");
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

        var loading = Ui.Box(view.Node, "loading", new Vector2(0.5f, 0f), new Vector2(0, 420), new Vector2(400, 400));
        var bar = Ui.Box(loading.Node, "bar", new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(180, 180));
        bar.AddComponent<Image>().Sprite = StartSceneArt.Spinner();
        var progress = Ui.Box(loading.Node, "progress", new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(400, 100));
        var progressLabel = Ui.Text(progress, "0%", 72, Color.White);
        progressLabel.OutlineColor = Color.Hex("#0D3B66");
        progressLabel.OutlineWidth = 6;

        var failure = Ui.Box(view.Node, "failure", new Vector2(0.5f, 0.5f), new Vector2(0, -200), new Vector2(900, 520));
        var panel = failure.AddComponent<Image>();
        panel.Sprite = StartSceneArt.Panel();
        panel.Type = ImageType.Sliced;
        var heading = Ui.Box(failure.Node, "message", new Vector2(0.5f, 1f), new Vector2(0, -150), new Vector2(800, 200));
        var headingLabel = Ui.Text(heading, "The game data could not be loaded.", 64, Color.Hex("#1D3F7A"));
        headingLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
        var reason = Ui.Box(failure.Node, "reason", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(800, 200));
        var reasonLabel = Ui.Text(reason, "", 40, Color.Hex("#5B6B8C"));
        reasonLabel.HorizontalOverflow = HorizontalWrapMode.Wrap;
        // A long folder path makes the text smaller rather than run out of the panel.
        reasonLabel.BestFit = true;
        reasonLabel.MinSize = 24;
        reasonLabel.MaxSize = 40;
        failure.SetActive(false);

        var kochava = OviGame.AttributionObject.Create();

        canvasObj.AddComponent<BackKeyHandler>();
        var manager = canvasObj.AddComponent<StartSceneManager>();
        manager.keyboardHelp = KeyboardHelp(view.Node, manager);
        manager.kochavaObject = kochava;
        manager.failurePanel = failure;
        manager.failureHeading = headingLabel;
        manager.failureReason = reasonLabel;
    }

    static readonly Color Navy = Color.Hex("#1D3F7A");

    /// <summary>
    /// The keys, once, between the title and the spinner: a white card, a row per action with its keys drawn as keys,
    /// and "press any key" when the game is ready behind it.
    /// </summary>
    static KeyboardHelpCard KeyboardHelp(Node view, StartSceneManager manager)
    {
        var card = Ui.Box(view, "keys", new Vector2(0.5f, 0f), new Vector2(0, 840), new Vector2(940, 500));
        var panel = card.AddComponent<Image>();
        panel.Sprite = StartSceneArt.Panel();
        panel.Type = ImageType.Sliced;
        panel.RaycastTarget = false;
        Localized(Ui.Box(card.Node, "title", new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(860, 70)), "2701", 48, TextAnchor.MiddleCenter);

        (string[] Keys, string TextId)[] rows =
        [
            (["Space", "Enter"], "2702"),
            (["←", "→", "", "A", "D"], "2703"),
            (["Tab", "Enter"], "2704"),
            (["Esc"], "2705"),
            (["F11"], "2706"),
        ];
        for (int i = 0; i < rows.Length; i++)
        {
            var row = Ui.Box(card.Node, "row" + i, new Vector2(0.5f, 1f), new Vector2(0, -130 - 70 * i), new Vector2(880, 64));
            float right = -120;
            for (int k = rows[i].Keys.Length - 1; k >= 0; k--)
            {
                string key = rows[i].Keys[k];
                if (key.Length == 0) { right -= 18; continue; }
                float width = key.Length <= 1 ? 64 : 36 + 24 * key.Length;
                var cap = Ui.Box(row.Node, "key" + k, new Vector2(0.5f, 0.5f), new Vector2(right - width / 2, 0), new Vector2(width, 64));
                var capImage = cap.AddComponent<Image>();
                capImage.Sprite = StartSceneArt.KeyCap();
                capImage.Type = ImageType.Sliced;
                capImage.RaycastTarget = false;
                var label = Ui.Box(cap.Node, "label", new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(width - 12, 56));
                Ui.Text(label, key, 34, Navy);
                right -= width + 10;
            }
            Localized(Ui.Box(row.Node, "text", new Vector2(0.5f, 0.5f), new Vector2(170, 0), new Vector2(540, 64)), rows[i].TextId, 38, TextAnchor.MiddleLeft);
        }

        var ready = Ui.Box(card.Node, "ready", new Vector2(0.5f, 0f), new Vector2(0, 34), new Vector2(860, 50));
        Localized(ready, "2707", 34, TextAnchor.MiddleCenter).Color = Color.Hex("#E07B00");
        ready.SetActive(false);

        var help = card.AddComponent<KeyboardHelpCard>();
        help.loadingScreen = manager;
        help.readyNotice = ready;
        return help;
    }

    static Label Localized(SceneObject box, string textId, int size, TextAnchor alignment)
    {
        var label = Ui.Text<UiText>(box, "", size, Navy, alignment);
        label.BestFit = true;
        label.MinSize = size * 2 / 3;
        label.MaxSize = size;
        box.AddComponent<OviGame.OviText>().textKey = textId;
        return label;
    }
}
