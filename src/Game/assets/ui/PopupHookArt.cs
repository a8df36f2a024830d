/// <summary>Fish hooks: the plain silver one and the golden one that doubles a catch.</summary>
static class PopupHookArt
{
    public static VectorArt Silver(int width, int height) =>
        Hook(width, height, UiPalette.SilverLight, UiPalette.Silver, UiPalette.SilverDark, glow: false);

    public static VectorArt Golden(int width, int height) =>
        Hook(width, height, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldRim, glow: true);

    /// <summary>
    /// Shared by both hooks. The glow flag adds a halo, drawn first so that it lies behind the
    /// metal, and sparkles, drawn last.
    /// </summary>
    static VectorArt Hook(int width, int height, Color light, Color mid, Color dark, bool glow)
    {
        var art = new VectorArt(width, height);
        float w = width, h = height, s = MathF.Min(w / 260f, h / 320f);
        float cx = w / 2f;
        if (glow) art.Circle(cx, h * 0.5f, MathF.Min(w, h) * 0.48f, Fill.Radial(cx, h * 0.5f, MathF.Min(w, h) * 0.48f, Color.Hex("#FFF3A0").WithAlpha(0.85f), Color.Hex("#FFE066").WithAlpha(0)));
        // Laid out on a 260 x 320 grid: the eye at the top right, the shank down, the bend round to the left and
        // the barbed point rising again.
        float ox = (w - 260 * s) / 2, oy = (h - 320 * s) / 2;
        // Turns grid units into pixels, with the grid centred in the sprite. At 260 x 400, s is 1
        // and oy is 40, so the eye at (160, 48) lands at (160, 88).
        Vector2 P(float x, float y) => new(ox + x * s, oy + y * s);
        var shank = new VectorPath().MoveTo(P(160, 74)).LineTo(P(160, 200))
            .CubicTo(P(160, 300).X, P(160, 300).Y, P(62, 302).X, P(62, 302).Y, P(62, 214).X, P(62, 214).Y)
            .LineTo(P(62, 176));
        var barb = new VectorPath().MoveTo(P(62, 120)).LineTo(P(96, 196)).LineTo(P(62, 178)).LineTo(P(40, 190)).Close();
        // Both navy outlines go down before either metal fill. Finishing one part at a time would
        // draw a navy line across the join of barb and bend.
        art.Add(shank).Stroke(UiPalette.Navy, 40 * s, LineJoin.Round, LineCap.Round);
        art.Add(barb).Stroke(UiPalette.Navy, 12 * s, LineJoin.Round);
        art.Add(barb, Fill.Linear(P(40, 0).X, 0, P(96, 0).X, 0, dark, mid));
        // At 26 wide over the navy 40, this leaves a 7 unit outline on each side, and its round
        // end covers the foot of the barb.
        art.Add(shank).Stroke(Fill.Linear(P(50, 0).X, 0, P(175, 0).X, 0, dark, mid), 26 * s, LineJoin.Round, LineCap.Round);
        // Set six units left of the shank's centre line, so the light seems to come from the left.
        art.Add(new VectorPath().MoveTo(P(154, 84)).LineTo(P(154, 196))).Stroke(light, 8 * s, LineJoin.Round, LineCap.Round);
        art.Add(new VectorPath().MoveTo(P(70, 250)).QuadTo(P(80, 282).X, P(80, 282).Y, P(112, 284).X, P(112, 284).Y)).Stroke(light.WithAlpha(0.7f), 6 * s, LineJoin.Round, LineCap.Round);
        // The eye the line is tied to.
        var eye = P(160, 48);
        // The circle has no fill, only a thick stroke: navy from radius 13 to 43, then metal from
        // 19.5 to 36.5, which leaves an outline both inside and outside the ring.
        art.Circle(eye.X, eye.Y, 28 * s).Stroke(UiPalette.Navy, 30 * s);
        art.Circle(eye.X, eye.Y, 28 * s).Stroke(Fill.Linear(0, eye.Y - 34 * s, 0, eye.Y + 34 * s, light, dark), 17 * s);
        if (glow)
        {
            UiArtKit.Sparkle(art, P(222, 130).X, P(222, 130).Y, 26 * s, Color.White);
            UiArtKit.Sparkle(art, P(24, 80).X, P(24, 80).Y, 18 * s, Color.White);
            UiArtKit.Sparkle(art, P(206, 270).X, P(206, 270).Y, 14 * s, Color.White);
        }
        return art;
    }
}
