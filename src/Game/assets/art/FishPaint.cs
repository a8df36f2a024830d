/// <summary>
/// The colours a fish is painted in: its own, or the same shapes in golds (each colour's lightness mapped onto the
/// gold ramp), with extra sparkle. Every fish part asks this for its colours, so the golden skin never drifts from
/// the normal one in shape.
/// </summary>
sealed class FishPaint
{
    public static readonly FishPaint Natural = new(false);
    public static readonly FishPaint Gold = new(true);

    FishPaint(bool golden) { Golden = golden; }

    public bool Golden { get; }

    public Color C(Color c) => Golden ? ArtPalette.Golden(c) : c;

    /// <summary>The outline of a fill of colour <paramref name="c"/>.</summary>
    public Color Ink(Color c) => Golden ? ArtPalette.Shade(ArtPalette.Golden(c), 0.55f) : ArtPalette.Ink(c);
}
