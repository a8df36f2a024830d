/// <summary>
/// The shark bosses: the hammerhead of Hawaii, the great white of Sydney and the old Greenland shark of Iceland.
/// One build, three looks: the head (pointed, hammer, blunt), the colours, and the marks of a hard life (scars,
/// a parasite hanging from an eye, frost on the back). The lower jaw is its own part, hinged at the corner of the
/// mouth, with the dark mouth drawn behind the head so it shows as the jaw drops.
/// </summary>
static class BossSharkArt
{
    /// <summary>
    /// Chooses the branches in Geo and the drawing methods. Hammer adds the blade and moves the
    /// eyes onto it; Blunt shifts the hinge, nose, forehead and teeth. Pointed comes first, so a
    /// Look that leaves Head unset gets it.
    /// </summary>
    public enum Head { Pointed, Hammer, Blunt }

    /// <summary>
    /// Name becomes the rig's name and so the prefix of its sprite names, such as "boss_102/jaw".
    /// Flags left out of an initialiser stay false, and colours left out stay at their default
    /// value.
    /// </summary>
    public sealed record Look(string Name)
    {
        /// <summary>
        /// Nose to tail tip in frame pixels, centred on the origin: 384 runs from -192 to 192. The
        /// hammer blade juts about 10 pixels further forward.
        /// </summary>
        public float Length { get; init; } = 368;
        /// <summary>
        /// Depth of the trunk, from -Height / 2 at the back to Height / 2 at the belly. The fins
        /// and the tail reach beyond it.
        /// </summary>
        public float Height { get; init; } = 112;
        public Head Head { get; init; }
        public Color Back { get; init; }
        public Color Side { get; init; }
        public Color Belly { get; init; }
        public Color Fin { get; init; }
        public Color Iris { get; init; }
        /// <summary>
        /// Scales how far the main back fin rises, not its width or the smaller fins. The tip ends
        /// at -H * (0.48 + 0.62 * size): 1.25 on a height of 100 gives -125.5.
        /// </summary>
        public float DorsalSize { get; init; } = 1f;
        public bool Scars { get; init; }
        public bool Parasite { get; init; }
        public bool Frost { get; init; }
        public bool Mottled { get; init; }
    }

    static Color C(string hex) => Color.Hex(hex);

    public static readonly Look Hammerhead = new("boss_100")
    {
        Head = Head.Hammer, Length = 372, Height = 100,
        Back = C("#5f7d9e"), Side = C("#8fa8c2"), Belly = C("#f2f6fa"), Fin = C("#58759a"), Iris = C("#ffc61a"),
        DorsalSize = 1.25f, Scars = true,
    };

    public static readonly Look GreatWhite = new("boss_102")
    {
        Head = Head.Pointed, Length = 384, Height = 124,
        Back = C("#56677e"), Side = C("#8c9db2"), Belly = C("#ffffff"), Fin = C("#4f6078"), Iris = C("#e0303a"),
        Scars = true,
    };

    public static readonly Look Greenland = new("boss_104")
    {
        Head = Head.Blunt, Length = 380, Height = 128,
        Back = C("#4f4a44"), Side = C("#7a7066"), Belly = C("#b4aa9c"), Fin = C("#48423c"), Iris = C("#bfe4ff"),
        DorsalSize = 0.55f, Parasite = true, Frost = true, Mottled = true, Scars = true,
    };

    /// <summary>
    /// Anchor points worked out from one Look and shared by the bones and the drawing methods, so a
    /// changed ratio moves a joint and its artwork together. The head points to the left, towards
    /// negative x, and y grows downwards.
    /// </summary>
    sealed class Geo
    {
        public Geo(Look l)
        {
            // The order matters: the points below are built from L, H and X0, and would come out
            // wrong if these were still zero.
            L = l.Length; H = l.Height;
            X0 = -L / 2;
            TailX = X0 + L * 0.76f;
            // Corner of the mouth. For a length of 384 and a height of 124 it falls at (-122.9,
            // 17.4); a blunt head has it slightly further forward, for a shorter mouth.
            Hinge = new Vector2(X0 + L * (l.Head == Head.Blunt ? 0.16f : 0.18f), H * 0.14f);
            Snout = new Vector2(X0 + L * 0.035f, H * 0.07f);
            // Further back and lower than Snout, so the upper jaw overhangs the lower one.
            Chin = new Vector2(X0 + L * 0.07f, H * 0.11f);
        }

