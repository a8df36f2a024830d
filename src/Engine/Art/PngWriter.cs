/*
 * Encodes an RgbaImage as a PNG: the signature, then an IHDR, one IDAT and an IEND chunk, in that
 * order. Write gets the pixel data from CompressRows, which tries five filters on each row through
 * Filter and deflates the winner, and WriteChunk frames each block with its length and checksum.
 * Save runs Write into memory first, so a failed encoding never reaches AtomicFile.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tidecast.Engine;

/// <summary>Writes images as 8-bit RGBA PNG files (for previews, screenshots and tests).</summary>
public static class PngWriter
{
    static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Save(RgbaImage image, string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        using var buffer = new MemoryStream();
        Write(image, buffer);
        AtomicFile.WriteAllBytes(path, buffer.ToArray());
    }

    public static void Write(RgbaImage image, Stream output)
    {
        ArgumentNullException.ThrowIfNull(image);
        ArgumentNullException.ThrowIfNull(output);
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8;   // bits per channel
        header[9] = 6;   // colour type: RGBA
        header[10] = 0;  // deflate
        header[11] = 0;  // adaptive filtering
        header[12] = 0;  // not interlaced
        WriteChunk(output, "IHDR"u8, header);

        WriteChunk(output, "IDAT"u8, CompressRows(image));
        WriteChunk(output, "IEND"u8, ReadOnlySpan<byte>.Empty);
    }

    static byte[] CompressRows(RgbaImage image)
    {
        int stride = image.Width * 4;
        var pixels = image.Pixels;
        // Serves as the row above row 0, which PNG filters treat as zeros.
        var zero = new byte[stride];
        var best = new byte[stride];
        var trial = new byte[stride];
        using var compressed = new MemoryStream();
        // Must be disposed before ToArray, because closing it writes out the last compressed data
        // and the zlib checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < image.Height; y++)
            {
                var row = pixels.AsSpan(y * stride, stride);
                var above = y == 0 ? zero : pixels.AsSpan((y - 1) * stride, stride);
                // The usual heuristic: keep the filter whose output bytes, read as signed, sum smallest.
                byte bestFilter = 0;
                long bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    long score = Filter(filter, row, above, trial);
                    // Strict comparison lets the lower filter number win a tie; filter 0 beats the
                    // starting score, so best is refilled for each row.
                    if (score < bestScore)
                    {
                        bestScore = score;
                        bestFilter = filter;
                        trial.CopyTo(best, 0);
                    }
                }
                zlib.WriteByte(bestFilter);
                zlib.Write(best);
            }
        }
        return compressed.ToArray();
    }

    static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Four bytes back is the same channel of the pixel to the left; the first pixel has
            // none and uses 0.
            int left = i >= 4 ? row[i - 4] : 0;
            int up = above[i];
            int upLeft = i >= 4 ? above[i - 4] : 0;
            int predictor = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                _ => Paeth(left, up, upLeft),
            };
            // Keeps the low eight bits: 10 predicted as 250 gives -240, stored as 16, and a
            // decoder gets 10 back from 250 + 16 modulo 256.
            byte value = (byte)(row[i] - predictor);
            output[i] = value;
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    /// <summary>
    /// Picks whichever neighbour lies nearest a + b - c: for 50, 60, 50 that is 60, so b. Ties go
    /// to a, then b; decoders use the same order, so it must not change.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    static void WriteChunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length.
        uint crc = Crc32.Update(0xFFFFFFFFu, type);
        crc = Crc32.Update(crc, data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
