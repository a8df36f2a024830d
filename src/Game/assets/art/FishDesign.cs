/// <summary>
/// A species' look: shape numbers, colours, fins, markings and extras. Every species of the tables has its own; the
/// drawing code reads nothing else, so two designs with different numbers are two different fish.
/// </summary>
sealed record FishDesign(string Sprite)
{
    public FishForm Form { get; init; }
    /// <summary>Nose to tail tip, world units.</summary>
    public float Length { get; init; } = 0.6f;
    /// <summary>The tail's share of the length.</summary>
    public float TailShare { get; init; } = 0.22f;
    /// <summary>Body height over body length.</summary>
    public float Depth { get; init; } = 0.45f;
    /// <summary>Share of the height above the nose-to-tail axis.</summary>
    public float TopShare { get; init; } = 0.5f;
    /// <summary>Where the back and the belly are highest and lowest, as fractions from the nose.</summary>
    public float PeakAt { get; init; } = 0.4f;
    public float BellyAt { get; init; } = 0.45f;
    /// <summary>0 a pointed nose, 1 a round head.</summary>
    public float Blunt { get; init; } = 0.5f;
    /// <summary>Mouth height, as a fraction of the body height (positive is lower).</summary>
    public float NoseY { get; init; }
    /// <summary>Half the tail joint's thickness, as a fraction of the body height.</summary>
    public float Peduncle { get; init; } = 0.11f;

    public Color Back { get; init; } = ArtPalette.Blue;
    public Color Side { get; init; } = ArtPalette.Sky;
    public Color Belly { get; init; } = ArtPalette.Cream;
    public Color Fin { get; init; } = ArtPalette.Sky;
    public Color? TailColor { get; init; }
    public Color? DorsalColor { get; init; }
    public float FinAlpha { get; init; } = 0.95f;

    public FishTail Tail { get; init; } = FishTail.Forked;
    /// <summary>Half the tail's height, as a fraction of the body height.</summary>
    public float TailSpread { get; init; } = 0.5f;

    public FishFin Dorsal { get; init; } = FishFin.Triangle;
    public float DorsalSize { get; init; } = 0.35f;
    public float DorsalFrom { get; init; } = 0.3f;
    public float DorsalTo { get; init; } = 0.68f;
    public FishFin Anal { get; init; } = FishFin.Triangle;
    public float AnalSize { get; init; } = 0.25f;
    public float AnalFrom { get; init; } = 0.55f;
    public float AnalTo { get; init; } = 0.8f;
    public FishFin Pectoral { get; init; } = FishFin.Leaf;
    public float PectoralSize { get; init; } = 0.32f;

    public FishMark[] Marks { get; init; } = [];
    public FishExtra Extras { get; init; }
    /// <summary>The colour of the extras (bill, barbels, lure light, horn...).</summary>
    public Color Accent { get; init; } = ArtPalette.Sun;

    /// <summary>Eye radius, as a fraction of the body height.</summary>
    public float EyeSize { get; init; } = 0.15f;
    /// <summary>Eye position: fraction of the body length from the nose, and fraction of the upper half above the axis.</summary>
    public float EyeAt { get; init; } = 0.17f;
    public float EyeHigh { get; init; } = 0.3f;
    public Color Iris { get; init; } = Color.Hex("#3a5fa8");

    /// <summary>One swim stroke in seconds, and the tail's swing in degrees.</summary>
    public float SwimPeriod { get; init; } = 0.8f;
    public float Wag { get; init; } = 14f;

    public bool Has(FishExtra extra) => (Extras & extra) != 0;
}
