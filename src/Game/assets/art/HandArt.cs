/// <summary>A pointing hand ("hand", 120 × 150) in a white glove, index finger up, to show where to tap; pivot at the fingertip.</summary>
static class HandArt
{
    public const string Name = "hand";

    /// <summary>
    /// The pivot is a fraction of the canvas with y counted from the bottom. The fingertip is drawn
    /// at (40, 6), which gives 40 / 120 and 1 - 6 / 150 = 0.96; if the finger moves, the pivot must
    /// move too.
    /// </summary>
    public static Sprite Make() => UiArt.Make(Name, 120, 150, g =>
    {
        var ink = UiArt.Outline;
        // Drop shadow first, then the hand.
        g.Group(s => Hand(s, Color.Black.WithAlpha(0.2f), Color.Black.WithAlpha(0.2f))).Translate(5, 6);
        Hand(g, Fill.Linear(20, 0, 110, 0, Color.White, Color.Hex("#dfe8f4")), ink);
        g.Add(new VectorPath().MoveTo(56, 80).QuadTo(64, 88, 74, 84)).Stroke(ink.WithAlpha(0.5f), 2.5f);
        g.Add(new VectorPath().MoveTo(74, 82).QuadTo(82, 90, 92, 86)).Stroke(ink.WithAlpha(0.5f), 2.5f);
        // The cuff starts at y = 126, above the hand's lower edge at 130, and so covers that
        // outline.
        g.RoundedRect(38, 126, 66, 20, 8, ArtShading.Lit(ArtPalette.Blue, 126, 146)).Stroke(ArtPalette.Ink(ArtPalette.Blue), 3);
        ArtShading.Streak(g, 36, 30, 4, 14, 0.9f);
    }, pivot: new Vector2(40f / 120, 1 - 6f / 150));

    /// <summary>
    /// Fill and outline colour are parameters because the same contour is drawn twice, as shadow
    /// and as glove.
    /// </summary>
    static void Hand(ArtGroup g, Fill fill, Color ink)
    {
        g.Add(new VectorPath().MoveTo(30, 18).QuadTo(30, 6, 40, 6).QuadTo(50, 6, 50, 18).LineTo(50, 66)
            .QuadTo(52, 58, 60, 58).QuadTo(70, 58, 70, 68).QuadTo(72, 62, 80, 62).QuadTo(90, 62, 90, 72).QuadTo(92, 68, 98, 68).QuadTo(108, 68, 108, 80)
            .LineTo(108, 100).QuadTo(108, 128, 84, 130).LineTo(58, 130).QuadTo(44, 130, 36, 116).LineTo(14, 84).QuadTo(8, 74, 16, 70).QuadTo(24, 66, 30, 76).Close(), fill)
            .Stroke(ink, 4);
    }
}
