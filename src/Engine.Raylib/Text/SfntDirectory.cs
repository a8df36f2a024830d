using System.Buffers.Binary;

namespace Tidecast.Engine.Raylib;

/// <summary>
/// The table directory of one face of a TrueType/OpenType file: a plain font has one face, a collection (.ttc/.otc,
/// the way Windows and macOS ship their Chinese fonts) several that share tables. Also copies a face out of a
/// collection into a font file of its own, which is what the glyph rasterizer can load.
/// </summary>
public sealed class SfntDirectory
{
    const uint CollectionTag = 0x74746366; // 'ttcf'
    const int MaxTables = 256;
    const int MaxFaces = 1024;

    readonly Dictionary<uint, (long Offset, int Length, uint Checksum)> tables;

    SfntDirectory(uint version, Dictionary<uint, (long, int, uint)> tables, int faceCount)
    {
        Version = version;
        this.tables = tables;
        FaceCount = faceCount;
    }

    /// <summary>Reads bytes of the file at an offset; throws <see cref="EndOfStreamException"/> past its end.</summary>
    public delegate void Reader(long offset, Span<byte> into);

    /// <summary>The face's outline format: TrueType (0x00010000 or 'true') or CFF ('OTTO').</summary>
    public uint Version { get; }
    /// <summary>Faces in the file: 1 for a plain font.</summary>
    public int FaceCount { get; }
    public int TableCount => tables.Count;

    public static SfntDirectory Read(byte[] data, int face = 0) => Read(InMemory(data), face);

    public static SfntDirectory Read(Reader read, int face = 0)
    {
        Span<byte> head = stackalloc byte[12];
        read(0, head);
        uint version = BinaryPrimitives.ReadUInt32BigEndian(head);
        long faceAt = 0;
        int faceCount = 1;
        if (version == CollectionTag)
        {
            faceCount = checked((int)BinaryPrimitives.ReadUInt32BigEndian(head[8..]));
            if (faceCount is < 1 or > MaxFaces) throw new InvalidDataException($"a collection of {faceCount} faces");
            if (face < 0 || face >= faceCount) throw new InvalidDataException($"the collection has no face {face} (it has {faceCount})");
            Span<byte> offset = stackalloc byte[4];
            read(12 + 4L * face, offset);
            faceAt = BinaryPrimitives.ReadUInt32BigEndian(offset);
            read(faceAt, head);
            version = BinaryPrimitives.ReadUInt32BigEndian(head);
        }
        else if (face != 0) throw new InvalidDataException($"a single font has no face {face}");
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("not a TrueType/OpenType font");
        int count = BinaryPrimitives.ReadUInt16BigEndian(head[4..]);
        if (count > MaxTables) throw new InvalidDataException($"{count} tables");
        var records = new byte[16 * count];
        read(faceAt + 12, records);
        var tables = new Dictionary<uint, (long, int, uint)>(count);
        for (int i = 0; i < count; i++)
        {
            var r = records.AsSpan(16 * i, 16);
            uint tag = BinaryPrimitives.ReadUInt32BigEndian(r);
            uint sum = BinaryPrimitives.ReadUInt32BigEndian(r[4..]);
            long at = BinaryPrimitives.ReadUInt32BigEndian(r[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(r[12..]);
            if (length > int.MaxValue) throw new InvalidDataException("a table larger than 2 GB");
            tables.TryAdd(tag, (at, (int)length, sum));
        }
        return new SfntDirectory(version, tables, faceCount);
    }

    /// <summary>The bytes of a table ("cmap", "head"...), or null when the face has none.</summary>
    public byte[]? Table(Reader read, string tag)
    {
        if (!tables.TryGetValue(Tag(tag), out var t)) return null;
        var bytes = new byte[t.Length];
        read(t.Offset, bytes);
        return bytes;
    }

    public bool Has(string tag) => tables.ContainsKey(Tag(tag));

    /// <summary>
    /// A font file holding only this face's tables (the file itself when it is a plain font). Table checksums are
    /// kept; the file-wide checksum in "head" is not recomputed, which no rasterizer checks.
    /// </summary>
    public static byte[] StandaloneFace(byte[] data, int face)
    {
        if (BinaryPrimitives.ReadUInt32BigEndian(data) != CollectionTag) return data;
        var dir = Read(data, face);
        var order = dir.tables.OrderBy(t => t.Key).ToList();
        long size = 12 + 16L * order.Count;
        foreach (var (_, t) in order) size += (t.Length + 3) & ~3;
        if (size > int.MaxValue) throw new InvalidDataException("the face is larger than 2 GB");
        var output = new byte[size];
        var o = output.AsSpan();
        BinaryPrimitives.WriteUInt32BigEndian(o, dir.Version);
        BinaryPrimitives.WriteUInt16BigEndian(o[4..], (ushort)order.Count);
        // The binary-search hints of the directory header.
        int power = 1, log = 0;
        while (power * 2 <= order.Count) { power *= 2; log++; }
        BinaryPrimitives.WriteUInt16BigEndian(o[6..], (ushort)(power * 16));
        BinaryPrimitives.WriteUInt16BigEndian(o[8..], (ushort)log);
        BinaryPrimitives.WriteUInt16BigEndian(o[10..], (ushort)(order.Count * 16 - power * 16));
        int at = 12 + 16 * order.Count;
        for (int i = 0; i < order.Count; i++)
        {
            var (tag, t) = order[i];
            if (t.Offset + t.Length > data.Length) throw new InvalidDataException("a table runs past the end of the file");
            var rec = o.Slice(12 + 16 * i, 16);
            BinaryPrimitives.WriteUInt32BigEndian(rec, tag);
            BinaryPrimitives.WriteUInt32BigEndian(rec[4..], t.Checksum);
            BinaryPrimitives.WriteUInt32BigEndian(rec[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(rec[12..], (uint)t.Length);
            data.AsSpan((int)t.Offset, t.Length).CopyTo(o[at..]);
            at += (t.Length + 3) & ~3;
        }
        return output;
    }

    public static Reader InMemory(byte[] data) => (offset, into) =>
    {
        if (offset < 0 || offset + into.Length > data.Length) throw new EndOfStreamException("the font file ends early");
        data.AsSpan((int)offset, into.Length).CopyTo(into);
    };

    /// <summary>Reads a file in place, so a large collection is never loaded whole just to look at its tables.</summary>
    public static Reader OnFile(Microsoft.Win32.SafeHandles.SafeFileHandle file) => (offset, into) =>
    {
        while (into.Length > 0)
        {
            int n = RandomAccess.Read(file, into, offset);
            if (n <= 0) throw new EndOfStreamException("the font file ends early");
            into = into[n..];
            offset += n;
        }
    };

    static uint Tag(string tag) =>
        (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
}
