using OviGame;

/// <summary>The template "View/WinView": the round's catch with the video offer, the coin counter and the settings button.</summary>
public static class WinViewTemplate
{
    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("WinView");
        var bg = PopupFrame.Body(root);
        PopupFrame.Ribbon(bg);
        PopupFrame.Title(bg, "title", "2200");
        var box = PopupFrame.Box(bg, 168);
        PopupFrame.CoinPicture(box, "coin_image", 50);
        // The amount sits on the well's lower rim.
        UiNodes.Amount(box, "Text", new Vector2(720, 150), new Vector2(0, -168), 124);
        UiNodes.Picture(box, "golden_hook", UiSprites.GoldenHook(240, 300), new Vector2(0, 40));
        var video = PopupFrame.VideoButton(bg, -208, "2004");
        PopupFrame.Multiplier(video.Node, "x3");
        PopupFrame.CollectButton(bg, -392);

        // The settings button and the coin counter stay put while the panel bounces.
        var setting = UiNodes.Button(root.Node, "setting", UiSprites.GearButton(128), default);
        PinTopLeft(setting.RectNode, new Vector2(100, -110));
        var coin = UiNodes.Picture(root.Node, "coin", UiSprites.CounterBar(420, 100), default);
        PinTop(coin.RectNode, new Vector2(40, -110));
        UiNodes.Picture(coin.Node, "icon", UiSprites.Coin(120), new Vector2(-190, 4));
        UiNodes.Line(coin.Node, "count", new Vector2(290, 84), new Vector2(36, 0), 58, Color.White, UiPalette.NavyDeep, 4f);

        PopupFrame.MakeBounce(root.AddComponent<WinView>(), bg);
        return root;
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
