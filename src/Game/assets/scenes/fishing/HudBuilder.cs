using OviGame;

/// <summary>
/// The HUD canvas of the fishing scene, laid out for the 1080 × 1920 portrait canvas: counters and the settings
/// button along the top, the fish-chart and profit buttons below them, the map button and the three upgrade buttons
/// at the bottom with the big start button above them; the fishing, golden and boss groups (parked off-screen by the
/// round controller), the wheel, the flashes, the mask and the tally. Children are in drawing order.
/// </summary>
static class HudBuilder
{
    public static FishingSceneManager Build(SceneObject rowTemplate, out VictoryAddCoin tally, out RectNode coinIcon)
    {
        var hud = new SceneObject("FishingUI");
        var canvas = hud.AddComponent<Canvas>();
        canvas.MatchWidthOrHeight = 0.5f;
        hud.AddComponent<RectNode>();
        var manager = hud.AddComponent<FishingSceneManager>();

        var effect = UiKit.Stretch(hud, "effect");
        UiKit.Tint(effect, "boss", new Color(0.95f, 0.1f, 0.12f, 0.28f)).SceneObject.SetActive(false);
        // Gold glowing in from the edges with a light warm cast over the middle: a flat tint over the blue sea reads olive.
        var gold = UiKit.Tint(effect, "gold", new Color(1f, 0.72f, 0.12f, 0.1f)).SceneObject;
        var glow = UiKit.Tint(gold, "glow", Color.White);
        glow.Sprite = UiSprites.GoldGlow(270, 480);
        GoldenSparkles(gold);
        gold.SetActive(false);

        TopBar(hud, out coinIcon);
        SideButtons(hud);
        UpgradeRow(hud);
        TapButton(hud);

        var mask = UiKit.Stretch(hud, "mask");
        var maskImage = mask.AddComponent<Image>();
        // Invisible, but it catches taps so the home HUD cannot be used during a round.
        maskImage.Color = Color.Clear;
        mask.SetActive(false);

        FishingGroups(hud);
        SteerHint(hud);
        BossGroups(hud);
        Banner(hud);
        tally = Tally(hud, rowTemplate);
        return manager;
    }

    /// <summary>The settings button, from the top left corner; the win popup puts its own over it.</summary>
    public static readonly Vector2 SettingButtonAt = new(92, -96), SettingButtonSize = new(132, 132);
    /// <summary>The coin counter, from the top centre: its panel, its icon from the panel's left edge, and its count from the panel's centre.</summary>
    public static readonly Vector2 CoinCounterAt = new(-140, -96), CoinCounterSize = new(380, 104);
    public static readonly Vector2 CoinIconAt = new(48, 0), CoinIconSize = new(100, 100);
    public static readonly Vector2 CoinCountAt = new(47, 0), CoinCountSize = new(262, 90);

    static void TopBar(SceneObject hud, out RectNode coinIcon)
    {
        var setting = UiKit.Button(hud, "setting", "button_round", UiKit.TopLeft, SettingButtonAt, SettingButtonSize, sliced: false);
        UiKit.Picture(setting.SceneObject, "icon", "icon_settings", UiKit.Centre, Vector2.Zero, new Vector2(84, 84));

        var coin = UiKit.Picture(hud, "coin", "panel", UiKit.Top, CoinCounterAt, CoinCounterSize, sliced: true).SceneObject;
        coinIcon = UiKit.Picture(coin, "icon", "coin", UiKit.Left, CoinIconAt, CoinIconSize).RectNode;
        // The counts take the panel from beside the icon to the rim (and the dollar's up to its "+" button).
        var coinCount = UiKit.Text(coin, "count", "0", 62, UiKit.Centre, CoinCountAt, CoinCountSize, color: UiKit.Gold);
        coin.AddComponent<CoinDisplay>().coinText = coinCount;

        var dollar = UiKit.Picture(hud, "dollar", "panel", UiKit.Top, new Vector2(280, -96), new Vector2(400, 104), sliced: true).SceneObject;
        UiKit.Picture(dollar, "icon", "dollar", UiKit.Left, new Vector2(48, 0), new Vector2(96, 96));
        UiKit.Text(dollar, "count", "$0", 56, UiKit.Centre, new Vector2(6, 0), new Vector2(204, 90), color: UiKit.Green);
        var add = UiKit.Button(dollar, "add", "button_green", UiKit.Right, new Vector2(-46, 0), new Vector2(76, 76));
        UiKit.Text(add.SceneObject, "plus", "+", 60, UiKit.Centre, new Vector2(0, 4), new Vector2(70, 70));
    }

