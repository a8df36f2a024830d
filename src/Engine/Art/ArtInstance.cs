namespace Tidecast.Engine;

/// <summary>A piece of art drawn inside another, with its own placement and opacity; the art itself is shared.</summary>
public sealed class ArtInstance : ArtItem
{
    internal ArtInstance(VectorArt art) => Art = art ?? throw new ArgumentNullException(nameof(art));

    public VectorArt Art { get; }
}
