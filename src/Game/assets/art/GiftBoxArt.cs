/// <summary>A wrapped present ("gift_box"): a red box with a golden ribbon and a big bow, about 0.5 units wide; pivot at the middle of its base.</summary>
static class GiftBoxArt
{
    public const string Name = "gift_box";

    /// <summary>
    /// The origin is the middle of the base and y points down, so the box's heights are negative.
    /// Later shapes cover earlier ones: shadow, box, lid, bow.
    /// </summary>
    public static Sprite Make()
    {
        var p = new ArtPiece();
        var box = ArtPalette.Red;
        var ribbon = ArtPalette.Gold;
        ArtShading.SoftShadow(p, 0, 0, 40, 6, 0.3f);
        var body = p.RoundedRect(-32, -52, 64, 52, 5, ArtShading.LitSide(box, -32, 32, 0.25f, 0.25f));
        // Inside clips to the box, so the ribbon and the lid's shadow may overshoot its edges. The
        // outline is stroked afterwards to stay on top of them.
        body.Inside(g =>
        {
            g.Rect(-7, -60, 14, 70, ArtShading.LitSide(ribbon, -7, 7));
            g.Rect(-40, -60, 80, 10, ArtPalette.Shade(box, 0.3f).WithAlpha(0.5f));
            // Two columns and two rows of dots: i = 3 gives x = -22 + 38 = 16 and y = -36 + 18 =
            // -18.
            for (int i = 0; i < 4; i++) g.Circle(-22 + (i % 2) * 38, -36 + (i / 2) * 18, 3, ArtPalette.Tint(box, 0.5f).WithAlpha(0.8f));
        });
        body.Stroke(ArtPalette.Ink(box), 2.4f);
        var lid = p.RoundedRect(-37, -66, 74, 18, 5, ArtShading.Lit(box, -66, -48));
        lid.Inside(g => { g.Rect(-8, -70, 16, 26, ArtShading.LitSide(ribbon, -8, 8)); ArtShading.Gloss(g, -14, -62, 16, 3, 0.6f); });
        lid.Stroke(ArtPalette.Ink(box), 2.4f);
        // The bow: two loops, two tails and a knot.
        foreach (var s in new[] { -1f, 1f })
        {
            // Multiplying x by s mirrors one loop to both sides.
            p.Path(pen => pen.MoveTo(0, -68).QuadTo(s * 28, -96, s * 30, -78).QuadTo(s * 26, -64, 0, -68).Close(), ArtShading.Lit(ribbon, -96, -66))
                .Stroke(ArtPalette.Ink(ribbon), 2);
            p.Path(pen => pen.MoveTo(0, -68).LineTo(s * 14, -50).LineTo(s * 8, -48).LineTo(s * 2, -60).Close(), ArtPalette.Shade(ribbon, 0.15f)).Stroke(ArtPalette.Ink(ribbon), 1.6f);
        }
        // Drawn after the loops and tails to hide the point where they meet.
        p.Circle(0, -69, 7, Fill.Radial(-2, -71, 8, ArtPalette.GoldLight, ribbon)).Stroke(ArtPalette.Ink(ribbon), 2);
        ArtShading.Sparkle(p, 24, -88, 7, Color.White);
        return p.ToSprite(Name, Vector2.Zero, ArtDetail.World);
    }
}
