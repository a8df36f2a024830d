/// <summary>The water column behind the fish: one tall strip per map tint, stretched from the surface to the map's bottom.</summary>
public class SeaBackdrop : Behaviour
{
    /// <summary>Water drawn below the map's deepest point, so the braking hook never shows the end of the strip.</summary>
    const float BottomMargin = 40f;
    /// <summary>
    /// Width of the plain sky, water and surface: a window wider than the game's portrait area shows the scene in its
    /// bars, and a fullscreen 21:9 monitor sees about 18 m of it.
    /// </summary>
    public const float BarsWidth = 20f;

    public SpriteDrawer? column;
    float width = 6f;

    /// <summary>As wide as the screen with some to spare, and at least as wide as a wide window's bars show.</summary>
    public void Fit(float visibleWidth) => width = MathF.Max(visibleWidth + 2f, BarsWidth);

    public void ShowMap(MapData map)
    {
        if (column == null) return;
        var sprite = ArtLibrary.Sprite("sea_gradient_" + map.id);
        column.Sprite = sprite;
        column.DrawMode = SpriteDrawMode.Sliced;
        float height = map.maxDepth + BottomMargin;
        column.Size = new Vector2(width, height);
        // Top edge at the surface, whatever the picture's pivot.
        column.Node.LocalPosition = new Vector3(0, -(1f - sprite.Pivot.Y) * height, 0);
    }
}
