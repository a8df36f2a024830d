/// <summary>
/// A white water splash ("splash"): a crown of water thrown up from the surface with flying drops, about 1 × 0.65
/// units; pivot at the middle of its base, on the water line.
/// </summary>
static class SplashArt
{
    public const string Name = "splash";

    public static Sprite Make()
    {
        var p = new ArtPiece();
        var water = Color.Hex("#e6fbff");
        var edge = Color.Hex("#7fd6f0");
        // The crown: tongues of water leaning outwards.
        var crown = p.Path(pen =>
        {
            pen.MoveTo(-78, 0);
            (float x, float y)[] tips = [(-70, -46), (-44, -78), (-16, -100), (12, -92), (40, -74), (66, -44)];
            float prev = -78;
            foreach (var (x, y) in tips)
            {
                pen.QuadTo((prev + x) / 2 - 4, -18, x, y).QuadTo(x + 6, y + 10, x + 10, -22);
                prev = x + 10;
            }
            pen.QuadTo(74, -14, 80, 0).Close();
        }, ArtShading.Vertical(-100, 0, (0f, Color.White), (0.7f, water), (1f, Color.Hex("#bfefff"))));
        crown.Inside(g => { g.Ellipse(0, 0, 70, 18, Color.Hex("#a8e8fa").WithAlpha(0.6f)); });
        crown.Stroke(edge, 2.6f);
        // Drops flying off.
        foreach (var (x, y, r) in new[] { (-92f, -60f, 6f), (-60f, -104f, 5f), (-20f, -122f, 6.5f), (24f, -116f, 5f), (58f, -96f, 6f), (90f, -58f, 5f), (4f, -136f, 3.5f) })
        {
            p.Circle(x, y, r, Fill.Radial(x - r * 0.3f, y - r * 0.3f, r, Color.White, water)).Stroke(edge, 1.8f);
            p.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Color.White);
        }
        // A foam ring on the water.
        p.Ellipse(0, 2, 84, 9, Color.White.WithAlpha(0.9f)).Stroke(edge, 2);
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.World);
    }
}
