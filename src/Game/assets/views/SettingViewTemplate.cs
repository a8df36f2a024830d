using OviGame;
using Glyph = SettingsIconArt.Glyph;

/// <summary>
/// The template "View/SettingView": a tall panel with two tabs under its title. The general page holds the sound,
/// vibration and power-saver switches, the rating button, the follow-us and feedback buttons, the game-data well with
/// the device id, copy and restore, the privacy and terms links and the version; the accessibility page
/// ("bg/accessibility") holds the reduced-motion and colour-cue switches, the three text sizes, the held-wheel switch
/// and the desktop's keys.
/// </summary>
public static class SettingViewTemplate
{
    public const string TabsPath = "bg/tabs";
    public const string GeneralTabPath = "bg/tabs/general";
    public const string AccessibilityTabPath = "bg/tabs/accessibility";
    public const string AccessibilityPagePath = "bg/accessibility";
    /// <summary>The chosen look of a tab or a text size, laid over its plain one.</summary>
    public const string LitName = "lit";

    const int RowWidth = 780;
    /// <summary>From the panel's top edge to the tabs' centre, and how far the general page starts below it.</summary>
    const int TabsDepth = 160, PageTop = 115;
    /// <summary>The general page's switch rows: their height, and from one row's centre to the next.</summary>
    const int GeneralSwitchHeight = 116, SwitchStep = 132, FirstSwitchDepth = 186;
    /// <summary>How much lower everything under the general switches sits than it would under two full-height rows.</summary>
    const int BelowSwitches = FirstSwitchDepth + 2 * SwitchStep - 355;
    /// <summary>From the panel's top edge to the version line's centre, the general page's last line.</summary>
    const int VersionDepth = 1215 + PageTop + BelowSwitches;
    // The accessibility page's rows leave their words room to grow with the text size.
    const int SwitchHeight = 190, TextSizeHeight = 250, RowGap = 12, KeysGap = 22, BottomPad = 40;
    /// <summary>The accessibility page's first row starts where the general page's sound row does.</summary>
    const int AccessTop = FirstSwitchDepth + PageTop - GeneralSwitchHeight / 2;
    static int AccessHeight => AccessTop + 3 * (SwitchHeight + RowGap) + TextSizeHeight + KeysGap + KeyboardLegend.Height + BottomPad;
    static int PanelHeight => Math.Max(VersionDepth + 70, AccessHeight);
    /// <summary>The panel's top edge above the screen's centre, with room for the ribbon above it.</summary>
    const int PanelTop = 790;

    public static SceneObject Build()
    {
        var root = UiNodes.ViewRoot("SettingView");
        var bg = PopupFrame.TitledBody(root, "2106", PanelHeight, new Vector2(0, PanelTop - PanelHeight / 2f));
        // Depths below the panel's top edge.
        float top = PanelHeight / 2f;

        Tabs(bg, top - TabsDepth);
        float page = top - PageTop;
        SwitchRow(bg, "sound", Glyph.Sound, "2400", page - FirstSwitchDepth);
        SwitchRow(bg, "vibrate", Glyph.Vibrate, "2402", page - FirstSwitchDepth - SwitchStep);
        SwitchRow(bg, "powersaver", Glyph.Leaf, "2412", page - FirstSwitchDepth - 2 * SwitchStep);
        // The rows under the switches, each where it would be under two full-height rows, lowered by what the third took.
        float under = page - BelowSwitches;
        foreach (var name in new[] { "rateus", "rateus_appstore" })
            WideButton(bg, name, UiSprites.GoldButton(RowWidth, 136), Glyph.Star, "2403", new Vector2(0, under - 510), UiPalette.GoldRim);
        WideButton(bg, "facebook", UiSprites.BlueButton(380, 136), Glyph.Heart, "2404", new Vector2(-200, under - 660), UiPalette.Navy);
        WideButton(bg, "suggestion", UiSprites.GreenButton(380, 136), Glyph.Mail, "2405", new Vector2(200, under - 660), UiPalette.GreenDark);
        GameData(bg, under - 885);
        WideButton(bg, "privacy", UiSprites.WhiteButton(380, 112), Glyph.Shield, "2406", new Vector2(-200, under - 1115), null);
        WideButton(bg, "term", UiSprites.WhiteButton(380, 112), Glyph.Page, "2407", new Vector2(200, under - 1115), null);
        UiNodes.Line(bg, "version", new Vector2(600, 50), new Vector2(0, top - VersionDepth), 34, UiPalette.SilverDark);

        AccessibilityPage(bg, top);

        PopupFrame.MakeBounce(root.AddComponent<SettingView>(), bg);
        return root;
    }

    /// <summary>Two tabs in a well: each a plain white button whose lit blue look covers it while its page shows.</summary>
    static void Tabs(Node bg, float y)
    {
        var well = UiNodes.Picture(bg, "tabs", UiSprites.Well(RowWidth + 20, 120), new Vector2(0, y)).Node;
        Tab(well, "general", Glyph.Gear, "2430", -197);
        Tab(well, "accessibility", Glyph.Access, "2431", 197);
    }

    static void Tab(Node well, string name, Glyph glyph, string textId, float x)
    {
        var tab = UiNodes.Button(well, name, UiSprites.WhiteButton(384, 104), new Vector2(x, 2));
        tab.ScaleOnPress = false;
        TabFace(tab.Node, glyph, textId, UiPalette.Ink, null);
        var lit = UiNodes.Picture(tab.Node, LitName, UiSprites.BlueButton(384, 104));
        TabFace(lit.Node, glyph, textId, Color.White, UiPalette.Navy);
    }

