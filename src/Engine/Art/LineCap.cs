namespace Tidecast.Engine;

/// <summary>How an open line ends.</summary>
public enum LineCap
{
    Round,
    /// <summary>Ends flat at the end point.</summary>
    Butt,
    /// <summary>Ends flat half a width past the end point.</summary>
    Square,
}
