/// <summary>A four-pointed golden twinkle: the shine on golden fish and the flourish of a golden cast.</summary>
static class SparkleArt
{
    public const string Name = "sparkle";
    static readonly Lazy<Sprite> sprite = new(Make);

    public static Sprite Sprite => sprite.Value;

    static Sprite Make()
    {
        var p = new ArtPiece();
        const float r = 22;
        p.Circle(0, 0, r, Fill.Radial(0, 0, r, (0f, ArtPalette.GoldLight.WithAlpha(0.75f)), (0.45f, ArtPalette.Gold.WithAlpha(0.25f)), (1f, ArtPalette.Gold.WithAlpha(0))));
        p.Star(0, 0, 4, r, r * 0.2f, Fill.Radial(0, 0, r, Color.White, ArtPalette.GoldLight.WithAlpha(0.9f)));
        p.Star(0, 0, 4, r * 0.55f, r * 0.16f, Color.White.WithAlpha(0.9f), 45);
        p.Circle(0, 0, r * 0.16f, Color.White);
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.World, margin: 1);
    }
}
