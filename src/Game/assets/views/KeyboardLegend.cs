/// <summary>
/// The desktop's keys at the foot of the settings screen ("bg/keys"): a well with a heading and a row per action,
/// its keys drawn as key caps in a right-aligned column and its text beside them.
/// </summary>
static class KeyboardLegend
{
    // A row's text takes two lines before it shrinks, so it can grow with the player's text size.
    const int Width = 780, ContentWidth = 720, TopPad = 14, HeadingHeight = 56, RowHeight = 76, BottomPad = 12;
    const int CapHeight = 42, CapGap = 6, GroupGap = 18, CapColumnRight = -140, TextLeft = -120;
    const string LeftArrow = "←", RightArrow = "→";

    /// <summary>Each row: its node name, its keys ("" parts two groups of keys) and the id of its text.</summary>
    static readonly (string Name, string[] Keys, string TextId)[] Rows =
    [
        ("cast", ["Space", "Enter"], "2702"),
        ("steer", [LeftArrow, RightArrow, "", "A", "D"], "2703"),
        ("focus", ["Tab", "Enter"], "2704"),
        ("back", ["Esc"], "2705"),
        ("fullscreen", ["F11"], "2706"),
    ];

    public static int Height => TopPad + HeadingHeight + Rows.Length * RowHeight + BottomPad;

    public static void Build(Node bg, float y)
    {
        var well = UiNodes.Picture(bg, "keys", UiSprites.Well(Width, Height), new Vector2(0, y)).Node;
        float top = Height / 2f;
        var heading = UiNodes.LocalizedText(well, "title", "2701", new Vector2(ContentWidth, HeadingHeight),
            new Vector2(0, top - TopPad - HeadingHeight / 2f), 38, UiPalette.SeaDark);
        heading.Alignment = TextAnchor.MiddleLeft;
        heading.HorizontalOverflow = HorizontalWrapMode.Overflow;
        for (int i = 0; i < Rows.Length; i++)
        {
            float rowY = top - TopPad - HeadingHeight - RowHeight * (i + 0.5f);
            Row(UiNodes.Rect(well, Rows[i].Name, new Vector2(ContentWidth, RowHeight), new Vector2(0, rowY)).Node, Rows[i].Keys, Rows[i].TextId);
        }
    }

    static void Row(Node row, string[] keys, string textId)
    {
        float right = CapColumnRight;
        for (int k = keys.Length - 1; k >= 0; k--)
        {
            string key = keys[k];
            if (key.Length == 0)
            {
                right -= GroupGap - CapGap;
                continue;
            }
            int width = key.Length == 1 ? CapHeight + 4 : 30 + 15 * key.Length;
            int arrow = key == LeftArrow ? -1 : key == RightArrow ? 1 : 0;
            var cap = UiNodes.Picture(row, "key" + k, UiSprites.KeyCap(width, CapHeight, arrow), new Vector2(right - width / 2f, 0)).Node;
            // An arrow key carries its arrow in the art, not in a label.
            if (arrow == 0)
                UiNodes.Line(cap, "label", new Vector2(width - 10, CapHeight - 10), new Vector2(0, CapHeight * KeyCapArt.LipShare / 2f), 24, UiPalette.Ink).Text = key;
            right -= width + CapGap;
        }
        // A long translation may take two lines of the row before it shrinks.
        float textWidth = ContentWidth / 2f - TextLeft;
        var text = UiNodes.LocalizedText(row, "text", textId, new Vector2(textWidth, RowHeight), new Vector2(TextLeft + textWidth / 2f, 0), 28, UiPalette.Ink);
        text.Alignment = TextAnchor.MiddleLeft;
    }
}
