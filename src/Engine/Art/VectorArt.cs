namespace Tidecast.Engine;

/// <summary>
/// A picture described as shapes on a canvas of <see cref="Width"/> × <see cref="Height"/> art units, origin at the
/// top left, y down, drawn back to front. Rendering stretches the canvas over the pixel size asked for.
/// </summary>
public sealed class VectorArt : ArtGroup
{
    public VectorArt(float width, float height)
    {
        if (!(width > 0) || !(height > 0)) throw new ArgumentOutOfRangeException(nameof(width), "art needs a positive canvas size");
        Width = width;
        Height = height;
    }

    public float Width { get; }
    public float Height { get; }
}
