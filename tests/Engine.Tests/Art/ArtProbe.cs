/*
 * Turns the raw bytes of a rendered image into alpha values, colours and covered areas, and
 * compares colours with a tolerance. The helpers only read the image and keep no state.
 */
namespace Tidecast.Engine.Tests.Art;

/// <summary>Reads rendered images in the units the tests reason in: alpha 0..1, areas in pixels.</summary>
static class ArtProbe
{
    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: in an image 100 wide, (40, 55) has
    /// its alpha at byte 22163. An x past the width reads from the next row instead of failing.
    /// </summary>
    public static float Alpha(RgbaImage image, int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3] / 255f;

    public static (int R, int G, int B, int A) Rgba(RgbaImage image, int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        var p = image.Pixels;
        return (p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    /// <summary>
    /// Sums coverage, so two half-covered edge pixels count as one.
    /// </summary>
    public static double Area(RgbaImage image)
    {
        double sum = 0;
        for (int i = 3; i < image.Pixels.Length; i += 4) sum += image.Pixels[i];
        return sum / 255.0;
    }

    public static double ColumnCoverage(RgbaImage image, int x)
    {
        double sum = 0;
        for (int y = 0; y < image.Height; y++) sum += Alpha(image, x, y);
        return sum;
    }

    /// <summary>
    /// The tolerance applies to each channel separately, alpha included.
    /// </summary>
    public static void AssertColour((int R, int G, int B, int A) expected, (int R, int G, int B, int A) actual, int tolerance = 2)
    {
        bool close = Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance;
        Assert.True(close, $"expected {expected} ±{tolerance}, got {actual}");
    }
}