        public float L, H, X0, TailX;
        public Vector2 Hinge, Snout, Chin;
        public float Stroke => 3f;
        public Vector2 Eye => new(X0 + L * 0.11f, -H * 0.12f);
        /// <summary>
        /// Halfway along the lower jaw's edge. Its bone is a child of "jaw", so the point follows
        /// the bite; no part is drawn on it.
        /// </summary>
        public Vector2 Mouth => new((Hinge.X + Chin.X) / 2, (Hinge.Y + Chin.Y) / 2);
        /// <summary>
        /// Lies inside the trunk, whose back is at -0.5 H, so the fin turns about a point that the
        /// body covers.
        /// </summary>
        public Vector2 DorsalRoot => new(X0 + L * 0.46f, -H * 0.44f);
        public Vector2 FinRoot => new(X0 + L * 0.3f, H * 0.3f);
        public Vector2 FinFarRoot => new(X0 + L * 0.36f, H * 0.26f);
        public Vector2 TailRoot => new(TailX - 6, 0);
    }

    /// <summary>
    /// Returns a builder with nothing drawn yet: the lambdas run when Skeleton or Still is called,
    /// once for each call. BossMotion finds bones by name and skips those it can't find, so
    /// renaming "tail", "jaw", "fin", "fin_far" or "dorsal" silently drops that movement.
    /// </summary>
    public static BossRig Rig(Look look)
    {
        var g = new Geo(look);
        var rig = new BossRig(look.Name)
            .Bone("tail", "body", g.TailRoot)
            .Bone("dorsal", "body", g.DorsalRoot)
            .Bone("fin_far", "body", g.FinFarRoot)
            .Bone("jaw", "body", g.Hinge)
            .Bone("fin", "body", g.FinRoot)
            .Bone("eye", "body", g.Eye)
            .Bone("mouth", "jaw", g.Mouth);
        // Listed from back to front. The tail, back fins, far fin and mouth cavity come before the
        // body so that it hides their roots. The upper teeth hang on "body" and stay put while the
        // jaw drops, whereas the lower teeth are part of "jaw" and move with it.
        rig.Part("tail", "tail", p => Tail(p, look, g))
            .Part("dorsal", "dorsal", p => Fins(p, look, g))
            .Part("fin_far", "fin_far", p => Pectoral(p, look, g, g.FinFarRoot, far: true))
            .Part("mouth_inside", "jaw", p => MouthInside(p, look, g))
            .Part("body", "body", p => Body(p, look, g))
            .Part("jaw", "jaw", p => Jaw(p, look, g))
            .Part("teeth", "body", p => UpperTeeth(p, look, g))
            .Part("fin", "fin", p => Pectoral(p, look, g, g.FinRoot, far: false))
            .Part("eye", "eye", p => Eyes(p, look, g));
        return rig;
    }

    /// <summary>
    /// The stops are tied to H and not to the shape being filled, so body and jaw match where they
    /// meet. With H = 100 the back colour starts at -50, the side colour is reached at -8 and the
    /// belly colour at 12.
    /// </summary>
    static LinearGradient BodyFill(Look l, Geo g) => ArtShading.Vertical(-g.H * 0.5f, g.H * 0.5f,
        (0f, l.Back), (0.42f, l.Side), (0.56f, ArtPalette.Mix(l.Side, l.Belly, 0.7f)), (0.62f, l.Belly), (1f, ArtPalette.Shade(l.Belly, 0.1f)));

