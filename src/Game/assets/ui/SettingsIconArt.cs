/// <summary>
/// The settings screen's round icon badges: a coloured disc with a white glyph (speaker, buzzing phone, star, heart,
/// envelope, shield, page, leaf, and for the accessibility group a cog, a person with open arms, a still line, a star
/// outline, two letters and a held wheel), and the small white glyphs of its copy and restore buttons.
/// </summary>
static class SettingsIconArt
{
    /// <summary>
    /// A new member needs an arm in both ColourOf and DrawGlyph. Without one it compiles but falls
    /// to the default of each and comes out as an orange page, which is how Page itself is served.
    /// </summary>
    public enum Glyph { Sound, Vibrate, Star, Heart, Mail, Shield, Page, Leaf, Gear, Access, Motion, Cues, TextSize, Hold }

    /// <summary>
    /// These base colours play two parts in Badge: the face of a normal disc, and the glyph's paint
    /// on an inverted one. Code that holds a glyph value gets its colour through ColourOf.
    /// </summary>
    public static readonly Color SoundBlue = Color.Hex("#2F9BF0");
    public static readonly Color VibrateViolet = Color.Hex("#8C63E8");
    public static readonly Color StarGold = Color.Hex("#FFB319");
    public static readonly Color HeartPink = Color.Hex("#FF5A7A");
    public static readonly Color MailGreen = Color.Hex("#2FBF6A");
    public static readonly Color ShieldTeal = Color.Hex("#1FB5B0");
    public static readonly Color PageOrange = Color.Hex("#FF8A3D");
    public static readonly Color GearSlate = Color.Hex("#5F84AE");
    public static readonly Color AccessBlue = Color.Hex("#2F7BEA");
    public static readonly Color MotionTeal = Color.Hex("#16A99A");
    public static readonly Color CuesAmber = Color.Hex("#F08C00");
    public static readonly Color TextIndigo = Color.Hex("#5C5CE0");
    public static readonly Color HoldCoral = Color.Hex("#F0573C");
    public static readonly Color LeafLime = Color.Hex("#6CC33A");

    /// <summary>
    /// Besides Badge, several glyph drawers call this for their inner details (screen, tick, vein,
    /// hub), so that on a normal badge those match the disc and look cut through the white shape. A
    /// changed colour therefore carries over to both.
    /// </summary>
    public static Color ColourOf(Glyph glyph) => glyph switch
    {
        Glyph.Sound => SoundBlue,
        Glyph.Vibrate => VibrateViolet,
        Glyph.Star => StarGold,
        Glyph.Heart => HeartPink,
        Glyph.Mail => MailGreen,
        Glyph.Shield => ShieldTeal,
        Glyph.Gear => GearSlate,
        Glyph.Access => AccessBlue,
        Glyph.Motion => MotionTeal,
        Glyph.Cues => CuesAmber,
        Glyph.TextSize => TextIndigo,
        Glyph.Hold => HoldCoral,
        Glyph.Leaf => LeafLime,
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
        // A normal disc fades from its colour lightened 35% toward white down to the plain colour;
        // an inverted one fades from white to pale blue and hands the colour to the glyph instead.
        var (light, face, paint) = inverted
            ? (Color.White, Color.Hex("#DDEBF7"), colour)
            : (Color.Lerp(colour, Color.White, 0.35f), colour, Color.White);
        // Mixed from the face rather than the glyph's colour, so an inverted badge gets a
        // bluish-grey edge under its pale disc.
        var deep = Color.Lerp(face, UiPalette.NavyDeep, 0.35f);
        // The inset is in fixed pixels, so the radius is positive only for sizes above 10. At size
        // 100, c is 50 and r is 45.
        float c = size / 2f, r = size / 2f - 5;
        // The darker disc sits 4 lower and is drawn first; the face then covers all but a crescent
        // at the bottom, which gives the raised look.
        art.Circle(c, c + 4, r, deep).Stroke(UiPalette.Navy, 5);
        var disc = art.Circle(c, c, r, Fill.Linear(0, c - r, 0, c + r, light, face));
        // The gloss goes on before the outline, so the navy rim stays on top of it.
        disc.Inside(i => i.Ellipse(c, c - r * 0.5f, r * 0.72f, r * 0.34f, Color.White.WithAlpha(0.3f)));
        disc.Stroke(UiPalette.Navy, 5);
        // The glyph's scale is 0.62 of the radius: at size 100 that is 45 * 0.62 = 27.9, and the
        // drawers reach roughly that far from the centre each way.
        DrawGlyph(art, glyph, c, c + 1, r * 0.62f, paint, UiPalette.Navy);
        return art;
    }

