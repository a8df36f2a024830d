/*
 * Holds the transform arithmetic for nodes as a 2×2 matrix in columns (A, B) and (C, D), plus a
 * translation and a separate z scale and offset. Trs builds a map, the product chains maps, and
 * Inverse undoes one.
 */
using System.Numerics;

namespace Tidecast.Engine;

/// <summary>A 2D affine map with a z offset and scale carried along (z does not mix with x and y).</summary>
internal readonly struct Affine
{
    public readonly float A, B, C, D, Tx, Ty, Sz, Tz;

    public Affine(float a, float b, float c, float d, float tx, float ty, float sz, float tz)
    {
        A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; Sz = sz; Tz = tz;
    }

    /// <summary>
    /// Scales, then rotates, then moves: at 90° with scale (2, 3), the point (1, 0) goes to about
    /// (0, 2) before t is added.
    /// </summary>
    public static Affine Trs(Vector3 t, float angleDegrees, Vector3 s)
    {
        float r = angleDegrees * (MathF.PI / 180f);
        float cos = MathF.Cos(r), sin = MathF.Sin(r);
        return new Affine(cos * s.X, sin * s.X, -sin * s.Y, cos * s.Y, t.X, t.Y, s.Z, t.Z);
    }

    /// <summary>
    /// The right-hand map applies first, so a parent goes on the left.
    /// </summary>
    public static Affine operator *(Affine p, Affine l) => new(
        p.A * l.A + p.C * l.B, p.B * l.A + p.D * l.B,
        p.A * l.C + p.C * l.D, p.B * l.C + p.D * l.D,
        p.A * l.Tx + p.C * l.Ty + p.Tx, p.B * l.Tx + p.D * l.Ty + p.Ty,
        p.Sz * l.Sz, p.Sz * l.Tz + p.Tz);

    public Vector3 Apply(Vector3 v) => new(A * v.X + C * v.Y + Tx, B * v.X + D * v.Y + Ty, Sz * v.Z + Tz);
    public Vector3 ApplyVector(Vector3 v) => new(A * v.X + C * v.Y, B * v.X + D * v.Y, Sz * v.Z);

    public Affine Inverse()
    {
        float det = A * D - B * C;
        // A flattened map divides by a tiny number instead of zero.
        if (det == 0) det = 1e-12f;
        float ia = D / det, ib = -B / det, ic = -C / det, id = A / det;
        float isz = Sz == 0 ? 0 : 1 / Sz;
        return new Affine(ia, ib, ic, id, -(ia * Tx + ic * Ty), -(ib * Tx + id * Ty), isz, -Tz * isz);
    }
}
