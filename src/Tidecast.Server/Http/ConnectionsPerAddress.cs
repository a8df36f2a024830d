using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Tidecast.Server.Http;

/// <summary>
/// Closes a new connection at once when its address already holds its share, before a byte is read; a trusted proxy
/// carries many clients and is not counted (its clients are, by their forwarded address, per request).
/// </summary>
public sealed class ConnectionsPerAddress(int limit, IReadOnlyList<IPNetwork> exempt)
{
    readonly AddressCounts open = new();

    public ConnectionDelegate Wrap(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address;
        if (address == null || exempt.Any(n => n.Contains(address)))
        {
            await next(connection);
            return;
        }
        var (count, now) = open.Enter(address);
        try
        {
            if (now <= limit) await next(connection);
        }
        finally
        {
            count.Leave();
        }
    };
}
