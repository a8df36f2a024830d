namespace Tidecast.Engine;

/// <summary>How an outline turns a corner.</summary>
public enum LineJoin
{
    Round,
    /// <summary>A sharp point, cut to a bevel when longer than the miter limit times the half width.</summary>
    Miter,
    Bevel,
}
