namespace Tidecast.Engine;

/// <summary>Which points a self-overlapping outline fills.</summary>
public enum FillRule
{
    /// <summary>Inside where the outline winds around the point at all (holes need the opposite direction).</summary>
    NonZero,
    /// <summary>Inside where a ray from the point crosses the outline an odd number of times (nested outlines alternate).</summary>
    EvenOdd,
}
