using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// A 2D affine placement for art, in art units with y pointing down. Positive angles turn from +x towards +y, which is
/// clockwise on screen. <see cref="Then"/> composes in reading order: <c>a.Then(b)</c> applies a first, then b.
/// </summary>
public readonly struct Transform2D : IEquatable<Transform2D>
{
    // Kept as the difference from the identity, so that default(Transform2D) is the identity, not a collapse to a point.
    readonly Matrix3x2 offset;

    public Transform2D(Matrix3x2 matrix) => offset = matrix - Matrix3x2.Identity;

    /// <summary>Row-vector matrix: a point maps as <c>Vector2.Transform(p, Matrix)</c>.</summary>
    public Matrix3x2 Matrix => offset + Matrix3x2.Identity;

    public static Transform2D Identity => new(Matrix3x2.Identity);

    public static Transform2D Translate(float dx, float dy) => new(Matrix3x2.CreateTranslation(dx, dy));

    public static Transform2D Rotate(float degrees) => new(Matrix3x2.CreateRotation(Radians(degrees)));

    public static Transform2D Rotate(float degrees, float cx, float cy) =>
        new(Matrix3x2.CreateRotation(Radians(degrees), new Vector2(cx, cy)));

    public static Transform2D Scale(float s) => new(Matrix3x2.CreateScale(s));

    public static Transform2D Scale(float sx, float sy) => new(Matrix3x2.CreateScale(sx, sy));

    public static Transform2D Scale(float sx, float sy, float cx, float cy) =>
        new(Matrix3x2.CreateScale(sx, sy, new Vector2(cx, cy)));

    /// <summary>Flips left-right across the vertical line x = <paramref name="axisX"/>.</summary>
    public static Transform2D MirrorX(float axisX = 0) => Scale(-1, 1, axisX, 0);

    /// <summary>Flips top-bottom across the horizontal line y = <paramref name="axisY"/>.</summary>
    public static Transform2D MirrorY(float axisY = 0) => Scale(1, -1, 0, axisY);

    /// <summary>This placement followed by <paramref name="next"/>.</summary>
    public Transform2D Then(Transform2D next) => new(Matrix * next.Matrix);

    public Transform2D ThenTranslate(float dx, float dy) => Then(Translate(dx, dy));
    public Transform2D ThenRotate(float degrees, float cx = 0, float cy = 0) => Then(Rotate(degrees, cx, cy));
    public Transform2D ThenScale(float sx, float sy, float cx = 0, float cy = 0) => Then(Scale(sx, sy, cx, cy));

    public Vector2 Apply(Vector2 point) => Vector2.Transform(point, Matrix);

    public bool IsIdentity => Matrix.IsIdentity;

    public bool Equals(Transform2D other) => Matrix.Equals(other.Matrix);
    public override bool Equals(object? obj) => obj is Transform2D t && Equals(t);
    public override int GetHashCode() => Matrix.GetHashCode();
    public static bool operator ==(Transform2D a, Transform2D b) => a.Equals(b);
    public static bool operator !=(Transform2D a, Transform2D b) => !a.Equals(b);

    static float Radians(float degrees) => degrees * (MathF.PI / 180f);
}
