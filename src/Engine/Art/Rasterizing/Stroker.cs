/*
 * Widens flattened contours into closed polygons, written to a second Polylines that Stroke clears
 * first, so input and output must be different instances. Stroke sends a lone point to Dot and
 * splits longer contours into Band, Join and Cap pieces. Those four open a contour with Begin, add
 * its corners and pass it to Finish, which settles its winding or drops it. The helpers share only
 * the open contour in output, so one piece must be finished before the next begins.
 */
using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Turns flattened runs into the area an outline covers, as overlapping pieces: a band for every segment, a wedge
/// at every corner, a cap at open ends. Every piece winds the same way, so filling them together with the non-zero
/// rule gives their union with no seams and no double coverage.
/// </summary>
internal static class Stroker
{
    public static void Stroke(Polylines lines, StrokeStyle style, float tolerance, Polylines output)
    {
        output.Clear();
        float r = style.Width / 2;
        // Written as a negation so that a NaN width is turned away along with zero and negative
        // ones, leaving output empty.
        if (!(r > 0)) return;
        float step = PathFlattener.ArcStep(r, tolerance);
        for (int c = 0; c < lines.ContourCount; c++)
        {
            var contour = lines[c];
            var pts = lines.PointsOf(contour);
            int n = pts.Length;
            if (n == 0) continue;
            if (n == 1)
            {
                Dot(output, pts[0], r, style.Cap, step);
                continue;
            }
            // Two points enclose nothing, so a closed pair is drawn as an open segment with caps.
            // Four closed points give 4 segments, four open ones give 3.
            bool closed = contour.Closed && n > 2;
            int segments = closed ? n : n - 1;
            for (int i = 0; i < segments; i++) Band(output, pts[i], pts[(i + 1) % n], r);
            if (closed)
            {
                for (int i = 0; i < n; i++) Join(output, pts[(i + n - 1) % n], pts[i], pts[(i + 1) % n], r, style, step);
            }
            else
            {
                for (int i = 1; i < n - 1; i++) Join(output, pts[i - 1], pts[i], pts[i + 1], r, style, step);
                Cap(output, pts[n - 1], Vector2.Normalize(pts[n - 1] - pts[n - 2]), r, style.Cap, step);
                Cap(output, pts[0], Vector2.Normalize(pts[0] - pts[1]), r, style.Cap, step);
            }
        }
    }

    static void Band(Polylines output, Vector2 p, Vector2 q, float r)
    {
        var d = q - p;
        float len = d.Length();
        if (len < 1e-6f) return;
        // The normal gets length r in one step: p = (0, 0), q = (10, 0), r = 2 give (0, 2) and a
        // band from y = -2 to y = 2.
        var n = new Vector2(-d.Y, d.X) * (r / len);
        output.Begin(p + n);
        output.Add(q + n);
        output.Add(q - n);
        output.Add(p - n);
        Finish(output);
    }