    /// <summary>The tab's badge and its name, which takes two lines before it shrinks.</summary>
    static void TabFace(Node face, Glyph glyph, string textId, Color text, Color? outline)
    {
        UiNodes.Picture(face, "icon", UiSprites.SettingsBadge(glyph, 64, inverted: outline != null), new Vector2(-154, 4));
        UiNodes.LocalizedText(face, "label", textId, new Vector2(310, 90), new Vector2(34, 6), 36, text, outline, 4f).LineSpacing = 0.9f;
    }

    /// <summary>The accessibility page: its switches, the text sizes and the keys, hidden until its tab is chosen.</summary>
    static void AccessibilityPage(Node bg, float top)
    {
        var page = UiNodes.Rect(bg, "accessibility", Vector2.Zero).Node;
        float y = top - AccessTop;
        SwitchRow(page, "motion", Glyph.Motion, "2432", y - SwitchHeight / 2f, "2433");
        y -= SwitchHeight + RowGap;
        SwitchRow(page, "cues", Glyph.Cues, "2434", y - SwitchHeight / 2f, "2435");
        y -= SwitchHeight + RowGap;
        TextSizeRow(page, y - TextSizeHeight / 2f);
        y -= TextSizeHeight + RowGap;
        SwitchRow(page, "hold", Glyph.Hold, "2438", y - SwitchHeight / 2f, "2439");
        y -= SwitchHeight + KeysGap;
        KeyboardLegend.Build(page, y - KeyboardLegend.Height / 2f);
    }

    /// <summary>
    /// A row that is one big button: its badge, its name (with a note under it when given) and a switch whose "off"
    /// look covers the "on" one.
    /// </summary>
    static void SwitchRow(Node parent, string name, Glyph glyph, string textId, float y, string? noteId = null)
    {
        var row = UiNodes.Button(parent, name, UiSprites.Well(RowWidth, noteId == null ? GeneralSwitchHeight : SwitchHeight), new Vector2(0, y));
        row.ScaleOnPress = false;
        UiNodes.Picture(row.Node, "icon", UiSprites.SettingsBadge(glyph, 104), new Vector2(-312, 2));
        float switchY = 0;
        if (noteId == null) Name(row.Node, textId, new Vector2(330, 80), new Vector2(-80, 0), 54);
        else
        {
            // The name runs from the badge to the row's end; the note under it stops short of the switch beside it.
            Name(row.Node, textId, new Vector2(620, 66), new Vector2(60, 54), 46);
            Note(row.Node, noteId, new Vector2(385, 104), new Vector2(-52, -36));
            switchY = -36;
        }
        var on = UiNodes.Picture(row.Node, "on", UiSprites.Switch(210, 104, true), new Vector2(262, switchY));
        // Each word takes the free half of its track, up to the knob: room for a long one ("KAPALI").
        UiNodes.LocalizedText(on.Node, "label", "2420", new Vector2(114, 60), new Vector2(-42, 4), 38, Color.White, UiPalette.GreenDark, 4f);
        var off = UiNodes.Picture(row.Node, "off", UiSprites.Switch(210, 104, false), new Vector2(262, switchY));
        UiNodes.LocalizedText(off.Node, "label", "2421", new Vector2(114, 60), new Vector2(42, 4), 38, Color.White, UiPalette.SilverDark, 4f);
    }

    static void Name(Node row, string textId, Vector2 size, Vector2 at, int fontSize) =>
        UiNodes.LocalizedText(row, "label", textId, size, at, fontSize, UiPalette.Ink).Alignment = TextAnchor.MiddleLeft;

    static void Note(Node row, string textId, Vector2 size, Vector2 at) =>
        UiNodes.LocalizedText(row, "note", textId, size, at, 30, UiPalette.SeaDark).Alignment = TextAnchor.MiddleLeft;

    /// <summary>The text sizes: the row's badge, name and note, and a button for each size, the chosen one lit.</summary>
    static void TextSizeRow(Node page, float y)
    {
        var row = UiNodes.Picture(page, "textsize", UiSprites.Well(RowWidth, TextSizeHeight), new Vector2(0, y)).Node;
        UiNodes.Picture(row, "icon", UiSprites.SettingsBadge(Glyph.TextSize, 104), new Vector2(-312, 62));
        Name(row, "2436", new Vector2(620, 66), new Vector2(60, 84), 46);
        Note(row, "2437", new Vector2(620, 76), new Vector2(60, 16));
        var sizes = AccessibilitySettings.TextSizes;
        for (int i = 0; i < sizes.Length; i++)
        {
            var at = new Vector2(-70 + 180 * i, -70);
            var choice = UiNodes.Button(row, sizes[i].ToString(System.Globalization.CultureInfo.InvariantCulture), UiSprites.WhiteButton(170, 88), at);
            choice.ScaleOnPress = false;
            SizeFace(choice.Node, sizes[i], UiPalette.Ink, null);
            var lit = UiNodes.Picture(choice.Node, LitName, UiSprites.BlueButton(170, 88));
            SizeFace(lit.Node, sizes[i], Color.White, UiPalette.Navy);
        }
    }

    /// <summary>"125%" in the player's way of writing a percentage.</summary>
    static void SizeFace(Node face, int percent, Color text, Color? outline)
    {
        var label = UiNodes.Text<UiText>(face, "label", new Vector2(150, 66), new Vector2(0, 6), 38, text, outline, 4f);
        label.BestFit = true;
        label.MinSize = 19;
        label.SceneObject.AddComponent<PercentText>().percent = percent;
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
