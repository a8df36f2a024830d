namespace Tidecast.Engine;

/// <summary>A colour drawn anew for each particle, at one random point between two colours.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static implicit operator ColorRange(Color color) => new(color, color);

    public Color Draw(GameRandom random) => Color.Lerp(Min, Max, random.Value);
}
