using System.Numerics;

namespace Tidecast.Engine.Raylib;

/// <summary>A rectangle in game-area pixels with y up: (X, Y) is its bottom-left corner.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public static RectF FromCenter(Vector2 center, Vector2 size) =>
        new(center.X - size.X * 0.5f, center.Y - size.Y * 0.5f, size.X, size.Y);

    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>The matrix that maps the unit square (0,0)–(1,1) onto this rectangle.</summary>
    public Matrix3x2 UnitToRect() => new(Width, 0, 0, Height, X, Y);
}
