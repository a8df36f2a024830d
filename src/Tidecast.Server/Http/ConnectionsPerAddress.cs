using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tidecast.Server.Http;

/// <summary>
/// Closes a new connection at once when its address already holds its share, before a byte is read; a trusted proxy
/// carries many clients and is not counted (its clients are, by their forwarded address, per request).
/// </summary>
public sealed class ConnectionsPerAddress(int limit, IReadOnlyList<IPNetwork> exempt)
{
    readonly ConcurrentDictionary<IPAddress, int> open = new();

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address == null || exempt.Any(n => n.Contains(address)))
        {
            await next(connection);
            return;
        }
        address = address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
        if (open.AddOrUpdate(address, 1, (_, n) => n + 1) > limit)
        {
            Leave(address);
            return;
        }
        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    void Leave(IPAddress address)
    {
        if (open.AddOrUpdate(address, 0, (_, n) => n - 1) <= 0) open.TryRemove(KeyValuePair.Create(address, 0));
    }
}
