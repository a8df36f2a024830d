using OviGame;

/// <summary>
/// The template "View/WinView": the round's catch with the video offer, the coin counter and the settings button,
/// and room for the species the round caught for the first time ("bg/newfish"), which the view lays out.
/// </summary>
public static class WinViewTemplate
{
    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("WinView");
        var bg = PopupFrame.Body(root);
        // The panel grows with the new species, so it is drawn as a nine-slice.
        var panel = bg.SceneObject.GetComponent<Image>()!;
        panel.Sprite = UiSprites.StretchPanel(PopupFrame.PanelWidth + 2 * UiSprites.PanelShadowMargin, PopupFrame.PanelHeight + 2 * UiSprites.PanelShadowMargin);
        panel.Type = ImageType.Sliced;
        PopupFrame.Ribbon(bg);
        PopupFrame.Title(bg, "title", "2200");
        var box = PopupFrame.Box(bg, 168);
        var well = box.SceneObject.GetComponent<Image>()!;
        well.Sprite = UiSprites.StretchWell(780, (int)NewFishListLayout.BaseWellHeight);
        well.Type = ImageType.Sliced;
        PopupFrame.CoinPicture(box, "coin_image", 50);
        // The amount sits on the well's lower rim.
        UiNodes.Amount(box, "Text", new Vector2(720, 150), new Vector2(0, -168), 124);
        UiNodes.Picture(box, "golden_hook", UiSprites.GoldenHook(240, 300), new Vector2(0, 40));
        NewFishList(bg);
        var video = PopupFrame.VideoButton(bg, -208, "2004");
        PopupFrame.Multiplier(video.Node, "x3");
        PopupFrame.CollectButton(bg, -392);

        // The settings button and the coin counter stay put while the panel bounces, right over the HUD's own,
        // so the veiled ones under them do not show beside them.
        var setting = UiNodes.Button(root.Node, "setting", UiSprites.GearButton((int)HudBuilder.SettingButtonSize.X), default);
        PinTopLeft(setting.RectNode, HudBuilder.SettingButtonAt);
        var bar = HudBuilder.CoinCounterSize;
        var coin = UiNodes.Picture(root.Node, "coin", UiSprites.CounterBar((int)bar.X, (int)bar.Y), default);
        PinTop(coin.RectNode, HudBuilder.CoinCounterAt);
        UiNodes.Picture(coin.Node, "icon", UiSprites.Coin((int)HudBuilder.CoinIconSize.X), new Vector2(-bar.X / 2 + HudBuilder.CoinIconAt.X, HudBuilder.CoinIconAt.Y));
        UiNodes.Line(coin.Node, "count", HudBuilder.CoinCountSize, HudBuilder.CoinCountAt, 58, Color.White, UiPalette.NavyDeep, 4f);

        PopupFrame.MakeBounce(root.AddComponent<WinView>(), bg);
        return root;
    }

    /// <summary>"bg/newfish": its title with the video's x10 mark, and a cell per species ("fish1" …), each a picture, a name and a reward.</summary>
    static void NewFishList(Node bg)
    {
        var list = UiNodes.Rect(bg, WinView.NewFishPath["bg/".Length..], new Vector2(780, 100)).Node;
        UiNodes.LocalizedText(list, "title", "2201", new Vector2(420, 56), default, 46, UiPalette.Navy);
        var badge = UiNodes.Picture(list, "x10", UiSprites.Badge(84), new Vector2(290, 16)).Node;
        UiNodes.Line(badge, "label", new Vector2(66, 46), new Vector2(0, 2), 32, Color.White, UiPalette.RedDark, 3f).Text = "x10";
        badge.LocalAngle = -12;
        for (int i = 1; i <= NewFishListLayout.MaxCells; i++)
        {
            var cell = UiNodes.Rect(list, "fish" + i, new Vector2(780, NewFishListLayout.LineHeight)).Node;
            var picture = UiNodes.Rect(cell, "img", new Vector2(120, 80)).SceneObject.AddComponent<Image>();
            picture.RaycastTarget = false;
            UiNodes.Line(cell, "name", new Vector2(380, 60), default, 42, UiPalette.Ink);
            UiNodes.Picture(cell, "coin", UiSprites.Coin(56));
            var reward = UiNodes.Line(cell, "reward", new Vector2(170, 70), default, 50, UiPalette.Gold, UiPalette.Navy, 5f);
            reward.ShadowColor = UiPalette.NavyDeep.WithAlpha(0.4f);
            reward.ShadowOffset = new Vector2(0, -4);
        }
        list.SceneObject.SetActive(false);
    }

    static void PinTopLeft(RectNode r, Vector2 position)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0, 1);
        r.AnchoredPosition = position;
    }

    static void PinTop(RectNode r, Vector2 position)
    {
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        r.AnchoredPosition = position;
    }
}
