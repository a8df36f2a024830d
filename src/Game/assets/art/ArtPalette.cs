/// <summary>
/// The one palette every picture of the game draws from: bright, warm, a little candy-like. Outlines are never black:
/// each fill is edged in a darker, slightly richer shade of itself (<see cref="Ink"/>), and shading moves along the
/// same hue, so the fish, the boats and the HUD read as one family.
/// </summary>
static class ArtPalette
{
    // Neutrals.
    public static readonly Color White = Color.Hex("#ffffff");
    public static readonly Color Cream = Color.Hex("#fff6e0");
    public static readonly Color Navy = Color.Hex("#1d3461");
    public static readonly Color NavySoft = Color.Hex("#2f4f86");
    public static readonly Color Night = Color.Hex("#14203d");
    public static readonly Color Pupil = Color.Hex("#1b1f33");
    public static readonly Color Silver = Color.Hex("#dfe8f0");
    public static readonly Color Steel = Color.Hex("#8fa3b8");

    // Warm colours.
    public static readonly Color Sun = Color.Hex("#ffd93b");
    public static readonly Color Gold = Color.Hex("#ffc21a");
    public static readonly Color GoldDeep = Color.Hex("#e8930c");
    public static readonly Color GoldDark = Color.Hex("#9c5a05");
    public static readonly Color GoldLight = Color.Hex("#fff0a0");
    public static readonly Color Orange = Color.Hex("#ff9326");
    public static readonly Color Coral = Color.Hex("#ff5f5a");
    public static readonly Color Red = Color.Hex("#e8333f");
    public static readonly Color Pink = Color.Hex("#ff8fb6");
    public static readonly Color Magenta = Color.Hex("#f25cc8");

    // Cool colours.
    public static readonly Color Leaf = Color.Hex("#5fd35a");
    public static readonly Color Green = Color.Hex("#2fb457");
    public static readonly Color GreenDeep = Color.Hex("#1b7a3d");
    public static readonly Color Mint = Color.Hex("#7ff0c4");
    public static readonly Color Turquoise = Color.Hex("#2ed6c8");
    public static readonly Color Teal = Color.Hex("#139ea6");
    public static readonly Color Sky = Color.Hex("#6fd0ff");
    public static readonly Color Blue = Color.Hex("#2f8fe8");
    public static readonly Color BlueDeep = Color.Hex("#1d5fbf");
    public static readonly Color Violet = Color.Hex("#9b6bff");
    public static readonly Color Purple = Color.Hex("#6b3fc9");

    // Earth.
    public static readonly Color Sand = Color.Hex("#ffe3a6");
    public static readonly Color SandDeep = Color.Hex("#e8b466");
    public static readonly Color Wood = Color.Hex("#c98a4b");
    public static readonly Color WoodDark = Color.Hex("#8a5428");
    public static readonly Color Rock = Color.Hex("#8d9bb0");
    public static readonly Color RockDark = Color.Hex("#5c6980");
    public static readonly Color Skin = Color.Hex("#ffd0a1");
    public static readonly Color Blush = Color.Hex("#ff9c8a");

    /// <summary>The outline of a fill: the same hue, much darker and a little more saturated.</summary>
    public static Color Ink(Color c) => Shade(c, 0.5f);

    /// <summary>Darker along the colour's own hue (0 = unchanged, 1 = near black but tinted).</summary>
    public static Color Shade(Color c, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B));
        float k = 1f - amount * 0.85f;
        // Pull the weaker channels down a touch more, so shadows stay colourful instead of going grey.
        float sat = 1f + amount * 0.35f;
        float Ch(float v) => Math.Clamp((max - (max - v) * sat) * k, 0f, 1f);
        return new Color(Ch(c.R), Ch(c.G), Ch(c.B), c.A);
    }

    /// <summary>Lighter towards white (0 = unchanged, 1 = white).</summary>
    public static Color Tint(Color c, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        return new Color(c.R + (1 - c.R) * amount, c.G + (1 - c.G) * amount, c.B + (1 - c.B) * amount, c.A);
    }

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static float Luminance(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>
    /// The golden version of a colour: the same lightness on a ramp of golds, with a little contrast added, so
    /// a golden fish keeps its stripes and spots as darker and paler golds.
    /// </summary>
    public static Color Golden(Color c)
    {
        float l = Math.Clamp((Luminance(c) - 0.5f) * 1.15f + 0.56f, 0f, 1f);
        Color g;
        if (l < 0.3f) g = Mix(Color.Hex("#8a4700"), Color.Hex("#d67d00"), l / 0.3f);
        else if (l < 0.6f) g = Mix(Color.Hex("#d67d00"), Color.Hex("#ffbe12"), (l - 0.3f) / 0.3f);
        else if (l < 0.85f) g = Mix(Color.Hex("#ffbe12"), Color.Hex("#ffe36a"), (l - 0.6f) / 0.25f);
        else g = Mix(Color.Hex("#ffe36a"), Color.Hex("#fffbe0"), (l - 0.85f) / 0.15f);
        return g.WithAlpha(c.A);
    }
}
