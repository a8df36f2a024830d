namespace Tidecast.Engine;

/// <summary>
/// Something drawn in a piece of vector art: a shape, a group, or another art placed inside. Each has its own
/// placement (from its coordinates into its container's) and opacity; see <see cref="ArtItemPlacement"/>.
/// </summary>
public abstract class ArtItem
{
    private protected ArtItem() { }

    internal Transform2D Placement { get; set; } = Transform2D.Identity;
    internal float OpacityValue { get; set; } = 1f;
}