    /// <summary>
    /// Here s is about half the glyph's height, and the drawers give their offsets and stroke
    /// widths as fractions of it, so a glyph keeps its proportions at any badge size. Paint fills
    /// the shape and ink outlines it.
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
            case Glyph.Gear: Gear(g, cx, cy, s, paint, ink); break;
            case Glyph.Access: Person(g, cx, cy, s, paint, ink); break;
            case Glyph.Motion: StillLine(g, cx, cy, s, paint, ink); break;
            case Glyph.Cues: StarOutline(g, cx, cy, s, paint, ink); break;
            case Glyph.TextSize: Letters(g, cx, cy, s, paint, ink); break;
            case Glyph.Hold: HeldWheel(g, cx, cy, s, paint, ink); break;
            case Glyph.Leaf: Leaf(g, cx, cy, s, paint, ink); break;
            default: Page(g, cx, cy, s, paint, ink); break;
        }
    }

    static void Speaker(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // The horn is moved left to make room for the waves: it starts 0.9s left of cx and the
        // outer wave's line reaches 0.94s right of it, so the whole glyph stays nearly centred.
        float x = cx - s * 0.35f;
        g.Polygon([x - s * 0.55f, cy - s * 0.3f, x - s * 0.15f, cy - s * 0.3f, x + s * 0.35f, cy - s * 0.75f,
            x + s * 0.35f, cy + s * 0.75f, x - s * 0.15f, cy + s * 0.3f, x - s * 0.55f, cy + s * 0.3f], paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        // Two sound waves.
        for (int k = 1; k <= 2; k++)
        {
            // The two radii come to 0.67s and 0.99s.
            float r = s * (0.35f + 0.32f * k);
            // Arc takes a start and a sweep in degrees, so this runs from -45 to 45 and opens to
            // the right. The wide ink stroke must come before the narrower paint one, leaving an
            // edge of 0.055s on each side.
            var wave = new VectorPath().Arc(x + s * 0.3f, cy, r, -45, 90);
            g.Add(wave).Stroke(ink, s * 0.24f, LineJoin.Round, LineCap.Round);
            g.Add(new VectorPath().Arc(x + s * 0.3f, cy, r, -45, 90)).Stroke(paint, s * 0.13f, LineJoin.Round, LineCap.Round);
        }
    }

    static void Phone(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 0.8f, h = s * 1.45f;
        g.RoundedRect(cx - w / 2, cy - h / 2, w, h, s * 0.16f, paint).Stroke(ink, s * 0.1f);
        // The screen begins 0.2s below the top and is 0.5s shorter than the phone, which leaves a
        // 0.3s strip at the bottom with the button in its middle.
        g.RoundedRect(cx - w / 2 + s * 0.12f, cy - h / 2 + s * 0.2f, w - s * 0.24f, h - s * 0.5f, s * 0.05f, ColourOf(Glyph.Vibrate).WithAlpha(0.55f));
        g.Circle(cx, cy + h / 2 - s * 0.15f, s * 0.07f, ink);
        // Buzz marks on both sides.
        foreach (float side in new[] { -1f, 1f })
        {
            // The side factor of -1 or 1 mirrors the mark; its inner points stand 0.2s clear of
            // the phone's edge and its outer ones 0.14s further out.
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
        // On a normal badge the heart is already white, so this glint shows only where the paint
        // is coloured, as on an inverted badge.
        g.Ellipse(cx - s * 0.5f, cy - s * 0.45f, s * 0.18f, s * 0.12f, Color.White.WithAlpha(0.9f));
    }

    static void Envelope(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 1.7f, h = s * 1.15f, x = cx - w / 2, y = cy - h / 2;
        g.RoundedRect(x, y, w, h, s * 0.12f, paint).Stroke(ink, s * 0.1f);
        // The flap is just a V from near the upper corners to a little below the centre, as thick
        // as the outline so the two read as one drawing.
        g.Polyline([new(x + s * 0.08f, y + s * 0.1f), new(cx, cy + s * 0.1f), new(x + w - s * 0.08f, y + s * 0.1f)], s * 0.1f, ink);
    }

    static void Shield(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // The outline runs clockwise from the top centre, and its left half repeats the right one
        // with the x offsets negated; change both together to keep it symmetric.
        g.Path(p => p.MoveTo(cx, cy - s * 0.95f).QuadTo(cx + s * 0.5f, cy - s * 0.6f, cx + s * 0.85f, cy - s * 0.62f)
            .QuadTo(cx + s * 0.9f, cy + s * 0.45f, cx, cy + s * 0.95f)
            .QuadTo(cx - s * 0.9f, cy + s * 0.45f, cx - s * 0.85f, cy - s * 0.62f)
            .QuadTo(cx - s * 0.5f, cy - s * 0.6f, cx, cy - s * 0.95f).Close(), paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Polyline([new(cx - s * 0.38f, cy), new(cx - s * 0.08f, cy + s * 0.3f), new(cx + s * 0.42f, cy - s * 0.3f)], s * 0.17f, ColourOf(Glyph.Shield));
    }

    /// <summary>A leaf on a short stem, its vein down the middle: saving power.</summary>
    static void Leaf(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // The leaf runs from its base at the lower left to its tip at the upper right, and the two
        // curves between them bulge to opposite sides of that diagonal.
        float bx = cx - s * 0.62f, by = cy + s * 0.62f, tx = cx + s * 0.78f, ty = cy - s * 0.78f;
        g.Path(p => p.MoveTo(bx, by).QuadTo(cx - s * 0.95f, cy - s * 0.75f, tx, ty).QuadTo(cx + s * 0.75f, cy + s * 0.95f, bx, by).Close(), paint)
            .Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Line(bx + s * 0.1f, by - s * 0.1f, tx - s * 0.35f, ty + s * 0.35f, s * 0.09f, ColourOf(Glyph.Leaf));
        // The stem crosses the base point, from 0.22s outside to 0.08s inside, and is drawn last
        // so it joins the leaf without a gap.
        g.Line(bx - s * 0.22f, by + s * 0.22f, bx + s * 0.08f, by - s * 0.08f, s * 0.13f, ink);
    }

    static void Page(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        float w = s * 1.2f, h = s * 1.55f, x = cx - w / 2, y = cy - h / 2, fold = s * 0.38f;
        // The top right corner is cut off diagonally here; the next polygon fills the triangle
        // inside that cut with a darker tone, as the turned-down paper.
        g.Polygon([x, y, x + w - fold, y, x + w, y + fold, x + w, y + h, x, y + h], paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Polygon([x + w - fold, y, x + w - fold, y + fold, x + w, y + fold], Color.Lerp(paint, ink, 0.3f)).Stroke(ink, s * 0.07f, LineJoin.Round);
        // Lines fall 0.62s, 0.92s and 1.22s below the top, so the first clears the fold, which
        // ends at 0.38s, and the last stays inside the 1.55s height.
        for (int k = 0; k < 3; k++)
            g.Line(x + s * 0.22f, y + s * (0.62f + 0.3f * k), x + w - s * 0.22f, y + s * (0.62f + 0.3f * k), s * 0.1f, ColourOf(Glyph.Page));
    }

    /// <summary>A stroke in the ink under one in the paint: the glyph's lines read on any disc.</summary>
    static void Inked(ArtGroup g, VectorPath path, float s, Color paint, Color ink, float width = 0.2f)
    {
        // The width is a fraction of s, not pixels. At the default the ink is 0.31s wide and the
        // paint 0.2s, leaving 0.055s of ink on each side; in the opposite order the ink would hide
        // the paint.
        g.Add(path).Stroke(ink, s * (width + 0.11f), LineJoin.Round, LineCap.Round);
        g.Add(path).Stroke(paint, s * width, LineJoin.Round, LineCap.Round);
    }

    static void Gear(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        const int Teeth = 8;
        // Four corners per tooth, each stored as an x and a y: 32 points in 64 floats.
        var points = new float[Teeth * 4 * 2];
        for (int i = 0; i < Teeth * 4; i++)
        {
            // Corners are 11.25 degrees apart, and the half step back centres the first tooth on
            // angle 0: corners 0 and 1 lie at -5.625 and 5.625 degrees on the outer radius, 2 and
            // 3 at 16.875 and 28.125 on the inner one.
            double a = (i - 0.5) * Math.PI * 2 / (Teeth * 4);
            float r = (i % 4) is 0 or 1 ? s * 0.95f : s * 0.7f;
            points[2 * i] = cx + r * (float)Math.Cos(a);
            points[2 * i + 1] = cy + r * (float)Math.Sin(a);
        }
        g.Polygon(points, paint).Stroke(ink, s * 0.1f, LineJoin.Round);
        g.Circle(cx, cy, s * 0.3f, ColourOf(Glyph.Gear)).Stroke(ink, s * 0.09f);
    }

    /// <summary>The familiar sign for access: a head over open arms and a body on two legs.</summary>
    static void Person(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        g.Circle(cx, cy - s * 0.68f, s * 0.22f, paint).Stroke(ink, s * 0.08f);
        Inked(g, new VectorPath().MoveTo(cx - s * 0.8f, cy - s * 0.28f).LineTo(cx + s * 0.8f, cy - s * 0.28f), s, paint, ink);
        Inked(g, new VectorPath().MoveTo(cx - s * 0.5f, cy + s * 0.92f).LineTo(cx, cy + s * 0.12f).LineTo(cx + s * 0.5f, cy + s * 0.92f), s, paint, ink);
        // The body comes last and thicker than the limbs, so it covers the joints; it ends 0.04s
        // below the point where the legs meet.
        Inked(g, new VectorPath().MoveTo(cx, cy - s * 0.28f).LineTo(cx, cy + s * 0.16f), s, paint, ink, 0.26f);
    }

    /// <summary>A shaking zig-zag crossed out beside a calm line: no shaking.</summary>
    static void StillLine(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        var zig = new VectorPath().MoveTo(cx - s * 0.85f, cy - s * 0.3f);
        // Six steps of 0.283s span 1.698s, almost the full width of the calm line below. Odd steps
        // go up to 0.62s above the centre and even ones return to 0.3s. LineTo extends the path in
        // place, so its result can be dropped.
        for (int i = 1; i <= 6; i++) zig.LineTo(cx - s * 0.85f + i * s * 0.283f, cy - s * (i % 2 == 1 ? 0.62f : 0.3f));
        // At 75% the paint lets the ink beneath show through, which makes the shaking line duller
        // than the calm line and the bar that crosses it.
        Inked(g, zig, s, paint.WithAlpha(0.75f), ink, 0.14f);
        Inked(g, new VectorPath().MoveTo(cx - s * 0.85f, cy + s * 0.5f).LineTo(cx + s * 0.85f, cy + s * 0.5f), s, paint, ink);
        Inked(g, new VectorPath().MoveTo(cx - s * 0.55f, cy + s * 0.05f).LineTo(cx + s * 0.55f, cy - s * 0.95f), s, paint, ink, 0.16f);
    }

    /// <summary>A star drawn as an outline only: the shape that goes with a colour.</summary>
    static void StarOutline(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // This ink star is the outer edge. The slightly smaller one over it is filled in the
        // badge's colour, so only its painted outline reads as the star.
        g.Star(cx, cy + s * 0.06f, 5, s, s * 0.45f, ink).Stroke(ink, s * 0.3f, LineJoin.Round);
        g.Star(cx, cy + s * 0.06f, 5, s * 0.94f, s * 0.42f, ColourOf(Glyph.Cues)).Stroke(paint, s * 0.16f, LineJoin.Round);
        g.Circle(cx, cy + s * 0.08f, s * 0.14f, paint);
    }

    /// <summary>A small and a large letter A.</summary>
    static void Letters(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        // The letter stands on baseY and is centred on x. Stroke width is a fraction of the
        // glyph's s, not of the letter's height, so each call picks its own weight.
        void A(float x, float baseY, float h, float width)
        {
            float w = h * 0.8f;
            Inked(g, new VectorPath().MoveTo(x - w / 2, baseY).LineTo(x, baseY - h).LineTo(x + w / 2, baseY), s, paint, ink, width);
            // The bar sits 36% up, where the legs are 0.32w from the middle; it stops at 0.27w and
            // its round ends and the legs' thickness close the gap.
            Inked(g, new VectorPath().MoveTo(x - w * 0.27f, baseY - h * 0.36f).LineTo(x + w * 0.27f, baseY - h * 0.36f), s, paint, ink, width * 0.8f);
        }
        A(cx - s * 0.55f, cy + s * 0.7f, s * 0.8f, 0.16f);
        // The feet of the two letters overlap by 0.07s, and the large one lies on top because it
        // is drawn second.
        A(cx + s * 0.3f, cy + s * 0.75f, s * 1.5f, 0.22f);
    }

    /// <summary>The boss wheel with a finger's round press on its hub and an arrow that goes on round it.</summary>
    static void HeldWheel(ArtGroup g, float cx, float cy, float s, Color paint, Color ink)
    {
        g.Circle(cx, cy, s * 0.62f, ColourOf(Glyph.Hold)).Stroke(paint, s * 0.16f);
        for (int k = 0; k < 3; k++)
        {
            // Three full diameters at 0, 60 and 120 degrees make six spokes; the hub drawn
            // afterwards covers their crossing.
            double a = k * Math.PI / 3;
            float dx = s * 0.62f * (float)Math.Cos(a), dy = s * 0.62f * (float)Math.Sin(a);
            g.Line(cx - dx, cy - dy, cx + dx, cy + dy, s * 0.1f, paint);
        }
        g.Circle(cx, cy, s * 0.24f, paint).Stroke(ink, s * 0.08f);
        var arc = new VectorPath().Arc(cx, cy, s * 0.9f, 200, 120);
        Inked(g, arc, s, paint, ink, 0.13f);
        // The arrow sits where the arc ends, 200 + 120 = 320 degrees, at the upper right because y
        // grows downward. Change the arc and this angle must follow.
        float tipA = (float)(320 * Math.PI / 180), tx = cx + s * 0.9f * MathF.Cos(tipA), ty = cy + s * 0.9f * MathF.Sin(tipA);
        // These corner offsets are fixed and do not turn with the angle: the third corner is the
        // point, aimed down and right along the arc's direction there.
        g.Polygon([tx - s * 0.26f, ty - s * 0.06f, tx + s * 0.14f, ty - s * 0.3f, tx + s * 0.12f, ty + s * 0.16f], paint).Stroke(ink, s * 0.07f, LineJoin.Round);
    }

    /// <summary>Two sheets, one over the other: the copy button's glyph.</summary>
    public static VectorArt CopyGlyph(int size)
    {
        var art = new VectorArt(size, size);
        // Coordinates are in tenths of the size, so the glyph scales as a whole.
        float u = size / 10f;
        art.RoundedRect(u * 1.5f, u * 1.2f, u * 5f, u * 6f, u * 0.8f, Color.White.WithAlpha(0.6f)).Stroke(UiPalette.Navy, u * 0.6f);
        // Drawn second, 2 units right and 1.6 down, so it hides part of the fainter sheet and
        // looks nearer.
        art.RoundedRect(u * 3.5f, u * 2.8f, u * 5f, u * 6f, u * 0.8f, Color.White).Stroke(UiPalette.Navy, u * 0.6f);
        return art;
    }

    /// <summary>A cloud with an arrow pointing down into it: the restore button's glyph.</summary>
    public static VectorArt RestoreGlyph(int size)
    {
        var art = new VectorArt(size, size);
        float u = size / 10f;
        // The three curves trace the left side, the top and the right side; Close then draws the
        // flat base at 7.4 units.
        var cloud = art.Path(p => p.MoveTo(u * 2.4f, u * 7.4f)
            .CubicTo(u * 0.6f, u * 7.4f, u * 0.6f, u * 4.6f, u * 2.5f, u * 4.5f)
            .CubicTo(u * 2.6f, u * 2.2f, u * 5.8f, u * 1.6f, u * 6.6f, u * 3.6f)
            .CubicTo(u * 9.2f, u * 3.4f, u * 9.6f, u * 7.4f, u * 7.4f, u * 7.4f).Close(), Color.White);
        cloud.Stroke(UiPalette.GreenDark, u * 0.6f, LineJoin.Round);
        art.Line(u * 5f, u * 4.2f, u * 5f, u * 8.2f, u * 1.1f, UiPalette.GreenDark);
        // The head overlaps the shaft's lower end, which stops at 8.2 units, and its point at 9.1
        // comes out below the cloud's base.
        art.Polygon([u * 3.4f, u * 6.8f, u * 6.6f, u * 6.8f, u * 5f, u * 9.1f], UiPalette.GreenDark).Stroke(UiPalette.GreenDark, u * 0.4f, LineJoin.Round);
        return art;
    }

    /// <summary>Three quarters of a ring with round ends: turned while the download is on its way.</summary>
    public static VectorArt Spinner(int size)
    {
        var art = new VectorArt(size, size);
        // The radius is 0.36 of the size and the wider stroke adds 0.1, so the ring ends 0.04
        // inside the edge. Being centred on the picture, it stays in place when turned about the
        // middle.
        float c = size / 2f, r = size / 2f - size * 0.14f;
        // The arc starts at the top and sweeps 270 degrees clockwise to the left side, leaving the
        // upper left quarter open.
        art.Add(new VectorPath().Arc(c, c, r, -90, 270)).Stroke(UiPalette.GreenDark, size * 0.2f, LineJoin.Round, LineCap.Round);
        art.Add(new VectorPath().Arc(c, c, r, -90, 270)).Stroke(Color.White, size * 0.11f, LineJoin.Round, LineCap.Round);
        return art;
    }
}
