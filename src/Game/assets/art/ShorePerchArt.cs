/// <summary>
/// What the dog sits on (and the gift box stands on) at the front of a shore that has no near ground of its own: a
/// wooden jetty standing in the shallows ("shore_jetty"), and for the magic sea a grassy rock floating on the water
/// ("shore_float"). Both are shown at the boat's scale, about 0.9 units wide, so the dog reads as near, not as a
/// giant on the far hills. Pivot at the middle of the top, where feet rest.
/// </summary>
static class ShorePerchArt
{
    public const string Jetty = "shore_jetty";
    public const string Float = "shore_float";
    const float Half = 88;

    public static Sprite MakeJetty()
    {
        var p = new ArtPiece();
        var wood = ArtPalette.Wood;
        var ink = ArtPalette.Ink(wood);
        // Posts down into the water (the sea's foam hides their feet), then the deck on them.
        foreach (var x in new[] { -74f, -26f, 26f, 74f })
        {
            p.Rect(x - 5, 4, 10, 44, ArtShading.LitSide(ArtPalette.WoodDark, x - 5, x + 5)).Stroke(ink, 1.8f);
            p.Rect(x - 5, 30, 10, 4, ArtPalette.Shade(ArtPalette.WoodDark, 0.3f));
        }
        var deck = p.Rect(-Half, 0, 2 * Half, 13, ArtShading.Lit(wood, 0, 13));
        deck.Inside(g =>
        {
            for (float x = -Half + 22; x < Half; x += 22) g.Line(x, 0, x, 13, 1.4f, ArtPalette.Shade(wood, 0.3f));
            g.Rect(-Half, 9, 2 * Half, 4, ArtPalette.Shade(wood, 0.25f));
        });
        deck.Stroke(ink, 2.2f);
        foreach (var x in new[] { -Half + 8, Half - 8 }) p.Circle(x, 6, 1.8f, ArtPalette.Steel);
        return p.ToSprite(Jetty, Vector2.Zero, ArtDetail.World);
    }

    public static Sprite MakeFloat()
    {
        var p = new ArtPiece();
        var rock = Color.Hex("#8a7ab8");
        var grass = Color.Hex("#5fd39a");
        ArtShading.SoftShadow(p, 0, 40, 70, 8, 0.2f);
        var body = p.Path(pen => pen.MoveTo(-Half, 2).QuadTo(-70, 30, -30, 42).QuadTo(0, 56, 30, 42).QuadTo(70, 30, Half, 2).Close(),
            ArtShading.Lit(rock, 0, 50));
        body.Inside(g =>
        {
            foreach (var (x, y, s) in new[] { (-40f, 18f, 7f), (12f, 30f, 9f), (48f, 14f, 6f) })
                g.Polygon([x, y - s, x + s * 0.6f, y, x, y + s, x - s * 0.6f, y], Fill.Linear(x, y - s, x, y + s, Color.Hex("#c9f4ff"), Color.Hex("#6ad0ff")));
        });
        body.Stroke(ArtPalette.Ink(rock), 2.2f);
        var top = p.Path(pen => pen.MoveTo(-Half - 2, 4).QuadTo(0, -10, Half + 2, 4).QuadTo(0, 12, -Half - 2, 4).Close(), ArtShading.Lit(grass, -6, 10));
        top.Stroke(ArtPalette.Ink(grass), 2);
        ArtShading.Sparkle(p, 60, -14, 6, Color.White);
        ArtShading.Sparkle(p, -58, -6, 4, Color.White, 0.8f);
        return p.ToSprite(Float, Vector2.Zero, ArtDetail.World);
    }
}
