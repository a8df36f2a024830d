namespace Tidecast.Engine.Raylib;

/// <summary>
/// Prepares a picture for the atlas: alpha premultiplied (so filtering and mipmaps never darken edges) and each edge
/// repeated outward by the padding (so bilinear sampling at the border never picks up a neighbour).
/// </summary>
public static class PaddedImage
{
    /// <summary>Writes (w + 2p) × (h + 2p) premultiplied RGBA pixels into <paramref name="into"/>.</summary>
    public static void Build(RgbaImage source, int padding, Span<byte> into)
    {
        int w = source.Width, h = source.Height, pw = w + 2 * padding, ph = h + 2 * padding;
        if (into.Length < pw * ph * 4) throw new ArgumentException("buffer too small", nameof(into));
        var src = source.Pixels;
        for (int y = 0; y < ph; y++)
        {
            int sy = Math.Clamp(y - padding, 0, h - 1);
            int srcRow = sy * w * 4;
            int dstRow = y * pw * 4;
            for (int x = 0; x < pw; x++)
            {
                int sx = Math.Clamp(x - padding, 0, w - 1);
                int si = srcRow + sx * 4, di = dstRow + x * 4;
                int a = src[si + 3];
                into[di] = Premultiply(src[si], a);
                into[di + 1] = Premultiply(src[si + 1], a);
                into[di + 2] = Premultiply(src[si + 2], a);
                into[di + 3] = (byte)a;
            }
        }
    }

    static byte Premultiply(int c, int a) => (byte)((c * a + 127) / 255);
}
