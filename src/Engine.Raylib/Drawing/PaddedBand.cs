namespace Tidecast.Engine.Raylib;

/// <summary>
/// Prepares a band of a picture's rows for the atlas: each row's ends repeated outward by the padding, and for the
/// picture's first and last bands its top and bottom rows repeated too, so bilinear sampling at the border of a
/// picture never picks up its neighbour.
/// </summary>
public static class PaddedBand
{
    /// <summary>
    /// Writes the padded band into <paramref name="into"/>: (width + 2·padding) pixels a row, the band's rows plus
    /// the padding rows above it when it is the picture's first band and below it when it is the last. Returns
    /// the number of rows written.
    /// </summary>
    public static int Build(ReadOnlySpan<byte> rows, int width, int padding, bool first, bool last, Span<byte> into)
    {
        if (width <= 0 || rows.Length == 0 || rows.Length % (width * 4) != 0) throw new ArgumentException("rows of whole pixels needed", nameof(rows));
        int count = rows.Length / (width * 4);
        int above = first ? padding : 0, below = last ? padding : 0;
        int stride = (width + 2 * padding) * 4, total = above + count + below;
        if (into.Length < total * stride) throw new ArgumentException("buffer too small", nameof(into));
        for (int y = 0; y < total; y++)
        {
            var source = rows.Slice(Math.Clamp(y - above, 0, count - 1) * width * 4, width * 4);
            var target = into.Slice(y * stride, stride);
            source.CopyTo(target.Slice(padding * 4));
            for (int k = 0; k < padding; k++)
            {
                source[..4].CopyTo(target.Slice(k * 4));
                source[^4..].CopyTo(target.Slice((padding + width + k) * 4));
            }
        }
        return total;
    }
}
