/// <summary>
/// The boats of the boat chart, from a wooden dinghy to a golden galleon. Each is drawn in two layers around the
/// seated fisherman: the back (the far gunwale, cabins, masts, motors) and the front (the near hull side that hides
/// his legs). The frame is shown pixels at <see cref="ArtUnits.WorldPpu"/>, y down, origin on the waterline under
/// the fisherman's seat; the near gunwale is about 36 pixels above the water everywhere he sits.
/// </summary>
static class BoatArt
{
    /// <summary>
    /// Each id here needs a case in both Back and Front, since an id missing from either switch
    /// throws there. A new boat therefore takes an entry here and two drawing methods.
    /// </summary>
    public static readonly string[] Ids = ["1", "2", "3", "4", "5", "6", "7", "8"];

    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Adds the far layer to the piece. Later items cover earlier ones, so this has to run before
    /// the fisherman and before Front. An unknown id throws before anything is drawn.
    /// </summary>
    public static void Back(ArtPiece p, string id)
    {
        switch (id)
        {
            case "1": DinghyBack(p); break;
            case "2": CanoeBack(p); break;
            case "3": SkiffBack(p); break;
            case "4": TrawlerBack(p); break;
            case "5": CatamaranBack(p); break;
            case "6": YachtBack(p); break;
            case "7": SteamshipBack(p); break;
            case "8": GalleonBack(p); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no such boat");
        }
    }

    /// <summary>
    /// Adds the near layer over whatever the piece already holds. It needs the same id as Back,
    /// because the two halves of a boat share hard-coded positions such as the deck height.
    /// </summary>
    public static void Front(ArtPiece p, string id)
    {
        switch (id)
        {
            case "1": DinghyFront(p); break;
            case "2": CanoeFront(p); break;
            case "3": SkiffFront(p); break;
            case "4": TrawlerFront(p); break;
            case "5": CatamaranFront(p); break;
            case "6": YachtFront(p); break;
            case "7": SteamshipFront(p); break;
            case "8": GalleonFront(p); break;
            default: throw new ArgumentOutOfRangeException(nameof(id), id, "no such boat");
        }
    }

    /// <summary>The boat alone, both layers, for the boat chart; pivot on the waterline under the seat.</summary>
    public static Sprite Sprite(string id, string name)
    {
        // Both layers go into one piece, so they share one set of bounds and the canvas fits the
        // union. Back comes first so that the near hull covers the feet of cabins and masts.
        var p = new ArtPiece();
        Back(p, id);
        Front(p, id);
        // The zero pivot is the frame origin, the waterline under the seat. Thumbnail stores 128
        // texture pixels per unit against 160 in the frame, a factor of 0.8, so ToSprite grows the
        // canvas to multiples of 5 frame pixels (5 × 0.8 = 4 whole texture pixels).
        return p.ToSprite(name, Vector2.Zero, ArtDetail.Thumbnail);
    }

    // ---- shared pieces -----------------------------------------------------------------------------------

    /// <summary>
    /// A hull side: gunwale from the bow (x0, bowY) through (0, deckY) to the stern (x1, sternY), the stern cut
    /// straight down, the keel curving back up to the bow. Returns the shape for stripes and planks drawn inside.
    /// </summary>
    static Shape Hull(ArtPiece p, float x0, float bowY, float x1, float sternY, float deckY, float keelY, Color colour, float sternCut = 0.1f)
    {
        float len = x1 - x0;
        // The top edge passes through x = 0, so x0 must be negative and x1 positive. With y down,
        // bowY, sternY and deckY are negative and keelY positive. sternCut sets how far the stern
        // leans in: for the dinghy (length 186, cut 0.12, keel 14) the stern line runs from (90,
        // -45) to about (83, 5), then curves into the flat keel at x = 34.
        var hull = p.Path(pen => pen.MoveTo(x0, bowY)
            .QuadTo(x0 + len * 0.18f, deckY + 2, 0, deckY)
            .QuadTo(x1 - len * 0.2f, deckY, x1, sternY)
            .LineTo(x1 - len * sternCut * 0.3f, keelY * 0.35f)
            .QuadTo(x1 - len * sternCut, keelY, x1 - len * 0.3f, keelY)
            .LineTo(x0 + len * 0.3f, keelY)
            .QuadTo(x0 + len * 0.08f, keelY, x0, bowY).Close(), ArtShading.Lit(colour, Math.Min(bowY, sternY), keelY));
        hull.Stroke(ArtPalette.Ink(colour), 2.4f);
        return hull;
    }

    /// <summary>The part under the waterline, darkened, so the boat sits in the water.</summary>
    static void Waterline(Shape hull, float x0, float x1, Color bottom, float y = 0)
    {
        // Painted inside the hull, so the band can be oversized and still end at the hull's edge.
        // It is 60 deep while no keel goes below 20, and it overshoots both ends by 20. Call it
        // after the stripes and planks, so that it covers what reaches below y. The pale line on
        // top marks the water's edge.
        hull.Inside(g =>
        {
            g.Rect(x0 - 20, y, x1 - x0 + 40, 60, ArtShading.Lit(bottom, y, y + 24, 0.1f, 0.3f));
            g.Line(x0 - 20, y, x1 + 20, y, 2.2f, ArtPalette.Tint(bottom, 0.5f).WithAlpha(0.8f));
        });
    }

