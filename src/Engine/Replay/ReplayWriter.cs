using System.Buffers.Binary;
using System.Text;

namespace Tidecast.Engine;

/// <summary>Writes the replay format into a stream through a buffer of its own: nothing is allocated per record.</summary>
sealed class ReplayWriter : IDisposable
{
    readonly Stream stream;
    readonly byte[] buffer = new byte[64 * 1024];
    int used;
    long drained;

    public ReplayWriter(Stream stream) => this.stream = stream;

    /// <summary>Bytes written so far, buffered ones included.</summary>
    public long Length => drained + used;

    public void Byte(byte value)
    {
        Room(1);
        buffer[used++] = value;
    }

    public void Number(ulong value)
    {
        Room(10);
        while (value >= 0x80)
        {
            buffer[used++] = (byte)(value | 0x80);
            value >>= 7;
        }
        buffer[used++] = (byte)value;
    }

    public void Float(float value)
    {
        Room(4);
        BinaryPrimitives.WriteSingleLittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    public void Int32(int value)
    {
        Room(4);
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(used), value);
        used += 4;
    }

    public void Text(string value)
    {
        int length = Encoding.UTF8.GetByteCount(value);
        Number((ulong)length);
        if (length <= buffer.Length)
        {
            Room(length);
            used += Encoding.UTF8.GetBytes(value, buffer.AsSpan(used));
        }
        else Raw(Encoding.UTF8.GetBytes(value));
    }

    public void Bytes(ReadOnlySpan<byte> value)
    {
        Number((ulong)value.Length);
        Raw(value);
    }

    public void Raw(ReadOnlySpan<byte> value)
    {
        if (value.Length <= buffer.Length - used)
        {
            value.CopyTo(buffer.AsSpan(used));
            used += value.Length;
            return;
        }
        Drain();
        stream.Write(value);
        drained += value.Length;
    }

    /// <summary>Hands the buffered bytes to the operating system: a kill of the process loses nothing written before.</summary>
    public void Flush()
    {
        Drain();
        stream.Flush();
    }

    void Room(int bytes)
    {
        if (buffer.Length - used < bytes) Drain();
    }

    void Drain()
    {
        if (used == 0) return;
        stream.Write(buffer, 0, used);
        drained += used;
        used = 0;
    }

    public void Dispose()
    {
        Flush();
        stream.Dispose();
    }
}
