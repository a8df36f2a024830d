/*
 * Checks how a straight-alpha picture becomes a premultiplied byte buffer with a repeated border
 * around it. A 2×2 picture with four distinct pixels shows which source pixel each padded position
 * came from, and a short buffer must be rejected.
 */
namespace Tidecast.Engine.Raylib.Tests.Drawing;

public sealed class PaddedImageTests
{
    [Fact]
    public void Edges_are_repeated_into_the_padding_and_colours_are_premultiplied()
    {
        // 2×2: opaque red, half-transparent green / transparent white, opaque blue.
        var img = new RgbaImage(2, 2);
        img.SetPixel(0, 0, Color.FromRgba(255, 0, 0, 255));
        img.SetPixel(1, 0, Color.FromRgba(0, 255, 0, 128));
        img.SetPixel(0, 1, Color.FromRgba(255, 255, 255, 0));
        img.SetPixel(1, 1, Color.FromRgba(0, 0, 255, 255));
        // The padded side is 2 + 2 × 2 = 6 pixels, so the buffer takes 144 bytes and picture pixel
        // (0, 0) lands at (2, 2).
        const int pad = 2, side = 2 + 2 * pad;
        var buffer = new byte[side * side * 4];
        PaddedImage.Build(img, pad, buffer);

        (byte, byte, byte, byte) At(int x, int y)
        {
            int i = (y * side + x) * 4;
            return (buffer[i], buffer[i + 1], buffer[i + 2], buffer[i + 3]);
        }

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(2, 2));     // the picture itself
        // Full green at alpha 128 is stored as 255 × 128 / 255 = 128.
        Assert.Equal(((byte)0, (byte)128, (byte)0, (byte)128), At(3, 2));     // green × alpha
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), At(2, 3));         // transparent white carries no colour
        Assert.Equal(At(2, 2), At(0, 0));                                     // corner padding repeats the corner
        Assert.Equal(At(2, 2), At(0, 2));                                     // left edge
        Assert.Equal(At(3, 2), At(3, 0));                                     // top edge
        Assert.Equal(At(3, 3), At(5, 5));                                     // bottom-right corner
        Assert.Equal(At(3, 3), At(5, 3));                                     // right edge
    }

    [Fact]
    public void A_buffer_too_small_is_an_error_not_an_overrun()
    {
        // With padding the picture needs 8 × 8 × 4 = 256 bytes; these 64 hold only the bare
        // pixels.
        Assert.Throws<ArgumentException>(() => PaddedImage.Build(new RgbaImage(4, 4), 2, new byte[4 * 4 * 4]));
    }
}
