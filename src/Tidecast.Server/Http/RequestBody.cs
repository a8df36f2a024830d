using System.Buffers;

namespace Tidecast.Server.Http;

/// <summary>A request body read into a pooled buffer, never past its size limit.</summary>
public sealed class RequestBody : IDisposable
{
    byte[] buffer;
    int length;

    RequestBody(byte[] buffer, int length)
    {
        this.buffer = buffer;
        this.length = length;
    }

    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, length);

    /// <summary>
    /// The whole body, or null as soon as it proves longer than <paramref name="limit"/>: at once from its declared
    /// length, or when the bytes read pass the limit; the rest is never read.
    /// </summary>
    public static async Task<RequestBody?> ReadAsync(HttpRequest request, int limit, CancellationToken ct)
    {
        if (request.ContentLength > limit) return null;
        var buffer = ArrayPool<byte>.Shared.Rent((int)Math.Min(limit + 1L, request.ContentLength + 1 ?? 4096));
        int length = 0;
        try
        {
            while (true)
            {
                int room = (int)Math.Min(buffer.Length, limit + 1L);
                if (length == room)
                {
                    if (length > limit) break;
                    var larger = ArrayPool<byte>.Shared.Rent((int)Math.Min(limit + 1L, buffer.Length * 2L));
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                    room = (int)Math.Min(buffer.Length, limit + 1L);
                }
                int read = await request.Body.ReadAsync(buffer.AsMemory(length, room - length), ct);
                if (read == 0) break;
                length += read;
            }
            if (length > limit)
            {
                ArrayPool<byte>.Shared.Return(buffer);
                return null;
            }
            return new RequestBody(buffer, length);
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }

    public void Dispose()
    {
        if (buffer.Length == 0) return;
        ArrayPool<byte>.Shared.Return(buffer);
        buffer = [];
        length = 0;
    }
}
