/// <summary>A translucent bubble ("bubble") with a rim of light and a bright highlight, 0.15 units across; pivot at its centre.</summary>
static class BubbleArt
{
    public const string Name = "bubble";

    public static Sprite Make()
    {
        var p = new ArtPiece();
        const float r = 22;
        p.Circle(0, 0, r, Fill.Radial(0, 0, r, (0f, Color.Hex("#dff8ff").WithAlpha(0.08f)), (0.75f, Color.Hex("#bff0ff").WithAlpha(0.25f)), (1f, Color.White.WithAlpha(0.7f))))
            .Stroke(Color.White.WithAlpha(0.85f), 2.2f);
        ArtShading.Streak(p.Group, -8, -9, 7, 4, 0.95f, -40);
        p.Circle(9, 9, 2.4f, Color.White.WithAlpha(0.7f));
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.World, framePpu: 320, margin: 2);
    }
}
