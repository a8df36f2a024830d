namespace Tidecast.Engine;

public enum ParticleShapeType
{
    /// <summary>Anywhere in a disc of the shape's radius, flying outwards from its centre.</summary>
    Circle,
    /// <summary>Along a base of the shape's radius on each side, flying along the direction within the spread angle.</summary>
    Cone,
    /// <summary>Anywhere in a box of the shape's size, flying along the direction within the spread angle.</summary>
    Box,
}
