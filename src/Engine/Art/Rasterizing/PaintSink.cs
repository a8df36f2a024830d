using System.Numerics;

namespace Tidecast.Engine;

/// <summary>
/// Paints a shape's coverage into a layer with source-over in premultiplied colour. Gradients are looked up per
/// pixel centre: the pixel is mapped back into the shape's coordinates by an affine step, so a row costs a few
/// additions per pixel.
/// </summary>
internal sealed class PaintSink : ICoverageSink
{
    const int TableSize = 1024;

    enum Kind { Solid, Linear, Radial }

    readonly float[] table = new float[TableSize * 4];
    Layer target = null!;
    Kind kind;
    float opacity;
    float solidR, solidG, solidB, solidA;
    // Gradient space as an affine function of pixel position: u = ux·x + uy·y + u0 (and v likewise).
    float ux, uy, u0, vx, vy, v0;
    // Radial focus in the unit-circle space of the gradient, and |focus|² − 1.
    float focusU, focusV, focusA;

    public void Prepare(Layer layer, Fill fill, Matrix3x2 localToPixels, float opacity)
    {
        target = layer;
        this.opacity = opacity;
        switch (fill)
        {
            case SolidFill solid:
                SetSolid(solid.Color);
                break;
            case LinearGradient linear:
                PrepareLinear(linear, localToPixels);
                break;
            case RadialGradient radial:
                PrepareRadial(radial, localToPixels);
                break;
            default:
                throw new NotSupportedException($"unknown fill {fill.GetType().Name}");
        }
    }

    void SetSolid(Color c)
    {
        kind = Kind.Solid;
        Gradient.Premultiply(c, out solidR, out solidG, out solidB, out solidA);
    }

    void PrepareLinear(LinearGradient g, Matrix3x2 localToPixels)
    {
        var axis = g.End - g.Start;
        float lengthSquared = axis.LengthSquared();
        if (!(lengthSquared > 1e-12f) || !Matrix3x2.Invert(localToPixels, out var toLocal))
        {
            // No direction to vary along: the last colour everywhere.
            SetSolid(g.Stops[^1].Color);
            return;
        }
        kind = Kind.Linear;
        // t = dot(local − start, axis) / |axis|², with local = pixel · toLocal.
        float ax = axis.X / lengthSquared, ay = axis.Y / lengthSquared;
        ux = toLocal.M11 * ax + toLocal.M12 * ay;
        uy = toLocal.M21 * ax + toLocal.M22 * ay;
        u0 = (toLocal.M31 - g.Start.X) * ax + (toLocal.M32 - g.Start.Y) * ay;
        FillTable(g);
    }

    void PrepareRadial(RadialGradient g, Matrix3x2 localToPixels)
    {
        if (!Matrix3x2.Invert(localToPixels, out var toLocal))
        {
            SetSolid(g.Stops[^1].Color);
            return;
        }
        kind = Kind.Radial;
        float irx = 1 / g.Radii.X, iry = 1 / g.Radii.Y;
        ux = toLocal.M11 * irx; uy = toLocal.M21 * irx; u0 = (toLocal.M31 - g.Center.X) * irx;
        vx = toLocal.M12 * iry; vy = toLocal.M22 * iry; v0 = (toLocal.M32 - g.Center.Y) * iry;
        focusU = (g.Focus.X - g.Center.X) * irx;
        focusV = (g.Focus.Y - g.Center.Y) * iry;
        float reach = MathF.Sqrt(focusU * focusU + focusV * focusV);
        if (reach > 0.99f) { focusU *= 0.99f / reach; focusV *= 0.99f / reach; }
        focusA = focusU * focusU + focusV * focusV - 1;
        FillTable(g);
    }

    void FillTable(Gradient g)
    {
        for (int i = 0; i < TableSize; i++)
        {
            g.SamplePremultiplied(i / (float)(TableSize - 1), out float r, out float gg, out float b, out float a);
            int j = i * 4;
            table[j] = r; table[j + 1] = gg; table[j + 2] = b; table[j + 3] = a;
        }
    }

    public void Row(int y, int x0, ReadOnlySpan<float> coverage)
    {
        int first = 0, last = coverage.Length - 1;
        while (first <= last && coverage[first] <= 0) first++;
        while (last >= first && coverage[last] <= 0) last--;
        if (first > last) return;
        var px = target.Pixels.AsSpan(((y - target.Top) * target.Width + x0 + first) * 4, (last - first + 1) * 4);
        var cov = coverage.Slice(first, last - first + 1);
        if (kind == Kind.Solid) RowSolid(px, cov);
        else RowGradient(px, cov, x0 + first, y);
        target.Include(x0 + first, x0 + last, y);
    }

    void RowSolid(Span<float> px, ReadOnlySpan<float> cov)
    {
        float r = solidR, g = solidG, b = solidB, a = solidA, o = opacity;
        bool opaque = a >= 1 && o >= 1;
        for (int i = 0, j = 0; i < cov.Length; i++, j += 4)
        {
            float c = cov[i];
            if (c <= 0) continue;
            if (opaque && c >= 1)
            {
                px[j] = r; px[j + 1] = g; px[j + 2] = b; px[j + 3] = 1;
                continue;
            }
            c *= o;
            float keep = 1 - a * c;
            px[j] = r * c + px[j] * keep;
            px[j + 1] = g * c + px[j + 1] * keep;
            px[j + 2] = b * c + px[j + 2] * keep;
            px[j + 3] = a * c + px[j + 3] * keep;
        }
    }

    void RowGradient(Span<float> px, ReadOnlySpan<float> cov, int x, int y)
    {
        var lut = table.AsSpan();
        float o = opacity;
        float fx = x + 0.5f, fy = y + 0.5f;
        // Both gradient coordinates step by a constant per pixel along the row.
        float u = ux * fx + uy * fy + u0, v = vx * fx + vy * fy + v0;
        bool linear = kind == Kind.Linear;
        for (int i = 0, j = 0; i < cov.Length; i++, j += 4, u += ux, v += vx)
        {
            float c = cov[i];
            if (c <= 0) continue;
            float t = linear ? u : RadialOffset(u, v);
            int k = t <= 0 ? 0 : t >= 1 ? (TableSize - 1) * 4 : (int)(t * (TableSize - 1) + 0.5f) * 4;
            c *= o;
            float a = lut[k + 3] * c;
            if (a <= 0) continue;
            float keep = 1 - a;
            px[j] = lut[k] * c + px[j] * keep;
            px[j + 1] = lut[k + 1] * c + px[j + 1] * keep;
            px[j + 2] = lut[k + 2] * c + px[j + 2] * keep;
            px[j + 3] = a + px[j + 3] * keep;
        }
    }

    /// <summary>
    /// Where (u, v) lies between the focus (0) and the unit circle (1): the t whose circle, centred on the line
    /// from the focus to the centre and scaled by t, passes through the point.
    /// </summary>
    float RadialOffset(float u, float v)
    {
        if (focusU == 0 && focusV == 0) return MathF.Sqrt(u * u + v * v);
        float du = u - focusU, dv = v - focusV;
        float b = -(du * focusU + dv * focusV);
        float c = du * du + dv * dv;
        return (b - MathF.Sqrt(b * b - focusA * c)) / focusA;
    }
}
