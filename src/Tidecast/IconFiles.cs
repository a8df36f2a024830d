using System.Buffers.Binary;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// The game's icon as the files the desktop systems install: PNGs in the icon-theme sizes (Linux), an .ico
/// (Windows) and an .icns (macOS). Both containers hold PNG images, which every supported system version reads.
/// </summary>
public static class IconFiles
{
    public static readonly int[] PngSizes = [16, 32, 48, 64, 128, 256, 512];
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];
    static readonly (string Type, int Size)[] IcnsEntries =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    /// <summary>Writes tidecast-SIZE.png for each theme size, tidecast.ico and tidecast.icns into the folder.</summary>
    public static void Write(string folder, Func<int, RgbaImage> render)
    {
        Directory.CreateDirectory(folder);
        var cache = new Dictionary<int, byte[]>();
        byte[] Png(int size)
        {
            if (!cache.TryGetValue(size, out var bytes))
            {
                using var buffer = new MemoryStream();
                PngWriter.Write(render(size), buffer);
                cache[size] = bytes = buffer.ToArray();
            }
            return bytes;
        }

        foreach (int size in PngSizes) File.WriteAllBytes(Path.Combine(folder, $"tidecast-{size}.png"), Png(size));
        using (var ico = File.Create(Path.Combine(folder, "tidecast.ico")))
            WriteIco(ico, IcoSizes.Select(s => (s, Png(s))).ToList());
        using (var icns = File.Create(Path.Combine(folder, "tidecast.icns")))
            WriteIcns(icns, IcnsEntries.Select(e => (e.Type, Png(e.Size))).ToList());
    }

    /// <summary>An icon directory of PNG images; a side of 256 is written as 0, as the format wants.</summary>
    public static void WriteIco(Stream output, IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var header = new byte[6 + 16 * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        int offset = header.Length;
        for (int i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), $"an .ico image is 1 to 256 pixels, not {size}");
            var entry = header.AsSpan(6 + 16 * i, 16);
            entry[0] = entry[1] = (byte)(size == 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);   // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);  // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += png.Length;
        }
        output.Write(header);
        foreach (var (_, png) in images) output.Write(png);
    }

    /// <summary>An Apple icon family: "icns", its length, then each element's type, length and PNG, big-endian.</summary>
    public static void WriteIcns(Stream output, IReadOnlyList<(string Type, byte[] Png)> elements)
    {
        var word = new byte[4];
        void Word(uint value) { BinaryPrimitives.WriteUInt32BigEndian(word, value); output.Write(word); }
        void Tag(string type)
        {
            if (type.Length != 4 || type.Any(c => c > 0x7F)) throw new ArgumentException($"an icns type is four ASCII letters, not '{type}'");
            foreach (char c in type) output.WriteByte((byte)c);
        }

        Tag("icns");
        Word((uint)(8 + elements.Sum(e => 8 + e.Png.Length)));
        foreach (var (type, png) in elements)
        {
            Tag(type);
            Word((uint)(8 + png.Length));
            output.Write(png);
        }
    }
}
