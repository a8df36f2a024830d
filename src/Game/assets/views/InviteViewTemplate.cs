using OviGame;

/// <summary>
/// The template "View/InviteView": a full-screen page over an undersea backdrop with a card holding the bills, the
/// dollar amount, the progress towards $10 with its medal, the cash-out button, and below it the ticker strip.
/// </summary>
public static class InviteViewTemplate
{
    const int CardWidth = 900, CardHeight = 1090;
    /// <summary>High enough that the ticker under the card stays clear of the toasts near the screen's foot.</summary>
    const float CardY = 100;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("InviteView");
        var bgImage = UiNodes.Stretch(root.Node, "bg").SceneObject.AddComponent<Image>();
        bgImage.Sprite = UiSprites.CashOutBackdrop(1080, 1920);
        // The page covers the scene: taps stop here.
        bgImage.RaycastTarget = true;
        var bg = bgImage.Node;

        var back = UiNodes.Button(bg, "Back", MapSprites.BackButton(124), default);
        back.RectNode.AnchorMin = back.RectNode.AnchorMax = new Vector2(0, 1);
        back.RectNode.AnchoredPosition = new Vector2(100, -110);

        int m = UiSprites.PanelShadowMargin;
        UiNodes.Picture(bg, "card", UiSprites.Panel(CardWidth + 2 * m, CardHeight + 2 * m), new Vector2(0, CardY));
        float top = CardY + CardHeight / 2f;
        // The ribbon sits high enough on the card that a title of the largest text size stays on it, clear of the card.
        PopupFrame.RibbonWithTitle(bg, "2500", top + 30);

        var well = PopupFrame.Box(bg, top - 250, 360);
        UiNodes.Picture(well, "money", UiSprites.MoneyStack(520, 330), new Vector2(0, -6));
        UiNodes.LocalizedText(bg, "caption", "2511", new Vector2(600, 60), new Vector2(0, top - 470), 44, UiPalette.SeaDark);
        var count = UiNodes.Text(bg, "dollar_count", new Vector2(760, 160), new Vector2(0, top - 570), 140, UiPalette.GreenLight, UiPalette.GreenDark, 8f);
        count.ShadowColor = UiPalette.NavyDeep.WithAlpha(0.4f);
        count.ShadowOffset = new Vector2(0, -7);
        count.BestFit = true;
        count.MinSize = 70;
        count.HorizontalOverflow = HorizontalWrapMode.Overflow;

        Progress(bg, top - 715);
        UiNodes.LocalizedText(bg, "goal", "2501", new Vector2(760, 56), new Vector2(0, top - 800), 40, UiPalette.Ink);

        var cashOut = UiNodes.Button(bg, "paypal", UiSprites.GoldButton(640, 168), new Vector2(0, top - 950));
        UiNodes.Picture(cashOut.Node, "icon", UiSprites.Wallet(112), new Vector2(-218, 8));
        UiNodes.ButtonLabel(cashOut.Node, "2500", new Vector2(380, 100), new Vector2(50, 10), 62, UiPalette.GoldRim);

        Ticker(bg, CardY - CardHeight / 2f - 150);
        root.AddComponent<InviteView>();
        return root;
    }

    /// <summary>"bg/progress" with its groove, the fill "bar" and the $10 medal at the far end.</summary>
    static void Progress(Node bg, float y)
    {
        var progress = UiNodes.Picture(bg, "progress", UiSprites.ProgressTrack(720, 80), new Vector2(-30, y)).Node;
        var bar = UiNodes.Picture(progress, "bar", UiSprites.ProgressFill(700, 60), default);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0;
        var medal = UiNodes.Picture(progress, "goal", UiSprites.GoalMedal(136), new Vector2(372, 2)).Node;
        UiNodes.Line(medal, "label", new Vector2(96, 56), new Vector2(0, 2), 40, UiPalette.GoldRim).Text = "$10";
    }

    /// <summary>The dark strip and, over it, the root the ticker line rises in (its resting place is the strip's middle).</summary>
    static void Ticker(Node bg, float y)
    {
        UiNodes.Picture(bg, "ticker", UiSprites.TickerStrip(960, 110), new Vector2(0, y));
        // After its first rise the line rests 20 units below the root's middle.
        var root = UiNodes.Rect(bg, "scroll_text_root", new Vector2(820, 110), new Vector2(62, y + 20));
        var text = UiNodes.Line(root.Node, "text", new Vector2(790, 64), new Vector2(InviteView.TickerStart.X, InviteView.TickerStart.Y), 40, Color.White, UiPalette.NavyDeep, 4f);
        text.Color = new Color(1, 1, 1, 0);
    }
}
