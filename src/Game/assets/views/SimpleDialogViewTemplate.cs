/*
 * Builds the message dialog: a mask, a panel of its own size rather than PopupFrame's, the text
 * and two buttons, then the SimpleDialogView component on the root. It does not call MakeBounce,
 * so the view's bounce fields are left as the component sets them.
 */
using OviGame;

/// <summary>The template "View/SimpeDialogView" (its resource name is spelled so): a message with OK and Cancel.</summary>
public static class SimpleDialogViewTemplate
{
    const int PanelWidth = 840, PanelHeight = 560;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("SimpeDialogView");
        UiNodes.Mask(root.Node);
        int m = UiSprites.PanelShadowMargin;
        // The margin is added on both sides, so the sprite is larger than the 840 by 560 body that
        // the children are laid out for.
        var bg = UiNodes.Picture(root.Node, "bg", UiSprites.Panel(PanelWidth + 2 * m, PanelHeight + 2 * m), new Vector2(0, 40), catchesTaps: true).Node;
        var message = UiNodes.Text(bg, "message", new Vector2(700, 280), new Vector2(0, 80), 50, UiPalette.Ink);
        message.BestFit = true;
        message.MinSize = 26;
        var ok = UiNodes.Button(bg, "ok", UiSprites.GreenButton(320, 140), new Vector2(-180, -160));
        UiNodes.ButtonLabel(ok.Node, "2000", new Vector2(240, 84), new Vector2(0, 6), 54, UiPalette.GreenDark);
        var cancel = UiNodes.Button(bg, "cancel", UiSprites.BlueButton(320, 140), new Vector2(180, -160));
        UiNodes.ButtonLabel(cancel.Node, "2001", new Vector2(240, 84), new Vector2(0, 6), 54, UiPalette.Navy);
        root.AddComponent<SimpleDialogView>();
        return root;
    }
}
