/*
 * Builds the rating popup's node tree on a fresh view root and returns that root. PopupFrame
 * supplies the mask, panel, ribbon, title and close button; Build adds the picture, texts, stars
 * and two buttons under the panel. The RateUsView component goes on the root partway, because the
 * loop fills its star array and MakeBounce needs both the view and the panel.
 */
using OviGame;

/// <summary>
/// The template "View/RateUsView": a happy fish in the well, the question, five stars in their sockets, Later and
/// Submit, and the close button.
/// </summary>
public static class RateUsViewTemplate
{
    const int PanelHeight = 1000;
    const int StarCount = 5;
    const float StarSpacing = 152;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("RateUsView");
        var bg = PopupFrame.TitledBody(root, "2403", PanelHeight);
        var box = PopupFrame.Box(bg, 200, 380);
        UiNodes.Picture(box, "fish", UiSprites.HappyFish(440, 320), new Vector2(0, -4));
        UiNodes.LocalizedText(bg, "question", "2600", new Vector2(780, 80), new Vector2(0, -50), 58, UiPalette.Ink);
        UiNodes.LocalizedText(bg, "hint", "2610", new Vector2(760, 56), new Vector2(0, -112), 38, UiPalette.SilverDark);

        var view = root.AddComponent<RateUsView>();
        var row = UiNodes.Rect(bg, "stars", new Vector2(StarSpacing * StarCount, 160), new Vector2(0, -225)).Node;
        // Holds the inner star pictures, left to right, not the sockets that take the taps.
        view.stars = new Image[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // Offsets are centred on the row: (i - 2) * 152 gives -304, -152, 0, 152 and 304,
            // leaving 4 units between sockets 148 wide.
            var socket = UiNodes.Button(row, "star" + (i + 1), UiSprites.RatingSocket(148), new Vector2((i - (StarCount - 1) / 2f) * StarSpacing, 0));
            var star = UiNodes.Picture(socket.Node, "image", UiSprites.RatingStar(124), new Vector2(0, 2));
            star.Color = Color.Black;
            view.stars[i] = star;
            UiNodes.Picture(star.Node, "shine", UiSprites.RatingStarShine(124));
        }

        var later = UiNodes.Button(bg, "later", UiSprites.BlueButton(340, 132), new Vector2(-195, -395));
        UiNodes.ButtonLabel(later.Node, "2602", new Vector2(280, 84), new Vector2(0, 6), 50, UiPalette.Navy);
        var submit = UiNodes.Button(bg, "submit", UiSprites.GreenButton(340, 132), new Vector2(195, -395));
        submit.IsDefault = true;
        UiNodes.ButtonLabel(submit.Node, "2601", new Vector2(280, 84), new Vector2(0, 6), 50, UiPalette.GreenDark);

        PopupFrame.MakeBounce(view, bg);
        return root;
    }
}
