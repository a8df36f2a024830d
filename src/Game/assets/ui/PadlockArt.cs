/// <summary>A chunky gold padlock with a steel shackle and a keyhole, for what is not open yet.</summary>
static class PadlockArt
{
    /// <summary>
    /// Lays the lock out on a 120 x 150 grid and scales it evenly to fit, so an odd sprite shape
    /// adds empty space and never stretches it. At 240 x 150, s is 1 and ox is 60, which centres
    /// the lock.
    /// </summary>
    public static VectorArt Make(int width, int height)
    {
        var art = new VectorArt(width, height);
        float s = MathF.Min(width / 120f, height / 150f);
        float ox = (width - 120 * s) / 2, oy = (height - 150 * s) / 2;
        Vector2 P(float x, float y) => new(ox + x * s, oy + y * s);

        // The shackle: a thick steel arch whose legs go into the body.
        var arch = new VectorPath().MoveTo(P(30, 74)).LineTo(P(30, 46)).CubicTo(P(30, 8).X, P(30, 8).Y, P(90, 8).X, P(90, 8).Y, P(90, 46).X, P(90, 46).Y).LineTo(P(90, 74));
        // The same path is stroked twice: navy 26 wide, then steel 15 wide, leaving a 5.5 unit
        // outline on each side. The legs end flat at y = 74, and the body, starting at y = 66,
        // must be drawn later to hide those ends.
        art.Add(arch).Stroke(UiPalette.Navy, 26 * s, LineJoin.Round, LineCap.Butt);
        art.Add(arch).Stroke(Fill.Linear(P(20, 0).X, 0, P(100, 0).X, 0, UiPalette.SilverLight, UiPalette.SilverDark), 15 * s, LineJoin.Round, LineCap.Butt);
        var shine = new VectorPath().MoveTo(P(36, 50)).CubicTo(P(37, 26).X, P(37, 26).Y, P(52, 20).X, P(52, 20).Y, P(60, 20).X, P(60, 20).Y);
        art.Add(shine).Stroke(Color.White.WithAlpha(0.8f), 4 * s, LineJoin.Round, LineCap.Round);

        var body = art.RoundedRect(P(8, 66).X, P(8, 66).Y, 104 * s, 78 * s, 18 * s,
            Fill.Linear(0, P(0, 66).Y, 0, P(0, 144).Y, UiArtKit.Stop(0, UiPalette.GoldLight), UiArtKit.Stop(0.45f, UiPalette.Gold), UiArtKit.Stop(1, UiPalette.GoldDeep)));
        body.Inside(i =>
        {
            // This shade has square corners and relies on the clip to follow the body's rounded
            // foot.
            i.RoundedRect(P(8, 66).X, P(8, 124).Y, 104 * s, 20 * s, 0, UiPalette.GoldRim.WithAlpha(0.35f));
            i.RoundedRect(P(18, 72).X, P(18, 72).Y, 84 * s, 14 * s, 7 * s, Color.White.WithAlpha(0.45f));
        });
        body.Stroke(UiPalette.Navy, 6 * s);
        var hole = P(60, 100);
        art.Circle(hole.X, hole.Y, 11 * s, UiPalette.NavyDeep);
        art.Polygon([hole.X - 6 * s, hole.Y + 4 * s, hole.X + 6 * s, hole.Y + 4 * s, hole.X + 4 * s, hole.Y + 26 * s, hole.X - 4 * s, hole.Y + 26 * s], UiPalette.NavyDeep);
        return art;
    }
}
