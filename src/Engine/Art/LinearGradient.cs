using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Colours change along the line from <see cref="Start"/> to <see cref="End"/> and stay constant across it.</summary>
public sealed class LinearGradient : Gradient
{
    public LinearGradient(Vector2 start, Vector2 end, params GradientStop[] stops) : base(stops)
    {
        Start = start;
        End = end;
    }

    public Vector2 Start { get; }
    public Vector2 End { get; }
}
