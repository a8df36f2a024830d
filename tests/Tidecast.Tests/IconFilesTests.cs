/*
 * Writes the icon files to a temporary folder and reads their bytes back by hand, following the
 * offsets and lengths stored in them. Plain squares stand for the art in the first test, so a
 * PNG's width tells which picture an entry points at; the second test goes through the program's
 * own entry point.
 */
using System.Buffers.Binary;
using Tidecast.Engine;

namespace Tidecast.Tests;

public sealed class IconFilesTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("tidecast-icons").FullName;
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>A picture whose size can be read back: a filled square of the requested side.</summary>
    static RgbaImage Square(int size)
    {
        var image = new RgbaImage(size, size);
        // Four bytes a pixel: this sets the first and the fourth, alpha, and leaves the two
        // between at zero.
        for (int i = 0; i < image.Pixels.Length; i += 4) (image.Pixels[i], image.Pixels[i + 3]) = (200, 255);
        return image;
    }

    /// <summary>
    /// After the 8 signature bytes come the first chunk's length and type, 4 bytes each, so the
    /// width starts at byte 16, high byte first.
    /// </summary>
    static int PngWidth(ReadOnlySpan<byte> png)
    {
        Assert.True(png[..8].SequenceEqual(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }), "not a PNG");
        return (int)BinaryPrimitives.ReadUInt32BigEndian(png[16..]);
    }

    [Fact]
    public void Every_file_holds_pictures_of_the_sizes_it_names()
    {
        IconFiles.Write(dir, Square);

        foreach (int size in IconFiles.PngSizes)
            Assert.Equal(size, PngWidth(File.ReadAllBytes(Path.Combine(dir, $"tidecast-{size}.png"))));

        // .ico: a directory of entries, each pointing at a PNG of its own size (256 written as 0)
        var ico = File.ReadAllBytes(Path.Combine(dir, "tidecast.ico"));
        Assert.Equal((0, 1), (BinaryPrimitives.ReadUInt16LittleEndian(ico), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))));
        int count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var icoSizes = new List<int>();
        for (int i = 0; i < count; i++)
        {
            // Entries of 16 bytes follow a 6-byte header, so the second starts at byte 22. Its
            // length and offset fields are little-endian, and the offset counts from the start of
            // the file.
            var entry = ico.AsSpan(6 + 16 * i, 16);
            int side = entry[0] == 0 ? 256 : entry[0];
            int length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            int offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(side, PngWidth(ico.AsSpan(offset, length)));
            icoSizes.Add(side);
        }
        Assert.Contains(16, icoSizes);
        Assert.Contains(256, icoSizes);

        // .icns: the family's length is the file's, and each element's length reaches exactly the next one
        var icns = File.ReadAllBytes(Path.Combine(dir, "tidecast.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        var icnsSizes = new Dictionary<string, int>();
        // An element's length includes its own 8 bytes of type and length, so the picture takes
        // length - 8 and the next element starts at + length. A wrong length would land the next
        // read off an element's start.
        for (int at = 8; at < icns.Length;)
        {
            string type = System.Text.Encoding.ASCII.GetString(icns, at, 4);
            int length = (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(at + 4));
            icnsSizes[type] = PngWidth(icns.AsSpan(at + 8, length - 8));
            at += length;
        }
        Assert.Equal(16, icnsSizes["icp4"]);
        Assert.Equal(512, icnsSizes["ic09"]);
        Assert.Equal(1024, icnsSizes["ic10"]);
    }

    [Fact]
    public void The_program_writes_the_game_icon_without_opening_a_window()
    {
        Assert.Equal(0, Program.Main(["--export-icons", dir]));
        foreach (var name in new[] { "tidecast-16.png", "tidecast-512.png", "tidecast.ico", "tidecast.icns" })
            Assert.True(new FileInfo(Path.Combine(dir, name)).Length > 0, name + " was not written");
        // the icon is a tile with rounded corners: clear in the corner, solid in the middle
        var icon = WindowIconArt.Render(64);
        Assert.Equal(0, icon.Pixels[3]);
        // Row 32, column 32 of 64 is pixel 2080, whose alpha is byte 8323.
        Assert.Equal(255, icon.Pixels[(32 * 64 + 32) * 4 + 3]);
    }

    [Fact]
    public void An_ico_refuses_a_picture_larger_than_the_format_can_name()
    {
        using var buffer = new MemoryStream();
        // The size has one byte in an entry, with 0 read as 256, so 512 cannot be written.
        Assert.Throws<ArgumentOutOfRangeException>(() => IconFiles.WriteIco(buffer, [(512, new byte[8])]));
    }
}
