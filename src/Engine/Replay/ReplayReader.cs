/*
 * Walks a byte array in memory with one cursor that moves past each value read. The typed reads
 * check the bytes left through Need before they touch the data. Two failures are kept apart:
 * EndOfStreamException means the bytes ran out, which ReplayPlayer takes as a recording cut off,
 * while InvalidDataException means a value out of bounds.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tidecast.Engine;

/// <summary>Reads the replay format from its bytes; a record cut short by the end of the file throws <see cref="EndOfStreamException"/>.</summary>
sealed class ReplayReader
{
    readonly byte[] data;
    int at;

    public ReplayReader(byte[] data, int start = 0)
    {
        this.data = data;
        at = start;
    }

    public bool AtEnd => at >= data.Length;
    public int Position => at;

    public byte Byte()
    {
        Need(1);
        return data[at++];
    }

    public ulong Number()
    {
        ulong value = 0;
        // Seven bits per byte, lowest first, the high bit set on all but the last: 0xAC 0x02 gives
        // 44 + (2 << 7) = 300. Ten bytes without an end are refused.
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return value;
        }
        throw new InvalidDataException("a number in the replay is too long");
    }

    public int Count(int max = int.MaxValue)
    {
        ulong n = Number();
        // Compared as ulong before the cast, so a huge number cannot wrap into a valid int.
        if (n > (ulong)max) throw new InvalidDataException($"a count of {n} in the replay is out of range");
        return (int)n;
    }

    public float Float()
    {
        Need(4);
        float v = BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(at));
        at += 4;
        return v;
    }

    public int Int32()
    {
        Need(4);
        int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at));
        at += 4;
        return v;
    }

    public string Text()
    {
        // A length above the whole file's size is invalid data; one that only exceeds the bytes
        // left counts as a cut-off record.
        int length = Count(data.Length);
        Need(length);
        var s = Encoding.UTF8.GetString(data, at, length);
        at += length;
        return s;
    }

    public byte[] Bytes()
    {
        int length = Count(data.Length);
        Need(length);
        var b = data.AsSpan(at, length).ToArray();
        at += length;
        return b;
    }

    public bool Matches(ReadOnlySpan<byte> expected)
    {
        // On a mismatch or too few bytes the cursor stays where it was.
        if (data.Length - at < expected.Length || !data.AsSpan(at, expected.Length).SequenceEqual(expected)) return false;
        at += expected.Length;
        return true;
    }

    void Need(int bytes)
    {
        if (bytes < 0 || data.Length - at < bytes) throw new EndOfStreamException("the replay ends in the middle of a record");
    }
}
