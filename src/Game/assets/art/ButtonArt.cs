/// <summary>
/// Buttons: "button_green", "button_blue", "button_orange" (200 × 120, glossy rounded faces on a darker lip that
/// reads as their shadow, nine-sliced with 48-pixel sides and a 56-pixel bottom), "button_round" (a 140 × 150 round
/// blue button) and "tap_button" (the big 580 × 240 start button: an orange pill on a white rim, plain, so its caption
/// and the hook count read on a clean face).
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

    /// <summary>The face of the start button, in its own pixels (y down): the caption and the hook count sit on it.</summary>
    static readonly (float X, float Y, float Width, float Height) TapFace = (28, 24, 524, 180);
    public const int TapWidth = 580, TapHeight = 240;

    public static Sprite MakeTap() => UiArt.Make(Tap, TapWidth, TapHeight, g =>
    {
        var colour = Color.Hex("#ff8a1f");
        var ink = ArtPalette.Ink(colour);
        const float w = TapWidth, rim = 8;
        float r = (TapHeight - 22) / 2f;
        g.RoundedRect(rim - 2, 16, w - 2 * rim + 4, TapHeight - 18, r + 2, Color.Black.WithAlpha(0.18f));
        g.RoundedRect(rim, 14, w - 2 * rim, TapHeight - 22, r, ArtPalette.Shade(colour, 0.45f)).Stroke(ink, 4);
        g.RoundedRect(rim, 6, w - 2 * rim, TapHeight - 22, r, Fill.Linear(0, 6, 0, TapHeight - 16, Color.White, Color.Hex("#ffe9c0"))).Stroke(ink, 4);
        var (fx, fy, fw, fh) = TapFace;
        var face = g.RoundedRect(fx, fy, fw, fh, fh / 2, Fill.RadialEllipse(w / 2 - 60, fy + fh * 0.3f, fw * 0.7f, fh * 1.1f,
            ArtPalette.Tint(colour, 0.45f), ArtPalette.Shade(colour, 0.12f)));
        face.Inside(i =>
        {
            i.RoundedRect(fx + 30, fy + 8, fw - 60, fh * 0.42f, fh * 0.21f, ArtShading.Vertical(fy + 8, fy + 8 + fh * 0.42f,
                (0f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0.06f))));
            i.Ellipse(w / 2, fy + fh + 24, fw * 0.55f, 50, ArtPalette.Shade(colour, 0.3f).WithAlpha(0.3f));
        });
        face.Stroke(ink, 4);
        ArtShading.Sparkle(g, fx + fw - 70, fy + 30, 14, Color.White);
    });
}
