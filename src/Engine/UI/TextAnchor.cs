namespace Tidecast.Engine;

/// <summary>Where a label's text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Wrap lines at the rectangle's width, or let them run past it.</summary>
public enum HorizontalWrapMode { Wrap, Overflow }

/// <summary>Drop lines that do not fit under the rectangle, or let them run past it.</summary>
public enum VerticalWrapMode { Truncate, Overflow }
