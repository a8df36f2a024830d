/// <summary>The little red notification dot ("red_spot", 48 × 48) with a white ring and a shine; pivot at its centre.</summary>
static class RedSpotArt
{
    public const string Name = "red_spot";

    public static Sprite Make() => UiArt.Make(Name, 48, 48, g =>
    {
        g.Circle(24, 25, 21, Color.Black.WithAlpha(0.2f));
        g.Circle(24, 24, 21, Color.White).Stroke(Color.Hex("#c8d4e4"), 1.5f);
        g.Circle(24, 24, 16, Fill.Radial(20, 19, 18, Color.Hex("#ff8a8a"), ArtPalette.Red)).Stroke(ArtPalette.Ink(ArtPalette.Red), 2);
        ArtShading.Streak(g, 19, 17, 5, 3, 0.9f, -35);
    });
}
