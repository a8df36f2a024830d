/// <summary>Rounded, raised buttons: a darker lip underneath, a gradient face, a glossy top and an outline.</summary>
static class PopupButtonArt
{
    /// <summary>How far the lip shows under the face, in pixels of the sprite.</summary>
    public const int Lip = 12;

    /// <summary>
    /// Builds the button from two equal plates, the lower one shifted down by Lip. The deep colour
    /// serves twice, for the lip and for the foot of the face's gradient, so the two blend.
    /// </summary>
    public static VectorArt Raised(int width, int height, Color light, Color mid, Color deep, Color outline)
    {
        var art = new VectorArt(width, height);
        // Lip is taken off the height so that both plates fit: a 200 x 100 sprite gives a 190 x 78
        // face from y = 5 to 83, and a lip plate ending at 95. The height must exceed 22 to leave
        // any face. The 5 pixel pad also takes the outer half of the 7 pixel outline.
        float pad = 5, w = width - 2 * pad, h = height - 2 * pad - Lip;
        // Half the height gives fully round ends, up to a face 116 high; above that the radius
        // stays at 58 and straight sides appear.
        float r = MathF.Min(h / 2f, 58);
        art.RoundedRect(pad, pad + Lip, w, h, r, deep).Stroke(outline, 7);
        var face = art.RoundedRect(pad, pad, w, h, r, Fill.Linear(0, pad, 0, pad + h, UiArtKit.Stop(0, light), UiArtKit.Stop(0.6f, mid), UiArtKit.Stop(1, deep)));
        // Starting half a radius in and being w - r wide keeps the gloss centred, clear of the
        // round corners.
        UiArtKit.Sheen(face, pad + r * 0.5f, pad + 8, w - r, h * 0.38f, h * 0.19f, 0.55f);
        // The outline comes after the gloss so that it stays crisp on top.
        face.Stroke(outline, 7);
        return art;
    }

    public static VectorArt Green(int width, int height) =>
        Raised(width, height, UiPalette.GreenLight, UiPalette.Green, UiPalette.GreenDeep, UiPalette.GreenDark);

    /// <summary>
    /// The top, foot and outline colours match those in RoundBlue; change both together to keep the
    /// blue buttons alike.
    /// </summary>
    public static VectorArt Blue(int width, int height) =>
        Raised(width, height, Color.Hex("#7FD6FF"), UiPalette.Sea, UiPalette.SeaDeep, UiPalette.Navy);

    public static VectorArt Gold(int width, int height) =>
        Raised(width, height, UiPalette.GoldLight, UiPalette.Gold, UiPalette.GoldDeep, UiPalette.GoldRim);

    public static VectorArt White(int width, int height) =>
        Raised(width, height, Color.White, UiPalette.SilverLight, Color.Hex("#C9D6E4"), UiPalette.SilverDark);

    /// <summary>A round red close button with a white cross.</summary>
    public static VectorArt Close(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 6;
        // The lip is a full disc six pixels lower; the face drawn next covers all but a crescent
        // at the bottom.
        art.Circle(c, c + 6, r, UiPalette.RedDark).Stroke(UiPalette.Navy, 6);
        var face = art.Circle(c, c, r, Fill.Linear(0, c - r, 0, c + r, UiPalette.RedLight, UiPalette.Red));
        face.Inside(i => i.Ellipse(c, c - r * 0.45f, r * 0.7f, r * 0.38f, Color.White.WithAlpha(0.3f)));
        face.Stroke(UiPalette.Navy, 6);
        // Half the extent of the cross along each axis. At size 100, r is 44, so k is about 18.5
        // and the bars are 13.2 thick.
        float k = r * 0.42f;
        art.Line(c - k, c - k, c + k, c + k, r * 0.3f, Color.White);
        art.Line(c + k, c - k, c - k, c + k, r * 0.3f, Color.White);
        return art;
    }

    /// <summary>A round blue button face with its lip and gloss; the symbol goes on top, centred at (c, c) within radius r.</summary>
    static VectorArt RoundBlue(int size, out float c, out float r)
    {
        var art = new VectorArt(size, size);
        c = size / 2f;
        r = size / 2f - 6;
        // A lambda cannot capture out parameters, so the gloss below works from these local
        // copies.
        float cc = c, rr = r;
        art.Circle(c, c + 6, r, UiPalette.SeaDark).Stroke(UiPalette.Navy, 6);
        var face = art.Circle(c, c, r, Fill.Linear(0, c - r, 0, c + r, Color.Hex("#7FD6FF"), UiPalette.SeaDeep));
        face.Inside(i => i.Ellipse(cc, cc - rr * 0.5f, rr * 0.7f, rr * 0.35f, Color.White.WithAlpha(0.3f)));
        face.Stroke(UiPalette.Navy, 6);
        return art;
    }