    /// <summary>
    /// The line starts and ends 20 pixels outside the hull, which clips it, so the butt ends stay
    /// out of sight. The control point 3 lower gives a slight sag: at mid-length the stripe lies
    /// about 1 pixel below y.
    /// </summary>
    static void Stripe(Shape hull, float x0, float x1, float y, float thickness, Color colour) =>
        hull.Inside(g => g.Add(new VectorPath().MoveTo(x0 - 20, y).QuadTo((x0 + x1) / 2, y + 3, x1 + 20, y - 2)).Stroke(colour, thickness, LineJoin.Round, LineCap.Butt));

    /// <summary>
    /// The highlight is centred 10% of the length towards the bow from the middle and reaches 38%
    /// to each side, so it covers roughly 2% to 78% of the hull. Vertically it spans top + 1 to top
    /// + 11, just under the gunwale.
    /// </summary>
    static void Gloss(Shape hull, float x0, float x1, float top) =>
        hull.Inside(g => ArtShading.Gloss(g, (x0 + x1) / 2 - (x1 - x0) * 0.1f, top + 6, (x1 - x0) * 0.38f, 5, 0.45f));

    /// <summary>The far gunwale and the dark inside of the hull, seen just over the near side.</summary>
    static void Inside(ArtPiece p, float x0, float bowY, float x1, float sternY, float deckY, Color wood)
    {
        // The far edge runs about 6 pixels above deckY and the lower edge 12 below it. The front
        // layer starts at its own deck line, so a thin strip of the interior stays visible and the
        // straight bottom is hidden. Pass the deckY used by the front hull, or close to it, or a
        // gap opens between the layers.
        float len = x1 - x0;
        p.Path(pen => pen.MoveTo(x0 + 4, bowY - 3).QuadTo(x0 + len * 0.18f, deckY - 5, 0, deckY - 6)
                .QuadTo(x1 - len * 0.2f, deckY - 6, x1 - 2, sternY - 5).LineTo(x1 - 4, deckY + 12).LineTo(x0 + 12, deckY + 12).Close(),
            ArtShading.Vertical(deckY - 6, deckY + 8, (0f, ArtPalette.Tint(wood, 0.2f)), (0.3f, ArtPalette.Shade(wood, 0.35f)), (1f, ArtPalette.Shade(wood, 0.6f))))
            .Stroke(ArtPalette.Ink(wood), 2f);
    }

    static void Window(ArtPiece p, float x, float y, float w, float h, float r, Color frame)
    {
        // The glass is shaded corner to corner, and a slanted white band crosses it, from 15–35%
        // of the width at the bottom to 45–65% at the top. The band is drawn inside the shape so
        // the rounded corners clip it.
        p.RoundedRect(x, y, w, h, r, Fill.Linear(x, y, x + w, y + h, (0f, C("#bfefff")), (0.5f, C("#5cb8f0")), (1f, C("#2a6fc0"))))
            .Inside(g => g.Polygon([x + w * 0.15f, y + h, x + w * 0.45f, y, x + w * 0.65f, y, x + w * 0.35f, y + h], Color.White.WithAlpha(0.45f)))
            .Stroke(frame, 2f);
    }

