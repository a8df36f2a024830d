using System.Buffers.Binary;
using System.Text;

namespace Tidecast.Engine;

/// <summary>
/// Writes the replay format through a buffer of its own (nothing is allocated per record), into a stream or onto the
/// end of a file. A file is opened only while buffered bytes go into it, so the game holds nothing open on its disk
/// between two flushes (a disk can be made read-only under a running game). A disk that refuses the bytes (full,
/// read-only) ends the writing, never the game: <see cref="Failure"/> tells, and later bytes are dropped.
/// </summary>
sealed class ReplayWriter : IDisposable
{
    readonly Stream? stream;
    readonly string? file;
    readonly byte[] buffer = new byte[64 * 1024];
    int used;
    long drained;

    public ReplayWriter(Stream stream) => this.stream = stream;

    ReplayWriter(string file) => this.file = file;

    /// <summary>A writer that adds to the end of an existing file.</summary>
    public static ReplayWriter AppendingTo(string file) => new(file);

    /// <summary>Why the bytes stopped reaching the disk, once they did.</summary>
    public Exception? Failure { get; private set; }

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
        Emit(value);
        drained += value.Length;
    }

    /// <summary>Hands the buffered bytes to the operating system: a kill of the process loses nothing written before.</summary>
    public void Flush()
    {
        Drain();
        if (stream == null || Failure != null) return;
        try { stream.Flush(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Failure = e; }
    }

    void Room(int bytes)
    {
        if (buffer.Length - used < bytes) Drain();
    }

    void Drain()
    {
        if (used == 0) return;
        Emit(buffer.AsSpan(0, used));
        drained += used;
        used = 0;
    }

    void Emit(ReadOnlySpan<byte> bytes)
    {
        if (Failure != null) return;
        try
        {
            if (stream != null) stream.Write(bytes);
            else
            {
                using var f = new FileStream(file!, FileMode.Append, FileAccess.Write, FileShare.Read);
                f.Write(bytes);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = e;
        }
    }

    public void Dispose()
    {
        Flush();
        try { stream?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Failure ??= e; }
    }
}