    static void Join(Polylines output, Vector2 prev, Vector2 at, Vector2 next, float r, StrokeStyle style, float step)
    {
        var d0 = at - prev;
        var d1 = next - at;
        float l0 = d0.Length(), l1 = d1.Length();
        if (l0 < 1e-6f || l1 < 1e-6f) return;
        d0 /= l0; d1 /= l1;
        float cross = d0.X * d1.Y - d0.Y * d1.X;
        float dot = Vector2.Dot(d0, d1);
        float turn = MathF.Atan2(cross, dot);
        if (MathF.Abs(turn) < 1e-5f) return;
        // The gap opens on the side away from the turn.
        float side = cross > 0 ? -1 : 1;
        // Both offsets land on band corners, so the wedge meets the bands. Turning from (1, 0) to
        // (0, 1) gives side -1, n0 = (0, -r) and n1 = (r, 0).
        var n0 = new Vector2(-d0.Y, d0.X) * (r * side);
        var n1 = new Vector2(-d1.Y, d1.X) * (r * side);
        output.Begin(at);
        output.Add(at + n0);
        switch (style.Join)
        {
            case LineJoin.Round:
                {
                    float start = MathF.Atan2(n0.Y, n0.X);
                    int k = (int)MathF.Ceiling(MathF.Abs(turn) / step);
                    float rk = r * PathFlattener.AreaKeepingScale(MathF.Abs(turn) / k);
                    // Only the inner arc points use rk; the ends at n0 and n1 stay at r to meet
                    // the bands. With k = 1 the wedge is a plain triangle.
                    for (int j = 1; j < k; j++)
                    {
                        float a = start + turn * j / k;
                        output.Add(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rk);
                    }
                    break;
                }
            case LineJoin.Miter:
                {
                    float half = MathF.Cos(turn / 2);
                    // 1 / half is the tip's distance from the corner in units of r, about 1.41 for
                    // a right-angle turn. Past the limit no tip is added and the wedge stays a
                    // bevel.
                    if (half > 1e-6f && 1 / half <= style.MiterLimit)
                    {
                        var mid = n0 + n1;
                        float ml = mid.Length();
                        if (ml > 1e-9f) output.Add(at + mid * (r / half / ml));
                    }
                    break;
                }
        }
        output.Add(at + n1);
        Finish(output);
    }

    static void Cap(Polylines output, Vector2 at, Vector2 outward, float r, LineCap cap, float step)
    {
        // Normalizing a zero-length segment gives NaN, which leaves no direction to cap.
        if (cap == LineCap.Butt || !float.IsFinite(outward.X)) return;
        var n = new Vector2(-outward.Y, outward.X) * r;
        var d = outward * r;
        if (cap == LineCap.Square)
        {
            output.Begin(at + n);
            output.Add(at + n + d);
            output.Add(at - n + d);
            output.Add(at - n);
            Finish(output);
            return;
        }
        // Half a disc from +n round through the end direction to -n.
        float start = MathF.Atan2(n.Y, n.X);
        // At least two steps, so even a coarse tolerance keeps a point beyond the segment's end.
        int k = Math.Max(2, (int)MathF.Ceiling(MathF.PI / step));
        float rk = r * PathFlattener.AreaKeepingScale(MathF.PI / k);
        output.Begin(at + n);
        for (int j = 1; j < k; j++)
        {
            // n is outward turned by +90 degrees, so the angle runs down: for outward (1, 0) it
            // goes from 90 through 0 towards -90.
            float a = start - MathF.PI * j / k;
            output.Add(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * rk);
        }
        output.Add(at - n);
        Finish(output);
    }

    static void Dot(Polylines output, Vector2 at, float r, LineCap cap, float step)
    {
        if (cap == LineCap.Butt) return;
        if (cap == LineCap.Square)
        {
            output.Begin(at + new Vector2(-r, -r));
            output.Add(at + new Vector2(r, -r));
            output.Add(at + new Vector2(r, r));
            output.Add(at + new Vector2(-r, r));
            Finish(output);
            return;
        }
        int k = Math.Max(8, (int)MathF.Ceiling(2 * MathF.PI / step));
        r *= PathFlattener.AreaKeepingScale(2 * MathF.PI / k);
        output.Begin(at + new Vector2(r, 0));
        for (int j = 1; j < k; j++)
        {
            float a = 2 * MathF.PI * j / k;
            output.Add(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        Finish(output);
    }

    /// <summary>Closes the open piece turned to wind positively, or drops it when it has no area.</summary>
    static void Finish(Polylines output)
    {
        var pts = output.OpenPoints;
        float area = 0;
        // The shoelace sum is twice the signed area; a 10 by 4 band built as above gives -80 and
        // is reversed in place.
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++) area += pts[j].X * pts[i].Y - pts[i].X * pts[j].Y;
        if (MathF.Abs(area) < 1e-12f) { output.Discard(); return; }
        if (area < 0) pts.Reverse();
        output.End(true);
    }
}
