using OviGame;

/// <summary>The template "View/FreeStuffView": hooks when none are left, or a gift box's coins or golden hook.</summary>
public static class FreeStuffViewTemplate
{
    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("FreeStuffView");
        var bg = PopupFrame.Body(root);
        PopupFrame.Ribbon(bg);
        PopupFrame.Title(bg, "title_hooks", "2204");
        PopupFrame.Title(bg, "title_gift", "2205");
        var box = PopupFrame.Box(bg, 168);
        PopupFrame.CoinPicture(box, "coin_image", 50);
        UiNodes.Picture(box, "normal_hook_image", UiSprites.Hook(260, 320), new Vector2(0, 15));
        UiNodes.Picture(box, "golden_hook_image", UiSprites.GoldenHook(280, 340), new Vector2(0, 15));
        var count = UiNodes.Rect(bg, "count", new Vector2(720, 150), new Vector2(0, 0)).Node;
        UiNodes.Amount(count, "Text", new Vector2(720, 150), default, 124);
        var detail = UiNodes.Text(bg, "detail", new Vector2(760, 150), new Vector2(0, -150), 44, UiPalette.Ink);
        detail.BestFit = true;
        detail.MinSize = 26;
        PopupFrame.VideoButton(bg, -345, "2004");
        // No plain collect here: the keyboard's confirm key declines the offer instead of starting a video.
        PopupFrame.BackButton(bg).IsDefault = true;
        PopupFrame.MakeBounce(root.AddComponent<FreeStuffView>(), bg);
        return root;
    }
}
