/*
 * Rewrites the colour bytes of pixels with zero alpha in place, leaving alpha and painted pixels
 * as they are. Fill first records where paint lies in each row, then BuildLevels sums colour over
 * 2 × 2 blocks and keeps halving down to a single block. Normalize turns those sums into colours
 * from the coarsest level to the finest, so that empty blocks can inherit from the level above. A
 * last pass asks NeighbourMean for pixels close to paint and falls back to the finest level's
 * blocks.
 */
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

        // Where each row's paint starts and ends; rows without paint have first > last.
        var first = new int[h];
        var last = new int[h];
        bool anyClear = false, anyPaint = false;
        for (int y = 0; y < h; y++)
        {
            var row = px.AsSpan(y * w * 4, w * 4);
            int f = -1, l = -2;
            for (int x = 0, i = 3; x < w; x++, i += 4)
            {
                if (row[i] == 0) { anyClear = true; continue; }
                if (f < 0) f = x;
                l = x;
            }
            // This start and the end of -2 make an empty row drop out of the Min and Max below,
            // and make the loop over its paint in BuildLevels run zero times.
            if (f < 0) f = int.MaxValue / 2;
            else anyPaint = true;
            first[y] = f;
            last[y] = l;
        }
        // Without clear pixels there is nothing to fill, and without paint there is no colour to
        // spread. Past this point the single top block is sure to have weight.
        if (!anyClear || !anyPaint) return;

        var levels = BuildLevels(px, w, h, first, last);
        // Coarsest first: an empty block copies its parent's colour, which must already be
        // normalized.
        for (int k = levels.Count - 1; k >= 0; k--) Normalize(levels[k], k + 1 < levels.Count ? levels[k + 1] : null);

        var bottom = levels[0];
        var blockColour = new byte[bottom.Width * bottom.Height * 3];
        for (int b = 0, j = 0; b < blockColour.Length; b += 3, j += 4)
        {
            blockColour[b] = ToByte(bottom.Values[j]);
            blockColour[b + 1] = ToByte(bottom.Values[j + 1]);
            blockColour[b + 2] = ToByte(bottom.Values[j + 2]);
        }

        for (int y = 0; y < h; y++)
        {
            // Paint within one pixel of this row lies in [nearFirst − 1, nearLast + 1].
            int nearFirst = first[y], nearLast = last[y];
            if (y > 0) { nearFirst = Math.Min(nearFirst, first[y - 1]); nearLast = Math.Max(nearLast, last[y - 1]); }
            if (y + 1 < h) { nearFirst = Math.Min(nearFirst, first[y + 1]); nearLast = Math.Max(nearLast, last[y + 1]); }
            var row = px.AsSpan(y * w * 4, w * 4);
            int blockRow = (y >> 1) * bottom.Width;
            for (int x = 0, i = 0; x < w; x++, i += 4)
            {
                if (row[i + 3] != 0) continue;
                // The range test spares the neighbour search far from paint: with paint in columns
                // 5 to 9 of these rows, only x from 4 to 10 is tried. A failed search leaves zeros
                // in the row, which the block colour then replaces. Pixels filled earlier still
                // have zero alpha, so they never count as paint.
                if (x >= nearFirst - 1 && x <= nearLast + 1 && NeighbourMean(px, w, h, x, y, out row[i], out row[i + 1], out row[i + 2]))
                    continue;
                int b = (blockRow + (x >> 1)) * 3;
                row[i] = blockColour[b];
                row[i + 1] = blockColour[b + 1];
                row[i + 2] = blockColour[b + 2];
            }
        }
    }

    /// <summary>
    /// One grid of blocks, stored row by row with four floats each; the new array's zeros are the
    /// starting point for the sums.
    /// </summary>
    sealed class Level
    {
        public Level(int width, int height) { Width = width; Height = height; Values = new float[width * height * 4]; }
        public int Width { get; }
        public int Height { get; }
        // Alpha-weighted colour sums and the alpha sum; after normalizing, a plain colour.
        public float[] Values { get; }
    }

    static List<Level> BuildLevels(byte[] px, int w, int h, int[] first, int[] last)
    {
        var levels = new List<Level>();
        // Sizes round up so that an odd last column or row gets a block: a width of 5 goes 3, 2,
        // 1.
        var level = new Level((w + 1) / 2, (h + 1) / 2);
        var v = level.Values;
        for (int y = 0; y < h; y++)
        {
            int blockRow = (y >> 1) * level.Width;
            for (int x = first[y]; x <= last[y]; x++)
            {
                int i = (y * w + x) * 4;
                int alpha = px[i + 3];
                if (alpha == 0) continue;
                float a = alpha * (1 / 255f);
                // Scales alpha and colour to 0..1 together: red 200 at alpha 128 adds about 0.394
                // to the red sum and 0.502 to the weight, and their quotient gives back 200 / 255.
                float k = a * (1 / 255f);
                int j = (blockRow + (x >> 1)) * 4;
                v[j] += px[i] * k;
                v[j + 1] += px[i + 1] * k;
                v[j + 2] += px[i + 2] * k;
                v[j + 3] += a;
            }
        }
        levels.Add(level);
        while (level.Width > 1 || level.Height > 1)
        {
            var up = new Level((level.Width + 1) / 2, (level.Height + 1) / 2);
            var from = level.Values;
            var to = up.Values;
            for (int y = 0; y < level.Height; y++)
            {
                int blockRow = (y >> 1) * up.Width;
                for (int x = 0, i = y * level.Width * 4; x < level.Width; x++, i += 4)
                {
                    if (from[i + 3] == 0) continue;
                    int j = (blockRow + (x >> 1)) * 4;
                    // Sums go up, not means, so a larger block is weighted by all the alpha
                    // beneath it. That is why normalizing waits until the levels are complete.
                    to[j] += from[i];
                    to[j + 1] += from[i + 1];
                    to[j + 2] += from[i + 2];
                    to[j + 3] += from[i + 3];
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
            int parentRow = parent is null ? 0 : (y >> 1) * parent.Width;
            for (int x = 0, i = y * level.Width * 4; x < level.Width; x++, i += 4)
            {
                float weight = v[i + 3];
                if (weight > 0)
                {
                    float inv = 1 / weight;
                    v[i] *= inv; v[i + 1] *= inv; v[i + 2] *= inv;
                }
                else if (parent is not null)
                {
                    // Only the colour is inherited; the weight stays zero.
                    int j = (parentRow + (x >> 1)) * 4;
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
                // Weighting by alpha keeps faint edges from dominating: red 200 at alpha 255 with
                // red 100 at alpha 85 gives 59500 / 340 = 175. The 0..255 scale of alpha cancels
                // in the division.
                sr += px[i] * a; sg += px[i + 1] * a; sb += px[i + 2] * a; sa += a;
            }
        }
        if (sa == 0) { r = g = b = 0; return false; }
        r = (byte)(sr / sa + 0.5f); g = (byte)(sg / sa + 0.5f); b = (byte)(sb / sa + 0.5f);
        return true;
    }

    /// <summary>
    /// Clamps before rounding to nearest, so a float sum that drifts just past 1 cannot wrap round
    /// to a dark value.
    /// </summary>
    static byte ToByte(float v) => v <= 0 ? (byte)0 : v >= 1 ? (byte)255 : (byte)(v * 255 + 0.5f);
}
