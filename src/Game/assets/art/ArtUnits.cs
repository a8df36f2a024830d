/// <summary>
/// How big the pictures are. The camera shows 7.8 world units of height on a 9:16 screen (about 4.39 units wide),
/// so on a 1920-pixel-high screen one world unit is about 246 screen pixels. World pieces are designed in "frame
/// pixels" at <see cref="WorldPpu"/> per unit; how finely they are stored is their <see cref="ArtDetail"/>. The HUD
/// works on the 1080 × 1920 canvas at 100 pixels per unit, stored at exactly that size.
/// </summary>
static class ArtUnits
{
    /// <summary>Design scale of fish, bosses, boats, the fisherman, props and edge scenery: frame pixels per unit.</summary>
    public const float WorldPpu = 160f;
    /// <summary>The wide backdrops (sky, land views, the surface strip) are designed 1080 pixels across for 4.5 units, a little wider than the view.</summary>
    public const float BackdropPpu = 240f;
    /// <summary>Stored size of the sky and land views against their design: soft distant scenery keeps 80%.</summary>
    public const float BackdropStorage = 0.8f;
    /// <summary>HUD pieces on the 1080×1920 canvas.</summary>
    public const float UiPpu = 100f;
    /// <summary>Rasterizing factor of HUD pieces: their shown size is already the reference screen's.</summary>
    public const int UiRenderScale = 1;
}

/// <summary>
/// How finely a world picture is stored: texture pixels per unit and the rasterizing factor. World parts get 224
/// texture pixels per unit (a fish scaled 1.3 needs about 320 on a full 1080 × 1920 screen and about 170 in a
/// 1024-pixel-high window); pictures shown small (the tally, the charts) and soft glows get less. With every
/// picture rasterized the textures total about 50 MB; one map's round uses well under half of that.
/// </summary>
readonly record struct ArtDetail(float TexturePpu, int RenderScale)
{
    /// <summary>Parts seen large in the sea: fish, bosses, the boat and the fisherman, scenery.</summary>
    public static readonly ArtDetail World = new(112, 2);
    /// <summary>Still pictures shown as HUD images (the tally, the fish chart, pop-ups).</summary>
    public static readonly ArtDetail Still = new(100, 2);
    /// <summary>Big pictures shown small (a boss in the tally, a boat in the chart).</summary>
    public static readonly ArtDetail Thumbnail = new(128, 1);
    /// <summary>Soft glows and halos, which have no edges to keep sharp.</summary>
    public static readonly ArtDetail Soft = new(64, 1);
}
