/*
 * Builds test pictures pixel by pixel and hands out fresh temporary folders.
 */
namespace Tidecast.Engine.Raylib.Tests;

/// <summary>Pictures filled by hand for the drawing tests.</summary>
public static class TestImages
{
    public static RgbaImage Solid(int w, int h, Color c)
    {
        var img = new RgbaImage(w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++) img.SetPixel(x, y, c);
        return img;
    }

    /// <summary>A disc of colour <paramref name="c"/> filling the square, transparent outside it.</summary>
    public static RgbaImage Disc(int side, Color c)
    {
        var img = new RgbaImage(side, side);
        float r = side / 2f;
        for (int y = 0; y < side; y++)
        for (int x = 0; x < side; x++)
        {
            float dx = x + 0.5f - r, dy = y + 0.5f - r;
            // Softens the rim over one pixel: a pixel centre half a pixel inside the radius is
            // opaque, one on it has alpha 0.5, and one half a pixel outside is clear.
            float cover = Math.Clamp(r - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
            img.SetPixel(x, y, c.WithAlpha(cover));
        }
        return img;
    }

    /// <summary>
    /// A new GUID names each folder, so tests never share files.
    /// </summary>
    public static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tidecast-raylib-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