    /// <summary>A round blue button with a white arrow pointing back.</summary>
    public static VectorArt Back(int size)
    {
        var art = RoundBlue(size, out float c, out float r);
        float k = r * 0.42f;
        // Seven x, y pairs, starting at the tip on the left and running clockwise round the head
        // and shaft. All are multiples of k, so the arrow scales with the button.
        art.Polygon([c - k * 1.05f, c, c + k * 0.1f, c - k * 0.95f, c + k * 0.1f, c - k * 0.4f, c + k, c - k * 0.4f, c + k, c + k * 0.4f, c + k * 0.1f, c + k * 0.4f, c + k * 0.1f, c + k * 0.95f],
            Color.White).Stroke(UiPalette.Navy, 4, LineJoin.Round);
        return art;
    }

    /// <summary>A round blue button with a white gear.</summary>
    public static VectorArt Gear(int size)
    {
        var art = RoundBlue(size, out float c, out float r);
        // Tip and root radii of the teeth, both as shares of the button's radius.
        float outer = r * 0.62f, inner = r * 0.47f;
        var gear = art.Path(p =>
        {
            const int teeth = 8;
            for (int t = 0; t < teeth; t++)
            {
                float a = t * MathF.Tau / teeth;
                // Half a tooth's angle at its tip. With eight teeth 45 degrees apart this is about
                // 10.2 degrees, and the 1.7 factor widens the root to about 17.4, leaving a gap of
                // some 10 degrees between neighbouring roots. A larger factor or a smaller divisor
                // narrows that gap until the teeth run into each other.
                float half = MathF.Tau / teeth / 4.4f;
                // The four points go round in rising angle: root, tip, tip, root. Only the very
                // first one starts the outline; the lines between teeth come from joining one
                // tooth's last root to the next one's first.
                Point(p, t == 0, inner, a - half * 1.7f);
                Point(p, false, outer, a - half);
                Point(p, false, outer, a + half);
                Point(p, false, inner, a + half * 1.7f);
            }
            p.Close();
            void Point(VectorPath p, bool first, float radius, float angle)
            {
                float x = c + radius * MathF.Cos(angle), y = c + radius * MathF.Sin(angle);
                if (first) p.MoveTo(x, y); else p.LineTo(x, y);
            }
        }, Color.White);
        gear.Stroke(UiPalette.Navy, 4);
        // The hub is a blue disc painted over the gear to look like a hole; nothing is cut out.
        art.Circle(c, c, r * 0.2f, UiPalette.SeaDeep).Stroke(UiPalette.Navy, 4);
        return art;
    }

    /// <summary>A white disc with a green play triangle, for the video button.</summary>
    public static VectorArt Play(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 4;
        art.Circle(c, c + 3, r, UiPalette.GreenDark.WithAlpha(0.45f));
        art.Circle(c, c, r, Fill.Linear(0, c - r, 0, c + r, Color.White, Color.Hex("#E4FBE0"))).Stroke(UiPalette.GreenDark, 4);
        float t = r * 0.5f;
        // The triangle reaches 0.7t to the left but a full t to the right, as its weight lies near
        // the flat side. This brings its centre of mass to about 0.13t left of the middle, where
        // an even reach would leave it at t / 3.
        art.Polygon([c - t * 0.7f, c - t, c + t, c, c - t * 0.7f, c + t], UiPalette.Green).Stroke(UiPalette.GreenDeep, 3, LineJoin.Round);
        return art;
    }

    /// <summary>A red burst badge for the multiplier ("x3", "x10").</summary>
    public static VectorArt Badge(int size)
    {
        var art = new VectorArt(size, size);
        float c = size / 2f, r = size / 2f - 6;
        art.Star(c, c + 4, 16, r, r * 0.84f, UiPalette.RedDark.WithAlpha(0.6f));
        var burst = art.Star(c, c, 16, r, r * 0.84f, Fill.Radial(c, c - r * 0.3f, r * 1.1f, Color.Hex("#FF9A5C"), UiPalette.Red));
        burst.Stroke(Color.White, 6, LineJoin.Round);
        // Both radii shrink by 3, half the white stroke's width, so this thin red line runs just
        // inside the white rim. It has to follow that stroke to stay visible.
        art.Star(c, c, 16, r - 3, r * 0.84f - 3).Stroke(UiPalette.RedDark, 2.5f, LineJoin.Round);
        return art;
    }

    /// <summary>A translucent navy pill for counters at the top of the screen.</summary>
    public static VectorArt CounterBar(int width, int height)
    {
        var art = new VectorArt(width, height);
        // The corner radius is half the pill's height, which makes the ends half circles.
        art.RoundedRect(3, 3, width - 6, height - 6, (height - 6) / 2f, UiPalette.NavyDeep.WithAlpha(0.55f)).Stroke(Color.White.WithAlpha(0.35f), 3);
        return art;
    }
}
