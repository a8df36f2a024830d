/// <summary>Markings painted inside the body.</summary>
enum FishMarkKind
{
    Bands, Stripe, Spots, Dots, Saddles, Eyespot, EyeBand, Scales, LateralLine, Maze, Diagonals, Bolt, Moon,
    Stars, Photophores, Facets, Rainbow, Patches, Dollar, Mottle, Cheek, Chevrons, Wavy,
}

/// <summary>
/// One marking. Positions are fractions: <see cref="U0"/>…<see cref="U1"/> along the body from the nose (1 = the tail
/// joint; an eel's marks run on past it), <see cref="V0"/>…<see cref="V1"/> from the top edge to the bottom edge.
/// </summary>
sealed record FishMark(FishMarkKind Kind, Color Color)
{
    public float U0 { get; init; }
    public float U1 { get; init; } = 1f;
    public float V0 { get; init; }
    public float V1 { get; init; } = 1f;
    /// <summary>Size of one item, as a fraction of the body height.</summary>
    public float Size { get; init; } = 0.1f;
    public int Count { get; init; } = 3;
    public int Seed { get; init; } = 1;
    /// <summary>Edge colour for bands and patches; unset for none.</summary>
    public Color? Edge { get; init; }
    public float Alpha { get; init; } = 1f;
}
