/// <summary>
/// The settings screen's round icon badges: a coloured disc with a white glyph (speaker, buzzing phone, star, heart,
/// envelope, shield, page), and the small white glyphs of its copy and restore buttons.
/// </summary>
static class SettingsIconArt
{
    /// <summary>
    /// Both ColourOf and DrawGlyph send Page through their fallback branch, so a value added here
    /// needs an arm in each; without them it comes out as an orange page.
    /// </summary>
    public enum Glyph { Sound, Vibrate, Star, Heart, Mail, Shield, Page }

    public static readonly Color SoundBlue = Color.Hex("#2F9BF0");
    public static readonly Color VibrateViolet = Color.Hex("#8C63E8");
    public static readonly Color StarGold = Color.Hex("#FFB319");
    public static readonly Color HeartPink = Color.Hex("#FF5A7A");
    public static readonly Color MailGreen = Color.Hex("#2FBF6A");
    public static readonly Color ShieldTeal = Color.Hex("#1FB5B0");
    public static readonly Color PageOrange = Color.Hex("#FF8A3D");

    /// <summary>
    /// Supplies the disc or glyph colour in Badge, and also the tint for details inside some
    /// glyphs, such as the phone's screen and the page's lines, so changing one colour can alter
    /// both.
    /// </summary>
    public static Color ColourOf(Glyph glyph) => glyph switch
    {
        Glyph.Sound => SoundBlue,
        Glyph.Vibrate => VibrateViolet,
        Glyph.Star => StarGold,
        Glyph.Heart => HeartPink,
        Glyph.Mail => MailGreen,
        Glyph.Shield => ShieldTeal,
        _ => PageOrange,
    };

    /// <summary>
    /// A raised disc with the glyph: a disc in the glyph's colour with a white glyph, or (<paramref name="inverted"/>,
    /// for badges on coloured buttons) a white disc with the glyph in its colour.
    /// </summary>
    public static VectorArt Badge(Glyph glyph, int size, bool inverted = false)
    {
        var art = new VectorArt(size, size);
        var colour = ColourOf(glyph);
        // The first two colours run down the disc from top to bottom and the third fills the
        // glyph. The glyph's outline stays navy in both cases, which keeps it readable on either
        // disc.
        var (light, face, paint) = inverted
            ? (Color.White, Color.Hex("#DDEBF7"), colour)
            : (Color.Lerp(colour, Color.White, 0.35f), colour, Color.White);
        // Mixed from the face colour, so the raised edge follows whichever disc was chosen above.
        var deep = Color.Lerp(face, UiPalette.NavyDeep, 0.35f);
        // The margin is a fixed 5 units, not a share of the size: a size of 100 gives c = 50 and r
        // = 45, and a size of 10 or less leaves no disc at all.
        float c = size / 2f, r = size / 2f - 5;
        // Drawn first and 4 units lower, so the disc painted over it leaves just a darker crescent
        // showing at the bottom, which makes the badge look raised.
        art.Circle(c, c + 4, r, deep).Stroke(UiPalette.Navy, 5);
        var disc = art.Circle(c, c, r, Fill.Linear(0, c - r, 0, c + r, light, face));
        disc.Inside(i => i.Ellipse(c, c - r * 0.5f, r * 0.72f, r * 0.34f, Color.White.WithAlpha(0.3f)));
        // The outline comes after the highlight so that the sheen can't wash over it.
        disc.Stroke(UiPalette.Navy, 5);
        DrawGlyph(art, glyph, c, c + 1, r * 0.62f, paint, UiPalette.Navy);
        return art;
    }

    /// <summary>
    /// Here s is roughly half the glyph's extent: each drawing below keeps its shape within about s
    /// of (cx, cy), apart from stroke width. Badge passes 0.62 of the disc's radius, which leaves a
    /// clear rim around the glyph.
    /// </summary>
    static void DrawGlyph(ArtGroup g, Glyph glyph, float cx, float cy, float s, Color paint, Color ink)
    {
        switch (glyph)
        {
            case Glyph.Sound: Speaker(g, cx, cy, s, paint, ink); break;
            case Glyph.Vibrate: Phone(g, cx, cy, s, paint, ink); break;
            case Glyph.Star: g.Star(cx, cy + s * 0.04f, 5, s, s * 0.45f, paint).Stroke(ink, s * 0.12f, LineJoin.Round); break;
            case Glyph.Heart: Heart(g, cx, cy, s, paint, ink); break;
            case Glyph.Mail: Envelope(g, cx, cy, s, paint, ink); break;
            case Glyph.Shield: Shield(g, cx, cy, s, paint, ink); break;
            default: Page(g, cx, cy, s, paint, ink); break;
        }
    }

