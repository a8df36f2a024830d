/// <summary>
/// The water. "sea_surface" is a strip of waves that tiles side by side (four whole waves across, nothing crossing
/// its ends): a white foam crest over a pale translucent band that lets each map's water colour through; its pivot
/// sits on the mean water line. "sea_gradient_" + map is a tall strip from that map's surface colour down to its
/// deep (32 × 1024 pixels: 4.5 units wide and 144 deep as it is), meant to be stretched across the screen; its
/// pivot is the top middle.
/// </summary>
static class SeaArt
{
    public const string Surface = "sea_surface";
    public const string GradientPrefix = "sea_gradient_";

    const int SurfaceW = 512, SurfaceH = 96;
    const float WaterLine = 34;
    const int Waves = 4;

    /// <summary>Surface, upper, middle and deep colour of each map's water.</summary>
    public static readonly IReadOnlyDictionary<string, Color[]> Waters = new Dictionary<string, Color[]>
    {
        ["100"] = [Color.Hex("#3fe2d2"), Color.Hex("#12b4c8"), Color.Hex("#0a6a9a"), Color.Hex("#072a4e")],
        ["101"] = [Color.Hex("#3ccab6"), Color.Hex("#14939a"), Color.Hex("#0b5868"), Color.Hex("#062632")],
        ["102"] = [Color.Hex("#52c0f4"), Color.Hex("#1f86d8"), Color.Hex("#0e4c98"), Color.Hex("#071e4a")],
        ["103"] = [Color.Hex("#44d0fa"), Color.Hex("#16a0e0"), Color.Hex("#0a5cae"), Color.Hex("#082450")],
        ["104"] = [Color.Hex("#86bcd4"), Color.Hex("#4b86a6"), Color.Hex("#2a5274"), Color.Hex("#101f36")],
        ["105"] = [Color.Hex("#a88af6"), Color.Hex("#7450d4"), Color.Hex("#40269a"), Color.Hex("#170b40")],
    };

    static float WaveY(float x) => WaterLine + 5 * MathF.Sin(x / SurfaceW * Waves * MathF.Tau) + 2 * MathF.Sin(x / SurfaceW * Waves * 2 * MathF.Tau + 1);

    public static Sprite MakeSurface()
    {
        var art = new VectorArt(SurfaceW, SurfaceH);
        // Lines and water run past both ends, so each end is cut by the canvas alone and the tiles meet exactly.
        var line = new VectorPath().MoveTo(-16, WaveY(-16));
        for (int x = -8; x <= SurfaceW + 16; x += 8) line.LineTo(x, WaveY(x));
        // The water body: pale at the crest, clear towards the bottom of the strip.
        var water = new VectorPath().MoveTo(-16, WaveY(-16));
        for (int x = -8; x <= SurfaceW + 16; x += 8) water.LineTo(x, WaveY(x));
        water.LineTo(SurfaceW + 16, SurfaceH).LineTo(-16, SurfaceH).Close();
        art.Add(water, ArtShading.Vertical(WaterLine - 8, SurfaceH,
            (0f, Color.Hex("#d8fbff").WithAlpha(0.85f)), (0.25f, Color.Hex("#a8f0ff").WithAlpha(0.5f)), (1f, Color.Hex("#a8f0ff").WithAlpha(0))));
        // Light glints on the water, none near the ends so the tiles join cleanly.
        for (int i = 0; i < Waves; i++)
        {
            float cx = (i + 0.5f) * SurfaceW / Waves;
            art.Ellipse(cx - 14, WaveY(cx) + 16, 22, 3, Color.White.WithAlpha(0.55f));
            art.Ellipse(cx + 30, WaveY(cx) + 30, 12, 2, Color.White.WithAlpha(0.4f));
        }
        art.Add(line).Stroke(Color.White, 6, LineJoin.Round, LineCap.Butt);
        art.Add(line).Stroke(Color.Hex("#eafcff"), 2.5f, LineJoin.Round, LineCap.Butt).Translate(0, 5);
        return VectorSprite.Create(Surface, art, SurfaceW, SurfaceH, new Vector2(0.5f, 1 - WaterLine / SurfaceH), ArtUnits.BackdropPpu, renderScale: 2);
    }

    public static Sprite MakeGradient(string mapId)
    {
        var c = Waters[mapId];
        const int w = 32, h = 1024;
        var art = new VectorArt(w, h);
        art.Rect(0, 0, w, h, ArtShading.Vertical(0, h, (0f, c[0]), (0.12f, c[1]), (0.45f, c[2]), (1f, c[3])));
        // A sunlit sheen near the top.
        art.Rect(0, 0, w, h * 0.1f, ArtShading.Vertical(0, h * 0.1f, (0f, Color.White.WithAlpha(0.25f)), (1f, Color.White.WithAlpha(0))));
        return VectorSprite.Create(GradientPrefix + mapId, art, w, h, new Vector2(0.5f, 1f), w / 4.5f, renderScale: 1);
    }
}
