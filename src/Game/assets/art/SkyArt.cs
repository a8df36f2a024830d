/// <summary>
/// The sky over the top of the fishing screen ("sky"): designed 1080 × 720 at <see cref="ArtUnits.BackdropPpu"/>
/// (4.5 × 3 units, stored at 864 × 576), a bright blue deepening upwards into a pale haze at the horizon, a warm sun
/// with soft rays, fluffy clouds and two gulls. Pivot at the middle of its bottom edge (the horizon).
/// </summary>
static class SkyArt
{
    public const string Name = "sky";
    /// <summary>The plain sky behind the picture: its gradient under a band of its top colour as tall again.</summary>
    public const string BandName = "sky_band";
    const int W = 1080, H = 720, BandWidth = 16;
    static readonly Color Top = Color.Hex("#2f9be8");

    static Fill Gradient(float top) => ArtShading.Vertical(top, top + H,
        (0f, Top), (0.45f, Color.Hex("#6fcbff")), (0.8f, Color.Hex("#b8ecff")), (1f, Color.Hex("#e6f9ff")));

    /// <summary>
    /// The sky where the picture ends: beside it (a wide window's bars) and above it (the camera follows the hook up
    /// out of the water). Its lower half is the picture's own gradient, so the two meet without a seam.
    /// </summary>
    public static Sprite MakeBand()
    {
        var art = new VectorArt(BandWidth, 2 * H);
        art.Rect(0, 0, BandWidth, H, Top);
        art.Rect(0, H, BandWidth, H, Gradient(H));
        const float k = ArtUnits.BackdropStorage;
        return VectorSprite.Create(BandName, art, (int)(BandWidth * k), (int)(2 * H * k), new Vector2(0.5f, 0), ArtUnits.BackdropPpu * k, renderScale: 1);
    }

    public static Sprite Make()
    {
        var art = new VectorArt(W, H);
        art.Rect(0, 0, W, H, Gradient(0));
        // The sun: a wide warm glow, soft rays, a bright disc. Everything stays inside the picture, whose edges show
        // in a wide window's bars against the plain sky band.
        const float sx = 790, sy = 170;
        art.Circle(sx, sy, 250, Fill.Radial(sx, sy, 250, (0f, Color.Hex("#fff6c0").WithAlpha(0.85f)), (0.3f, Color.Hex("#fff2a0").WithAlpha(0.35f)), (1f, Color.Hex("#fff2a0").WithAlpha(0))));
        art.Group(rays =>
        {
            for (int i = 0; i < 12; i++)
                rays.Polygon([sx, sy - 8, sx + 230, sy - 30, sx + 230, sy + 30, sx, sy + 8],
                        Fill.Linear(sx, sy, sx + 230, sy, Color.Hex("#fffbe0").WithAlpha(0.35f), Color.Hex("#fffbe0").WithAlpha(0)))
                    .Rotate(i * 30 + 8, sx, sy);
        });
        art.Circle(sx, sy, 74, Fill.Radial(sx - 20, sy - 20, 90, Color.Hex("#fffdf0"), Color.Hex("#ffd93b"))).Stroke(Color.Hex("#ffc21a").WithAlpha(0.6f), 6);
        Cloud(art, 180, 170, 1.1f);
        Cloud(art, 560, 110, 0.75f);
        Cloud(art, 420, 330, 0.9f);
        Cloud(art, 960, 400, 0.8f);
        Cloud(art, 160, 470, 0.7f);
        Cloud(art, 700, 560, 0.6f);
        Gull(art, 600, 240, 1f);
        Gull(art, 660, 275, 0.7f);
        const float k = ArtUnits.BackdropStorage;
        return VectorSprite.Create(Name, art, (int)(W * k), (int)(H * k), new Vector2(0.5f, 0), ArtUnits.BackdropPpu * k, renderScale: 1);
    }

    /// <summary>A fluffy cloud: a flat-bottomed heap of puffs, white on top, a blue-grey shade underneath.</summary>
    public static void Cloud(ArtGroup g, float x, float y, float s)
    {
        (float dx, float dy, float r)[] puffs = [(-70, 10, 42), (-20, -22, 60), (40, -8, 50), (88, 14, 36), (10, 18, 46)];
        g.Group(c =>
        {
            foreach (var (dx, dy, r) in puffs)
                c.Circle(x + dx * s, y + dy * s, r * s, Color.Hex("#c8e4f6"));
            foreach (var (dx, dy, r) in puffs)
                c.Circle(x + dx * s - 4 * s, y + dy * s - 7 * s, r * s * 0.92f, Fill.Radial(x + dx * s - r * s * 0.3f, y + dy * s - r * s * 0.5f, r * s * 1.3f, Color.White, Color.Hex("#f2faff")));
        }).ClipTo(VectorPath.Rect(x - 140 * s, y - 100 * s, 280 * s, 136 * s)).Opacity(0.95f);
    }

    static void Gull(ArtGroup g, float x, float y, float s)
    {
        g.Add(new VectorPath().MoveTo(x - 22 * s, y).QuadTo(x - 10 * s, y - 12 * s, x, y).QuadTo(x + 10 * s, y - 12 * s, x + 22 * s, y))
            .Stroke(Color.Hex("#3d5f86"), 4.5f * s);
    }
}
