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
        // The crown: round-tipped tongues of water leaning outwards from the middle.
        var outline = new List<Vector2> { new(-84, 2) };
        (float x, float y, float lean)[] tips = [(-66, -44, -14), (-38, -74, -8), (-8, -92, 0), (22, -84, 6), (50, -64, 10), (72, -36, 14)];
        foreach (var (x, y, lean) in tips)
        {
            outline.Add(new Vector2(x - 9 + lean * 0.3f, y + 22));
            outline.Add(new Vector2(x - 6 + lean, y + 2));
            outline.Add(new Vector2(x + lean, y - 6));
            outline.Add(new Vector2(x + 6 + lean, y + 2));
            outline.Add(new Vector2(x + 9 + lean * 0.3f, y + 24));
        }
        outline.Add(new Vector2(86, 2));
        var pts = outline.ToArray();
        var crown = p.Path(pen => pen.Smooth(pts, closed: true, tension: 0.9f), ArtShading.Vertical(-100, 0, (0f, Color.White), (0.7f, water), (1f, Color.Hex("#bfefff"))));
        crown.Inside(g =>
        {
            g.Ellipse(0, 0, 70, 18, Color.Hex("#a8e8fa").WithAlpha(0.6f));
            foreach (var (x, y, lean) in tips) g.Ellipse(x - 2 + lean, y + 8, 2.5f, 7, Color.White.WithAlpha(0.9f));
        });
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
