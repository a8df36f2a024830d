using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A sprite placed on a slot's bone: offset, rotation (degrees) and scale in the bone's space. The sprite is drawn
/// as a sprite drawer draws it: centred on its pivot, one unit per <see cref="Sprite.PixelsPerUnit"/> pixels.
/// </summary>
public sealed class RegionAttachment
{
    Matrix3x2? local;

    public RegionAttachment(Sprite sprite) { Sprite = sprite; }

    public Sprite Sprite { get; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public Color Color { get; init; } = Color.White;

    /// <summary>From the sprite's space to the bone's.</summary>
    public Matrix3x2 LocalMatrix => local ??= Bone.Trs(X, Y, Rotation, ScaleX, ScaleY);

    public override string ToString() => Sprite.Name;
}