    static void Porthole(ArtPiece p, float x, float y, float r, Color rim)
    {
        // Three discs, largest first: the rim, the glass at 68% of the radius, and a small glint
        // up and to the left. A radius of 7 gives glass of about 4.8 and a rim about 2.2 wide.
        p.Circle(x, y, r, ArtShading.Lit(rim, y - r, y + r)).Stroke(ArtPalette.Ink(rim), 1.6f);
        p.Circle(x, y, r * 0.68f, Fill.Radial(x - r * 0.2f, y - r * 0.2f, r * 0.7f, C("#d4f4ff"), C("#3a86d0"))).Stroke(ArtPalette.Ink(rim), 1.2f);
        p.Circle(x - r * 0.22f, y - r * 0.22f, r * 0.16f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// poleTop must be the smaller number, since y points down. The cloth hangs from the top of the
    /// pole, is 0.6 × size deep and flies up to 1.05 × size to the right, or to the left when s is
    /// -1. Boats with a mast pass its top as poleBottom, so the pole simply lengthens the mast.
    /// </summary>
    static void Flag(ArtPiece p, float poleX, float poleTop, float poleBottom, Color cloth, float size = 22, bool left = false)
    {
        p.Line(poleX, poleBottom, poleX, poleTop, 2.4f, C("#8a5428"));
        p.Circle(poleX, poleTop - 2, 2.6f, ArtPalette.Gold).Stroke(ArtPalette.GoldDark, 1);
        float s = left ? -1 : 1;
        p.Path(pen => pen.MoveTo(poleX, poleTop + 1).QuadTo(poleX + s * size * 0.5f, poleTop - 3, poleX + s * size, poleTop + 3)
                .QuadTo(poleX + s * size * 0.8f, poleTop + size * 0.35f, poleX + s * size * 1.05f, poleTop + size * 0.62f)
                .QuadTo(poleX + s * size * 0.5f, poleTop + size * 0.5f, poleX, poleTop + size * 0.6f).Close(),
            ArtShading.Lit(cloth, poleTop, poleTop + size * 0.6f)).Stroke(ArtPalette.Ink(cloth), 1.6f);
    }

    static void Lifebuoy(ArtPiece p, float x, float y, float r)
    {
        p.Circle(x, y, r, ArtPalette.Red).Stroke(ArtPalette.Ink(ArtPalette.Red), 1.6f);
        var ring = p.Circle(x, y, r, Color.White);
        ring.Inside(g =>
        {
            // Each wedge is a 40° arc closed through the centre. Starting at -20°, 70°, 160° and
            // 250°, they sit centred on the right, bottom, left and top of the ring. Their points
            // meet in the middle, where the blue disc drawn last covers them.
            for (int i = 0; i < 4; i++) g.Add(new VectorPath().Arc(x, y, r, i * 90 - 20, 40).LineTo(x, y).Close(), ArtPalette.Red);
        });
        ring.Stroke(ArtPalette.Ink(ArtPalette.Red), 1.6f);
        p.Circle(x, y, r * 0.5f, C("#2f6fa8")).Stroke(ArtPalette.Ink(ArtPalette.Red), 1.4f);
    }

    static void Smoke(ArtPiece p, float x, float y, float r)
    {
        var grey = C("#e8eef4");
        (float dx, float dy, float k)[] puffs = [(0, 0, 1f), (r * 0.9f, -r * 0.5f, 0.8f), (r * 1.7f, -r * 1.2f, 0.65f), (-r * 0.5f, -r * 0.8f, 0.7f)];
        // Offsets and sizes all scale with r, and the larger offsets trail up and to the right,
        // towards the stern. With r = 16 the third puff sits 27 to the right and 19 above the
        // first, with radius 10.4. Each puff's light spot is shifted up and left by 0.3 of its own
        // radius.
        foreach (var (dx, dy, k) in puffs)
            p.Circle(x + dx, y + dy, r * k, Fill.Radial(x + dx - r * 0.3f * k, y + dy - r * 0.3f * k, r * k * 1.2f, Color.White, grey))
                .Stroke(ArtPalette.Shade(grey, 0.25f), 1.6f);
    }

    static void Oar(ArtPiece p, float x0, float y0, float x1, float y1, Color wood)
    {
        // The wider dark line under the narrower wooden one leaves 0.8 pixel of outline on each
        // side of the shaft.
        p.Line(x0, y0, x1, y1, 4f, ArtPalette.Ink(wood));
        p.Line(x0, y0, x1, y1, 2.4f, ArtPalette.Tint(wood, 0.15f));
        // d points along the shaft and n across it, so the blade can be built at any angle. The
        // two end points must differ, or the direction has no length to normalise. The blade
        // starts 4 pixels before (x1, y1) and ends 22 beyond it, so the oar is longer than the
        // points passed in.
        var d = Vector2.Normalize(new Vector2(x1 - x0, y1 - y0));
        var n = new Vector2(-d.Y, d.X);
        var b0 = new Vector2(x1, y1) - d * 4;
        var b1 = new Vector2(x1, y1) + d * 22;
        p.Path(pen => pen.MoveTo(b0 + n * 2).QuadTo(b0.X + d.X * 8 + n.X * 7, b0.Y + d.Y * 8 + n.Y * 7, b1.X + n.X * 4, b1.Y + n.Y * 4)
            .QuadTo(b1.X + d.X * 3, b1.Y + d.Y * 3, b1.X - n.X * 4, b1.Y - n.Y * 4)
            .QuadTo(b0.X + d.X * 8 - n.X * 7, b0.Y + d.Y * 8 - n.Y * 7, b0 - n * 2).Close(), ArtShading.Lit(wood, b0.Y, b1.Y)).Stroke(ArtPalette.Ink(wood), 1.6f);
    }

    // ---- 1: dinghy -----------------------------------------------------------------------------------------

    static readonly Color Plank = C("#d08e4e");

    static void DinghyBack(ArtPiece p)
    {
        Inside(p, -92, -48, 88, -44, -36, Plank);
        // The shaft ends at (100, 8), so the blade tip lies near (115, 25), behind and below the
        // stern. The front hull later hides the part of the shaft that crosses it.
        Oar(p, 40, -60, 100, 8, C("#e0b070"));
    }

    static void DinghyFront(ArtPiece p)
    {
        var hull = Hull(p, -96, -50, 90, -45, -36, 14, Plank, 0.12f);
        // Plank seams run from -110 to 110, wider than the hull, and are clipped to it. They start
        // at y = -25, -14 and -3, above the waterline, so the bottom colour added next leaves them
        // visible.
        hull.Inside(g =>
        {
            for (int i = 1; i < 4; i++) g.Add(new VectorPath().MoveTo(-110, -36 + i * 11).QuadTo(0, -33 + i * 11, 110, -40 + i * 11)).Stroke(ArtPalette.Shade(Plank, 0.3f), 1.6f);
            for (int i = 0; i < 5; i++) g.Circle(-60 + i * 32, -31, 1.6f, ArtPalette.Shade(Plank, 0.5f));
        });
        Waterline(hull, -96, 90, C("#7a4a22"));
        Gloss(hull, -96, 90, -36);
        // This rail follows the hull's top edge with points of its own, so move both together.
        // Path gives its pen no margin for the line's width; the outer 2 pixels of this stroke
        // rely on the canvas margin of ToSprite.
        p.Path(pen => pen.MoveTo(-96, -50).QuadTo(-20, -38, 0, -38).QuadTo(60, -38, 90, -45), null).Stroke(C("#8a5428"), 4f);
        p.Circle(30, -40, 3, ArtPalette.Steel).Stroke(ArtPalette.RockDark, 1.2f);
    }

    // ---- 2: canoe -------------------------------------------------------------------------------------------

    static readonly Color CanoeRed = C("#e8404a");

    static void CanoeBack(ArtPiece p)
    {
        Inside(p, -112, -52, 112, -50, -34, C("#d8a060"));
        Oar(p, 70, -70, 20, 4, C("#f0c080"));
    }

    static void CanoeFront(ArtPiece p)
    {
        // Drawn by hand because both ends of a canoe sweep up, while Hull makes an upright stern.
        // The bottom's control point is at y = 16, but the curve itself only reaches 10 at the
        // middle.
        var hull = p.Path(pen => pen.MoveTo(-128, -66).QuadTo(-118, -40, -70, -35).QuadTo(0, -32, 70, -35).QuadTo(118, -40, 128, -64)
            .QuadTo(124, -20, 90, 4).QuadTo(0, 16, -90, 4).QuadTo(-124, -20, -128, -66).Close(), ArtShading.Lit(CanoeRed, -66, 14));
        hull.Inside(g =>
        {
            g.Add(new VectorPath().MoveTo(-126, -52).QuadTo(-100, -24, 0, -22).QuadTo(100, -24, 126, -52)).Stroke(ArtPalette.Cream, 5f, LineJoin.Round, LineCap.Butt);
            g.Add(new VectorPath().MoveTo(-126, -44).QuadTo(-100, -16, 0, -14).QuadTo(100, -16, 126, -44)).Stroke(ArtPalette.Sun, 2.4f, LineJoin.Round, LineCap.Butt);
            // Three diamonds, 12 wide and 12 high, centred at x = -40, 0 and 40 on y = -2. The
            // waterline painted afterwards starts at y = 2 and covers their lowest 2 pixels.
            for (int i = 0; i < 3; i++) g.Polygon([-40 + i * 40, -8, -34 + i * 40, -2, -40 + i * 40, 4, -46 + i * 40, -2], ArtPalette.Cream.WithAlpha(0.9f));
        });
        Waterline(hull, -130, 130, C("#8a1f2a"), 2);
        Gloss(hull, -100, 100, -34);
        hull.Stroke(ArtPalette.Ink(CanoeRed), 2.4f);
        // Repeats the top edge of the hull above point for point, so a change to one has to be
        // made in the other.
        p.Path(pen => pen.MoveTo(-128, -66).QuadTo(-118, -40, -70, -35).QuadTo(0, -32, 70, -35).QuadTo(118, -40, 128, -64), null).Stroke(C("#a86a30"), 3.6f);
    }

    // ---- 3: fishing skiff with an outboard motor ------------------------------------------------------------

    static readonly Color SkiffWhite = C("#f6f9fc");

    static void SkiffBack(ArtPiece p)
    {
        Inside(p, -100, -50, 100, -42, -38, C("#c8d4e0"));
        // Outboard motor on the transom.
        p.Line(112, -46, 114, 8, 7, C("#4a5060"));
        // The housing is drawn over the top of the motor's leg, overlapping it by 2 pixels so no
        // gap shows. The leg stands at x = 112 to 114, beyond the hull's stern at 102, and so
        // stays visible down into the water.
        p.RoundedRect(100, -84, 34, 40, 12, ArtShading.Lit(ArtPalette.Red, -84, -44)).Stroke(ArtPalette.Ink(ArtPalette.Red), 2f)
            .Inside(g => { ArtShading.Gloss(g, 112, -76, 12, 5); g.Rect(100, -60, 34, 5, C("#ffffff")); });
        p.Line(104, -66, 72, -74, 4, C("#2a2f3a"));
        p.Circle(72, -74, 4, C("#2a2f3a"));
    }

    static void SkiffFront(ArtPiece p)
    {
        // The small cut of 0.06 keeps the stern nearly upright: over a length of 210 it leans in
        // by less than 4 pixels before the keel curve starts.
        var hull = Hull(p, -108, -52, 102, -44, -38, 14, SkiffWhite, 0.06f);
        Stripe(hull, -108, 102, -24, 6, ArtPalette.Blue);
        Stripe(hull, -108, 102, -16, 2.2f, ArtPalette.Sky);
        Waterline(hull, -108, 102, ArtPalette.Red);
        Gloss(hull, -108, 102, -38);
        p.Path(pen => pen.MoveTo(-108, -52).QuadTo(-70, -38, 0, -38).QuadTo(60, -38, 102, -44), null).Stroke(C("#b8c4d0"), 3.6f);
        p.Circle(-70, -28, 3.5f, ArtPalette.Sun).Stroke(ArtPalette.GoldDark, 1);
    }

    // ---- 4: trawler with a wheelhouse ------------------------------------------------------------------------

    static readonly Color TrawlerRed = C("#e2433f");

    static void TrawlerBack(ArtPiece p)
    {
        Inside(p, -116, -56, 162, -54, -40, C("#b8785a"));
        // Mast with a boom and a bundled net.
        p.Line(20, -40, 20, -200, 6, C("#8a5a30"));
        p.Line(20, -190, 96, -136, 3, C("#8a5a30"));
        p.Line(20, -200, 150, -110, 1.4f, C("#5a4030"));
        p.Line(20, -200, -60, -44, 1.4f, C("#5a4030"));
        var net = p.Path(pen => pen.MoveTo(86, -140).QuadTo(100, -120, 96, -96).QuadTo(82, -92, 78, -110).Close(), C("#6fc06a"));
        // The slanted mesh lines start above the net and end below it, and the net's outline clips
        // them. The net's lower end reaches behind the wheelhouse, which is drawn afterwards and
        // hides it.
        net.Inside(g => { for (int i = 0; i < 6; i++) g.Line(74 + i * 5, -145, 84 + i * 5, -90, 1, C("#3a7a3a")); }).Stroke(C("#3a7a3a"), 1.6f);
        Flag(p, 20, -214, -200, ArtPalette.Sun, 18);
        // Wheelhouse.
        var cabin = p.Path(pen => pen.MoveTo(44, -40).LineTo(48, -112).LineTo(126, -112).LineTo(132, -40).Close(), ArtShading.Lit(ArtPalette.Cream, -112, -40));
        cabin.Inside(g => ArtShading.Gloss(g, 80, -100, 30, 6, 0.5f)).Stroke(ArtPalette.Ink(ArtPalette.Cream), 2.2f);
        // The roof overhangs the cabin's top edge by 10 pixels on the left and 12 on the right.
        // Its bottom is at -110, 2 below the cabin's top at -112, so the joint is covered.
        p.RoundedRect(38, -124, 100, 14, 5, ArtShading.Lit(C("#2f6fa8"), -124, -110)).Stroke(ArtPalette.Ink(C("#2f6fa8")), 2);
        Window(p, 56, -104, 26, 24, 4, C("#2f6fa8"));
        Window(p, 92, -104, 26, 24, 4, C("#2f6fa8"));
        Lifebuoy(p, 88, -62, 11);
        p.Line(120, -124, 120, -150, 2, C("#5a6070"));
        p.Circle(120, -152, 3.5f, ArtPalette.Red);
    }

    static void TrawlerFront(ArtPiece p)
    {
        // The wheelhouse, nets and mast all belong to the back layer and stand on y = -40, the
        // deck height given here. Raising or lowering this deck means moving their feet too.
        var hull = Hull(p, -122, -62, 166, -58, -40, 18, TrawlerRed, 0.05f);
        Stripe(hull, -122, 166, -32, 7, ArtPalette.Cream);
        Stripe(hull, -122, 166, -22, 2.4f, ArtPalette.Navy);
        hull.Inside(g => { for (int i = 0; i < 6; i++) g.Circle(-60 + i * 40, -10, 1.6f, ArtPalette.Shade(TrawlerRed, 0.5f)); });
        Waterline(hull, -122, 166, ArtPalette.Navy);
        Gloss(hull, -122, 166, -40);
        p.Path(pen => pen.MoveTo(-122, -62).QuadTo(-60, -41, 0, -41).QuadTo(100, -41, 166, -58), null).Stroke(ArtPalette.Cream, 3.6f);
        // Tyre fenders hung over the side.
        p.Circle(-40, -26, 6, C("#30343f")).Stroke(C("#15171c"), 1.4f);
        p.Circle(100, -26, 6, C("#30343f")).Stroke(C("#15171c"), 1.4f);
    }

    // ---- 5: catamaran ----------------------------------------------------------------------------------------

    static readonly Color CatTeal = C("#22c2b4");

    static void CatamaranBack(ArtPiece p)
    {
        // The far hull, a little higher and paler.
        Hull(p, -112, -58, 130, -54, -48, 2, ArtPalette.Tint(CatTeal, 0.45f), 0.05f);
        // The slab lies over the far hull's deck line and joins the two hulls visually. The near
        // hull comes in the front layer and reaches down to 8 against the far hull's 2, so the far
        // keel does not show beneath it.
        p.RoundedRect(-100, -54, 226, 12, 4, ArtShading.Lit(C("#e8e2d0"), -54, -42)).Stroke(ArtPalette.Ink(C("#e8e2d0")), 2);
        // Mast and sails.
        p.Line(40, -50, 40, -250, 5, C("#d8dde4"));
        p.Line(40, -250, 40, -50, 2, C("#9aa4b0"));
        var main = p.Path(pen => pen.MoveTo(46, -244).QuadTo(110, -150, 128, -62).LineTo(46, -62).Close(), ArtShading.LitSide(ArtPalette.White, 46, 128));
        // The coloured bands run on to x = 140, past the sail's lower corner at 128, so the clip
        // trims them to the curved edge. The seams drop by 18, 12 and 6 pixels from left to right,
        // flattening towards the foot of the sail.
        main.Inside(g =>
        {
            g.Add(new VectorPath().MoveTo(46, -120).LineTo(140, -120)).Stroke(CatTeal, 8, LineJoin.Round, LineCap.Butt);
            g.Add(new VectorPath().MoveTo(46, -104).LineTo(140, -104)).Stroke(ArtPalette.Sun, 4, LineJoin.Round, LineCap.Butt);
            for (int i = 1; i < 4; i++) g.Line(46, -244 + i * 46, 128, -220 + i * 40, 1, ArtPalette.Steel.WithAlpha(0.5f));
        }).Stroke(ArtPalette.Steel, 2);
        p.Line(40, -66, 132, -64, 4, C("#9aa4b0"));
        Flag(p, 40, -264, -250, ArtPalette.Coral, 16);
    }

    static void CatamaranFront(ArtPiece p)
    {
        // Takes the place of the interior strip the other boats have: here the deck slab of the
        // back layer shows above the near hull. White fill with a teal stripe ties it to the paler
        // teal far hull.
        var hull = Hull(p, -118, -54, 132, -50, -40, 8, ArtPalette.White, 0.04f);
        Stripe(hull, -118, 132, -30, 6, CatTeal);
        Stripe(hull, -118, 132, -21, 2.2f, ArtPalette.Sun);
        Waterline(hull, -118, 132, C("#1a7a80"));
        Gloss(hull, -118, 132, -40);
        Porthole(p, 60, -14, 5, ArtPalette.Steel);
        Porthole(p, 90, -14, 5, ArtPalette.Steel);
    }

    // ---- 6: yacht --------------------------------------------------------------------------------------------

    static void YachtBack(ArtPiece p)
    {
        Inside(p, -132, -58, 160, -50, -42, C("#dde4ec"));
        var cabin = p.Path(pen => pen.MoveTo(10, -42).QuadTo(20, -70, 54, -88).LineTo(126, -92).QuadTo(140, -70, 146, -44).Close(), ArtShading.Lit(ArtPalette.White, -92, -42));
        cabin.Inside(g => ArtShading.Gloss(g, 80, -82, 40, 6, 0.6f)).Stroke(ArtPalette.Steel, 2.2f);
        // The dark glass band stays within the cabin's outline, and the two slanted reflections
        // are drawn inside it so they end at its edges.
        p.Path(pen => pen.MoveTo(30, -56).QuadTo(42, -74, 62, -80).LineTo(126, -82).LineTo(132, -56).Close(),
            Fill.Linear(30, -82, 132, -56, (0f, C("#5a8ad8")), (0.5f, C("#1d3f8a")), (1f, C("#14285a")))).Stroke(ArtPalette.Navy, 1.6f)
            .Inside(g => { g.Polygon([54, -56, 70, -82, 82, -82, 66, -56], Color.White.WithAlpha(0.35f)); g.Polygon([96, -56, 110, -82, 116, -82, 102, -56], Color.White.WithAlpha(0.25f)); });
        p.Line(60, -92, 60, -120, 2.4f, ArtPalette.Steel);
        p.Line(48, -112, 72, -112, 2, ArtPalette.Steel);
        // The yacht has no tall mast, so the flag gets a full pole of its own, from the stern
        // gunwale at -50 up to -92.
        Flag(p, 156, -92, -50, ArtPalette.Blue, 18);
        // Bow rail.
        p.Stroke(pen => pen.MoveTo(-130, -66).QuadTo(-90, -58, -40, -56), ArtPalette.Steel, 1.8f);
        // Each post stands 26 pixels further aft and starts 1.6 lower, from -62 to -57.2, to
        // follow the falling bow rail drawn just before.
        for (int i = 0; i < 4; i++) p.Line(-120 + i * 26, -62 + i * 1.6f, -120 + i * 26, -50, 1.6f, ArtPalette.Steel);
    }

    static void YachtFront(ArtPiece p)
    {
        // A separate outline instead of Hull, for the long raked bow: the keel is flat from x =
        // 120 to -40 and then sweeps up to the tip at (-140, -60).
        var hull = p.Path(pen => pen.MoveTo(-140, -60).QuadTo(-60, -42, 0, -42).QuadTo(100, -42, 162, -48).LineTo(156, -8)
            .QuadTo(150, 12, 120, 12).LineTo(-40, 12).QuadTo(-110, 10, -140, -60).Close(), ArtShading.Lit(ArtPalette.White, -60, 12));
        hull.Inside(g =>
        {
            g.Add(new VectorPath().MoveTo(-150, -34).QuadTo(0, -26, 170, -36)).Stroke(ArtPalette.Navy, 9, LineJoin.Round, LineCap.Butt);
            g.Add(new VectorPath().MoveTo(-150, -24).QuadTo(0, -16, 170, -26)).Stroke(ArtPalette.Gold, 2.4f, LineJoin.Round, LineCap.Butt);
            ArtShading.Gloss(g, 0, -38, 120, 4, 0.6f);
        });
        Waterline(hull, -140, 162, ArtPalette.NavySoft, 2);
        // Edged in Steel because Ink of pure white has no hue to keep and gives a neutral grey,
        // 0.575 in every channel.
        hull.Stroke(ArtPalette.Steel, 2.4f);
        // The portholes are centred at y = -31 so they sit on the navy stripe, which runs at about
        // that height between x = 40 and 96. Move them with the stripe.
        for (int i = 0; i < 3; i++) Porthole(p, 40 + i * 28, -31, 4, ArtPalette.Silver);
    }

    // ---- 7: steamship ------------------------------------------------------------------------------------------

    static readonly Color HullBlack = C("#2c3350");

    static void SteamshipBack(ArtPiece p)
    {
        Inside(p, -136, -60, 166, -58, -44, C("#c8b89a"));
        // Superstructure, funnel and smoke.
        var house = p.RoundedRect(4, -100, 146, 58, 6, ArtShading.Lit(ArtPalette.White, -100, -42));
        house.Inside(g => ArtShading.Gloss(g, 70, -92, 60, 6, 0.5f)).Stroke(ArtPalette.Steel, 2.2f);
        p.RoundedRect(0, -106, 154, 10, 4, ArtShading.Lit(C("#b8c0cc"), -106, -96)).Stroke(ArtPalette.Steel, 1.8f);
        for (int i = 0; i < 5; i++) Porthole(p, 22 + i * 27, -72, 7, ArtPalette.Gold);
        var funnel = p.Path(pen => pen.MoveTo(62, -104).LineTo(66, -172).LineTo(106, -172).LineTo(110, -104).Close(), ArtShading.LitSide(ArtPalette.Red, 62, 110));
        // Both bands are wider than the funnel and are clipped to its tapering sides. The dark one
        // also starts 2 pixels above the rim, so no red shows at the top.
        funnel.Inside(g => { g.Rect(60, -174, 52, 16, C("#23283c")); g.Rect(60, -138, 52, 7, ArtPalette.White); }).Stroke(ArtPalette.Ink(ArtPalette.Red), 2.2f);
        // The first puff has its lowest point at -180, 8 above the funnel's rim at -172, so the
        // smoke floats clear of it.
        Smoke(p, 92, -196, 16);
        p.Line(-40, -44, -40, -150, 3.5f, C("#6a5a4a"));
        Flag(p, -40, -160, -150, ArtPalette.Blue, 16, left: false);
        p.Line(-40, -150, 62, -110, 1.2f, C("#5a4a3a"));
        p.Line(140, -106, 140, -136, 2.4f, ArtPalette.Steel);
        p.Circle(140, -138, 3, ArtPalette.Sun);
    }

    static void SteamshipFront(ArtPiece p)
    {
        var hull = Hull(p, -144, -64, 170, -60, -44, 20, HullBlack, 0.04f);
        Stripe(hull, -144, 170, -36, 3, ArtPalette.White);
        // The level of -4 lets a narrow strip of the red bottom show above the water, which lies
        // at y = 0.
        Waterline(hull, -144, 170, C("#d62f3a"), -4);
        Gloss(hull, -144, 170, -44);
        p.Path(pen => pen.MoveTo(-144, -64).QuadTo(-70, -45, 0, -45).QuadTo(100, -45, 170, -60), null).Stroke(C("#8a7a5a"), 3.6f);
        // An anchor by the bow.
        p.Sub(Transform2D.Translate(-96, -24), a =>
        {
            // These coordinates are relative to the anchor, and Sub moves them by (-96, -24): this
            // shank runs from y = -32 to -16 on the hull. The bounds are moved the same way, so
            // shifting the anchor needs only the translation.
            a.Line(0, -8, 0, 8, 2.4f, ArtPalette.Silver);
            a.Stroke(pen => pen.MoveTo(-7, 3).QuadTo(0, 12, 7, 3), ArtPalette.Silver, 2.4f);
            a.Line(-4, -4, 4, -4, 2, ArtPalette.Silver);
            a.Circle(0, -10, 2.4f, null).Stroke(ArtPalette.Silver, 1.6f);
        });
    }

    // ---- 8: golden galleon --------------------------------------------------------------------------------------

    static readonly Color GalleonWood = C("#9a5a22");
    static readonly Color Royal = C("#7a3fc9");

    static void GalleonBack(ArtPiece p)
    {
        // The stern height of -120 takes the far gunwale up behind the stern castle, which is
        // drawn later and rises to -124.
        Inside(p, -150, -66, 186, -120, -44, C("#c88a40"));
        // Main mast with two square sails, the flag high above.
        p.Line(56, -44, 56, -270, 7, C("#7a4a20"));
        p.Line(20, -236, 96, -236, 4, C("#7a4a20"));
        p.Line(14, -156, 102, -156, 4, C("#7a4a20"));
        // A sail centred on the mast at x = 56, hanging between two heights. Its control points
        // lie 10 outside, which bulges the sides by about 5 and lowers the bottom edge by 5. The
        // upper sail therefore reaches -159, just clear of the yard at -156. The emblem scales
        // with the height; both sails are 68 high, so their discs match at a radius of about 19.
        void Sail(float top, float bottom, float half)
        {
            var sail = p.Path(pen => pen.MoveTo(56 - half, top).LineTo(56 + half, top).QuadTo(56 + half + 10, (top + bottom) / 2, 56 + half - 2, bottom)
                .QuadTo(56, bottom + 10, 56 - half + 2, bottom).QuadTo(56 - half - 10, (top + bottom) / 2, 56 - half, top).Close(),
                ArtShading.LitSide(C("#fff4d6"), 56 - half, 56 + half, 0.2f, 0.25f));
            sail.Inside(g =>
            {
                g.Circle(56, (top + bottom) / 2 + 4, (bottom - top) * 0.28f, Royal.WithAlpha(0.85f));
                g.Star(56, (top + bottom) / 2 + 4, 5, (bottom - top) * 0.2f, (bottom - top) * 0.09f, ArtPalette.Gold);
            }).Stroke(ArtPalette.SandDeep, 2);
        }
        Sail(-232, -164, 38);
        Sail(-152, -84, 44);
        Flag(p, 56, -288, -270, Royal, 24);
        // Stern castle with lit windows and a lantern.
        var castle = p.Path(pen => pen.MoveTo(96, -44).LineTo(100, -96).QuadTo(140, -104, 180, -124).LineTo(186, -44).Close(), ArtShading.Lit(GalleonWood, -124, -44));
        // The planks fan out, 14 apart at the front and 18 at the stern, to follow the rising
        // castle roof.
        castle.Inside(g => { for (int i = 0; i < 3; i++) g.Line(96, -56 - i * 14, 190, -60 - i * 18, 1.4f, ArtPalette.Shade(GalleonWood, 0.4f)); }).Stroke(ArtPalette.Ink(GalleonWood), 2.2f);
        // Each window is 22 further aft and 6 higher than the last, so the row climbs with the
        // roof line.
        for (int i = 0; i < 3; i++) Window(p, 112 + i * 22, -88 - i * 6, 14, 16, 6, ArtPalette.GoldDeep);
        p.Stroke(pen => pen.MoveTo(98, -98).QuadTo(140, -108, 182, -128), ArtPalette.Gold, 3.2f);
        p.Line(176, -128, 176, -146, 2, ArtPalette.GoldDark);
        p.Circle(176, -150, 6, Fill.Radial(176, -150, 6, C("#fffbe0"), ArtPalette.Orange)).Stroke(ArtPalette.GoldDark, 1.4f);
        // Bowsprit.
        p.Line(-140, -62, -196, -86, 4, C("#7a4a20"));
        p.Line(-196, -86, 56, -250, 1.2f, C("#5a3a1a"));
    }

    static void GalleonFront(ArtPiece p)
    {
        // The stern sweeps up to the same -70 as the bow, and the castle of the back layer rises
        // behind it. The gilded rail further down repeats this top edge point for point, so edit
        // the two together.
        var hull = p.Path(pen => pen.MoveTo(-154, -70).QuadTo(-80, -44, 0, -44).QuadTo(110, -44, 190, -70).LineTo(184, -20)
            .QuadTo(170, 18, 120, 20).LineTo(-60, 20).QuadTo(-130, 16, -154, -70).Close(), ArtShading.Lit(GalleonWood, -70, 20));
        hull.Inside(g =>
        {
            for (int i = 1; i < 5; i++) g.Add(new VectorPath().MoveTo(-170, -44 + i * 12).QuadTo(0, -40 + i * 12, 200, -62 + i * 14)).Stroke(ArtPalette.Shade(GalleonWood, 0.35f), 1.4f);
            g.Add(new VectorPath().MoveTo(-170, -36).QuadTo(0, -30, 200, -52)).Stroke(ArtPalette.Gold, 5, LineJoin.Round, LineCap.Butt);
            g.Add(new VectorPath().MoveTo(-170, -12).QuadTo(0, -6, 200, -24)).Stroke(ArtPalette.Gold, 3, LineJoin.Round, LineCap.Butt);
            ArtShading.Gloss(g, 0, -40, 140, 4, 0.4f);
        });
        Waterline(hull, -154, 190, C("#4a2a10"), 4);
        hull.Stroke(ArtPalette.Ink(GalleonWood), 2.4f);
        p.Path(pen => pen.MoveTo(-154, -70).QuadTo(-80, -44, 0, -44).QuadTo(110, -44, 190, -70), null).Stroke(ArtPalette.Gold, 4);
        for (int i = 0; i < 4; i++)
        {
            // Centres at -40, 2, 44 and 86. The openings span y = -30 to -19, which fits between
            // the two gold bands painted on the hull.
            float x = -40 + i * 42;
            p.RoundedRect(x - 7, -30, 14, 11, 2, C("#2a1a0a")).Stroke(ArtPalette.Gold, 1.8f);
        }
        // A gilded figurehead curl at the bow.
        p.Stroke(pen => pen.MoveTo(-150, -66).QuadTo(-170, -80, -162, -92).QuadTo(-154, -98, -150, -88), ArtPalette.Gold, 4);
        // The overload taking the piece is used, so the twinkles grow the bounds and are not
        // clipped by the hull. They come last to lie on top of the rail and planks.
        ArtShading.Sparkle(p, -120, -52, 8, Color.White);
        ArtShading.Sparkle(p, 150, -40, 7, ArtPalette.GoldLight);
    }
}
