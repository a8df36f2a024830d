/// <summary>
/// The window's icon: the first sea's yellow reef fish swimming over a wave on a deep-blue rounded tile, bold enough
/// to read at 16 pixels and clean at 256.
/// </summary>
public static class WindowIconArt
{
    public const string FishSprite = "fish_100_01";
    const float Side = 256f;

    public static RgbaImage Render(int size) => VectorRasterizer.Render(Art(), size, size);

    public static VectorArt Art()
    {
        var art = new VectorArt(Side, Side);
        var navy = Color.Hex("#0b3f86");
        var tile = art.RoundedRect(8, 8, Side - 16, Side - 16, 58,
            ArtShading.Vertical(8, Side - 8, (0f, Color.Hex("#63d2ff")), (0.55f, Color.Hex("#1e8fe6")), (1f, Color.Hex("#0d5fb8"))));
        tile.Inside(i =>
        {
            // A wave across the lower third, and its foam.
            static VectorPath Crest(VectorPath p) => p.MoveTo(0, 176).CubicTo(48, 150, 88, 198, 128, 176).CubicTo(168, 154, 208, 198, Side, 172);
            i.Path(p => Crest(p).LineTo(Side, Side).LineTo(0, Side).Close(), Color.Hex("#0a57a8").WithAlpha(0.85f));
            i.Add(Crest(new VectorPath())).Stroke(Color.White.WithAlpha(0.75f), 7);
            ArtShading.Gloss(i, 80, 44, 70, 22, 0.35f);
        });
        tile.Stroke(navy, 8);

        // The fish faces right, into the icon, and fills most of it.
        var fish = FishSkeletonArt.Whole(FishCatalogue.Find(FishSprite)!, FishPaint.Natural);
        var b = fish.Bounds;
        float k = MathF.Min(176f / (b.MaxX - b.MinX), 150f / (b.MaxY - b.MinY));
        float cx = (b.MinX + b.MaxX) / 2f, cy = (b.MinY + b.MaxY) / 2f;
        art.Add(fish.Group).Translate(-cx, -cy).Scale(-k, k).Translate(Side / 2f, Side / 2f - 6);
        return art;
    }
}