    static void SideButtons(SceneObject hud)
    {
        var chart = UiKit.Button(hud, "fishchart", "button_round", UiKit.TopLeft, new Vector2(96, -296), new Vector2(150, 150), sliced: false);
        UiKit.Picture(chart.SceneObject, "icon", "icon_fishchart", UiKit.Centre, new Vector2(0, 6), new Vector2(100, 100));
        Caption(chart.SceneObject, "title", "2105", 28, new Vector2(0, -62), new Vector2(170, 40));
        RedSpot(chart.SceneObject);

        var profit = UiKit.Button(hud, "profit", "button_round", UiKit.TopRight, new Vector2(-104, -300), new Vector2(170, 170), sliced: false);
        UiKit.Picture(profit.SceneObject, "icon", "icon_profit", UiKit.Centre, new Vector2(0, 18), new Vector2(104, 104));
        var progress = UiKit.Node(profit.SceneObject, "progress", UiKit.Bottom, new Vector2(0, -4), new Vector2(180, 48));
        // Empty until the profit clock's first tick fills it.
        UiKit.Bar(progress, "bar", "progress_bg", "progress_fill", UiKit.Centre, Vector2.Zero, new Vector2(180, 48)).FillAmount = 0;
        UiKit.Text(progress, "Text", "0", 34, UiKit.Centre, new Vector2(0, 2), new Vector2(170, 44), color: UiKit.Gold);

        var map = UiKit.Button(hud, "map", "button_round", UiKit.BottomLeft, new Vector2(96, 400), new Vector2(150, 150), sliced: false);
        UiKit.Picture(map.SceneObject, "icon", "icon_map", UiKit.Centre, new Vector2(0, 6), new Vector2(100, 100));
        Caption(map.SceneObject, "title", "2104", 28, new Vector2(0, -62), new Vector2(170, 40));
        RedSpot(map.SceneObject);
    }

    static void RedSpot(SceneObject button)
    {
        var red = UiKit.Picture(button, "red", "red_spot", UiKit.TopRight, new Vector2(-18, -18), new Vector2(44, 44));
        // For players who want shapes beside colours: the dot gains a thick rim and an exclamation mark.
        var cue = UiKit.Stretch(red.SceneObject, "cue");
        cue.AddComponent<ColourCue>();
        UiKit.Picture(cue, "mark", CueArt.NewSpotName, UiKit.Centre, Vector2.Zero, new Vector2(44, 44));
        red.SceneObject.SetActive(false);
    }

    /// <summary>The golden round's sparkles down both sides of the screen, shown beside its golden tint when cues are wanted.</summary>
    static void GoldenSparkles(SceneObject gold)
    {
        var cue = UiKit.Stretch(gold, "cue");
        cue.AddComponent<ColourCue>();
        for (int i = 0; i < 5; i++)
        {
            float y = 420 + 300 * i;
            UiKit.Picture(cue, "left" + i, CueArt.SparkleName, UiKit.BottomLeft, new Vector2(50, y + (i % 2) * 80), new Vector2(96, 96));
            UiKit.Picture(cue, "right" + i, CueArt.SparkleName, UiKit.BottomRight, new Vector2(-50, y + 150 - (i % 2) * 80), new Vector2(96, 96));
        }
    }

    static CaptionLabel Caption(SceneObject parent, string name, string textId, int fontSize, Vector2 position, Vector2 size)
    {
        var obj = UiKit.Node(parent, name, UiKit.Centre, position, size);
        var label = obj.AddComponent<CaptionLabel>();
        UiKit.Style(label, "", fontSize, TextAnchor.MiddleCenter, UiKit.Cream);
        obj.AddComponent<OviText>().textKey = textId;
        return label;
    }

    /// <summary>A caption on a white panel: dark ink, as the popups write on theirs; cream with an outline is for the sea and the blue buttons.</summary>
    static void OnWhite(Label label)
    {
        label.Color = UiPalette.Ink;
        label.OutlineWidth = 0;
        label.ShadowColor = Color.Clear;
    }

    static void UpgradeRow(SceneObject hud)
    {
        // Centres lie 356 apart and buttons are 334 wide, leaving gaps of 22; the outer edges
        // reach 523 of the 540 units on each side. The value's object name differs from the
        // button's: "line" holds "length" and "offline" holds "earning".
        Upgrade(hud, "line", -356, "icon_line", "length", "30m", "2101");
        Upgrade(hud, "capacity", 0, "icon_capacity", "capacity", "x3", "2102");
        Upgrade(hud, "offline", 356, "icon_offline", "earning", "10/MIN", "2103");
    }

