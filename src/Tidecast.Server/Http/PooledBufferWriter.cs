/*
 * Collects written bytes in one contiguous rented array: a caller takes room from GetMemory or
 * GetSpan, fills it and calls Advance. WrittenMemory is a view into that array, so it must not be
 * used after Dispose or a later growth.
 */
using System.Buffers;

namespace Tidecast.Server.Http;

/// <summary>An answer being written into a buffer rented from the shared pool, so that a large answer costs no garbage.</summary>
public sealed class PooledBufferWriter(int initialSize) : IBufferWriter<byte>, IDisposable
{
    byte[] buffer = ArrayPool<byte>.Shared.Rent(initialSize);
    int written;

    public ReadOnlyMemory<byte> WrittenMemory => buffer.AsMemory(0, written);

    public void Advance(int count) => written += count;

    public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint).AsMemory(written);

    public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).AsSpan(written);

    byte[] Room(int sizeHint)
    {
        // A hint of 0 still asks for one byte, so a full buffer grows: with 256 of 256 written,
        // needed is 257 and at least 512 are rented.
        int needed = written + Math.Max(sizeHint, 1);
        if (needed > buffer.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, buffer.Length * 2));
            buffer.AsSpan(0, written).CopyTo(larger);
            ArrayPool<byte>.Shared.Return(buffer);
            buffer = larger;
        }
        return buffer;
    }

    public void Dispose()
    {
        if (buffer.Length == 0) return;
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
    }
}
