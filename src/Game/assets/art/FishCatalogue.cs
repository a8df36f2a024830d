/*
 * Holds the look of 60 fish as plain data: 59 species grouped by map, with the dollar fish last.
 * Build yields one design per picture name, and a static table fills itself from it once, keyed by
 * Sprite, before Find or Names can answer. The drawing code then reads the design: FishBodyArt
 * chooses its path by Form, passes the body colours through the fish's paint, clips the marks to
 * the outline and checks Extras for the eyes. Nothing here draws, so a new look is a new entry in
 * Build under a name of its own.
 */
using static FishMarkKind;

/// <summary>
/// Every species' design, keyed by the picture name the fish table gives it, plus the dollar fish. Each map has its
/// own feel: Hawaii's reef brights, Japan's silvers and reds, Sydney's bold patterns, the Red Sea's stripes,
/// Iceland's cold greys and greens, and the violets and glows of the magic sea.
/// </summary>
static class FishCatalogue
{
    /// <summary>
    /// Key of the one design that belongs to no map. Build passes this same constant to the
    /// constructor, so the stored key and the name used to look it up cannot drift apart.
    /// </summary>
    public const string DollarFish = "fish_dollar";

    /// <summary>
    /// Shortens the many colour calls in the entries. Being a method, it already works while the
    /// static fields are still being filled.
    /// </summary>
    static Color C(string hex) => Color.Hex(hex);

    /// <summary>
    /// Runs Build to its end when the table is first needed. ToDictionary throws on a repeated
    /// Sprite, and inside a static initialiser that makes the whole class unusable, so a copied
    /// entry must be renamed at once. A static field declared further down and read by Build would
    /// still be null or zero at this point.
    /// </summary>
    static readonly Dictionary<string, FishDesign> designs = Build().ToDictionary(d => d.Sprite);

    /// <summary>
    /// The table's own key collection rather than a copy, with a Count of 60. A Dictionary does not
    /// promise an order for its keys, so sort them where the order matters.
    /// </summary>
    public static IReadOnlyCollection<string> Names => designs.Keys;

    /// <summary>
    /// The match is exact and case-sensitive: "fish_100_01" is found, "Fish_100_01" gives null like
    /// any name without an entry. A null name throws ArgumentNullException. Repeated calls hand out
    /// the same stored design, so callers share it.
    /// </summary>
    public static FishDesign? Find(string sprite) => designs.GetValueOrDefault(sprite);