    /// <summary>An upgrade button: icon and value on top, the cost with a coin below; "Image" lights it up when affordable.</summary>
    static void Upgrade(SceneObject hud, string name, float x, string icon, string valueName, string value, string captionId)
    {
        var button = UiKit.Button(hud, name, "button_blue", UiKit.Bottom, new Vector2(x, 150), new Vector2(334, 236));
        var obj = button.SceneObject;
        var lit = UiKit.Picture(obj, "Image", "button_green", UiKit.Centre, Vector2.Zero, new Vector2(334, 236), sliced: true);
        lit.PreserveAspect = false;
        Caption(obj, "title", captionId, 30, new Vector2(0, 86), new Vector2(300, 44));
        UiKit.Picture(obj, "icon", icon, UiKit.Centre, new Vector2(-116, 18), new Vector2(80, 80));
        // The value takes the card from beside its icon to the rim: "2580/MIN" is the longest.
        UiKit.Text(obj, valueName, value, 58, UiKit.Centre, new Vector2(45, 18), new Vector2(230, 80));
        UiKit.Picture(obj, "coin", "coin", UiKit.Centre, new Vector2(-78, -64), new Vector2(58, 58));
        UiKit.Text(obj, "cost", "0", 50, UiKit.Centre, new Vector2(28, -64), new Vector2(180, 70), color: UiKit.Gold);
    }

    static void TapButton(SceneObject hud)
    {
        var tap = UiKit.Button(hud, "tap_btn", "tap_button", UiKit.Bottom, new Vector2(0, 470), new Vector2(ButtonArt.TapWidth, ButtonArt.TapHeight), sliced: false);
        tap.IsDefault = true;
        var obj = tap.SceneObject;
        // The caption and the hook count keep to the orange face, clear of its rounded ends and the white rim.
        Caption(obj, "title", "2100", 72, new Vector2(0, 40), new Vector2(460, 92));
        var hook = UiKit.Node(obj, "hook", UiKit.Centre, new Vector2(0, -48), new Vector2(460, 70));
        UiKit.Picture(hook, "icon", "icon_hook", UiKit.Centre, new Vector2(-150, 0), new Vector2(64, 64));
        UiKit.Text(hook, "count", "20/20", 52, UiKit.Centre, new Vector2(-30, 0), new Vector2(180, 70));
        UiKit.Text(hook, "time", "00:00", 44, UiKit.Centre, new Vector2(140, 0), new Vector2(160, 64), color: UiKit.Cream);
    }

    static void FishingGroups(SceneObject hud)
    {
        var count = UiKit.Picture(hud, "fishing_count", "panel", UiKit.Top, new Vector2(-250, -110), new Vector2(400, 112), sliced: true).SceneObject;
        UiKit.Picture(count, "icon", "icon_capacity", UiKit.Left, new Vector2(56, 0), new Vector2(84, 84));
        // Gold like the coin count on the same white panel: a white fill would read as a hollow outline there.
        UiKit.Text(count, "count", "0/3", 66, UiKit.Centre, new Vector2(40, 0), new Vector2(280, 96), color: UiKit.Gold);
        count.SetActive(false);

        var gold = UiKit.Picture(hud, "gold_progress", "panel", UiKit.Top, new Vector2(250, -110), new Vector2(400, 112), sliced: true).SceneObject;
        UiKit.Picture(gold, "icon", "hook_golden", UiKit.Left, new Vector2(52, 0), new Vector2(80, 80));
        // The caption names the bar beside the hook icon: big enough to read at a glance, the bar just below it.
        OnWhite(Caption(gold, "title", "2110", 40, new Vector2(36, 26), new Vector2(290, 52)));
        var bar = UiKit.Bar(gold, "progress", "progress_bg", "progress_gold", UiKit.Centre, new Vector2(36, -26), new Vector2(280, 36));
        bar.FillAmount = 0;
        gold.SetActive(false);
    }

    /// <summary>"steer_hint": a hand dragging across "Drag to steer" between the two arrow keys, low on the screen.</summary>
    static void SteerHint(SceneObject hud)
    {
        var hint = UiKit.Node(hud, "steer_hint", UiKit.Bottom, new Vector2(0, 330), new Vector2(820, 140));
        hint.AddComponent<SteerHint>();
        var panel = UiKit.Picture(hint, "panel", "panel", UiKit.Centre, Vector2.Zero, new Vector2(820, 140), sliced: true).SceneObject;
        OnWhite(Caption(panel, "label", "2115", 58, Vector2.Zero, new Vector2(520, 100)));
        UiNodes.Picture(panel.Node, "left", UiSprites.KeyCap(96, 96, -1), new Vector2(-340, 0));
        UiNodes.Picture(panel.Node, "right", UiSprites.KeyCap(96, 96, 1), new Vector2(340, 0));
        UiKit.Picture(panel, "hand", "hand", UiKit.Centre, new Vector2(40, 120), new Vector2(150, 150));
        panel.SetActive(false);
    }

