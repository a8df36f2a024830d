using Raylib_cs;

namespace Tidecast.Tests;

/// <summary>
/// How a picture looks to a viewer with one of the three common colour-vision deficiencies, at full strength
/// (the simulation of Machado, Oliveira and Fernandes, 2009, applied in linear light). Screenshots run through it
/// show whether a cue still reads when its colour does not.
/// </summary>
public static class ColourVision
{
    public enum Deficiency { Protanopia, Deuteranopia, Tritanopia }

    public static readonly Deficiency[] All = Enum.GetValues<Deficiency>();

    static readonly float[][] Matrices =
    [
        [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f],
        [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f],
        [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f],
    ];

    static readonly float[] linear = Enumerable.Range(0, 256).Select(i => ToLinear(i / 255f)).ToArray();

    static float ToLinear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static byte ToSrgb(float c)
    {
        c = Math.Clamp(c, 0f, 1f);
        float s = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
        return (byte)MathF.Round(s * 255f);
    }

    /// <summary>One colour as the viewer sees it.</summary>
    public static (byte R, byte G, byte B) Simulate((byte R, byte G, byte B) colour, Deficiency deficiency)
    {
        var m = Matrices[(int)deficiency];
        float r = linear[colour.R], g = linear[colour.G], b = linear[colour.B];
        return (ToSrgb(m[0] * r + m[1] * g + m[2] * b), ToSrgb(m[3] * r + m[4] * g + m[5] * b), ToSrgb(m[6] * r + m[7] * g + m[8] * b));
    }

    /// <summary>Writes <paramref name="output"/>: the PNG <paramref name="input"/> as the viewer sees it.</summary>
    public static void SimulateFile(string input, string output, Deficiency deficiency)
    {
        var image = Raylib.LoadImage(input);
        try
        {
            Assert.True(image.Width > 0, "could not read " + input);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    var (r, g, b) = Simulate((c.R, c.G, c.B), deficiency);
                    Raylib.ImageDrawPixel(ref image, x, y, new Color(r, g, b, c.A));
                }
            Assert.True(Raylib.ExportImage(image, output), "could not write " + output);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
