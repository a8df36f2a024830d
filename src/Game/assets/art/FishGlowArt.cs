/// <summary>The soft golden halo drawn behind a golden fish ("fish_glow"), about 1.2 × 0.8 units; scale it to the fish.</summary>
static class FishGlowArt
{
    public const string Name = "fish_glow";

    public static Sprite Make()
    {
        var p = new ArtPiece();
        const float rx = 96, ry = 64;
        p.Ellipse(0, 0, rx, ry, Fill.RadialEllipse(0, 0, rx, ry,
            (0f, ArtPalette.GoldLight.WithAlpha(0.85f)), (0.3f, ArtPalette.Gold.WithAlpha(0.55f)),
            (0.65f, ArtPalette.GoldDeep.WithAlpha(0.18f)), (1f, ArtPalette.GoldDeep.WithAlpha(0))));
        // Faint rays give the halo a shimmer.
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f;
            p.Group.Add(VectorPath.Polygon([0, -3, rx * 0.95f, 0, 0, 3]),
                    Fill.Linear(0, 0, rx, 0, ArtPalette.GoldLight.WithAlpha(0.35f), ArtPalette.GoldLight.WithAlpha(0)))
                .Rotate(a).Scale(1, ry / rx);
        }
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.Soft, margin: 0);
    }
}