    /// <summary>"banner": a ribbon over the scene with a title and what it means, gold for a golden round and red for a boss.</summary>
    static void Banner(SceneObject hud)
    {
        var banner = UiKit.Node(hud, "banner", UiKit.Centre, new Vector2(0, 430), new Vector2(900, 330));
        banner.AddComponent<RoundBanner>();
        var panel = UiKit.Node(banner, RoundBanner.PanelPath, UiKit.Centre, Vector2.Zero, new Vector2(900, 330));
        float detailY = RoundBanner.DetailTop - RoundBanner.DetailPillHeight / 2;
        UiKit.Picture(panel, RoundBanner.DetailBackPath, "panel", UiKit.Centre, new Vector2(0, detailY), new Vector2(900, RoundBanner.DetailPillHeight), sliced: true);
        UiNodes.Picture(panel.Node, RoundBanner.RibbonPrefix + "gold", UiSprites.Ribbon(860, 200, RibbonPalette.Gold), new Vector2(0, 40));
        UiNodes.Picture(panel.Node, RoundBanner.RibbonPrefix + "red", UiSprites.Ribbon(860, 200, RibbonPalette.Red), new Vector2(0, 40));
        var title = UiKit.Node(panel, "title", UiKit.Centre, new Vector2(0, 54), new Vector2(560, 100)).AddComponent<CaptionLabel>();
        UiKit.Style(title, "", 76, TextAnchor.MiddleCenter, Color.White);
        var detail = UiKit.Node(panel, RoundBanner.DetailPath, UiKit.Centre, new Vector2(0, detailY), new Vector2(840, RoundBanner.DetailBoxHeight)).AddComponent<CaptionLabel>();
        UiKit.Style(detail, "", 42, TextAnchor.MiddleCenter, UiKit.Cream);
        OnWhite(detail);
        detail.HorizontalOverflow = HorizontalWrapMode.Wrap;
        panel.SetActive(false);
    }

    static void BossGroups(SceneObject hud)
    {
        const float barWidth = 700f;
        var progress = UiKit.Node(hud, "boss_progress", UiKit.Top, new Vector2(0, -270), new Vector2(barWidth, 64));
        Caption(progress, "title", "2112", 54, new Vector2(0, 78), new Vector2(400, 70));
        UiKit.Picture(progress, "bar_bg", "boss_bar_bg", UiKit.Centre, Vector2.Zero, new Vector2(barWidth + 24, 88), sliced: true);
        var bar = UiKit.Picture(progress, "bar", "boss_bar_fill", UiKit.Centre, Vector2.Zero, new Vector2(barWidth, 64));
        bar.PreserveAspect = false;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        UiKit.Picture(progress, "cursor", "boss_cursor", UiKit.Left, new Vector2(barWidth, 0), new Vector2(64, 100));
        progress.SetActive(false);

        var wheelButton = UiKit.Button(hud, "wheel", "wheel", UiKit.Bottom, new Vector2(0, 250), new Vector2(440, 440), sliced: false);
        // Space taps the wheel; it is live only during the fight, when the start button is away.
        wheelButton.IsDefault = true;
        // The button's own picture only catches taps; the turning wheel is its child.
        var own = wheelButton.GetComponent<Image>()!;
        own.Sprite = null;
        own.Color = Color.Clear;
        var wheel = UiKit.Picture(wheelButton.SceneObject, "wheel", "wheel", UiKit.Centre, Vector2.Zero, new Vector2(440, 440));
        wheelButton.TargetGraphic = wheel;
        UiKit.Picture(wheelButton.SceneObject, "hand", "hand", UiKit.Centre, new Vector2(120, -130), new Vector2(170, 170));
        var tip = Caption(wheelButton.SceneObject, "tip", HoldToTapWheel.TapTextId, 50, new Vector2(0, 250), new Vector2(400, 70));
        wheelButton.SceneObject.AddComponent<HoldToTapWheel>().tip = tip;
        wheelButton.SceneObject.SetActive(false);
    }

    static VictoryAddCoin Tally(SceneObject hud, SceneObject rowTemplate)
    {
        var victory = UiKit.Node(hud, "victory", UiKit.Centre, new Vector2(0, 260), new Vector2(600, 420));
        var tally = victory.AddComponent<VictoryAddCoin>();
        tally.rowTemplate = rowTemplate;
        // As wide as a FishCoin row, 560, so the sum lines up with the rows made from the
        // template.
        var sum = UiKit.Picture(victory, "coin_sum", "catch_coin_bg", UiKit.Centre, Vector2.Zero, new Vector2(560, 150), sliced: true).SceneObject;
        UiKit.Picture(sum, "icon", "coin", UiKit.Left, new Vector2(70, 0), new Vector2(110, 110));
        UiKit.Text(sum, "count", "", 84, UiKit.Centre, new Vector2(50, 0), new Vector2(400, 120), color: UiKit.Gold);
        // Hidden twice over: whoever shows the sum must activate it and also grow its scale from
        // zero, or it stays invisible.
        sum.Node.LocalScale = new Vector3(0, 0, 1);
        sum.SetActive(false);
        return tally;
    }
}
