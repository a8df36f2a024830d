/// <summary>
/// How big the pictures are. The camera shows 7.8 world units of height on a 9:16 screen (about 4.39 units wide),
/// so on a 1920-pixel-high screen one world unit is about 246 screen pixels. World pieces are drawn in "shown
/// pixels" at <see cref="WorldPpu"/> per unit and rasterized at <see cref="Sharp"/> times that size, which matches
/// the screen for a fish scaled up by its usual 1.3. The HUD works on the 1080×1920 canvas at 100 pixels per unit.
/// </summary>
static class ArtUnits
{
    /// <summary>Fish, bosses, boats, the fisherman, props, edge scenery.</summary>
    public const float WorldPpu = 160f;
    /// <summary>The wide backdrops (sky, land views, the surface strip): 1080 pixels span 4.5 units, a little wider than the view.</summary>
    public const float BackdropPpu = 240f;
    /// <summary>HUD pieces on the 1080×1920 canvas.</summary>
    public const float UiPpu = 100f;
    /// <summary>Rasterizing factor for world pieces and HUD pieces.</summary>
    public const int Sharp = 2;
}
