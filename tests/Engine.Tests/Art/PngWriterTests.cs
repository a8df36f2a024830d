/*
 * Checks the PNG encoder by reading its output back with a small independent decoder. The main
 * theory writes an image to memory, splits the bytes into chunks with ReadChunks, which also
 * verifies the signature and each checksum, then has Decode inflate the data and undo the row
 * filters so the pixels can be compared byte for byte. Other tests pin the checksum to known
 * values and compare the file output with the stream output. Filled, Noise and Rendered supply
 * images of differing content.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tidecast.Engine.Tests.Art;

public class PngWriterTests
{
    /// <summary>
    /// Rows hold factories, so an image is built only when its test calls make. The single pixel is
    /// 17, 34, 51, 200: four different bytes, so a swapped channel would show.
    /// </summary>
    public static TheoryData<string, Func<RgbaImage>> Images => new()
    {
        { "one pixel", () => Filled(1, 1, (x, y, c) => (byte)(c == 3 ? 200 : 17 * (c + 1))) },
        { "noise", () => Noise(7, 3, 5) },
        { "wide noise", () => Noise(130, 9, 11) },
        { "gradient", () => Filled(33, 9, (x, y, c) => (byte)(c switch { 0 => x * 7, 1 => y * 25, 2 => x * y, _ => 255 - x })) },
        { "rendered art", () => Rendered() },
    };

    [Theory]
    [MemberData(nameof(Images))]
    public void Png_has_a_valid_header_and_decodes_to_the_same_pixels(string name, Func<RgbaImage> make)
    {
        var image = make();
        using var stream = new MemoryStream();
        PngWriter.Write(image, stream);
        var chunks = ReadChunks(stream.ToArray());

        // Exactly one IDAT is required, which lets the test pass chunks[1] alone to Decode; an
        // encoder that split its data would need the chunks joined first.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type).ToArray());
        var ihdr = chunks[0].Data;
        Assert.Equal(13, ihdr.Length);
        Assert.Equal(image.Width, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(image.Height, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // After the two four-byte sizes come bit depth 8, colour type 6 (RGB with alpha), and zero
        // for compression, filter method and interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);
        Assert.True(image.Pixels.AsSpan().SequenceEqual(Decode(chunks[1].Data, image.Width, image.Height)), $"{name}: pixels differ");
    }

    [Fact]
    public void Crc_matches_the_standard_check_value()
    {
        // The first value is the published CRC-32 result for these nine digits. The second ends
        // every valid PNG, because IEND has no data and its checksum covers just the type.
        Assert.Equal(0xCBF43926u, Crc32.Compute("123456789"u8));
        Assert.Equal(0xAE426082u, Crc32.Compute("IEND"u8));
    }

    [Fact]
    public void Save_writes_the_same_bytes_to_a_file()
    {
        var image = Noise(20, 10, 3);
        // The random name keeps simultaneous runs from writing to the same file.
        var path = Path.Combine(Path.GetTempPath(), $"tidecast-png-{Guid.NewGuid():N}.png");
        try
        {
            PngWriter.Save(image, path);
            using var stream = new MemoryStream();
            PngWriter.Write(image, stream);
            Assert.Equal(stream.ToArray(), File.ReadAllBytes(path));
        }
        finally
        {
            // Runs when the assertion fails too, and File.Delete accepts a file that was never
            // created.
            File.Delete(path);
        }
    }

    record Chunk(string Type, byte[] Data);

    /// <summary>
    /// Walks the file from the end of the eight-byte signature, one chunk at a time, and fails the
    /// calling test on a bad signature or checksum.
    /// </summary>
    static List<Chunk> ReadChunks(byte[] file)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, file[..8]);
        var chunks = new List<Chunk>();
        int at = 8;
        while (at < file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            // A chunk is a four-byte data length, a four-byte type, the data and a four-byte
            // checksum. The length counts the data alone, while the checksum covers type and data,
            // hence 4 + length here and a step of 12 + length below.
            var typeAndData = file.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            Assert.Equal(Crc32.Compute(typeAndData), crc);
            chunks.Add(new Chunk(System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            at += 12 + length;
        }
        Assert.Equal(file.Length, at);
        return chunks;
    }

    /// <summary>Inflates and reverses the per-row filters, as any PNG reader does.</summary>
    static byte[] Decode(byte[] idat, int width, int height)
    {
        using var zlib = new ZLibStream(new MemoryStream(idat), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var data = raw.ToArray();
        int stride = width * 4;
        // Each row has one filter byte ahead of its pixels: a 7 × 3 image inflates to 3 × (28 + 1)
        // = 87 bytes.
        Assert.Equal(height * (stride + 1), data.Length);
        var pixels = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            byte filter = data[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                int value = data[y * (stride + 1) + 1 + i];
                // Predictors use pixels already decoded, so rows must run downwards and bytes
                // rightwards. Four bytes back is the same channel of the previous pixel;
                // neighbours outside the image count as 0.
                int left = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int up = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int upLeft = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => PaethPredictor(left, up, upLeft),
                    _ => throw new InvalidDataException($"filter {filter}"),
                };
                // The cast wraps modulo 256, undoing the encoder's wrapped subtraction: 250 + 10
                // becomes 4.
                pixels[y * stride + i] = (byte)(value + predictor);
            }
        }
        return pixels;
    }

    static int PaethPredictor(int a, int b, int c)
    {
        // Chooses the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b
        // = 20, c = 10 the estimate is 20, so b wins. The tie order is part of the PNG format.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static RgbaImage Filled(int w, int h, Func<int, int, int, byte> value)
    {
        var image = new RgbaImage(w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                for (int c = 0; c < 4; c++) image.Pixels[(y * w + x) * 4 + c] = value(x, y, c);
        return image;
    }

    /// <summary>
    /// The seed is fixed per call, so a failure repeats with the same pixels.
    /// </summary>
    static RgbaImage Noise(int w, int h, int seed)
    {
        var random = new Random(seed);
        var image = new RgbaImage(w, h);
        random.NextBytes(image.Pixels);
        return image;
    }

    static RgbaImage Rendered()
    {
        var art = new VectorArt(40, 30);
        art.Ellipse(20, 15, 16, 10, Fill.Linear(0, 0, 40, 0, Color.Hex("#ffcc00"), Color.Hex("#ff3300"))).Stroke(Color.Black, 2);
        return VectorRasterizer.Render(art, 40, 30);
    }
}
