namespace Tidecast.Engine;

/// <summary>
/// Gives fully transparent pixels the colour of the paint nearest to them, so that a texture filtered bilinearly
/// or through mipmaps never blends in black at the edges of shapes. Pixels touching paint take the alpha-weighted
/// mean of their painted neighbours; the rest take the mean of the paint in ever larger blocks around them
/// (averaged down, then handed back up).
/// </summary>
internal static class TransparentColour
{
    public static void Fill(RgbaImage image)
    {
        int w = image.Width, h = image.Height;
        var px = image.Pixels;
        bool anyClear = false, anyPaint = false;
        for (int i = 3; i < px.Length; i += 4)
        {
            if (px[i] == 0) anyClear = true; else anyPaint = true;
        }
        if (!anyClear || !anyPaint) return;

        var levels = BuildLevels(px, w, h);
        for (int k = levels.Count - 1; k >= 0; k--) Normalize(levels[k], k + 1 < levels.Count ? levels[k + 1] : null);

        var first = levels[0];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                if (px[i + 3] != 0) continue;
                if (NeighbourMean(px, w, h, x, y, out byte r, out byte g, out byte b))
                {
                    px[i] = r; px[i + 1] = g; px[i + 2] = b;
                    continue;
                }
                int j = ((y >> 1) * first.Width + (x >> 1)) * 4;
                px[i] = ToByte(first.Values[j]);
                px[i + 1] = ToByte(first.Values[j + 1]);
                px[i + 2] = ToByte(first.Values[j + 2]);
            }
        }
    }

    sealed class Level
    {
        public Level(int width, int height) { Width = width; Height = height; Values = new float[width * height * 4]; }
        public int Width { get; }
        public int Height { get; }
        // Alpha-weighted colour sums and the alpha sum; after normalizing, a plain colour.
        public float[] Values { get; }
    }

    static List<Level> BuildLevels(byte[] px, int w, int h)
    {
        var levels = new List<Level>();
        var level = new Level((w + 1) / 2, (h + 1) / 2);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                float a = px[i + 3] / 255f;
                if (a == 0) continue;
                int j = ((y >> 1) * level.Width + (x >> 1)) * 4;
                level.Values[j] += px[i] / 255f * a;
                level.Values[j + 1] += px[i + 1] / 255f * a;
                level.Values[j + 2] += px[i + 2] / 255f * a;
                level.Values[j + 3] += a;
            }
        }
        levels.Add(level);
        while (level.Width > 1 || level.Height > 1)
        {
            var up = new Level((level.Width + 1) / 2, (level.Height + 1) / 2);
            for (int y = 0; y < level.Height; y++)
            {
                for (int x = 0; x < level.Width; x++)
                {
                    int i = (y * level.Width + x) * 4;
                    int j = ((y >> 1) * up.Width + (x >> 1)) * 4;
                    for (int c = 0; c < 4; c++) up.Values[j + c] += level.Values[i + c];
                }
            }
            levels.Add(up);
            level = up;
        }
        return levels;
    }

    static void Normalize(Level level, Level? parent)
    {
        var v = level.Values;
        for (int y = 0; y < level.Height; y++)
        {
            for (int x = 0; x < level.Width; x++)
            {
                int i = (y * level.Width + x) * 4;
                float weight = v[i + 3];
                if (weight > 0)
                {
                    v[i] /= weight; v[i + 1] /= weight; v[i + 2] /= weight;
                }
                else if (parent is not null)
                {
                    int j = ((y >> 1) * parent.Width + (x >> 1)) * 4;
                    v[i] = parent.Values[j]; v[i + 1] = parent.Values[j + 1]; v[i + 2] = parent.Values[j + 2];
                }
            }
        }
    }

    static bool NeighbourMean(byte[] px, int w, int h, int x, int y, out byte r, out byte g, out byte b)
    {
        float sr = 0, sg = 0, sb = 0, sa = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if (ny < 0 || ny >= h) continue;
            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                if (nx < 0 || nx >= w || (dx == 0 && dy == 0)) continue;
                int i = (ny * w + nx) * 4;
                float a = px[i + 3];
                if (a == 0) continue;
                sr += px[i] * a; sg += px[i + 1] * a; sb += px[i + 2] * a; sa += a;
            }
        }
        if (sa == 0) { r = g = b = 0; return false; }
        r = (byte)(sr / sa + 0.5f); g = (byte)(sg / sa + 0.5f); b = (byte)(sb / sa + 0.5f);
        return true;
    }

    static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255 + 0.5f);
}
