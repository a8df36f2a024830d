/// <summary>
/// Buttons: "button_green", "button_blue", "button_orange" (200 × 120, glossy rounded faces on a darker lip that
/// reads as their shadow, nine-sliced with 48-pixel sides and a 56-pixel bottom), "button_round" (a 140 × 150 round
/// blue button) and "tap_button" (the big 320 × 336 round start button with a hook).
/// </summary>
static class ButtonArt
{
    public static readonly IReadOnlyDictionary<string, Color> Colours = new Dictionary<string, Color>
    {
        ["button_green"] = Color.Hex("#4fd65a"),
        ["button_blue"] = Color.Hex("#3a9cff"),
        ["button_orange"] = Color.Hex("#ffa21f"),
    };

    public const string Round = "button_round";
    public const string Tap = "tap_button";
    const float Lip = 12;

    /// <summary>A glossy face over a darker lip: the face's top half shines, the lip is the shade under it.</summary>
    static void Face(ArtGroup g, float x, float y, float w, float h, float r, Color colour)
    {
        var lip = ArtPalette.Shade(colour, 0.42f);
        g.RoundedRect(x, y + Lip, w, h - Lip, r, lip).Stroke(ArtPalette.Ink(colour), 3);
        var face = g.RoundedRect(x, y, w, h - Lip, r, ArtShading.Vertical(y, y + h - Lip,
            (0f, ArtPalette.Tint(colour, 0.35f)), (0.5f, colour), (1f, ArtPalette.Shade(colour, 0.12f))));
        face.Inside(i =>
        {
            i.RoundedRect(x + 8, y + 6, w - 16, (h - Lip) * 0.42f, r * 0.7f, ArtShading.Vertical(y + 6, y + 6 + (h - Lip) * 0.42f,
                (0f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0.12f))));
            i.Ellipse(x + r * 0.9f, y + 14, r * 0.45f, 5, Color.White.WithAlpha(0.85f));
        });
        face.Stroke(ArtPalette.Ink(colour), 3);
    }

    public static Sprite Make(string name)
    {
        var colour = Colours[name];
        const int w = 200, h = 120;
        return UiArt.Make(name, w, h, g => Face(g, 2, 2, w - 4, h - 4, 40, colour), border: new Vector4(48, 56, 48, 48));
    }

    public static Sprite MakeRound() => UiArt.Make(Round, 140, 150, g =>
    {
        var colour = Color.Hex("#3a9cff");
        g.Circle(70, 80, 66, ArtPalette.Shade(colour, 0.42f)).Stroke(ArtPalette.Ink(colour), 3);
        var face = g.Circle(70, 70, 66, Fill.Radial(58, 50, 80, ArtPalette.Tint(colour, 0.4f), ArtPalette.Shade(colour, 0.1f)));
        face.Inside(i => { ArtShading.Gloss(i, 62, 38, 46, 24, 0.6f); i.Ellipse(46, 30, 14, 6, Color.White.WithAlpha(0.85f)).Rotate(-30, 46, 30); });
        face.Stroke(ArtPalette.Ink(colour), 3);
    });

    public static Sprite MakeTap() => UiArt.Make(Tap, 320, 336, g =>
    {
        var colour = Color.Hex("#ff8a1f");
        const float c = 160;
        g.Circle(c, c + 14, 154, Color.Black.WithAlpha(0.18f));
        g.Circle(c, c + 12, 150, ArtPalette.Shade(colour, 0.45f)).Stroke(ArtPalette.Ink(colour), 4);
        g.Circle(c, c, 150, Fill.Linear(0, 10, 0, 310, Color.White, Color.Hex("#ffe9c0"))).Stroke(ArtPalette.Ink(colour), 4);
        var face = g.Circle(c, c, 128, Fill.Radial(c - 30, c - 50, 170, ArtPalette.Tint(colour, 0.45f), ArtPalette.Shade(colour, 0.12f)));
        face.Inside(i =>
        {
            i.Ellipse(c, c - 62, 96, 50, ArtShading.Vertical(c - 112, c - 12, (0f, Color.White.WithAlpha(0.6f)), (1f, Color.White.WithAlpha(0.05f))));
            i.Ellipse(c + 20, c + 120, 140, 50, ArtPalette.Shade(colour, 0.3f).WithAlpha(0.35f));
        });
        face.Stroke(ArtPalette.Ink(colour), 4);
        // A big white hook in the middle, with a soft shadow.
        g.Group(s => UiArt.Hook(s, c + 26, c - 78, 150, Color.Black.WithAlpha(0.25f))).Translate(4, 6);
        UiArt.Hook(g, c + 26, c - 78, 150, Color.White);
        ArtShading.Sparkle(g, c + 70, c - 70, 16, Color.White);
    });
}