    static void Body(ArtPiece p, Look l, Geo g)
    {
        float L = g.L, H = g.H, x0 = g.X0;
        var hinge = g.Hinge;
        float noseY = l.Head == Head.Blunt ? -H * 0.02f : -H * 0.06f;
        // Sets how steeply the forehead rises from the nose: the first control point of the back
        // curve sits 0.45 H above noseY for a blunt head, and about 0.29 H for the others.
        float blunt = l.Head == Head.Blunt ? 1f : 0.35f;
        if (l.Head == Head.Hammer)
        {
            // The hammer: a broad blade across the front of the head, an eye at each end.
            float hx = x0 + 8;
            // Painted before the trunk, which then covers the middle of the blade and leaves its
            // two ends showing.
            var blade = p.Path(pen => pen.MoveTo(hx + 16, -H * 0.22f).QuadTo(hx + 30, -H * 0.78f, hx + 6, -H * 0.86f).QuadTo(hx - 20, -H * 0.9f, hx - 18, -H * 0.6f)
                .QuadTo(hx - 24, 0, hx - 16, H * 0.5f).QuadTo(hx - 12, H * 0.7f, hx + 8, H * 0.66f).QuadTo(hx + 28, H * 0.6f, hx + 18, H * 0.18f).Close(),
                ArtShading.LitSide(l.Side, hx - 24, hx + 30));
            blade.Inside(gr => ArtShading.Gloss(gr, hx - 4, -H * 0.4f, 6, H * 0.18f, 0.45f)).Stroke(ArtPalette.Ink(l.Side), g.Stroke);
        }
        // Drawn from the bottom of the tail joint round to its top and left open there, so no seam shows at the tail.
        var body = p.Path(pen => pen.MoveTo(g.TailX, H * 0.09f)
            .CubicTo(g.TailX - L * 0.1f, H * 0.16f, x0 + L * 0.55f, H * 0.5f, x0 + L * 0.4f, H * 0.5f)
            .CubicTo(x0 + L * 0.3f, H * 0.5f, hinge.X + L * 0.02f, H * 0.44f, hinge.X + 2, H * 0.36f)
            .QuadTo(hinge.X + 5, H * 0.24f, hinge.X, hinge.Y)
            .QuadTo((hinge.X + g.Snout.X) / 2, hinge.Y + 2, g.Snout.X, g.Snout.Y)
            .QuadTo(x0 - 2, g.Snout.Y - 2, x0, noseY)
            .CubicTo(x0 + L * 0.02f, noseY - H * (0.2f + 0.25f * blunt), x0 + L * 0.22f, -H * 0.5f, x0 + L * 0.42f, -H * 0.5f)
            .CubicTo(x0 + L * 0.58f, -H * 0.5f, g.TailX - L * 0.08f, -H * 0.16f, g.TailX, -H * 0.09f), BodyFill(l, g));
        // Markings go on from the skin outwards: mottling, gills, frost, scars, then gloss and
        // belly shade over them all. The outline is stroked afterwards so that it stays on top at
        // the edges.
        body.Inside(gr =>
        {
            if (l.Mottled)
            {
                // The fixed seed gives the same spots each time the body is drawn, which keeps the
                // skeleton and the still picture alike. Each spot takes four numbers in turn (x,
                // y, width, height), so an extra call here would move the spots after it.
                var rnd = new Random(11);
                for (int i = 0; i < 22; i++)
                {
                    float x = x0 + L * (0.1f + 0.7f * (float)rnd.NextDouble()), y = -H * (0.45f - 0.6f * (float)rnd.NextDouble());
                    gr.Ellipse(x, y, 6 + 8 * (float)rnd.NextDouble(), 4 + 5 * (float)rnd.NextDouble(), ArtPalette.Shade(l.Back, 0.35f).WithAlpha(0.5f));
                }
            }
            // Gill slits.
            for (int i = 0; i < 5; i++)
            {
                float x = x0 + L * (0.22f + i * 0.028f);
                gr.Add(new VectorPath().MoveTo(x, -H * 0.12f).QuadTo(x + 6, H * 0.06f, x - 1, H * 0.24f)).Stroke(ArtPalette.Shade(l.Side, 0.5f).WithAlpha(0.7f), 2.4f);
            }
            if (l.Frost)
            {
                // Seeded for the same reason, though chance sets just the width. The patches step
                // evenly from 0.2 L to 0.75 L, alternating between -0.42 H and -0.34 H.
                var rnd = new Random(5);
                for (int i = 0; i < 6; i++)
                {
                    float x = x0 + L * (0.2f + 0.55f * i / 5f), y = -H * (0.42f - 0.08f * (i % 2));
                    gr.Ellipse(x, y, 16 + 6 * (float)rnd.NextDouble(), 7, Fill.RadialEllipse(x, y, 20, 8, Color.Hex("#eaf6ff").WithAlpha(0.85f), Color.Hex("#bfe4ff").WithAlpha(0.1f)));
                    gr.Star(x + 4, y - 1, 6, 5, 1.2f, Color.White.WithAlpha(0.9f));
                }
            }
            if (l.Scars)
            {
                // An old X-shaped scar with stitches, and a torn notch line.
                var scar = ArtPalette.Tint(ArtPalette.Coral, 0.45f);
                // Only the centre follows the body's size; the strokes around it are in plain
                // pixels, so the scar is equally big on every shark.
                float sx = x0 + L * 0.55f, sy = -H * 0.18f;
                gr.Line(sx - 14, sy - 12, sx + 14, sy + 10, 4, scar);
                gr.Line(sx - 12, sy + 10, sx + 12, sy - 12, 4, scar);
                for (int i = -1; i <= 1; i++) gr.Line(sx + i * 8 - 3, sy + i * 7.5f - 5, sx + i * 8 + 5, sy + i * 7.5f + 2, 1.6f, ArtPalette.Shade(scar, 0.5f));
                gr.Add(new VectorPath().MoveTo(x0 + L * 0.3f, -H * 0.34f).QuadTo(x0 + L * 0.36f, -H * 0.26f, x0 + L * 0.42f, -H * 0.3f)).Stroke(scar, 3);
            }
            ArtShading.Gloss(gr, x0 + L * 0.38f, -H * 0.32f, L * 0.25f, H * 0.12f, 0.35f);
            ArtShading.Streak(gr, x0 + L * 0.2f, -H * 0.33f, L * 0.06f, 3, 0.55f, -12);
            // Centred below the belly line, so just the top of this ellipse, from 0.4 H down,
            // shades the underside.
            gr.Ellipse(x0 + L * 0.45f, H * 0.62f, L * 0.3f, H * 0.22f, ArtPalette.Shade(l.Belly, 0.35f).WithAlpha(0.22f));
        });
        body.Stroke(ArtPalette.Ink(l.Side), g.Stroke);
        // Nostril.
        p.Ellipse(x0 + L * 0.03f, noseY + H * 0.02f, 3, 1.6f, ArtPalette.Shade(l.Side, 0.55f));
    }

