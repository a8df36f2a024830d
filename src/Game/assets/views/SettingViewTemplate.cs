using OviGame;
using Glyph = SettingsIconArt.Glyph;

/// <summary>
/// The template "View/SettingView": a tall panel with the sound and vibration switches, the rating button, the
/// follow-us and feedback buttons, the game-data well with the device id, copy and restore, the privacy and terms
/// links, the version and, at its foot, the desktop's keys.
/// </summary>
public static class SettingViewTemplate
{
    const int RowWidth = 780;
    /// <summary>From the panel's top edge to the version line's centre; the keys come under it.</summary>
    const int VersionDepth = 1215;
    const int KeysGap = 30, BottomPad = 45;
    static int PanelHeight => VersionDepth + KeysGap + KeyboardLegend.Height + BottomPad;
    /// <summary>The panel's top edge above the screen's centre: high enough for the keys below, low enough for the ribbon above.</summary>
    const int PanelTop = 800;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("SettingView");
        var bg = PopupFrame.TitledBody(root, "2106", PanelHeight, new Vector2(0, PanelTop - PanelHeight / 2f));
        // Depths below the panel's top edge.
        float top = PanelHeight / 2f;

        SwitchRow(bg, "sound", Glyph.Sound, "2400", top - 200);
        SwitchRow(bg, "vibrate", Glyph.Vibrate, "2402", top - 355);
        foreach (var name in new[] { "rateus", "rateus_appstore" })
            WideButton(bg, name, UiSprites.GoldButton(RowWidth, 136), Glyph.Star, "2403", new Vector2(0, top - 510), UiPalette.GoldRim);
        WideButton(bg, "facebook", UiSprites.BlueButton(380, 136), Glyph.Heart, "2404", new Vector2(-200, top - 660), UiPalette.Navy);
        WideButton(bg, "suggestion", UiSprites.GreenButton(380, 136), Glyph.Mail, "2405", new Vector2(200, top - 660), UiPalette.GreenDark);
        GameData(bg, top - 885);
        WideButton(bg, "privacy", UiSprites.WhiteButton(380, 112), Glyph.Shield, "2406", new Vector2(-200, top - 1115), null);
        WideButton(bg, "term", UiSprites.WhiteButton(380, 112), Glyph.Page, "2407", new Vector2(200, top - 1115), null);
        UiNodes.Line(bg, "version", new Vector2(600, 50), new Vector2(0, top - VersionDepth), 34, UiPalette.SilverDark);
        KeyboardLegend.Build(bg, top - VersionDepth - KeysGap - KeyboardLegend.Height / 2f);

        PopupFrame.MakeBounce(root.AddComponent<SettingView>(), bg);
        return root;
    }

    /// <summary>A row that is one big button: its badge, its name and a switch whose "off" look covers the "on" one.</summary>
    static void SwitchRow(Node bg, string name, Glyph glyph, string textId, float y)
    {
        var row = UiNodes.Button(bg, name, UiSprites.Well(RowWidth, 136), new Vector2(0, y));
        row.ScaleOnPress = false;
        UiNodes.Picture(row.Node, "icon", UiSprites.SettingsBadge(glyph, 104), new Vector2(-312, 2));
        var label = UiNodes.LocalizedText(row.Node, "label", textId, new Vector2(330, 80), new Vector2(-80, 0), 54, UiPalette.Ink);
        label.Alignment = TextAnchor.MiddleLeft;
        var on = UiNodes.Picture(row.Node, "on", UiSprites.Switch(210, 104, true), new Vector2(262, 0));
        UiNodes.LocalizedText(on.Node, "label", "2420", new Vector2(100, 60), new Vector2(-42, 4), 38, Color.White, UiPalette.GreenDark, 4f);
        var off = UiNodes.Picture(row.Node, "off", UiSprites.Switch(210, 104, false), new Vector2(262, 0));
        UiNodes.LocalizedText(off.Node, "label", "2421", new Vector2(100, 60), new Vector2(42, 4), 38, Color.White, UiPalette.SilverDark, 4f);
    }

    /// <summary>A raised button with a round badge at its left and its name beside it.</summary>
    static void WideButton(Node bg, string name, Sprite face, Glyph glyph, string textId, Vector2 position, Color? outline)
    {
        var button = UiNodes.Button(bg, name, face, position);
        float half = face.Width / 2f;
        int badge = face.Height >= 130 ? 92 : 76;
        UiNodes.Picture(button.Node, "icon", UiSprites.SettingsBadge(glyph, badge, inverted: outline != null), new Vector2(-half + badge / 2f + 26, 6));
        float textLeft = -half + badge + 32, textWidth = face.Width - badge - 56;
        var at = new Vector2(textLeft + textWidth / 2f, 8);
        if (outline is { } o) UiNodes.LocalizedText(button.Node, "label", textId, new Vector2(textWidth, 80), at, 48, Color.White, o, 4f);
        else UiNodes.LocalizedText(button.Node, "label", textId, new Vector2(textWidth, 70), at, 40, UiPalette.Ink);
    }

    /// <summary>
    /// The well with the device id, the copy button and the restore (download) button, whose spinner turns where its
    /// icon is while a download is on its way; each label takes its button from the icon to the rim.
    /// </summary>
    static void GameData(Node bg, float y)
    {
        var well = UiNodes.Picture(bg, "gamedata", UiSprites.Well(RowWidth, 270), new Vector2(0, y)).Node;
        var caption = UiNodes.LocalizedText(well, "caption", "2408", new Vector2(500, 56), new Vector2(-110, 96), 40, UiPalette.SeaDark);
        caption.Alignment = TextAnchor.MiddleLeft;
        var id = UiNodes.Line(well, "uuid", new Vector2(720, 54), new Vector2(0, 32), 36, UiPalette.Ink);
        id.Text = "";

        var copy = UiNodes.Button(well, "copy", UiSprites.BlueButton(350, 116), new Vector2(-180, -66));
        UiNodes.Picture(copy.Node, "icon", UiSprites.CopyGlyph(64), new Vector2(-124, 6));
        UiNodes.ButtonLabel(copy.Node, "2410", new Vector2(230, 70), new Vector2(32, 8), 44, UiPalette.Navy);

        var download = UiNodes.Button(well, "download", UiSprites.GreenButton(350, 116), new Vector2(180, -66));
        UiNodes.Picture(download.Node, "icon", UiSprites.RestoreGlyph(70), new Vector2(-122, 6));
        UiNodes.ButtonLabel(download.Node, "2409", new Vector2(230, 70), new Vector2(34, 8), 44, UiPalette.GreenDark);
        UiNodes.Picture(download.Node, "spinner", UiSprites.Spinner(56), new Vector2(-122, 6));
    }
}
