/*
 * Builds the popup's node tree from the panel inwards, through PopupFrame's shared parts, and adds
 * the FreeCoinView component only once the nodes are in place.
 */
using OviGame;

/// <summary>The template "View/FreeCoinView": coins for a new fish, offline time or profit, with x3 and x10 marks.</summary>
public static class FreeCoinViewTemplate
{
    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("FreeCoinView");
        var bg = PopupFrame.Body(root);
        PopupFrame.Ribbon(bg);
        // All three titles land on the same spot of the ribbon, so only one should be active at a
        // time.
        PopupFrame.Title(bg, "title_profit", "2203");
        PopupFrame.Title(bg, "title_newfish", "2201");
        PopupFrame.Title(bg, "title_offline", "2202");
        var box = PopupFrame.Box(bg, 168);
        PopupFrame.CoinPicture(box, "coin_image", 50);
        var fish = UiNodes.Rect(box, "fish_image", new Vector2(300, 190), new Vector2(0, 60)).SceneObject.AddComponent<Image>();
        fish.RaycastTarget = false;
        // The slice drops the seven characters of "bg/box/" because box is already that node; the
        // constant must keep that prefix.
        UiNodes.Line(box, FreeCoinView.FishNamePath["bg/box/".Length..], new Vector2(640, 56), new Vector2(0, -72), 44, UiPalette.Ink).SceneObject.SetActive(false);
        var count = UiNodes.Rect(bg, "count", new Vector2(720, 150), new Vector2(0, 0)).Node;
        UiNodes.Amount(count, "Text", new Vector2(720, 150), default, 124);
        var video = PopupFrame.VideoButton(bg, -208, "2004");
        PopupFrame.Multiplier(video.Node, "x3");
        // The first call creates the button's "flag" node and this one finds it, so both bursts
        // overlap exactly.
        PopupFrame.Multiplier(video.Node, "x10");
        PopupFrame.CollectButton(bg, -392);
        PopupFrame.BackButton(bg);
        PopupFrame.MakeBounce(root.AddComponent<FreeCoinView>(), bg);
        return root;
    }
}
