/*
 * Holds colour and alpha as two independent key lists, so each can have its own times and number
 * of keys. The Add methods go through Insert, which keeps a list sorted by time, and Evaluate
 * relies on that order when it looks for the keys around t. It then joins red, green and blue from
 * one list with alpha from the other.
 */
namespace Tidecast.Engine;

/// <summary>
/// Colour over a 0..1 span: colour keys and alpha keys, each linear between keys and held beyond the first and
/// last. Without keys a channel group is white / opaque.
/// </summary>
public sealed class ColorGradient : IDeepCloneable
{
    List<(float Time, Color Color)> colorKeys = new();
    List<(float Time, float Alpha)> alphaKeys = new();

    /// <summary>
    /// The alpha of a colour key has no effect on the result; Evaluate takes opacity from the alpha
    /// keys alone.
    /// </summary>
    public ColorGradient AddColor(float time, Color color)
    {
        Insert(colorKeys, (Time: time, Color: color), static k => k.Time);
        return this;
    }

    public ColorGradient AddAlpha(float time, float alpha)
    {
        Insert(alphaKeys, (Time: time, Alpha: alpha), static k => k.Time);
        return this;
    }

    /// <summary>A gradient from one colour (with its alpha) to another.</summary>
    public static ColorGradient Between(Color start, Color end) => new ColorGradient()
        .AddColor(0, start).AddColor(1, end).AddAlpha(0, start.A).AddAlpha(1, end.A);

    public Color Evaluate(float t)
    {
        Color c = Color.White;
        int n = colorKeys.Count;
        if (n > 0)
        {
            // Ends as the number of keys at or before t. With keys at 0, 0.5 and 1, t = 0.75 gives
            // i = 2, so the blend is halfway between the second and third.
            int i = 0;
            while (i < n && colorKeys[i].Time <= t) i++;
            if (i == 0) c = colorKeys[0].Color;
            else if (i == n) c = colorKeys[n - 1].Color;
            else
            {
                var (t0, c0) = colorKeys[i - 1];
                var (t1, c1) = colorKeys[i];
                c = Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        float a = 1f;
        int m = alphaKeys.Count;
        if (m > 0)
        {
            // Same search on the alpha keys. With alpha 1 at time 0 and 0 at time 1, t = 0.25
            // gives 0.75.
            int i = 0;
            while (i < m && alphaKeys[i].Time <= t) i++;
            if (i == 0) a = alphaKeys[0].Alpha;
            else if (i == m) a = alphaKeys[m - 1].Alpha;
            else
            {
                var (t0, a0) = alphaKeys[i - 1];
                var (t1, a1) = alphaKeys[i];
                a = a0 + (a1 - a0) * (t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }
        return new Color(c.R, c.G, c.B, a);
    }

    static void Insert<T>(List<T> keys, T key, Func<T, float> time)
    {
        // Walks back from the end past strictly later keys, so keys of equal time stay in the
        // order added. Two at the same time make a hard step, with the later-added one applying
        // from that time on.
        int at = keys.Count;
        while (at > 0 && time(keys[at - 1]) > time(key)) at--;
        keys.Insert(at, key);
    }

    public object DeepClone()
    {
        // MemberwiseClone shares the list references, so both are replaced to keep later additions
        // apart.
        var copy = (ColorGradient)MemberwiseClone();
        copy.colorKeys = new(colorKeys);
        copy.alphaKeys = new(alphaKeys);
        return copy;
    }
}