    static void Speaker(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // Moves the cone left to make room for the waves. The cone then runs from cx - 0.9s to cx,
        // and the outer wave reaches cx + 0.94s, so the whole glyph stays nearly centred.
        float x = cx - s * 0.35f;
        g.Polygon([x - s * 0.55f, cy - s * 0.3f, x - s * 0.15f, cy - s * 0.3f, x + s * 0.35f, cy - s * 0.75f,
            x + s * 0.35f, cy + s * 0.75f, x - s * 0.15f, cy + s * 0.3f, x - s * 0.55f, cy + s * 0.3f], paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        // Two sound waves.
        for (int k = 1; k <= 2; k++)
        {
            // Gives radii of 0.67s and 0.99s. Each arc starts at -45 degrees and sweeps 90, so it
            // opens evenly to the right of the cone.
            float r = s * (0.35f + 0.32f * k);
            var wave = new VectorPath().Arc(x + s * 0.3f, cy, r, -45, 90);
            // An open line has no fill to outline, so it is stroked twice: wide in ink, then
            // narrower in paint along the same arc, leaving about 0.055s of ink on each side. The
            // order matters, as the wide stroke would hide the narrow one.
            g.Add(wave).Stroke(ink, s * 0.24f, LineJoin.Round, LineCap.Round);
            g.Add(new VectorPath().Arc(x + s * 0.3f, cy, r, -45, 90)).Stroke(paint, s * 0.13f, LineJoin.Round, LineCap.Round);
        }
    }

    static void Phone(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 0.8f, h = s * 1.45f;
        g.RoundedRect(cx - w / 2, cy - h / 2, w, h, s * 0.16f, paint).Stroke(ink, s * 0.1f);
        // The screen ends 0.3s above the phone's lower edge, leaving a strip for the round button,
        // whose centre is 0.15s above that edge.
        g.RoundedRect(cx - w / 2 + s * 0.12f, cy - h / 2 + s * 0.2f, w - s * 0.24f, h - s * 0.5f, s * 0.05f, ColourOf(Glyph.Vibrate).WithAlpha(0.55f));
        g.Circle(cx, cy + h / 2 - s * 0.15f, s * 0.07f, ink);
        // Buzz marks on both sides.
        foreach (float side in new[] { -1f, 1f })
        {
            // The sign in side mirrors both the starting point and the zigzag's outward steps, so
            // the marks run between 0.6s and 0.74s from the centre on either side. The two paths
            // below must keep the same points, since one is the border of the other.
            float x0 = cx + side * (w / 2 + s * 0.2f);
            var zig = new VectorPath().MoveTo(x0, cy - s * 0.45f).LineTo(x0 + side * s * 0.14f, cy - s * 0.2f)
                .LineTo(x0, cy + s * 0.05f).LineTo(x0 + side * s * 0.14f, cy + s * 0.3f);
            g.Add(zig).Stroke(ink, s * 0.22f, LineJoin.Round, LineCap.Round);
            g.Add(new VectorPath().MoveTo(x0, cy - s * 0.45f).LineTo(x0 + side * s * 0.14f, cy - s * 0.2f)
                .LineTo(x0, cy + s * 0.05f).LineTo(x0 + side * s * 0.14f, cy + s * 0.3f)).Stroke(paint, s * 0.11f, LineJoin.Round, LineCap.Round);
        }
    }

    static void Heart(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        g.Add(UiArtKit.Heart(cx, cy, s), paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Ellipse(cx - s * 0.5f, cy - s * 0.45f, s * 0.18f, s * 0.12f, Color.White.WithAlpha(0.9f));
    }

    static void Envelope(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 1.7f, h = s * 1.15f, x = cx - w / 2, y = cy - h / 2;
        g.RoundedRect(x, y, w, h, s * 0.12f, paint).Stroke(ink, s * 0.1f);
        // Only the flap's V is drawn, dipping to 0.1s below the centre; the body's own outline
        // closes it at the top.
        g.Polyline([new(x + s * 0.08f, y + s * 0.1f), new(cx, cy + s * 0.1f), new(x + w - s * 0.08f, y + s * 0.1f)], s * 0.1f, ink);
    }

    static void Shield(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // Runs from the top centre down the right side to the point and back up the left. The left
        // half repeats the right with its x offsets negated, so change both together to keep the
        // shield symmetrical.
        g.Path(p => p.MoveTo(cx, cy - s * 0.95f).QuadTo(cx + s * 0.5f, cy - s * 0.6f, cx + s * 0.85f, cy - s * 0.62f)
            .QuadTo(cx + s * 0.9f, cy + s * 0.45f, cx, cy + s * 0.95f)
            .QuadTo(cx - s * 0.9f, cy + s * 0.45f, cx - s * 0.85f, cy - s * 0.62f)
            .QuadTo(cx - s * 0.5f, cy - s * 0.6f, cx, cy - s * 0.95f).Close(), paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Polyline([new(cx - s * 0.38f, cy), new(cx - s * 0.08f, cy + s * 0.3f), new(cx + s * 0.42f, cy - s * 0.3f)], s * 0.17f, ColourOf(Glyph.Shield));
    }

    static void Page(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 1.2f, h = s * 1.55f, x = cx - w / 2, y = cy - h / 2, fold = s * 0.38f;
        // Five corners, because the top right one is cut off by fold; the darker triangle drawn
        // next fills part of that cut as the turned-down corner.
        g.Polygon([x, y, x + w - fold, y, x + w, y + fold, x + w, y + h, x, y + h], paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Polygon([x + w - fold, y, x + w - fold, y + fold, x + w, y + fold], Color.Lerp(paint, ink, 0.3f)).Stroke(ink, s * 0.07f, LineJoin.Round);
        // The lines lie 0.62s, 0.92s and 1.22s below the top edge, which clears the fold (0.38s)
        // and stays inside the page's height of 1.55s.
        for (int k = 0; k < 3; k++)
            g.Line(x + s * 0.22f, y + s * (0.62f + 0.3f * k), x + w - s * 0.22f, y + s * (0.62f + 0.3f * k), s * 0.1f, ColourOf(Glyph.Page));
    }

    /// <summary>Two sheets, one over the other: the copy button's glyph.</summary>
    public static VectorArt CopyGlyph(int size)
    {
        var art = new VectorArt(size, size);
        // Coordinates are in tenths of the canvas, so outlines scale with the drawing. At size 40,
        // u is 4: the back sheet spans 6 to 26 across and the front one 14 to 34.
        float u = size / 10f;
        art.RoundedRect(u * 1.5f, u * 1.2f, u * 5f, u * 6f, u * 0.8f, Color.White.WithAlpha(0.6f)).Stroke(UiPalette.Navy, u * 0.6f);
        art.RoundedRect(u * 3.5f, u * 2.8f, u * 5f, u * 6f, u * 0.8f, Color.White).Stroke(UiPalette.Navy, u * 0.6f);
        return art;
    }

    /// <summary>A cloud with an arrow pointing down into it: the restore button's glyph.</summary>
    public static VectorArt RestoreGlyph(int size)
    {
        var art = new VectorArt(size, size);
        float u = size / 10f;
        var cloud = art.Path(p => p.MoveTo(u * 2.4f, u * 7.4f)
            .CubicTo(u * 0.6f, u * 7.4f, u * 0.6f, u * 4.6f, u * 2.5f, u * 4.5f)
            .CubicTo(u * 2.6f, u * 2.2f, u * 5.8f, u * 1.6f, u * 6.6f, u * 3.6f)
            .CubicTo(u * 9.2f, u * 3.4f, u * 9.6f, u * 7.4f, u * 7.4f, u * 7.4f).Close(), Color.White);
        cloud.Stroke(UiPalette.GreenDark, u * 0.6f, LineJoin.Round);
        // The shaft stops at 8.2u, inside the arrowhead that spans 6.8u to 9.1u, so its blunt end
        // is hidden. The tip goes past the cloud's base at 7.4u.
        art.Line(u * 5f, u * 4.2f, u * 5f, u * 8.2f, u * 1.1f, UiPalette.GreenDark);
        art.Polygon([u * 3.4f, u * 6.8f, u * 6.6f, u * 6.8f, u * 5f, u * 9.1f], UiPalette.GreenDark).Stroke(UiPalette.GreenDark, u * 0.4f, LineJoin.Round);
        return art;
    }

    /// <summary>Three quarters of a ring with round ends: turned while the download is on its way.</summary>
    public static VectorArt Spinner(int size)
    {
        var art = new VectorArt(size, size);
        // Leaves room for half of the widest stroke: at size 100 the radius is 36 and the stroke
        // reaches 46, inside the edge at 50. The ring shares the canvas centre, so turning the
        // picture about its middle doesn't make it wobble.
        float c = size / 2f, r = size / 2f - size * 0.14f;
        art.Add(new VectorPath().Arc(c, c, r, -90, 270)).Stroke(UiPalette.GreenDark, size * 0.2f, LineJoin.Round, LineCap.Round);
        // Covers the middle of the green arc, leaving a rim of 0.045 of the size on each side;
        // both arcs need the same start and sweep for the rim to stay even around the ends.
        art.Add(new VectorPath().Arc(c, c, r, -90, 270)).Stroke(Color.White, size * 0.11f, LineJoin.Round, LineCap.Round);
        return art;
    }
}