    /// <summary>
    /// An iterator, so nothing is built until ToDictionary walks it. A property that an entry
    /// leaves out keeps the default FishDesign gives it; changing such a default alters each entry
    /// that omits it. Bare mark names such as Bands come from the static import, and a member of
    /// this class with the same name would hide them.
    /// </summary>
    static IEnumerable<FishDesign> Build()
    {
        // ---- Hawaii: reef colours --------------------------------------------------------------------------
        yield return new FishDesign("fish_100_01")
        {
            Length = 0.6f, TailShare = 0.2f, Depth = 0.8f, TopShare = 0.55f, PeakAt = 0.42f, Blunt = 0.4f, NoseY = -0.06f, Peduncle = 0.1f,
            Back = C("#ffc61a"), Side = C("#ffe030"), Belly = C("#fff27a"), Fin = C("#ffcf1f"),
            Tail = FishTail.Truncate, TailSpread = 0.34f,
            Dorsal = FishFin.Long, DorsalSize = 0.2f, DorsalFrom = 0.18f, DorsalTo = 0.92f,
            Anal = FishFin.Long, AnalSize = 0.18f, AnalFrom = 0.45f, AnalTo = 0.92f,
            Marks = [new(Eyespot, C("#ffffff")) { U0 = 0.94f, V0 = 0.55f, Size = 0.045f, Edge = C("#f2b600") }],
            EyeSize = 0.12f, EyeAt = 0.2f, EyeHigh = 0.38f, Iris = C("#4a3000"),
        };
        // The yellow band sits at U0 = 0.56, close to the middle of the dark pair's range (0.3 to
        // 0.78, middle 0.54), so moving one calls for moving the other. Fin, TailColor and the
        // dark bands share #27304a, while DorsalColor keeps the banner near white.
        yield return new FishDesign("fish_100_02")
        {
            Length = 0.62f, TailShare = 0.18f, Depth = 0.82f, TopShare = 0.62f, PeakAt = 0.3f, Blunt = 0.35f, Peduncle = 0.09f,
            Back = C("#f2f2ea"), Side = C("#ffffff"), Belly = C("#fff8d6"), Fin = C("#27304a"), DorsalColor = C("#fafaf2"), TailColor = C("#27304a"),
            Tail = FishTail.Lunate, TailSpread = 0.3f,
            Dorsal = FishFin.Banner, DorsalSize = 0.7f, DorsalFrom = 0.18f, DorsalTo = 0.55f,
            Anal = FishFin.Triangle, AnalSize = 0.45f, AnalFrom = 0.42f, AnalTo = 0.78f,
            Marks =
            [
                new(Bands, C("#27304a")) { U0 = 0.3f, U1 = 0.78f, Count = 2, Size = 0.22f },
                new(Bands, C("#ffd21f")) { U0 = 0.56f, Count = 1, Size = 0.12f },
                new(Cheek, C("#ff9326")) { U0 = 0.02f, V0 = 0.52f, Size = 0.12f },
            ],
            Extras = FishExtra.Snout, Accent = C("#ff9326"),
            EyeSize = 0.1f, EyeAt = 0.3f, EyeHigh = 0.2f, Iris = C("#5a3a10"),
        };
        // EyeBand gets a Size but no U or V, unlike the eyespot, which is placed by hand at 0.82
        // and 0.3. The iris repeats the band's colour, so the eye stands out from it by its white
        // ring and glints; recolour both together.
        yield return new FishDesign("fish_100_03")
        {
            Length = 0.55f, TailShare = 0.17f, Depth = 0.74f, TopShare = 0.52f, PeakAt = 0.48f, Blunt = 0.15f, Peduncle = 0.12f,
            Back = C("#ffd23b"), Side = C("#fff06a"), Belly = C("#ffffff"), Fin = C("#ffd52e"),
            Tail = FishTail.Truncate, TailSpread = 0.3f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.22f, DorsalFrom = 0.32f, DorsalTo = 0.88f,
            Anal = FishFin.Rounded, AnalSize = 0.2f, AnalFrom = 0.55f, AnalTo = 0.88f,
            Marks =
            [
                new(Diagonals, C("#e0a800")) { U0 = 0.35f, U1 = 0.85f, V0 = 0.15f, V1 = 0.95f, Count = 6, Size = 0.018f, Alpha = 0.7f },
                new(EyeBand, C("#23263a")) { Size = 0.12f },
                new(Eyespot, C("#23263a")) { U0 = 0.82f, V0 = 0.3f, Size = 0.1f, Edge = C("#ffffff") },
            ],
            EyeSize = 0.12f, EyeAt = 0.24f, EyeHigh = 0.25f, Iris = C("#23263a"),
        };
        // One broad diagonal starts at U0 = 0.5 and three thin ones fill 0.66 to 0.82, so the thin
        // set has to stay clear of the broad one. V1 = 1.1 runs past 1, and the clip at the body
        // outline trims what sticks out.
        yield return new FishDesign("fish_100_04")
        {
            Length = 0.6f, TailShare = 0.16f, Depth = 0.58f, TopShare = 0.54f, PeakAt = 0.45f, Blunt = 0.2f, NoseY = -0.06f, Peduncle = 0.13f,
            Back = C("#8a7a55"), Side = C("#e0cfa0"), Belly = C("#fffbe8"), Fin = C("#b8a478"), TailColor = C("#5a4a30"),
            Tail = FishTail.Rounded, TailSpread = 0.3f,
            Dorsal = FishFin.Low, DorsalSize = 0.22f, DorsalFrom = 0.4f, DorsalTo = 0.86f,
            Anal = FishFin.Low, AnalSize = 0.2f, AnalFrom = 0.55f, AnalTo = 0.86f,
            Marks =
            [
                new(Diagonals, C("#26283a")) { U0 = 0.5f, V0 = 0.35f, V1 = 1.1f, Count = 1, Size = 0.12f },
                new(Diagonals, C("#2f8fe8")) { U0 = 0.66f, U1 = 0.82f, V0 = 0.5f, V1 = 1f, Count = 3, Size = 0.025f },
                new(EyeBand, C("#2f8fe8")) { Size = 0.05f, Alpha = 0.85f },
                new(Stripe, C("#ffd21f")) { U0 = 0.02f, U1 = 0.3f, V0 = 0.5f, V1 = 0.58f },
            ],
            Extras = FishExtra.Lips, Accent = C("#ffc21a"),
            EyeSize = 0.11f, EyeAt = 0.3f, EyeHigh = 0.45f, Iris = C("#2f8fe8"),
        };
        // The scales begin at U0 = 0.3, which is where the longer of the two pink face stripes
        // ends. Keep the two numbers equal, or the scales run into the face or leave a bare strip
        // behind it.
        yield return new FishDesign("fish_100_05")
        {
            Length = 0.72f, Depth = 0.5f, TopShare = 0.52f, PeakAt = 0.35f, Blunt = 0.85f, NoseY = 0.06f, Peduncle = 0.13f,
            Back = C("#14a592"), Side = C("#3ed6c0"), Belly = C("#a8f4e4"), Fin = C("#ff7eb3"), TailColor = C("#ff6aa8"),
            Tail = FishTail.Lunate, TailSpread = 0.45f,
            Dorsal = FishFin.Low, DorsalSize = 0.2f, DorsalFrom = 0.22f, DorsalTo = 0.86f,
            Anal = FishFin.Low, AnalSize = 0.18f, AnalFrom = 0.6f, AnalTo = 0.86f,
            Marks =
            [
                new(Scales, C("#0f8a78")) { U0 = 0.3f, Size = 0.1f, Alpha = 0.55f },
                new(Stripe, C("#ff8fb6")) { U0 = 0.05f, U1 = 0.3f, V0 = 0.55f, V1 = 0.63f },
                new(Stripe, C("#ff8fb6")) { U0 = 0.08f, U1 = 0.25f, V0 = 0.25f, V1 = 0.3f },
            ],
            Extras = FishExtra.Beak, Accent = C("#e6fff8"),
            EyeSize = 0.12f, EyeAt = 0.18f, EyeHigh = 0.35f, Iris = C("#ff5a9a"),
        };
        // BodyFill blends Back into Side by 45% of the height and Side into Belly by 80%, then
        // darkens the belly by 12% at the lower edge. The pale #fff1e4 is therefore at its fullest
        // only around the 80% line.
        yield return new FishDesign("fish_100_06")
        {
            Length = 0.66f, Depth = 0.3f, TopShare = 0.56f, PeakAt = 0.35f, Blunt = 0.55f, NoseY = 0.12f,
            Back = C("#ff7f56"), Side = C("#ffb08a"), Belly = C("#fff1e4"), Fin = C("#ffcfa0"), TailColor = C("#ff9a70"),
            Tail = FishTail.Forked, TailSpread = 0.65f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.45f, DorsalFrom = 0.26f, DorsalTo = 0.46f,
            Anal = FishFin.Triangle, AnalSize = 0.3f, AnalFrom = 0.64f, AnalTo = 0.8f,
            Marks = [new(Stripe, C("#ffd21f")) { U0 = 0.15f, V0 = 0.42f, V1 = 0.54f }],
            Extras = FishExtra.Barbels, Accent = C("#fff0b0"),
            EyeSize = 0.15f, EyeAt = 0.18f, EyeHigh = 0.4f, Iris = C("#d84a20"),
        };
        // The gill line is not set here: FishBodyArt puts it 1.7 eye radii plus 4% of the body
        // length behind the eye. With EyeAt = 0.12 it falls far forward, and raising EyeAt or
        // EyeSize pushes it back.
        yield return new FishDesign("fish_100_07")
        {
            Length = 0.95f, TailShare = 0.22f, Depth = 0.32f, TopShare = 0.56f, PeakAt = 0.12f, Blunt = 1f, NoseY = 0.12f, Peduncle = 0.08f,
            Back = C("#17906a"), Side = C("#8fe05a"), Belly = C("#ffe14a"), Fin = C("#2aa7d8"), TailColor = C("#c8e03a"),
            Tail = FishTail.Forked, TailSpread = 0.85f,
            Dorsal = FishFin.Long, DorsalSize = 0.28f, DorsalFrom = 0.08f, DorsalTo = 0.95f,
            Anal = FishFin.Long, AnalSize = 0.22f, AnalFrom = 0.55f, AnalTo = 0.95f,
            Marks = [new(Spots, C("#2f8fe8")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.18f, V1 = 0.6f, Count = 14, Size = 0.04f }],
            EyeSize = 0.12f, EyeAt = 0.12f, EyeHigh = 0.15f, Iris = C("#1d5fbf"),
            SwimPeriod = 0.7f,
        };
        // The yellow #ffd21f stands in three places, as Fin, as the stripe and as Accent, and
        // nothing ties them together, so a new shade must be entered in all three. The anal fin
        // starts at 0.56, after the dorsal has ended at 0.5.
        yield return new FishDesign("fish_100_08")
        {
            Length = 1.15f, TailShare = 0.2f, Depth = 0.3f, TopShare = 0.5f, PeakAt = 0.42f, Blunt = 0.55f, Peduncle = 0.05f,
            Back = C("#1b3a85"), Side = C("#7fa3d9"), Belly = C("#eef4fa"), Fin = C("#ffd21f"), TailColor = C("#27489a"),
            Tail = FishTail.Lunate, TailSpread = 0.9f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.55f, DorsalFrom = 0.36f, DorsalTo = 0.5f,
            Anal = FishFin.Triangle, AnalSize = 0.5f, AnalFrom = 0.56f, AnalTo = 0.68f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.48f,
            Marks = [new(Stripe, C("#ffd21f")) { U0 = 0.2f, U1 = 0.95f, V0 = 0.44f, V1 = 0.5f, Alpha = 0.7f }],
            Extras = FishExtra.Finlets, Accent = C("#ffd21f"),
            EyeSize = 0.11f, EyeAt = 0.14f, EyeHigh = 0.2f, Iris = C("#14203d"),
            SwimPeriod = 0.65f, Wag = 12,
        };

        // ---- Japan: silvers, reds, a puffer and a sunfish ----------------------------------------------------
        yield return new FishDesign("fish_101_01")
        {
            Length = 0.56f, Depth = 0.24f, TopShare = 0.48f, PeakAt = 0.45f, Blunt = 0.35f,
            Back = C("#2a6fb0"), Side = C("#b8d4ea"), Belly = C("#f4f8fb"), Fin = C("#a8c8e0"),
            Tail = FishTail.Forked, TailSpread = 0.8f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.35f, DorsalFrom = 0.4f, DorsalTo = 0.56f,
            Anal = FishFin.Triangle, AnalSize = 0.18f, AnalFrom = 0.7f, AnalTo = 0.82f,
            Marks =
            [
                new(Spots, C("#1d3f6a")) { U0 = 0.3f, U1 = 0.8f, V0 = 0.4f, V1 = 0.46f, Count = 6, Size = 0.07f },
                new(Stripe, C("#ffffff")) { U0 = 0.15f, U1 = 0.95f, V0 = 0.5f, V1 = 0.56f, Alpha = 0.6f },
            ],
            EyeSize = 0.2f, EyeAt = 0.16f, EyeHigh = 0.2f, Iris = C("#2a4f80"),
            SwimPeriod = 0.6f,
        };
        // An Eyespot is a single mark: U0 and V0 place it, Size scales it and Edge gives its
        // second colour. None of the eyespots in this table sets U1, V1 or Count, so copy one of
        // them rather than a Spots line.
        yield return new FishDesign("fish_101_02")
        {
            Length = 0.58f, Depth = 0.28f, TopShare = 0.52f, PeakAt = 0.4f, Blunt = 0.45f, Peduncle = 0.08f,
            Back = C("#4f8a6a"), Side = C("#d2dfc8"), Belly = C("#f6f8f0"), Fin = C("#e8d87a"), TailColor = C("#d4c860"),
            Tail = FishTail.Forked, TailSpread = 0.75f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.32f, DorsalFrom = 0.3f, DorsalTo = 0.5f,
            Anal = FishFin.Low, AnalSize = 0.14f, AnalFrom = 0.6f, AnalTo = 0.86f,
            Marks = [new(Eyespot, C("#2a3a30")) { U0 = 0.29f, V0 = 0.3f, Size = 0.07f, Edge = C("#b8cca8") }],
            Extras = FishExtra.Scutes,
            EyeSize = 0.19f, EyeAt = 0.15f, EyeHigh = 0.2f, Iris = C("#c8a020"),
        };
        // Side does more than colour the flank. FishBodyArt takes the ink for the body outline,
        // the gill line and the ring round the eye from it, so changing #ff7d8a also changes the
        // line work.
        yield return new FishDesign("fish_101_03")
        {
            Length = 0.64f, Depth = 0.48f, TopShare = 0.58f, PeakAt = 0.32f, Blunt = 0.7f, NoseY = 0.08f,
            Back = C("#e23e58"), Side = C("#ff7d8a"), Belly = C("#ffdada"), Fin = C("#ff9aa4"),
            Tail = FishTail.Forked, TailSpread = 0.55f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.3f, DorsalFrom = 0.22f, DorsalTo = 0.76f,
            Anal = FishFin.Triangle, AnalSize = 0.25f, AnalFrom = 0.6f, AnalTo = 0.8f,
            Marks = [new(Dots, C("#5ec8ff")) { U0 = 0.2f, U1 = 0.95f, V0 = 0.05f, V1 = 0.5f, Count = 16, Size = 0.035f }],
            EyeSize = 0.13f, EyeAt = 0.17f, EyeHigh = 0.35f, Iris = C("#c01a30"),
        };
        // PectoralSize = 3.2 goes with the Wing shape and is over three times the next largest in
        // the table, which is 0.9. Code that scales or frames a pectoral fin has to allow for it.
        yield return new FishDesign("fish_101_04")
        {
            Length = 0.62f, Depth = 0.22f, TopShare = 0.5f, PeakAt = 0.4f, Blunt = 0.55f,
            Back = C("#1d5fbf"), Side = C("#6fb8ff"), Belly = C("#f0f8ff"), Fin = C("#8fdcff"), FinAlpha = 0.82f,
            Tail = FishTail.Forked, TailSpread = 1.1f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.35f, DorsalFrom = 0.66f, DorsalTo = 0.8f,
            Anal = FishFin.Triangle, AnalSize = 0.3f, AnalFrom = 0.7f, AnalTo = 0.82f,
            Pectoral = FishFin.Wing, PectoralSize = 3.2f,
            Marks = [new(Stripe, C("#ffffff")) { U0 = 0.1f, V0 = 0.48f, V1 = 0.56f, Alpha = 0.6f }],
            EyeSize = 0.22f, EyeAt = 0.14f, EyeHigh = 0.2f, Iris = C("#1d3f8a"),
            SwimPeriod = 0.6f,
        };
        // The dorsal and anal fins have the same range, 0.68 to 0.84, and nearly the same size, so
        // they balance each other; move them as a pair. The ring of the eyespot repeats the belly
        // colour #fff8ec, which ties the spot to the pale underside.
        yield return new FishDesign("fish_101_05")
        {
            Length = 0.56f, TailShare = 0.16f, Depth = 0.76f, TopShare = 0.5f, PeakAt = 0.46f, BellyAt = 0.5f, Blunt = 1f, NoseY = 0.05f, Peduncle = 0.12f,
            Back = C("#8a6a3a"), Side = C("#d9b27a"), Belly = C("#fff8ec"), Fin = C("#e0b878"),
            Tail = FishTail.Rounded, TailSpread = 0.3f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.22f, DorsalFrom = 0.68f, DorsalTo = 0.84f,
            Anal = FishFin.Rounded, AnalSize = 0.2f, AnalFrom = 0.68f, AnalTo = 0.84f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.24f,
            Marks =
            [
                new(Spots, C("#4a3520")) { U0 = 0.3f, U1 = 0.85f, V0 = 0.08f, V1 = 0.45f, Count = 7, Size = 0.06f },
                new(Eyespot, C("#2a2018")) { U0 = 0.55f, V0 = 0.55f, Size = 0.12f, Edge = C("#fff8ec") },
            ],
            Extras = FishExtra.Spines,
            EyeSize = 0.16f, EyeAt = 0.2f, EyeHigh = 0.4f, Iris = C("#3a8a5a"),
            SwimPeriod = 0.9f, Wag = 18,
        };
        // TailColor and the stripe are both #ffd21f, so the stripe seems to run on into the tail,
        // while the other fins use the paler #ffd866. The stripe gives U0 but no U1, leaving its
        // end to the mark's default.
        yield return new FishDesign("fish_101_06")
        {
            Length = 0.8f, Depth = 0.27f, TopShare = 0.5f, PeakAt = 0.4f, Blunt = 0.45f, Peduncle = 0.07f,
            Back = C("#2f66a8"), Side = C("#bcd6ec"), Belly = C("#f7fafc"), Fin = C("#ffd866"), TailColor = C("#ffd21f"),
            Tail = FishTail.Forked, TailSpread = 0.85f,
            Dorsal = FishFin.Low, DorsalSize = 0.16f, DorsalFrom = 0.35f, DorsalTo = 0.78f,
            Anal = FishFin.Low, AnalSize = 0.14f, AnalFrom = 0.6f, AnalTo = 0.82f,
            Marks = [new(Stripe, C("#ffd21f")) { U0 = 0.08f, V0 = 0.42f, V1 = 0.54f }],
            EyeSize = 0.14f, EyeAt = 0.14f, EyeHigh = 0.25f, Iris = C("#2a3f6a"),
            SwimPeriod = 0.65f,
        };
        // Built much like fish_100_08, with a Lunate tail, Finlets, Leaf pectorals and Peduncle =
        // 0.05, but the entries are separate literals and a change to one does not reach the
        // other. The white dots lie under the body's sheen, because FishBodyArt shades after it
        // draws the marks.
        yield return new FishDesign("fish_101_07")
        {
            Length = 1.3f, Depth = 0.33f, TopShare = 0.5f, PeakAt = 0.42f, Blunt = 0.6f, Peduncle = 0.05f,
            Back = C("#122456"), Side = C("#5a7ab8"), Belly = C("#e8eef7"), Fin = C("#2a3f7a"), TailColor = C("#1d3270"),
            Tail = FishTail.Lunate, TailSpread = 0.95f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.42f, DorsalFrom = 0.34f, DorsalTo = 0.5f,
            Anal = FishFin.Triangle, AnalSize = 0.35f, AnalFrom = 0.58f, AnalTo = 0.68f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.4f,
            Marks = [new(Dots, C("#ffffff")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.6f, V1 = 0.85f, Count = 22, Size = 0.022f, Alpha = 0.65f }],
            Extras = FishExtra.Finlets, Accent = C("#ffd21f"),
            EyeSize = 0.1f, EyeAt = 0.14f, EyeHigh = 0.2f, Iris = C("#14203d"),
            SwimPeriod = 0.7f, Wag = 11,
        };
        // Holds several extremes of the table: the greatest Depth (0.9), the smallest TailShare
        // (0.12) and the smallest Wag (6). The dorsal and anal fins match in size and range, so a
        // change to one must be made to both. Like Pointed and Whip tails, Clavus is given no
        // TailSpread.
        yield return new FishDesign("fish_101_08")
        {
            Length = 1.1f, TailShare = 0.12f, Depth = 0.9f, TopShare = 0.5f, PeakAt = 0.42f, BellyAt = 0.42f, Blunt = 0.9f, NoseY = 0.05f, Peduncle = 0.4f,
            Back = C("#7f8ba0"), Side = C("#c9d2dc"), Belly = C("#eef2f6"), Fin = C("#96a2b4"),
            Tail = FishTail.Clavus,
            Dorsal = FishFin.Triangle, DorsalSize = 0.45f, DorsalFrom = 0.7f, DorsalTo = 0.94f,
            Anal = FishFin.Triangle, AnalSize = 0.45f, AnalFrom = 0.7f, AnalTo = 0.94f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.14f,
            Marks = [new(Mottle, C("#ffffff")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.1f, V1 = 0.9f, Count = 10, Size = 0.09f, Alpha = 0.35f }],
            EyeSize = 0.07f, EyeAt = 0.18f, EyeHigh = 0.2f, Iris = C("#3a4a60"),
            SwimPeriod = 1f, Wag = 6,
        };
        // Form = Eel changes the drawing: the body outline is not closed at the tail, and a
        // lengthwise sheen replaces the gill line and belly shadow. Marks on the eels, and on no
        // other design, run past U = 1. Their furthest U1 grows with TailShare: 1.4 at 0.35, 1.55
        // at 0.42 and 1.9 at 0.5.
        yield return new FishDesign("fish_101_09")
        {
            Form = FishForm.Eel, Length = 1.5f, TailShare = 0.5f, Depth = 0.2f, TopShare = 0.5f, PeakAt = 0.3f, Blunt = 0.6f, Peduncle = 0.42f,
            Back = C("#a8b8cc"), Side = C("#e8eef5"), Belly = C("#ffffff"), Fin = C("#ff3b4f"),
            Tail = FishTail.Pointed,
            Dorsal = FishFin.Crest, DorsalSize = 0.55f, DorsalFrom = 0.03f, DorsalTo = 1f,
            Anal = FishFin.None,
            Pectoral = FishFin.Leaf, PectoralSize = 0.6f,
            Marks =
            [
                new(Spots, C("#6a7a90")) { U0 = 0.2f, U1 = 1.9f, V0 = 0.2f, V1 = 0.7f, Count = 16, Size = 0.14f },
                new(Wavy, C("#8a9ab0")) { U0 = 0.1f, U1 = 1.9f, V0 = 0.6f, V1 = 0.6f, Count = 1, Alpha = 0.6f },
            ],
            EyeSize = 0.28f, EyeAt = 0.06f, EyeHigh = 0.3f, Iris = C("#3a4a6a"),
            SwimPeriod = 1f, Wag = 12,
        };

        // ---- Sydney: bold reef patterns, a carpet shark and a marlin ---------------------------------------
        yield return new FishDesign("fish_102_01")
        {
            Length = 0.5f, TailShare = 0.2f, Depth = 0.55f, TopShare = 0.52f, PeakAt = 0.4f, Blunt = 0.85f, Peduncle = 0.15f,
            Back = C("#ff6f12"), Side = C("#ff8f26"), Belly = C("#ffb45a"), Fin = C("#ff8f26"),
            Tail = FishTail.Rounded, TailSpread = 0.45f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.32f, DorsalFrom = 0.3f, DorsalTo = 0.85f,
            Anal = FishFin.Rounded, AnalSize = 0.28f, AnalFrom = 0.62f, AnalTo = 0.86f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.3f,
            Marks = [new(Bands, C("#ffffff")) { U0 = 0.22f, U1 = 0.94f, Count = 3, Size = 0.13f, Edge = C("#1b1f33") }],
            EyeSize = 0.16f, EyeAt = 0.17f, EyeHigh = 0.3f, Iris = C("#e05a00"),
        };
        // The iris colour is a middle tone. FishBodyArt draws it from a 35% tint just above its
        // centre to a 35% shade at its rim, so #d64a20 comes out both lighter and darker than
        // written. It is the one warm colour on an otherwise blue fish.
        yield return new FishDesign("fish_102_02")
        {
            Length = 0.95f, Depth = 0.42f, TopShare = 0.55f, PeakAt = 0.3f, Blunt = 0.8f, NoseY = 0.08f, Peduncle = 0.13f,
            Back = C("#1a55b5"), Side = C("#2f8fe8"), Belly = C("#9fd4ff"), Fin = C("#2878d8"),
            Tail = FishTail.Truncate, TailSpread = 0.42f,
            Dorsal = FishFin.Low, DorsalSize = 0.2f, DorsalFrom = 0.25f, DorsalTo = 0.86f,
            Anal = FishFin.Low, AnalSize = 0.2f, AnalFrom = 0.6f, AnalTo = 0.86f,
            Marks = [new(Scales, C("#164a9a")) { U0 = 0.25f, Size = 0.09f, Alpha = 0.5f }],
            Extras = FishExtra.Lips, Accent = C("#5cb4ff"),
            EyeSize = 0.1f, EyeAt = 0.16f, EyeHigh = 0.4f, Iris = C("#d64a20"),
            SwimPeriod = 0.9f,
        };
        // Count does not follow the size of the box, so widening the box thins the dots. Here 20
        // dots share 0.8 × 0.5, a density of 50, while fish_102_07 spreads 34 over 0.95 × 1, about
        // 36.
        yield return new FishDesign("fish_102_03")
        {
            Length = 0.75f, Depth = 0.45f, TopShare = 0.62f, PeakAt = 0.3f, Blunt = 0.75f, NoseY = 0.12f,
            Back = C("#ff6262"), Side = C("#ff9d8a"), Belly = C("#ffe8e0"), Fin = C("#ffa090"),
            Tail = FishTail.Truncate, TailSpread = 0.5f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.28f, DorsalFrom = 0.25f, DorsalTo = 0.82f,
            Anal = FishFin.Triangle, AnalSize = 0.25f, AnalFrom = 0.6f, AnalTo = 0.8f,
            Marks = [new(Dots, C("#6fd0ff")) { U0 = 0.15f, U1 = 0.95f, V0 = 0.05f, V1 = 0.55f, Count = 20, Size = 0.03f }],
            EyeSize = 0.12f, EyeAt = 0.2f, EyeHigh = 0.45f, Iris = C("#c02a2a"),
        };
        // The scales reuse the fin colour #8a8a66 at 40%, so a new Fin colour should be copied to
        // the mark. Like the other Scales marks in the table, this one sets where they start and
        // leaves U1 alone.
        yield return new FishDesign("fish_102_04")
        {
            Length = 1f, Depth = 0.33f, TopShare = 0.56f, PeakAt = 0.4f, Blunt = 0.25f, NoseY = -0.05f, Peduncle = 0.12f,
            Back = C("#667a4e"), Side = C("#cfcfae"), Belly = C("#f4f2e4"), Fin = C("#8a8a66"),
            Tail = FishTail.Rounded, TailSpread = 0.55f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.35f, DorsalFrom = 0.3f, DorsalTo = 0.72f,
            Anal = FishFin.Rounded, AnalSize = 0.25f, AnalFrom = 0.66f, AnalTo = 0.84f,
            Marks = [new(Scales, C("#8a8a66")) { U0 = 0.2f, Size = 0.08f, Alpha = 0.4f }],
            EyeSize = 0.13f, EyeAt = 0.14f, EyeHigh = 0.45f, Iris = C("#ff7a1a"),
            SwimPeriod = 0.85f,
        };
        // Pectoral = None has to be written out, because an omitted Pectoral takes FishDesign's
        // default instead. The leafy fins are large, 1.2 above and 1 below, and TailShare = 0.35
        // is the smallest among the eels, so its bands stop at 1.4.
        yield return new FishDesign("fish_102_05")
        {
            Form = FishForm.Eel, Length = 0.72f, TailShare = 0.35f, Depth = 0.26f, TopShare = 0.55f, PeakAt = 0.4f, Blunt = 0.4f, Peduncle = 0.3f,
            Back = C("#c9a23a"), Side = C("#e8c85a"), Belly = C("#fff0b0"), Fin = C("#9ac84a"),
            Tail = FishTail.Pointed,
            Dorsal = FishFin.Leafy, DorsalSize = 1.2f, DorsalFrom = 0.22f, DorsalTo = 0.95f,
            Anal = FishFin.Leafy, AnalSize = 1f, AnalFrom = 0.3f, AnalTo = 0.9f,
            Pectoral = FishFin.None,
            Marks = [new(Bands, C("#fff6c8")) { U0 = 0.25f, U1 = 1.4f, Count = 6, Size = 0.035f, Alpha = 0.8f }],
            Extras = FishExtra.Snout,
            EyeSize = 0.22f, EyeAt = 0.1f, EyeHigh = 0.3f, Iris = C("#b85a1a"),
            SwimPeriod = 1f, Wag = 10,
        };
        // Seven bands share 0.83 of U, about 0.12 each, against a Size of 0.045, so plenty of red
        // shows between them. Both spiky fins are nearly as large as each other (0.95 and 0.9),
        // and FinAlpha = 0.85 lets what lies behind them show through.
        yield return new FishDesign("fish_102_06")
        {
            Length = 0.72f, Depth = 0.42f, TopShare = 0.55f, PeakAt = 0.4f, Blunt = 0.55f, NoseY = 0.03f,
            Back = C("#c4303a"), Side = C("#ff6b5a"), Belly = C("#fff0e6"), Fin = C("#ff8a7a"), FinAlpha = 0.85f, TailColor = C("#ff9a8a"),
            Tail = FishTail.Rounded, TailSpread = 0.5f,
            Dorsal = FishFin.Spikes, DorsalSize = 0.95f, DorsalFrom = 0.14f, DorsalTo = 0.66f,
            Anal = FishFin.Rounded, AnalSize = 0.3f, AnalFrom = 0.62f, AnalTo = 0.85f,
            Pectoral = FishFin.Spikes, PectoralSize = 0.9f,
            Marks = [new(Bands, C("#fff6f0")) { U0 = 0.12f, U1 = 0.95f, Count = 7, Size = 0.045f }],
            EyeSize = 0.13f, EyeAt = 0.16f, EyeHigh = 0.35f, Iris = C("#8a1a20"),
            SwimPeriod = 1f, Wag = 10,
        };
        // Count = 34 is the highest in the table. The dots may use the full V range from 0 to 1,
        // because the body outline clips whatever crosses its edge. Their Edge and the iris share
        // #1d5fbf.
        yield return new FishDesign("fish_102_07")
        {
            Length = 0.8f, Depth = 0.36f, TopShare = 0.52f, PeakAt = 0.4f, Blunt = 0.45f, NoseY = 0.02f,
            Back = C("#cf2536"), Side = C("#ff4a4a"), Belly = C("#ff9a8a"), Fin = C("#e83a4a"),
            Tail = FishTail.Truncate, TailSpread = 0.5f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.22f, DorsalFrom = 0.28f, DorsalTo = 0.85f,
            Anal = FishFin.Rounded, AnalSize = 0.24f, AnalFrom = 0.62f, AnalTo = 0.82f,
            Marks = [new(Dots, C("#6fd8ff")) { U0 = 0.05f, U1 = 1f, V0 = 0f, V1 = 1f, Count = 34, Size = 0.03f, Edge = C("#1d5fbf") }],
            EyeSize = 0.12f, EyeAt = 0.16f, EyeHigh = 0.35f, Iris = C("#1d5fbf"),
        };
        // The one entry without Marks. FishBodyArt still calls the mark drawing for it, so
        // whatever default FishDesign gives Marks has to be something that code can handle.
        yield return new FishDesign("fish_102_08")
        {
            Length = 1.15f, Depth = 0.48f, TopShare = 0.58f, PeakAt = 0.3f, Blunt = 0.9f, NoseY = 0.1f, Peduncle = 0.05f,
            Back = C("#364256"), Side = C("#9aa8b8"), Belly = C("#e6ecf2"), Fin = C("#4a5668"),
            Tail = FishTail.Lunate, TailSpread = 0.7f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.42f, DorsalFrom = 0.4f, DorsalTo = 0.82f,
            Anal = FishFin.Triangle, AnalSize = 0.42f, AnalFrom = 0.56f, AnalTo = 0.84f,
            Extras = FishExtra.Scutes,
            EyeSize = 0.1f, EyeAt = 0.15f, EyeHigh = 0.4f, Iris = C("#ffc21a"),
            SwimPeriod = 0.7f,
        };
        // TopShare = 0.42 is the lowest in the table. The large pale blotches reuse the belly
        // colour #f2e2c0 at 75%, and the five dark saddles keep to V 0 to 0.3, so a new belly
        // colour also belongs in the first mark.
        yield return new FishDesign("fish_102_09")
        {
            Length = 1.25f, TailShare = 0.28f, Depth = 0.19f, TopShare = 0.42f, PeakAt = 0.3f, BellyAt = 0.35f, Blunt = 0.85f, NoseY = 0.02f, Peduncle = 0.28f,
            Back = C("#93723f"), Side = C("#c9a66a"), Belly = C("#f2e2c0"), Fin = C("#b8945a"),
            Tail = FishTail.Rounded, TailSpread = 0.45f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.55f, DorsalFrom = 0.6f, DorsalTo = 0.76f,
            Anal = FishFin.Rounded, AnalSize = 0.35f, AnalFrom = 0.66f, AnalTo = 0.8f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.9f,
            Marks =
            [
                new(Mottle, C("#f2e2c0")) { U0 = 0.05f, U1 = 1f, V0 = 0.05f, V1 = 0.8f, Count = 14, Size = 0.16f, Alpha = 0.75f },
                new(Saddles, C("#5e4426")) { U0 = 0.25f, U1 = 0.95f, V0 = 0f, V1 = 0.3f, Count = 5, Size = 0.05f },
            ],
            Extras = FishExtra.Frills,
            EyeSize = 0.11f, EyeAt = 0.1f, EyeHigh = 0.5f, Iris = C("#c8a020"),
            SwimPeriod = 1f, Wag = 10,
        };
        // FishBodyArt calls the extras twice, once before the body is filled and once after its
        // outline is stroked, so an extra such as Bill can have parts on both sides of the body.
        // The seven bands get about 0.08 of U each and are 0.025 in Size, which leaves them as
        // thin lines.
        yield return new FishDesign("fish_102_10")
        {
            Length = 1.3f, TailShare = 0.2f, Depth = 0.26f, TopShare = 0.55f, PeakAt = 0.3f, Blunt = 0.45f, Peduncle = 0.05f,
            Back = C("#1a2848"), Side = C("#4a6a9a"), Belly = C("#e8eef6"), Fin = C("#2a3a6a"),
            Tail = FishTail.Lunate, TailSpread = 1f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.6f, DorsalFrom = 0.14f, DorsalTo = 0.7f,
            Anal = FishFin.Triangle, AnalSize = 0.35f, AnalFrom = 0.62f, AnalTo = 0.76f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.55f,
            Marks = [new(Bands, C("#8ac8ff")) { U0 = 0.3f, U1 = 0.85f, Count = 7, Size = 0.025f, Alpha = 0.55f }],
            Extras = FishExtra.Bill,
            EyeSize = 0.1f, EyeAt = 0.12f, EyeHigh = 0.3f, Iris = C("#14203d"),
            SwimPeriod = 0.7f, Wag = 11,
        };

        // ---- Egypt: the Red Sea's stripes, a humphead and a sailfish ---------------------------------------
        yield return new FishDesign("fish_103_01")
        {
            Length = 0.56f, Depth = 0.38f, TopShare = 0.52f, PeakAt = 0.4f, Blunt = 0.55f,
            Back = C("#ff6e34"), Side = C("#ff9a5a"), Belly = C("#ffc8a0"), Fin = C("#ff6fa0"), TailColor = C("#ff5f98"),
            Tail = FishTail.Lyre, TailSpread = 0.6f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.3f, DorsalFrom = 0.25f, DorsalTo = 0.82f,
            Anal = FishFin.Triangle, AnalSize = 0.3f, AnalFrom = 0.6f, AnalTo = 0.8f,
            Marks = [new(Stripe, C("#b48aff")) { U0 = 0.02f, U1 = 0.4f, V0 = 0.55f, V1 = 0.63f }],
            EyeSize = 0.16f, EyeAt = 0.17f, EyeHigh = 0.3f, Iris = C("#6a30c0"),
        };
        // Side and Belly are both pure white, so the fill has tone in two places: the top 45%,
        // where #f4f4ee fades out, and the last fifth, which darkens by up to 12%. The two black
        // bands and the yellow fins carry the rest of the look.
        yield return new FishDesign("fish_103_02")
        {
            Length = 0.58f, TailShare = 0.18f, Depth = 0.72f, TopShare = 0.6f, PeakAt = 0.34f, Blunt = 0.2f, Peduncle = 0.1f,
            Back = C("#f4f4ee"), Side = C("#ffffff"), Belly = C("#ffffff"), Fin = C("#ffe033"), DorsalColor = C("#ffffff"), TailColor = C("#ffe033"),
            Tail = FishTail.Truncate, TailSpread = 0.32f,
            Dorsal = FishFin.Banner, DorsalSize = 0.8f, DorsalFrom = 0.2f, DorsalTo = 0.62f,
            Anal = FishFin.Rounded, AnalSize = 0.28f, AnalFrom = 0.55f, AnalTo = 0.85f,
            Marks = [new(Bands, C("#1f2336")) { U0 = 0.22f, U1 = 0.62f, Count = 2, Size = 0.18f }],
            EyeSize = 0.1f, EyeAt = 0.2f, EyeHigh = 0.25f, Iris = C("#1f2336"),
        };
        // Extras are flags joined with |, and a design has a single Accent, so Lips and Hump have
        // no colours of their own to set here. The wavy face lines end at U1 = 0.3, where the
        // scales begin; move both numbers together.
        yield return new FishDesign("fish_103_03")
        {
            Length = 1.3f, Depth = 0.45f, TopShare = 0.56f, PeakAt = 0.3f, Blunt = 0.85f, NoseY = 0.14f, Peduncle = 0.12f,
            Back = C("#168080"), Side = C("#3ab5b0"), Belly = C("#9ae4cc"), Fin = C("#2a9a9a"),
            Tail = FishTail.Rounded, TailSpread = 0.5f,
            Dorsal = FishFin.Low, DorsalSize = 0.2f, DorsalFrom = 0.32f, DorsalTo = 0.86f,
            Anal = FishFin.Low, AnalSize = 0.2f, AnalFrom = 0.6f, AnalTo = 0.86f,
            Marks =
            [
                new(Scales, C("#127070")) { U0 = 0.3f, Size = 0.08f, Alpha = 0.5f },
                new(Wavy, C("#f0a060")) { U0 = 0.04f, U1 = 0.3f, V0 = 0.42f, V1 = 0.72f, Count = 4, Alpha = 0.85f },
            ],
            Extras = FishExtra.Lips | FishExtra.Hump, Accent = C("#4cc8bf"),
            EyeSize = 0.08f, EyeAt = 0.16f, EyeHigh = 0.05f, Iris = C("#1d3f6a"),
            SwimPeriod = 0.95f,
        };
        // Two layers of different scale: 28 dark spots of Size 0.05 over nearly the whole body,
        // and six blotches three times as large in the belly colour. At Alpha = 0.3 the blotches
        // only lighten the flank and let the spots read through.
        yield return new FishDesign("fish_103_04")
        {
            Length = 1f, Depth = 0.42f, TopShare = 0.5f, PeakAt = 0.4f, Blunt = 0.6f, NoseY = 0.05f, Peduncle = 0.14f,
            Back = C("#6e4e32"), Side = C("#b8875a"), Belly = C("#f0d8b8"), Fin = C("#9a6a40"),
            Tail = FishTail.Rounded, TailSpread = 0.5f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.22f, DorsalFrom = 0.3f, DorsalTo = 0.86f,
            Anal = FishFin.Rounded, AnalSize = 0.25f, AnalFrom = 0.62f, AnalTo = 0.84f,
            Marks =
            [
                new(Spots, C("#4a3020")) { U0 = 0.1f, U1 = 1f, V0 = 0.05f, V1 = 0.9f, Count = 28, Size = 0.05f },
                new(Mottle, C("#f0d8b8")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.2f, V1 = 0.8f, Count = 6, Size = 0.15f, Alpha = 0.3f },
            ],
            Extras = FishExtra.Lips, Accent = C("#d2a070"),
            EyeSize = 0.1f, EyeAt = 0.14f, EyeHigh = 0.45f, Iris = C("#8a5a1a"),
            SwimPeriod = 0.95f,
        };
        // V from -0.1 to 1.1 carries the nine diagonals past both edges, and the outline clip cuts
        // them flush; a range of 0 to 1 could leave their ends showing. TailColor repeats their
        // yellow, and the iris repeats the dark of the eye band.
        yield return new FishDesign("fish_103_05")
        {
            Length = 0.68f, TailShare = 0.18f, Depth = 0.74f, TopShare = 0.52f, PeakAt = 0.45f, Blunt = 0.55f, Peduncle = 0.13f,
            Back = C("#173fa0"), Side = C("#2a62d8"), Belly = C("#3a7ae8"), Fin = C("#2a56c8"), TailColor = C("#ffd21f"),
            Tail = FishTail.Rounded, TailSpread = 0.35f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.28f, DorsalFrom = 0.4f, DorsalTo = 0.92f,
            Anal = FishFin.Rounded, AnalSize = 0.28f, AnalFrom = 0.55f, AnalTo = 0.92f,
            Marks =
            [
                new(Diagonals, C("#ffd21f")) { U0 = 0.32f, U1 = 1f, V0 = -0.1f, V1 = 1.1f, Count = 9, Size = 0.025f },
                new(EyeBand, C("#14203d")) { Size = 0.1f, Edge = C("#6fd0ff") },
            ],
            EyeSize = 0.11f, EyeAt = 0.2f, EyeHigh = 0.3f, Iris = C("#14203d"),
        };
        // The slimmest design, Depth = 0.16, with the widest TailSpread, 1.2. EyeSize tends to
        // rise as Depth falls: 0.22 here and 0.2 at Depth 0.18, but 0.07 at Depth 0.9. Reconsider
        // it whenever Depth changes.
        yield return new FishDesign("fish_103_06")
        {
            Length = 1.2f, TailShare = 0.18f, Depth = 0.16f, TopShare = 0.5f, PeakAt = 0.5f, Blunt = 0.1f, NoseY = 0.04f, Peduncle = 0.25f,
            Back = C("#3a5a7a"), Side = C("#b8c8d8"), Belly = C("#f2f6fa"), Fin = C("#6a8aa8"),
            Tail = FishTail.Forked, TailSpread = 1.2f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.7f, DorsalFrom = 0.38f, DorsalTo = 0.48f,
            Anal = FishFin.Triangle, AnalSize = 0.55f, AnalFrom = 0.68f, AnalTo = 0.78f,
            Marks =
            [
                new(Chevrons, C("#2a4058")) { U0 = 0.25f, U1 = 0.92f, V0 = 0f, V1 = 0.45f, Count = 11, Size = 0.014f, Alpha = 0.75f },
                new(Spots, C("#26384a")) { U0 = 0.7f, U1 = 0.95f, V0 = 0.7f, V1 = 0.9f, Count = 4, Size = 0.07f },
            ],
            Extras = FishExtra.Teeth,
            EyeSize = 0.22f, EyeAt = 0.14f, EyeHigh = 0.3f, Iris = C("#ffc21a"),
            SwimPeriod = 0.65f, Wag = 10,
        };
        // The blue spots have a box just 0.07 wide, from U 0.9 to 0.97, so two of them fill it and
        // a higher Count would crowd them. The white Edge sets them off from the 24 small grey
        // dots spread over the rest of the body.
        yield return new FishDesign("fish_103_07")
        {
            Length = 0.75f, Depth = 0.5f, TopShare = 0.52f, PeakAt = 0.42f, Blunt = 0.65f, NoseY = 0.04f, Peduncle = 0.1f,
            Back = C("#52728f"), Side = C("#8aa8c0"), Belly = C("#c8d8e6"), Fin = C("#6a88a8"),
            Tail = FishTail.Lyre, TailSpread = 0.5f,
            Dorsal = FishFin.Long, DorsalSize = 0.18f, DorsalFrom = 0.2f, DorsalTo = 0.9f,
            Anal = FishFin.Long, AnalSize = 0.15f, AnalFrom = 0.5f, AnalTo = 0.9f,
            Marks =
            [
                new(Dots, C("#3a5470")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.1f, V1 = 0.9f, Count = 24, Size = 0.022f },
                new(Spots, C("#2f8fe8")) { U0 = 0.9f, U1 = 0.97f, V0 = 0.45f, V1 = 0.6f, Count = 2, Size = 0.05f, Edge = C("#ffffff") },
            ],
            Extras = FishExtra.Horn, Accent = C("#9ab8d0"),
            EyeSize = 0.11f, EyeAt = 0.2f, EyeHigh = 0.35f, Iris = C("#2a3a50"),
        };
        // Two Mottle layers, 14 dark patches of Size 0.16 and eight warm ones of 0.1, both
        // translucent, so the flank colour shows through and overlaps give in-between tones.
        // EyeHigh = 0.65 is the highest in the table.
        yield return new FishDesign("fish_103_08")
        {
            Length = 0.7f, Depth = 0.45f, TopShare = 0.56f, PeakAt = 0.35f, Blunt = 0.85f, NoseY = -0.12f, Peduncle = 0.15f,
            Back = C("#74533f"), Side = C("#a07a60"), Belly = C("#d8b898"), Fin = C("#8a6a50"),
            Tail = FishTail.Rounded, TailSpread = 0.45f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.3f, DorsalFrom = 0.2f, DorsalTo = 0.82f,
            Anal = FishFin.Rounded, AnalSize = 0.25f, AnalFrom = 0.62f, AnalTo = 0.86f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.5f,
            Marks =
            [
                new(Mottle, C("#4e3224")) { U0 = 0.05f, U1 = 1f, V0 = 0f, V1 = 1f, Count = 14, Size = 0.16f, Alpha = 0.7f },
                new(Mottle, C("#e0a080")) { U0 = 0.1f, U1 = 0.9f, V0 = 0.2f, V1 = 0.9f, Count = 8, Size = 0.1f, Alpha = 0.6f },
            ],
            Extras = FishExtra.Warts,
            EyeSize = 0.1f, EyeAt = 0.18f, EyeHigh = 0.65f, Iris = C("#d64a20"),
            SwimPeriod = 1f, Wag = 9,
        };
        // Nearly the proportions of fish_102_04: the same Depth, TopShare, TailSpread and eye
        // position, with a Length of 1.25 against 1 and a dorsal fin that runs a little further.
        // Nothing links the entries, so a correction to one has to be repeated in the other by
        // hand.
        yield return new FishDesign("fish_103_09")
        {
            Length = 1.25f, Depth = 0.33f, TopShare = 0.56f, PeakAt = 0.36f, Blunt = 0.3f, NoseY = -0.03f, Peduncle = 0.12f,
            Back = C("#55667a"), Side = C("#b8c4cc"), Belly = C("#eef2f2"), Fin = C("#7a8898"),
            Tail = FishTail.Rounded, TailSpread = 0.55f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.35f, DorsalFrom = 0.3f, DorsalTo = 0.76f,
            Anal = FishFin.Rounded, AnalSize = 0.26f, AnalFrom = 0.66f, AnalTo = 0.84f,
            Marks = [new(Scales, C("#8a98a8")) { U0 = 0.2f, Size = 0.075f, Alpha = 0.4f }],
                        EyeSize = 0.15f, EyeAt = 0.14f, EyeHigh = 0.45f, Iris = C("#ffc21a"),
            SwimPeriod = 0.9f,
        };
        // DorsalSize = 1.5 is the largest in the table and spans 0.64 of the body, so anything
        // that frames or spaces the fish must leave room above it. FinAlpha = 0.92 keeps the sail
        // slightly see-through.
        yield return new FishDesign("fish_103_10")
        {
            Length = 1.3f, TailShare = 0.2f, Depth = 0.22f, TopShare = 0.5f, PeakAt = 0.35f, Blunt = 0.35f, Peduncle = 0.05f,
            Back = C("#1a4596"), Side = C("#5a8ad8"), Belly = C("#eef4fb"), Fin = C("#2f6fe0"), FinAlpha = 0.92f,
            Tail = FishTail.Lunate, TailSpread = 1.05f,
            Dorsal = FishFin.Sail, DorsalSize = 1.5f, DorsalFrom = 0.1f, DorsalTo = 0.74f,
            Anal = FishFin.Triangle, AnalSize = 0.32f, AnalFrom = 0.62f, AnalTo = 0.75f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.6f,
            Marks = [new(Bands, C("#8ad0ff")) { U0 = 0.25f, U1 = 0.85f, Count = 8, Size = 0.022f, Alpha = 0.6f }],
            Extras = FishExtra.Bill,
            EyeSize = 0.12f, EyeAt = 0.12f, EyeHigh = 0.3f, Iris = C("#14203d"),
            SwimPeriod = 0.7f, Wag = 11,
        };

        // ---- Iceland: cold silvers, cod greens, a flatfish and a skate ---------------------------------------
        yield return new FishDesign("fish_104_01")
        {
            Length = 0.56f, Depth = 0.2f, TopShare = 0.5f, PeakAt = 0.45f, Blunt = 0.3f, Peduncle = 0.14f,
            Back = C("#5e8560"), Side = C("#c8d8cc"), Belly = C("#f6faf6"), Fin = C("#a8b8a8"),
            Tail = FishTail.Forked, TailSpread = 0.85f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.35f, DorsalFrom = 0.45f, DorsalTo = 0.6f,
            Anal = FishFin.Low, AnalSize = 0.18f, AnalFrom = 0.62f, AnalTo = 0.88f,
            Marks = [new(Stripe, C("#ffffff")) { U0 = 0.1f, V0 = 0.45f, V1 = 0.55f, Alpha = 0.55f }],
            EyeSize = 0.2f, EyeAt = 0.14f, EyeHigh = 0.2f, Iris = C("#2a4a30"),
            SwimPeriod = 0.6f,
        };
        // Two translucent stripes lie close together without touching: one takes V 0.3 to 0.36 and
        // the other 0.4 to 0.5, a gap of 0.04. Widening either by more than that merges them into
        // one band.
        yield return new FishDesign("fish_104_02")
        {
            Length = 0.6f, Depth = 0.26f, TopShare = 0.46f, PeakAt = 0.45f, Blunt = 0.4f, Peduncle = 0.08f,
            Back = C("#255585"), Side = C("#b8d0e6"), Belly = C("#f6fafd"), Fin = C("#a0b8d0"),
            Tail = FishTail.Forked, TailSpread = 0.95f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.32f, DorsalFrom = 0.42f, DorsalTo = 0.56f,
            Anal = FishFin.Triangle, AnalSize = 0.16f, AnalFrom = 0.74f, AnalTo = 0.84f,
            Marks =
            [
                new(Stripe, C("#eaf4ff")) { U0 = 0.15f, V0 = 0.4f, V1 = 0.5f, Alpha = 0.65f },
                new(Stripe, C("#8fd0c8")) { U0 = 0.2f, V0 = 0.3f, V1 = 0.36f, Alpha = 0.5f },
            ],
            EyeSize = 0.18f, EyeAt = 0.14f, EyeHigh = 0.25f, Iris = C("#1d3f6a"),
            SwimPeriod = 0.62f,
        };
        // Triple has a single range for its fins, so DorsalFrom and DorsalTo, 0.25 to 0.9, stretch
        // or squeeze the whole set at once. The lateral line takes the belly colour #f2f0e2, which
        // makes it pale against the 32 brown spots.
        yield return new FishDesign("fish_104_03")
        {
            Length = 0.95f, Depth = 0.3f, TopShare = 0.5f, PeakAt = 0.35f, Blunt = 0.7f, NoseY = 0.04f, Peduncle = 0.1f,
            Back = C("#667545"), Side = C("#bcbc8c"), Belly = C("#f2f0e2"), Fin = C("#8a8a5a"),
            Tail = FishTail.Truncate, TailSpread = 0.55f,
            Dorsal = FishFin.Triple, DorsalSize = 0.3f, DorsalFrom = 0.25f, DorsalTo = 0.9f,
            Anal = FishFin.Low, AnalSize = 0.22f, AnalFrom = 0.5f, AnalTo = 0.88f,
            Marks =
            [
                new(Spots, C("#54492a")) { U0 = 0.05f, U1 = 1f, V0 = 0f, V1 = 0.6f, Count = 32, Size = 0.045f, Alpha = 0.85f },
                new(LateralLine, C("#f2f0e2")) { U0 = 0.2f, U1 = 1f, V0 = 0.36f },
            ],
            Extras = FishExtra.Barbels, Accent = C("#d8d0a8"),
            EyeSize = 0.13f, EyeAt = 0.15f, EyeHigh = 0.4f, Iris = C("#5a6a30"),
            SwimPeriod = 0.9f,
        };
        // The eyespot at V0 = 0.42 sits close to the lateral line at 0.33, and both are #23272e,
        // so they read as one marking; move them together. The spot's Edge is the Side colour
        // #a8b0b8, which softens its rim into the flank.
        yield return new FishDesign("fish_104_04")
        {
            Length = 0.85f, Depth = 0.3f, TopShare = 0.52f, PeakAt = 0.32f, Blunt = 0.6f, Peduncle = 0.09f,
            Back = C("#454b55"), Side = C("#a8b0b8"), Belly = C("#f2f4f6"), Fin = C("#5a6068"),
            Tail = FishTail.Forked, TailSpread = 0.6f,
            Dorsal = FishFin.Triple, DorsalSize = 0.42f, DorsalFrom = 0.24f, DorsalTo = 0.88f,
            Anal = FishFin.Low, AnalSize = 0.2f, AnalFrom = 0.5f, AnalTo = 0.86f,
            Marks =
            [
                new(LateralLine, C("#23272e")) { U0 = 0.2f, U1 = 1f, V0 = 0.33f },
                new(Eyespot, C("#23272e")) { U0 = 0.33f, V0 = 0.42f, Size = 0.09f, Edge = C("#a8b0b8") },
            ],
            Extras = FishExtra.Barbels, Accent = C("#c8ccd0"),
            EyeSize = 0.14f, EyeAt = 0.15f, EyeHigh = 0.4f, Iris = C("#30343a"),
            SwimPeriod = 0.85f,
        };
        // Warts and Suction are set without an Accent, so any use of that colour falls back to
        // FishDesign's default. The Edge gives the dark #224f5e dots a second, lighter colour,
        // #8ad0d0, which keeps them visible against the deep blue-green back.
        yield return new FishDesign("fish_104_05")
        {
            Length = 0.55f, TailShare = 0.15f, Depth = 0.74f, TopShare = 0.6f, PeakAt = 0.45f, Blunt = 0.95f, Peduncle = 0.14f,
            Back = C("#357382"), Side = C("#5aa8b0"), Belly = C("#b8e0d8"), Fin = C("#4a9aa0"),
            Tail = FishTail.Rounded, TailSpread = 0.32f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.32f, DorsalFrom = 0.28f, DorsalTo = 0.7f,
            Anal = FishFin.Rounded, AnalSize = 0.22f, AnalFrom = 0.66f, AnalTo = 0.84f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.34f,
            Marks = [new(Dots, C("#224f5e")) { U0 = 0.15f, U1 = 0.95f, V0 = 0.05f, V1 = 0.7f, Count = 22, Size = 0.045f, Edge = C("#8ad0d0") }],
            Extras = FishExtra.Warts | FishExtra.Suction,
            EyeSize = 0.13f, EyeAt = 0.2f, EyeHigh = 0.35f, Iris = C("#ff9a2a"),
            SwimPeriod = 0.95f, Wag = 16,
        };
        // The belly is as strong a colour as the fins, #ff7a4a in both, and the fill turns from
        // grey-green to orange between 45% and 80% of the height. FishBodyArt also darkens this
        // colour for the shadow along the belly, so the shadow is a warm one.
        yield return new FishDesign("fish_104_06")
        {
            Length = 0.75f, Depth = 0.3f, TopShare = 0.5f, PeakAt = 0.4f, Blunt = 0.55f, Peduncle = 0.1f,
            Back = C("#43624f"), Side = C("#8aa88a"), Belly = C("#ff7a4a"), Fin = C("#ff7a4a"), TailColor = C("#7a9070"),
            Tail = FishTail.Truncate, TailSpread = 0.6f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.32f, DorsalFrom = 0.36f, DorsalTo = 0.54f,
            Anal = FishFin.Triangle, AnalSize = 0.26f, AnalFrom = 0.66f, AnalTo = 0.8f,
            Marks =
            [
                new(Spots, C("#f8f0d0")) { U0 = 0.1f, U1 = 0.95f, V0 = 0.1f, V1 = 0.55f, Count = 18, Size = 0.045f },
                new(Spots, C("#ff9a8a")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.35f, V1 = 0.6f, Count = 6, Size = 0.04f },
            ],
            EyeSize = 0.13f, EyeAt = 0.15f, EyeHigh = 0.35f, Iris = C("#c0a030"),
            SwimPeriod = 0.75f,
        };
        // The one design with PairedEyes. DrawEye adds a second eye at 92% size, 1.5 radii further
        // back and 0.7 higher, and draws the main eye after it, so the main eye overlaps the
        // other. Both scale with EyeSize, and a larger value than 0.08 spreads them further apart.
        yield return new FishDesign("fish_104_07")
        {
            Length = 1.2f, TailShare = 0.16f, Depth = 0.55f, TopShare = 0.5f, PeakAt = 0.42f, BellyAt = 0.48f, Blunt = 0.7f, NoseY = -0.05f, Peduncle = 0.1f,
            Back = C("#5e4e30"), Side = C("#9a8a5a"), Belly = C("#b3a373"), Fin = C("#857444"),
            Tail = FishTail.Truncate, TailSpread = 0.4f,
            Dorsal = FishFin.Long, DorsalSize = 0.2f, DorsalFrom = 0.12f, DorsalTo = 0.94f,
            Anal = FishFin.Long, AnalSize = 0.2f, AnalFrom = 0.3f, AnalTo = 0.94f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.22f,
            Marks =
            [
                new(Mottle, C("#46381c")) { U0 = 0.1f, U1 = 1f, V0 = 0.05f, V1 = 0.95f, Count = 18, Size = 0.1f, Alpha = 0.6f },
                new(Spots, C("#d8ca98")) { U0 = 0.2f, U1 = 0.95f, V0 = 0.1f, V1 = 0.9f, Count = 10, Size = 0.035f, Alpha = 0.7f },
            ],
            Extras = FishExtra.PairedEyes,
            EyeSize = 0.08f, EyeAt = 0.14f, EyeHigh = 0.45f, Iris = C("#6a5a2a"),
            SwimPeriod = 1f, Wag = 10,
        };
        // The iris is 0.7 of the eye's radius and the pupil 0.6 of that, or 0.42. With an iris as
        // dark as #2a1a1a the two merge, and the large eye looks like one black disc in a white
        // ring.
        yield return new FishDesign("fish_104_08")
        {
            Length = 0.7f, Depth = 0.4f, TopShare = 0.55f, PeakAt = 0.35f, Blunt = 0.6f, NoseY = -0.03f,
            Back = C("#d02a26"), Side = C("#ff5a3a"), Belly = C("#ffb090"), Fin = C("#ff6a4a"),
            Tail = FishTail.Truncate, TailSpread = 0.5f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.36f, DorsalFrom = 0.22f, DorsalTo = 0.84f,
            Anal = FishFin.Triangle, AnalSize = 0.3f, AnalFrom = 0.62f, AnalTo = 0.8f,
            Marks = [new(Saddles, C("#a01c1c")) { U0 = 0.3f, U1 = 0.85f, V0 = 0f, V1 = 0.28f, Count = 3, Size = 0.09f, Alpha = 0.7f }],
            EyeSize = 0.21f, EyeAt = 0.17f, EyeHigh = 0.35f, Iris = C("#2a1a1a"),
        };
        // The bands cover 1.3 of U, from 0.25 to 1.55, so nine of them get about 0.14 each.
        // DorsalTo = 1 takes the fin to the very end of its range, leaving no gap before the tail.
        // Anal = None leaves the underside without a fin.
        yield return new FishDesign("fish_104_09")
        {
            Form = FishForm.Eel, Length = 1.2f, TailShare = 0.42f, Depth = 0.34f, TopShare = 0.5f, PeakAt = 0.15f, BellyAt = 0.2f, Blunt = 1f, NoseY = 0.06f, Peduncle = 0.42f,
            Back = C("#52606e"), Side = C("#8a9aaa"), Belly = C("#c8d0d8"), Fin = C("#6a7a8a"),
            Tail = FishTail.Pointed,
            Dorsal = FishFin.Long, DorsalSize = 0.2f, DorsalFrom = 0.2f, DorsalTo = 1f,
            Anal = FishFin.None,
            Pectoral = FishFin.Rounded, PectoralSize = 0.45f,
            Marks = [new(Bands, C("#37434f")) { U0 = 0.25f, U1 = 1.55f, Count = 9, Size = 0.05f, Alpha = 0.85f }],
            Extras = FishExtra.Teeth,
            EyeSize = 0.13f, EyeAt = 0.12f, EyeHigh = 0.4f, Iris = C("#ffc21a"),
            SwimPeriod = 1f, Wag = 12,
        };
        // Glow puts a halo behind the eye, 1.9 times its radius, in Accent at 55% fading to
        // nothing. Accent and the ten light spots are both #7ff0ff, so the halo matches them;
        // change the two together.
        yield return new FishDesign("fish_104_10")
        {
            Length = 0.56f, Depth = 0.3f, TopShare = 0.5f, PeakAt = 0.4f, Blunt = 0.85f, Peduncle = 0.1f,
            Back = C("#1a2545"), Side = C("#35457a"), Belly = C("#6a7ab0"), Fin = C("#4a5a8a"), FinAlpha = 0.8f,
            Tail = FishTail.Forked, TailSpread = 0.65f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.3f, DorsalFrom = 0.45f, DorsalTo = 0.6f,
            Anal = FishFin.Low, AnalSize = 0.16f, AnalFrom = 0.6f, AnalTo = 0.86f,
            Marks = [new(Photophores, C("#7ff0ff")) { U0 = 0.2f, U1 = 0.9f, V0 = 0.62f, V1 = 0.86f, Count = 10, Size = 0.07f }],
            Extras = FishExtra.Glow, Accent = C("#7ff0ff"),
            EyeSize = 0.26f, EyeAt = 0.15f, EyeHigh = 0.25f, Iris = C("#5ad0ff"),
            SwimPeriod = 0.65f,
        };
        // Form = Ray takes a path of its own. The disc is filled from nose to tail with Side, Back
        // and a darker Back, so Belly plays no part in that fill, and the outline ink comes from
        // Back. Two eyes are drawn, 1.35 radii to either side of the eye point. DorsalSize is set
        // without a Dorsal shape, which keeps its default.
        yield return new FishDesign("fish_104_11")
        {
            Form = FishForm.Ray, Length = 1.1f, TailShare = 0.4f, Depth = 0.7f, Peduncle = 0.09f,
            Back = C("#6e7e90"), Side = C("#a8b8c8"), Belly = C("#dfe6ee"), Fin = C("#8a9aaa"),
            Tail = FishTail.Whip, DorsalSize = 0.3f,
            Marks =
            [
                new(Spots, C("#e6edf4")) { U0 = 0.2f, U1 = 0.95f, V0 = 0.1f, V1 = 0.9f, Count = 12, Size = 0.035f, Alpha = 0.7f },
                new(Mottle, C("#4e5e70")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.2f, V1 = 0.8f, Count = 6, Size = 0.06f, Alpha = 0.45f },
            ],
            EyeSize = 0.06f, EyeAt = 0.26f, EyeHigh = 0f, Iris = C("#3a4a5a"),
            SwimPeriod = 1f, Wag = 10,
        };

        // ---- Magicland: glows, crystals and dragons -------------------------------------------------------
        yield return new FishDesign("fish_105_01")
        {
            Length = 0.56f, Depth = 0.38f, TopShare = 0.52f, PeakAt = 0.42f, Blunt = 0.6f,
            Back = C("#3451d0"), Side = C("#5a8aff"), Belly = C("#b8d8ff"), Fin = C("#5af0ff"), FinAlpha = 0.72f,
            Tail = FishTail.Fan, TailSpread = 0.8f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.5f, DorsalFrom = 0.3f, DorsalTo = 0.76f,
            Anal = FishFin.Rounded, AnalSize = 0.4f, AnalFrom = 0.56f, AnalTo = 0.82f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.5f,
            Marks = [new(Photophores, C("#a8fcff")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.45f, V1 = 0.5f, Count = 6, Size = 0.05f }],
            Extras = FishExtra.Glow, Accent = C("#5af0ff"),
            EyeSize = 0.17f, EyeAt = 0.17f, EyeHigh = 0.3f, Iris = C("#2ad8ff"),
        };
        // The three orange stars have a smaller box than the six white ones, 0.35 to 0.85 inside
        // 0.3 to 0.9, so they stay towards the middle of the flank. Length = 0.5 ties with
        // fish_102_01 as the shortest.
        yield return new FishDesign("fish_105_02")
        {
            Length = 0.5f, TailShare = 0.2f, Depth = 0.62f, TopShare = 0.55f, PeakAt = 0.45f, Blunt = 0.9f, Peduncle = 0.13f,
            Back = C("#ffac14"), Side = C("#ffd23a"), Belly = C("#fff2a0"), Fin = C("#ff9a1a"),
            Tail = FishTail.Truncate, TailSpread = 0.5f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.38f, DorsalFrom = 0.35f, DorsalTo = 0.72f,
            Anal = FishFin.Spiny, AnalSize = 0.3f, AnalFrom = 0.56f, AnalTo = 0.82f,
            Marks =
            [
                new(Stars, C("#ffffff")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.15f, V1 = 0.85f, Count = 6, Size = 0.11f, Alpha = 0.95f },
                new(Stars, C("#ff7a1a")) { U0 = 0.35f, U1 = 0.85f, V0 = 0.3f, V1 = 0.75f, Count = 3, Size = 0.08f },
            ],
            EyeSize = 0.17f, EyeAt = 0.18f, EyeHigh = 0.3f, Iris = C("#c05a00"),
        };
        // The moon is a single mark placed by U0 and V0, and at Size 0.22 it spans more than two
        // scales of 0.09. It shares #fff6c8 with Accent, and the scales are held to 45% so that
        // they do not compete with it.
        yield return new FishDesign("fish_105_03")
        {
            Length = 0.8f, Depth = 0.38f, TopShare = 0.55f, PeakAt = 0.38f, Blunt = 0.75f, NoseY = 0.04f, Peduncle = 0.12f,
            Back = C("#8272d4"), Side = C("#c8c0f0"), Belly = C("#f2eefe"), Fin = C("#b8a8f0"), FinAlpha = 0.85f,
            Tail = FishTail.Fan, TailSpread = 0.75f,
            Dorsal = FishFin.Low, DorsalSize = 0.24f, DorsalFrom = 0.3f, DorsalTo = 0.76f,
            Anal = FishFin.Rounded, AnalSize = 0.24f, AnalFrom = 0.65f, AnalTo = 0.84f,
            Marks =
            [
                new(Scales, C("#8a7ad8")) { U0 = 0.25f, Size = 0.09f, Alpha = 0.45f },
                new(Moon, C("#fff6c8")) { U0 = 0.55f, V0 = 0.42f, Size = 0.22f },
            ],
            Extras = FishExtra.Barbels, Accent = C("#fff6c8"),
            EyeSize = 0.12f, EyeAt = 0.15f, EyeHigh = 0.35f, Iris = C("#4a3aa8"),
            SwimPeriod = 0.9f,
        };
        // Facets are given a Count but no Size, so the range is what spreads the twelve of them,
        // from the very front at 0 to 1.9. Accent repeats the fin colour #ff9ae8, which makes the
        // halo round the eye pink like the fins.
        yield return new FishDesign("fish_105_04")
        {
            Form = FishForm.Eel, Length = 1.3f, TailShare = 0.5f, Depth = 0.26f, TopShare = 0.5f, PeakAt = 0.3f, Blunt = 0.4f, Peduncle = 0.42f,
            Back = C("#35c8ea"), Side = C("#a8f4ff"), Belly = C("#e8fcff"), Fin = C("#ff9ae8"), FinAlpha = 0.75f,
            Tail = FishTail.Pointed,
            Dorsal = FishFin.Long, DorsalSize = 0.35f, DorsalFrom = 0.15f, DorsalTo = 1f,
            Anal = FishFin.Long, AnalSize = 0.25f, AnalFrom = 0.35f, AnalTo = 1f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.7f,
            Marks = [new(Facets, C("#7ae8ff")) { U0 = 0f, U1 = 1.9f, Count = 12 }],
            Extras = FishExtra.Glow, Accent = C("#ff9ae8"),
            EyeSize = 0.26f, EyeAt = 0.08f, EyeHigh = 0.3f, Iris = C("#ff5ac8"),
            SwimPeriod = 1f, Wag = 12,
        };
        // The rainbow has no box and sets just its strength, 50%. FishBodyArt leaves the ray path
        // before it reaches the extras, so the Glow it draws is the halo of each eye. The eyes are
        // 2.7 radii apart and the halos about 1.9 wide, so the two halos merge.
        yield return new FishDesign("fish_105_05")
        {
            Form = FishForm.Ray, Length = 1.2f, TailShare = 0.36f, Depth = 0.72f, Peduncle = 0.08f,
            Back = C("#6243d0"), Side = C("#9a7aff"), Belly = C("#f0e8ff"), Fin = C("#ff9ae8"),
            Tail = FishTail.Whip, DorsalSize = 0.45f,
            Marks =
            [
                new(Rainbow, C("#ffffff")) { Alpha = 0.5f },
                new(Stars, C("#ffffff")) { U0 = 0.2f, U1 = 0.95f, V0 = 0.1f, V1 = 0.9f, Count = 6, Size = 0.05f },
            ],
            Extras = FishExtra.Glow, Accent = C("#fff0a0"),
            EyeSize = 0.06f, EyeAt = 0.24f, EyeHigh = 0f, Iris = C("#6a30c0"),
            SwimPeriod = 1f, Wag = 12,
        };
        // Two layers of patches make the pattern, four large orange ones of Size 0.3 and three
        // yellow ones of 0.14, with scales at 30% to add texture without hiding them. Barbels and
        // Glow share the one Accent, #ffc21a.
        yield return new FishDesign("fish_105_06")
        {
            Length = 0.86f, Depth = 0.35f, TopShare = 0.52f, PeakAt = 0.38f, Blunt = 0.7f, NoseY = 0.05f, Peduncle = 0.11f,
            Back = C("#fff0e0"), Side = C("#ffffff"), Belly = C("#fff8f0"), Fin = C("#ff7a2a"), FinAlpha = 0.9f, TailColor = C("#ff6a1a"),
            Tail = FishTail.Flame, TailSpread = 0.9f,
            Dorsal = FishFin.Flame, DorsalSize = 0.45f, DorsalFrom = 0.3f, DorsalTo = 0.72f,
            Anal = FishFin.Rounded, AnalSize = 0.24f, AnalFrom = 0.65f, AnalTo = 0.84f,
            Pectoral = FishFin.Flame, PectoralSize = 0.45f,
            Marks =
            [
                new(Patches, C("#ff5a1a")) { U0 = 0.1f, U1 = 0.9f, V0 = 0.1f, V1 = 0.6f, Count = 4, Size = 0.3f },
                new(Patches, C("#ffb21a")) { U0 = 0.2f, U1 = 0.85f, V0 = 0.3f, V1 = 0.8f, Count = 3, Size = 0.14f },
                new(Scales, C("#ff9a6a")) { U0 = 0.2f, Size = 0.09f, Alpha = 0.3f },
            ],
            Extras = FishExtra.Barbels | FishExtra.Glow, Accent = C("#ffc21a"),
            EyeSize = 0.12f, EyeAt = 0.15f, EyeHigh = 0.35f, Iris = C("#2a1a1a"),
            SwimPeriod = 0.9f,
        };
        // Round like fish_101_05, with Spines, Blunt = 1, BellyAt = 0.5 and the same Wag of 18,
        // the highest in the table. The two fins share one range again, 0.66 to 0.82. The cheek
        // mark is a single spot and takes no Count.
        yield return new FishDesign("fish_105_07")
        {
            Length = 0.6f, TailShare = 0.15f, Depth = 0.82f, TopShare = 0.5f, PeakAt = 0.45f, BellyAt = 0.5f, Blunt = 1f, Peduncle = 0.12f,
            Back = C("#bc8cff"), Side = C("#ffb8e8"), Belly = C("#fff0fa"), Fin = C("#9ae8ff"), FinAlpha = 0.85f,
            Tail = FishTail.Fan, TailSpread = 0.4f,
            Dorsal = FishFin.Rounded, DorsalSize = 0.26f, DorsalFrom = 0.66f, DorsalTo = 0.82f,
            Anal = FishFin.Rounded, AnalSize = 0.22f, AnalFrom = 0.66f, AnalTo = 0.82f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.3f,
            Marks =
            [
                new(Stars, C("#ffffff")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.1f, V1 = 0.6f, Count = 5, Size = 0.08f },
                new(Dots, C("#ff8ad0")) { U0 = 0.35f, U1 = 0.9f, V0 = 0.5f, V1 = 0.9f, Count = 8, Size = 0.03f },
                new(Cheek, C("#ff6fb0")) { U0 = 0.15f, V0 = 0.62f, Size = 0.12f, Alpha = 0.8f },
            ],
            Extras = FishExtra.Spines,
            EyeSize = 0.18f, EyeAt = 0.2f, EyeHigh = 0.4f, Iris = C("#8a4ad8"),
            SwimPeriod = 0.95f, Wag = 18,
        };
        // The yellow #ffe033 is written four times, for Fin, TailColor, the bolt and Accent, so a
        // new shade must go into all of them. The bolt is one mark stretched over U 0.22 to 0.8,
        // with a white Edge that keeps it clear of the blue.
        yield return new FishDesign("fish_105_08")
        {
            Length = 1.1f, TailShare = 0.18f, Depth = 0.18f, TopShare = 0.5f, PeakAt = 0.55f, Blunt = 0.15f, Peduncle = 0.25f,
            Back = C("#1a2466"), Side = C("#3a5ad8"), Belly = C("#b8c8ff"), Fin = C("#ffe033"), TailColor = C("#ffe033"),
            Tail = FishTail.Forked, TailSpread = 1.1f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.6f, DorsalFrom = 0.68f, DorsalTo = 0.82f,
            Anal = FishFin.Triangle, AnalSize = 0.5f, AnalFrom = 0.7f, AnalTo = 0.84f,
            Marks = [new(Bolt, C("#ffe033")) { U0 = 0.22f, U1 = 0.8f, V0 = 0.3f, V1 = 0.7f, Size = 0.32f, Edge = C("#ffffff") }],
            Extras = FishExtra.Teeth | FishExtra.Glow, Accent = C("#ffe033"),
            EyeSize = 0.2f, EyeAt = 0.12f, EyeHigh = 0.35f, Iris = C("#ffd21a"),
            SwimPeriod = 0.6f, Wag = 11,
        };
        // The one design whose body colours carry alpha: 0.9, 0.88 and 0.85 from back to belly.
        // With FinAlpha = 0.55, the lowest in the table, the fish looks like mist. Keep the alpha
        // when recolouring, because a plain C(...) makes that band of the body solid.
        yield return new FishDesign("fish_105_09")
        {
            Form = FishForm.Eel, Length = 1.3f, TailShare = 0.5f, Depth = 0.26f, TopShare = 0.5f, PeakAt = 0.3f, Blunt = 0.75f, Peduncle = 0.42f,
            Back = C("#2fcfb2").WithAlpha(0.9f), Side = C("#8affe0").WithAlpha(0.88f), Belly = C("#e0fff6").WithAlpha(0.85f), Fin = C("#b8fff0"), FinAlpha = 0.55f,
            Tail = FishTail.Pointed,
            Dorsal = FishFin.Long, DorsalSize = 0.4f, DorsalFrom = 0.2f, DorsalTo = 1f,
            Anal = FishFin.Long, AnalSize = 0.3f, AnalFrom = 0.4f, AnalTo = 1f,
            Pectoral = FishFin.Leaf, PectoralSize = 0.7f,
            Marks =
            [
                new(Wavy, C("#ffffff")) { U0 = 0.15f, U1 = 1.9f, V0 = 0.35f, V1 = 0.65f, Count = 2, Alpha = 0.55f },
                new(Spots, C("#ffffff")) { U0 = 0.2f, U1 = 1.8f, V0 = 0.2f, V1 = 0.8f, Count = 10, Size = 0.1f, Alpha = 0.35f },
            ],
            Extras = FishExtra.Glow, Accent = C("#8affe0"),
            EyeSize = 0.26f, EyeAt = 0.08f, EyeHigh = 0.3f, Iris = C("#1d6a5a"),
            SwimPeriod = 1f, Wag = 13,
        };
        // Accent and iris share #7affd8, but Glow is not among the extras, so DrawEye gives the
        // eye no halo. NoseY = -0.14 is the lowest in the table, and the eye sits unusually far
        // back for this catalogue, at EyeAt = 0.3.
        yield return new FishDesign("fish_105_10")
        {
            Length = 0.86f, TailShare = 0.2f, Depth = 0.68f, TopShare = 0.5f, PeakAt = 0.35f, BellyAt = 0.4f, Blunt = 1f, NoseY = -0.14f, Peduncle = 0.12f,
            Back = C("#241640"), Side = C("#45286f"), Belly = C("#7a5aa8"), Fin = C("#5a3a8a"),
            Tail = FishTail.Rounded, TailSpread = 0.45f,
            Dorsal = FishFin.Low, DorsalSize = 0.25f, DorsalFrom = 0.55f, DorsalTo = 0.78f,
            Anal = FishFin.Low, AnalSize = 0.22f, AnalFrom = 0.62f, AnalTo = 0.82f,
            Pectoral = FishFin.Rounded, PectoralSize = 0.3f,
            Marks = [new(Photophores, C("#c89aff")) { U0 = 0.3f, U1 = 0.9f, V0 = 0.3f, V1 = 0.8f, Count = 6, Size = 0.035f }],
            Extras = FishExtra.Lure | FishExtra.Teeth, Accent = C("#7affd8"),
            EyeSize = 0.09f, EyeAt = 0.3f, EyeHigh = 0.55f, Iris = C("#7affd8"),
            SwimPeriod = 1f, Wag = 12,
        };
        // The longest design, at 1.4. Its scales have the same #ffd23a as the belly, so they stand
        // out on the red back and fade away below. Three extras share one Accent, which also
        // colours the halo round the eye.
        yield return new FishDesign("fish_105_11")
        {
            Length = 1.4f, Depth = 0.3f, TopShare = 0.52f, PeakAt = 0.35f, Blunt = 0.72f, NoseY = 0.04f, Peduncle = 0.1f,
            Back = C("#c9281a"), Side = C("#ff5a1a"), Belly = C("#ffd23a"), Fin = C("#ffd23a"), TailColor = C("#ff8a1a"),
            Tail = FishTail.Fan, TailSpread = 0.95f,
            Dorsal = FishFin.Spiny, DorsalSize = 0.3f, DorsalFrom = 0.16f, DorsalTo = 0.86f,
            Anal = FishFin.Rounded, AnalSize = 0.26f, AnalFrom = 0.62f, AnalTo = 0.84f,
            Pectoral = FishFin.Flame, PectoralSize = 0.55f,
            Marks = [new(Scales, C("#ffd23a")) { U0 = 0.22f, Size = 0.09f, Alpha = 0.55f }],
            Extras = FishExtra.Antlers | FishExtra.Whiskers | FishExtra.Glow, Accent = C("#ffe9a0"),
            EyeSize = 0.13f, EyeAt = 0.15f, EyeHigh = 0.35f, Iris = C("#ffb21a"),
            SwimPeriod = 0.85f, Wag = 13,
        };

        // ---- The dollar fish ---------------------------------------------------------------------------------
        yield return new FishDesign(DollarFish)
        {
            Length = 0.62f, Depth = 0.52f, TopShare = 0.52f, PeakAt = 0.45f, Blunt = 0.85f, Peduncle = 0.12f,
            Back = C("#16924a"), Side = C("#2fc65f"), Belly = C("#b8f5a0"), Fin = C("#7fe07a"),
            Tail = FishTail.Forked, TailSpread = 0.6f,
            Dorsal = FishFin.Triangle, DorsalSize = 0.35f, DorsalFrom = 0.32f, DorsalTo = 0.66f,
            Anal = FishFin.Triangle, AnalSize = 0.25f, AnalFrom = 0.58f, AnalTo = 0.8f,
            Marks = [new(Dollar, C("#fff6c8")) { U0 = 0.56f, V0 = 0.5f, Size = 0.3f, Edge = C("#0f6a30") }],
            Extras = FishExtra.Glow, Accent = C("#c8ff9a"),
            EyeSize = 0.15f, EyeAt = 0.18f, EyeHigh = 0.3f, Iris = C("#1b7a3d"),
            SwimPeriod = 0.7f,
        };
    }
}
