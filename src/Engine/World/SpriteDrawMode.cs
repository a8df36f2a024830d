namespace Tidecast.Engine;

/// <summary>How a sprite drawer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (pixels ÷ pixels per unit).</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges and centre stretch to <see cref="SpriteDrawer.Size"/>.</summary>
    Sliced,
}
