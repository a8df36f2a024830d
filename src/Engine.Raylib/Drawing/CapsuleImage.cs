namespace Tidecast.Engine.Raylib;

/// <summary>A white capsule with soft edges, round at both ends of its longer side; a tint gives it its colour.</summary>
public static class CapsuleImage
{
    public static RgbaImage Render(int width, int height)
    {
        var img = new RgbaImage(width, height);
        float r = MathF.Min(width, height) / 2f;
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
        {
            float px = x + 0.5f, py = y + 0.5f;
            // The nearest point of the capsule's spine, which runs between the centres of its two round ends.
            float cx = Math.Clamp(px, r, width - r), cy = Math.Clamp(py, r, height - r);
            float d = MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - (r - 0.5f);
            img.SetPixel(x, y, new Color(1, 1, 1, Math.Clamp(0.5f - d, 0f, 1f)));
        }
        return img;
    }
}
