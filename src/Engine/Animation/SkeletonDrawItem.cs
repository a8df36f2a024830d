using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// One attachment to draw, in slot order: the sprite, the matrix from the sprite's space (where it sits centred on
/// its pivot, one unit per <see cref="Sprite.PixelsPerUnit"/> pixels) to the skeleton node's space, and the colour
/// (slot × attachment; the drawer's <see cref="WorldDrawer.Color"/> multiplies on top).
/// </summary>
public readonly struct SkeletonDrawItem
{
    public SkeletonDrawItem(Sprite sprite, Matrix3x2 transform, Color color)
    {
        Sprite = sprite;
        Transform = transform;
        Color = color;
    }

    public Sprite Sprite { get; }
    /// <summary>Sprite space → skeleton node space; multiply by the node's world matrix for world space.</summary>
    public Matrix3x2 Transform { get; }
    public Color Color { get; }
}
