using System.Numerics;

namespace Tidecast.Engine;

/// <summary>Where in the node's space particles start and which way they fly. Disabled: from the node, along the direction.</summary>
public sealed class ParticleShape : IDeepCloneable
{
    public bool Enabled { get; set; } = true;
    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;
    public float Radius { get; set; } = 1f;
    /// <summary>Half the spread in degrees: directions lie within ± this angle of <see cref="Direction"/> (cone and box).</summary>
    public float Angle { get; set; } = 25f;
    /// <summary>The main direction in degrees counter-clockwise from +x (90 is up).</summary>
    public float Direction { get; set; } = 90f;
    public Vector2 BoxSize { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public object DeepClone() => MemberwiseClone();

    /// <summary>A start point and unit direction in the node's space; always takes three draws, whatever the shape.</summary>
    internal void Sample(GameRandom random, out Vector2 position, out Vector2 direction)
    {
        float u = random.Value, v = random.Value, w = random.Value;
        if (!Enabled)
        {
            position = Vector2.Zero;
            direction = Unit(Direction);
            return;
        }
        switch (Type)
        {
            case ParticleShapeType.Circle:
                {
                    float angle = u * 360f;
                    direction = Unit(angle);
                    position = Offset + direction * (Radius * MathF.Sqrt(v));
                    break;
                }
            case ParticleShapeType.Box:
                position = Offset + new Vector2((u - 0.5f) * BoxSize.X, (v - 0.5f) * BoxSize.Y);
                direction = Unit(Direction + (w * 2f - 1f) * Angle);
                break;
            default:
                {
                    var across = Unit(Direction + 90f);
                    position = Offset + across * ((u * 2f - 1f) * Radius);
                    direction = Unit(Direction + (v * 2f - 1f) * Angle);
                    break;
                }
        }
    }

    static Vector2 Unit(float degrees)
    {
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