    static void MouthInside(ArtPiece p, Look l, Geo g)
    {
        var h = g.Hinge;
        // Reaches up to -0.14 H, far above the mouth line, where the head covers it at rest. This
        // spare height turns with the jaw and helps to fill the gap as it opens.
        var cavity = p.Path(pen => pen.MoveTo(h.X + 2, h.Y + 2).LineTo(g.Chin.X - 6, g.Chin.Y + 2).LineTo(g.X0 - 2, -g.H * 0.08f)
            .LineTo(h.X - 12, -g.H * 0.14f).Close(), Fill.Linear(h.X, 0, g.X0, 0, Color.Hex("#3a0c18"), Color.Hex("#8a1f30")));
        cavity.Inside(gr => gr.Ellipse((h.X + g.Chin.X) / 2, g.Chin.Y - 3, (h.X - g.Chin.X) * 0.35f, 5, Color.Hex("#e05a6a")));
    }

    static void Jaw(ArtPiece p, Look l, Geo g)
    {
        var h = g.Hinge;
        float H = g.H;
        // The upper edge follows the body's mouth line from hinge to chin, and the back edge runs
        // 5 pixels behind the hinge to overlap the cheek, so the joint has no gap.
        var jaw = p.Path(pen => pen.MoveTo(h.X + 5, H * 0.4f).LineTo(h.X + 5, h.Y)
            .QuadTo((h.X + g.Chin.X) / 2, h.Y - 1, g.Chin.X, g.Chin.Y)
            .QuadTo(g.Chin.X - 6, H * 0.2f, g.Chin.X + 6, H * 0.28f)
            .QuadTo(h.X - 16, H * 0.42f, h.X + 5, H * 0.4f), BodyFill(l, g));
        jaw.Inside(gr => ArtShading.Gloss(gr, (h.X + g.Chin.X) / 2, H * 0.2f, (h.X - g.Chin.X) * 0.4f, 4, 0.4f));
        jaw.Stroke(ArtPalette.Ink(l.Side), g.Stroke);
        // Lower teeth pointing up.
        int n = 6;
        for (int i = 0; i < n; i++)
        {
            // The half step centres each tooth in its share of the edge: with six teeth, t runs
            // from 1/12 to 11/12 and none lands on the hinge or chin.
            float t = (i + 0.5f) / n;
            var at = Vector2.Lerp(new Vector2(g.Chin.X + 4, g.Chin.Y), new Vector2(h.X - 4, h.Y), t);
            float s = l.Head == Head.Blunt ? 3.2f : 4.2f;
            p.Polygon([at.X - s, at.Y + 1, at.X + s, at.Y + 1, at.X + (l.Head == Head.Blunt ? 1.5f : 0), at.Y - s * 2.1f], Color.Hex("#fffdf2")).Stroke(ArtPalette.Steel, 0.9f);
        }
    }

