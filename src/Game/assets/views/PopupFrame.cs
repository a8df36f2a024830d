using OviGame;

/// <summary>
/// The parts the reward popups share: the mask, the panel that bounces ("bg"), its title ribbon, the picture well
/// ("bg/box"), the green video button with its play icon and notice, and the close and collect buttons.
/// </summary>
static class PopupFrame
{
    public const int PanelWidth = 900, PanelHeight = 1000;
    static readonly Vector2 PanelOffset = new(0, 10);

    /// <summary>The view root with its mask and panel, <paramref name="offset"/> from the screen's centre; returns the panel ("bg").</summary>
    public static Node Body(SceneObject root, int panelHeight = PanelHeight, Vector2? offset = null)
    {
        UiNodes.Mask(root.Node);
        int m = UiSprites.PanelShadowMargin;
        var panel = UiNodes.Picture(root.Node, "bg", UiSprites.Panel(PanelWidth + 2 * m, panelHeight + 2 * m), offset ?? PanelOffset, catchesTaps: true);
        return panel.Node;
    }

    public static float Top(int panelHeight = PanelHeight) => panelHeight / 2f;

    /// <summary>The body with its ribbon, title and close button: the frame of the screens that are not reward popups.</summary>
    public static Node TitledBody(SceneObject root, string titleId, int panelHeight, Vector2? offset = null)
    {
        var bg = Body(root, panelHeight, offset);
        RibbonWithTitle(bg, titleId, Top(panelHeight) + 4);
        BackButton(bg, panelHeight);
        return bg;
    }

    public static void Ribbon(Node bg, int panelHeight = PanelHeight) => RibbonAt(bg, Top(panelHeight) + 4);

    /// <summary>A title on the ribbon.</summary>
    public static UiText Title(Node bg, string name, string textId, int panelHeight = PanelHeight) =>
        TitleAt(bg, name, textId, Top(panelHeight) + 14);

    /// <summary>The ribbon centred at height <paramref name="y"/> with its title ("title") on it, for frames of any shape.</summary>
    public static void RibbonWithTitle(Node parent, string textId, float y)
    {
        RibbonAt(parent, y);
        TitleAt(parent, "title", textId, y + 10);
    }

    static void RibbonAt(Node parent, float y) => UiNodes.Picture(parent, "ribbon", UiSprites.Ribbon(720, 190), new Vector2(0, y));

    static UiText TitleAt(Node parent, string name, string textId, float y) =>
        UiNodes.LocalizedText(parent, name, textId, new Vector2(470, 96), new Vector2(0, y), 60, Color.White, UiPalette.Navy, 5f);

    /// <summary>The well that holds the picture, with soft rays behind the prize.</summary>
    public static Node Box(Node bg, float y, int height = 440)
    {
        var box = UiNodes.Picture(bg, "box", UiSprites.Well(780, height), new Vector2(0, y)).Node;
        UiNodes.Picture(box, "rays", UiSprites.Rays(height - 20), new Vector2(0, 10));
        return box;
    }

    public static Image CoinPicture(Node box, string name, float y) => UiNodes.Picture(box, name, UiSprites.CoinPile(400, 300), new Vector2(0, y));

    /// <summary>The green watch-a-video button with its play icon, label and loading notice.</summary>
    public static Button VideoButton(Node bg, float y, string textId)
    {
        var button = UiNodes.Button(bg, RewardPopupView.VideoButtonPath["bg/".Length..], UiSprites.GreenButton(640, 176), new Vector2(0, y));
        var node = button.Node;
        UiNodes.Picture(node, "icon", UiSprites.PlayIcon(100), new Vector2(-222, 6));
        // Between the play icon and the multiplier burst on the button's corner.
        UiNodes.ButtonLabel(node, textId, new Vector2(370, 100), new Vector2(20, 8), 56, UiPalette.GreenDark);
        var notice = UiNodes.Line(node, ButtonAds.NoticePath, new Vector2(600, 60), new Vector2(0, -122), 36, UiPalette.Ink);
        notice.SceneObject.SetActive(false);
        var ads = button.SceneObject.AddComponent<ButtonAds>();
        ads.button = button;
        ads.loadingAdsNoticeText = notice;
        return button;
    }

    /// <summary>A multiplier burst ("x3") at the top right of the video button, under its "flag" node.</summary>
    public static void Multiplier(Node videoButton, string name)
    {
        // It sits on the button's corner, half outside, so it never covers the label.
        var flag = videoButton.Find("flag") ?? UiNodes.Rect(videoButton, "flag", new Vector2(150, 150), new Vector2(318, 78)).Node;
        var badge = UiNodes.Picture(flag, name, UiSprites.Badge(150)).Node;
        var text = UiNodes.Line(badge, "label", new Vector2(116, 80), new Vector2(0, 2), 56, Color.White, UiPalette.RedDark, 4f);
        text.Text = name;
        badge.LocalAngle = -12;
    }

    /// <summary>The plain collect button ("bg/btn").</summary>
    public static Button CollectButton(Node bg, float y)
    {
        var button = UiNodes.Button(bg, RewardPopupView.CollectButtonPath["bg/".Length..], UiSprites.BlueButton(380, 128), new Vector2(0, y));
        UiNodes.ButtonLabel(button.Node, "2002", new Vector2(300, 80), new Vector2(0, 6), 50, UiPalette.Navy);
        // The keyboard's confirm key collects plainly; a video starts only when the player asks for it.
        button.IsDefault = true;
        return button;
    }

    /// <summary>The round close button at the panel's top right corner ("bg/Back").</summary>
    public static Button BackButton(Node bg, int panelHeight = PanelHeight) =>
        UiNodes.Button(bg, RewardPopupView.BackButtonPath["bg/".Length..], UiSprites.CloseButton(124), new Vector2(PanelWidth / 2f - 34, Top(panelHeight) - 34));

    public static void MakeBounce(BounceInOutView view, Node bg)
    {
        view.bounceRootTransform = bg;
        view.touchMaskToClose = false;
    }
}
