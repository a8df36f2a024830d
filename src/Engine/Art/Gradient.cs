namespace Tidecast.Engine;

/// <summary>
/// Colour stops shared by the gradients. Beyond the first and last stop the end colours continue. Colours between
/// stops blend with their alpha applied first, so a fade to a transparent colour never darkens.
/// </summary>
public abstract class Gradient : Fill
{
    readonly GradientStop[] stops;

    private protected Gradient(GradientStop[] stops)
    {
        ArgumentNullException.ThrowIfNull(stops);
        if (stops.Length < 2) throw new ArgumentException("a gradient needs at least two colour stops", nameof(stops));
        this.stops = new GradientStop[stops.Length];
        float previous = 0;
        for (int i = 0; i < stops.Length; i++)
        {
            // Offsets out of order are raised to the one before, so the stops always read left to right.
            float offset = Math.Max(previous, Math.Clamp(stops[i].Offset, 0f, 1f));
            this.stops[i] = stops[i] with { Offset = offset };
            previous = offset;
        }
    }

    public IReadOnlyList<GradientStop> Stops => stops;

    /// <summary>Premultiplied colour at position t (clamped to 0..1).</summary>
    internal void SamplePremultiplied(float t, out float r, out float g, out float b, out float a)
    {
        t = Math.Clamp(t, 0f, 1f);
        var s = stops;
        if (t <= s[0].Offset) { Premultiply(s[0].Color, out r, out g, out b, out a); return; }
        for (int i = 1; i < s.Length; i++)
        {
            if (t > s[i].Offset) continue;
            float span = s[i].Offset - s[i - 1].Offset;
            float k = span <= 0 ? 1 : (t - s[i - 1].Offset) / span;
            Premultiply(s[i - 1].Color, out float r0, out float g0, out float b0, out float a0);
            Premultiply(s[i].Color, out float r1, out float g1, out float b1, out float a1);
            r = r0 + (r1 - r0) * k; g = g0 + (g1 - g0) * k; b = b0 + (b1 - b0) * k; a = a0 + (a1 - a0) * k;
            return;
        }
        Premultiply(s[^1].Color, out r, out g, out b, out a);
    }

    internal static void Premultiply(Color c, out float r, out float g, out float b, out float a)
    {
        a = Math.Clamp(c.A, 0f, 1f);
        r = Math.Clamp(c.R, 0f, 1f) * a;
        g = Math.Clamp(c.G, 0f, 1f) * a;
        b = Math.Clamp(c.B, 0f, 1f) * a;
    }
}