    static void UpperTeeth(ArtPiece p, Look l, Geo g)
    {
        var h = g.Hinge;
        int n = 8;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            // Follows the straight line from snout to hinge, set 1 pixel low; the tooth bases
            // start 1 pixel above it, so they overlap the lip.
            var at = Vector2.Lerp(new Vector2(g.Snout.X + 4, g.Snout.Y + 1), new Vector2(h.X - 3, h.Y + 1), t);
            float s = l.Head == Head.Blunt ? 3f : 4.4f;
            // Greenland teeth lean like little knives; the others are straight triangles.
            float lean = l.Head == Head.Blunt ? 2.5f : 0;
            p.Polygon([at.X - s, at.Y - 1, at.X + s, at.Y - 1, at.X + lean, at.Y + s * 2.3f], Color.Hex("#fffdf2")).Stroke(ArtPalette.Steel, 0.9f);
        }
    }

    static void Eyes(ArtPiece p, Look l, Geo g)
    {
        if (l.Head == Head.Hammer)
        {
            // Must equal hx in Body, or the eyes slide off the blade.
            float hx = g.X0 + 8;
            Eye(p, hx + 3, -g.H * 0.72f, 8f, l);
            Eye(p, hx - 1, g.H * 0.54f, 7f, l);
            // Leaves before the parasite, so that flag has no effect on a hammer head.
            return;
        }
        var e = g.Eye;
        Eye(p, e.X, e.Y, l.Head == Head.Blunt ? 7f : 9f, l);
        if (l.Parasite)
        {
            // A pale parasite trailing from the eye, as the old sharks carry.
            p.Stroke(pen => pen.MoveTo(e.X + 3, e.Y + 6).QuadTo(e.X + 10, e.Y + 16, e.X + 4, e.Y + 26).QuadTo(e.X - 2, e.Y + 32, e.X + 6, e.Y + 38),
                Color.Hex("#f2ead0"), 3.4f);
            p.Circle(e.X + 6, e.Y + 39, 3, Color.Hex("#f2ead0")).Stroke(Color.Hex("#b8a878"), 1);
        }
    }

    /// <summary>
    /// Every offset scales with r, so one drawing serves all sizes. The brow is painted last, over
    /// the top of the eye, and drops towards the snout: for r = 9, from 15.3 pixels above the
    /// centre at the back to 8.1 at the front.
    /// </summary>
    static void Eye(ArtPiece p, float x, float y, float r, Look l)
    {
        p.Circle(x, y, r, Fill.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.2f, ArtPalette.Tint(l.Iris, 0.5f), ArtPalette.Shade(l.Iris, 0.3f))).Stroke(ArtPalette.Night, 1.8f);
        p.Ellipse(x, y, r * 0.28f, r * 0.8f, ArtPalette.Pupil);
        p.Circle(x - r * 0.35f, y - r * 0.4f, r * 0.22f, Color.White);
        // An angry brow ridge.
        p.Path(pen => pen.MoveTo(x - r * 1.6f, y - r * 0.9f).LineTo(x + r * 1.5f, y - r * 1.7f).LineTo(x + r * 1.4f, y - r * 1.05f).QuadTo(x, y - r * 0.55f, x - r * 1.6f, y - r * 0.9f).Close(),
            ArtPalette.Shade(l.Back, 0.35f));
    }

    static void Tail(ArtPiece p, Look l, Geo g)
    {
        // Starts 16 pixels ahead of the body's end and 10 ahead of the tail bone, so the body
        // covers the joint while the tail swings.
        float x = g.TailX - 16, H = g.H, tip = g.L / 2;
        var fill = Fill.Linear(0, -H * 0.8f, 0, H * 0.5f, l.Fin, ArtPalette.Mix(l.Fin, l.Side, 0.5f));
        var tail = p.Path(pen => pen.MoveTo(x, -H * 0.1f).QuadTo(x + (tip - x) * 0.5f, -H * 0.35f, tip, -H * 0.82f)
            .QuadTo(tip - 6, -H * 0.5f, x + (tip - x) * 0.5f, -H * 0.02f)
            .QuadTo(tip - 14, H * 0.12f, tip - 16, H * 0.5f)
            .QuadTo(x + (tip - x) * 0.4f, H * 0.3f, x, H * 0.1f).Close(), fill);
        tail.Inside(gr => ArtShading.Gloss(gr, x + (tip - x) * 0.6f, -H * 0.45f, 14, H * 0.22f, 0.3f, 30));
        tail.Stroke(ArtPalette.Ink(l.Fin), g.Stroke);
    }

    /// <summary>
    /// Draws the main back fin and the three small ones as a single part on the "dorsal" bone, so
    /// they all sway together about DorsalRoot.
    /// </summary>
    static void Fins(ArtPiece p, Look l, Geo g)
    {
        float L = g.L, H = g.H, x0 = g.X0, s = l.DorsalSize;
        var ink = ArtPalette.Ink(l.Fin);
        var fill = Fill.Linear(0, -H * 1.1f, 0, -H * 0.4f, ArtPalette.Shade(l.Fin, 0.1f), l.Fin);
        // The main back fin, swept back, with a bite out of its edge if scarred.
        float a = x0 + L * 0.38f, b = x0 + L * 0.56f;
        var dorsal = p.Path(pen =>
        {
            pen.MoveTo(a, -H * 0.4f).QuadTo(a + (b - a) * 0.35f, -H * (0.5f + 0.55f * s), a + (b - a) * 0.95f, -H * (0.48f + 0.62f * s))
                .QuadTo(a + (b - a) * 0.72f, -H * (0.5f + 0.2f * s), b, -H * 0.38f).Close();
        }, fill);
        dorsal.Stroke(ink, g.Stroke);
        // A painted disc, not a hole. Its height uses the same s as the fin, so it keeps its place
        // on the rear edge at any DorsalSize.
        if (l.Scars)
            p.Circle(a + (b - a) * 0.78f, -H * (0.5f + 0.34f * s), 5, ArtPalette.Tint(ArtPalette.Coral, 0.5f).WithAlpha(0.9f));
        // Second back fin, the anal fin and the pelvic fin.
        float c = g.TailX - L * 0.08f;
        p.Polygon([c - 18, -H * 0.14f, c - 2, -H * 0.36f, c + 6, -H * 0.12f], l.Fin).Stroke(ink, 2.2f);
        p.Polygon([c - 20, H * 0.14f, c - 4, H * 0.32f, c + 4, H * 0.12f], l.Fin).Stroke(ink, 2.2f);
        float v = x0 + L * 0.58f;
        p.Polygon([v - 16, H * 0.36f, v + 10, H * 0.58f, v + 8, H * 0.3f], l.Fin).Stroke(ink, 2.2f);
    }

    static void Pectoral(ArtPiece p, Look l, Geo g, Vector2 root, bool far)
    {
        // The far fin is shorter and darker to look more distant: for H = 100 it is 60 pixels long
        // against 82.
        float len = g.H * (far ? 0.6f : 0.82f);
        var colour = far ? ArtPalette.Shade(l.Fin, 0.2f) : l.Fin;
        // The fin is drawn along +x with its root at the origin. Turning comes before moving, so
        // the root lands exactly on its bone; the other order would swing it away.
        p.Sub(Transform2D.Rotate(far ? 42 : 36).ThenTranslate(root.X, root.Y), q =>
        {
            var fin = q.Path(pen => pen.MoveTo(-8, -8).QuadTo(len * 0.55f, -len * 0.2f, len, len * 0.05f).QuadTo(len * 0.55f, len * 0.12f, -6, 9).Close(),
                Fill.Linear(0, -8, 0, 9, ArtPalette.Tint(colour, 0.15f), ArtPalette.Shade(colour, 0.15f)));
            fin.Stroke(ArtPalette.Ink(colour), g.Stroke * 0.9f);
        });
    }
}
