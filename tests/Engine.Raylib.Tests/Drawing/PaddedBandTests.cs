namespace Tidecast.Engine.Raylib.Tests.Drawing;

public sealed class PaddedBandTests
{
    // A 2×2 picture as premultiplied rows: red, half green / clear, blue.
    static readonly byte[] Rows = [255, 0, 0, 255, 0, 128, 0, 128, 0, 0, 0, 0, 0, 0, 255, 255];
    const int Pad = 2, Stride = (2 + 2 * Pad) * 4;

    static (byte, byte, byte, byte) At(byte[] buffer, int x, int y)
    {
        int i = y * Stride + x * 4;
        return (buffer[i], buffer[i + 1], buffer[i + 2], buffer[i + 3]);
    }

    [Fact]
    public void A_whole_picture_gets_its_edges_repeated_on_every_side()
    {
        var buffer = new byte[6 * Stride];
        Assert.Equal(6, PaddedBand.Build(Rows, 2, Pad, first: true, last: true, buffer));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), At(buffer, 2, 2));   // the picture itself
        Assert.Equal(((byte)0, (byte)128, (byte)0, (byte)128), At(buffer, 3, 2));
        Assert.Equal(At(buffer, 2, 2), At(buffer, 0, 0));                           // corner padding repeats the corner
        Assert.Equal(At(buffer, 2, 2), At(buffer, 0, 2));                           // left edge
        Assert.Equal(At(buffer, 3, 2), At(buffer, 3, 0));                           // top edge
        Assert.Equal(At(buffer, 3, 3), At(buffer, 5, 5));                           // bottom-right corner
        Assert.Equal(At(buffer, 3, 3), At(buffer, 5, 3));                           // right edge
    }

    [Theory]
    [InlineData(true, false, 3, 2)]     // the first band: padding above, none below
    [InlineData(false, false, 1, 0)]    // a middle band: its own row only
    [InlineData(false, true, 3, 0)]     // the last band: padding below
    public void Bands_between_others_get_no_rows_above_or_below(bool first, bool last, int rows, int pictureRow)
    {
        var buffer = new byte[6 * Stride];
        int written = PaddedBand.Build(Rows.AsSpan(8, 8), 2, Pad, first, last, buffer);   // the second row alone
        Assert.Equal(rows, written);
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), At(buffer, 2, pictureRow));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), At(buffer, 3, pictureRow));
        Assert.Equal(At(buffer, 3, pictureRow), At(buffer, 5, written - 1));
    }

    [Fact]
    public void A_buffer_too_small_is_an_error_not_an_overrun()
    {
        Assert.Throws<ArgumentException>(() => PaddedBand.Build(Rows, 2, Pad, true, true, new byte[5 * Stride]));
    }
}
