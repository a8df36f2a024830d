/// <summary>
/// The depth marker on the right edge ("depth_flag"): a wooden sign pointing left into the sea, hung on a bracket
/// from the wall, with a pale board for the depth ("10m", "20m"...) written over it. 0.8 × 0.4 units; pivot on its
/// right edge, half-way up, where it meets the wall. Nine-sliced across: the arrow's point and the bracket keep their
/// size while the middle stretches, so a sign can be as long as its number; the board stays in the sign's middle.
/// </summary>
static class DepthFlagArt
{
    public const string Name = "depth_flag";
    /// <summary>The unstretched ends: the arrow's point with the board's left end, and the bracket with its right end.</summary>
    public const float EndWidth = 30;
    /// <summary>The board starts this far in from either end of the sign.</summary>
    public const float BoardInset = 22;
    /// <summary>The sign's length in art units before it is stretched.</summary>
    public const float ArtWidth = 128;

    public static Sprite Make()
    {
        var p = new ArtPiece();
        var wood = ArtPalette.Wood;
        var board = ArtPalette.Cream;
        // Bracket into the wall.
        p.Rect(104, 26, 24, 10, ArtShading.Lit(ArtPalette.Steel, 26, 36)).Stroke(ArtPalette.RockDark, 1.6f);
        p.Circle(122, 31, 3, ArtPalette.Silver).Stroke(ArtPalette.RockDark, 1);
        // The arrow-shaped sign.
        var sign = p.Path(pen => pen.MoveTo(4, 32).LineTo(24, 6).LineTo(108, 6).QuadTo(114, 6, 114, 12).LineTo(114, 52).QuadTo(114, 58, 108, 58).LineTo(24, 58).Close(),
            ArtShading.Lit(wood, 6, 58));
        sign.Inside(g =>
        {
            g.Line(0, 20, 120, 20, 1.4f, ArtPalette.Shade(wood, 0.35f));
            g.Line(0, 44, 120, 44, 1.4f, ArtPalette.Shade(wood, 0.35f));
            ArtShading.Gloss(g, 60, 12, 44, 4, 0.5f);
        });
        sign.Stroke(ArtPalette.Ink(wood), 2.6f);
        p.RoundedRect(22, 14, 84, 36, 9, ArtShading.Lit(board, 14, 50, 0.2f, 0.08f)).Stroke(ArtPalette.Shade(wood, 0.3f), 2);
        foreach (var (x, y) in new[] { (14f, 32f), (108f, 12f), (108f, 52f) })
            p.Circle(x, y, 2.2f, ArtPalette.Steel).Stroke(ArtPalette.RockDark, 0.8f);
        p.Include(128, 32);
        return p.ToSprite(Name, new Vector2(ArtWidth, 32), ArtDetail.World, margin: 0, border: new Vector4(EndWidth, 0, EndWidth, 0));
    }
}
