using System.Net;
using System.Net.Sockets;

namespace Tidecast.Server.Tests.Support;

/// <summary>
/// An HTTP client that connects from another loopback address (127.0.0.2), so that a server counting connections and
/// requests per address tells it from the test's hostile sockets on 127.0.0.1.
/// </summary>
public static class OtherClient
{
    public static readonly IPAddress Address = IPAddress.Parse("127.0.0.2");

    public static HttpClient For(Uri server, TimeSpan timeout) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, ct) =>
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
            try
            {
                socket.Bind(new IPEndPoint(Address, 0));
                await socket.ConnectAsync(context.DnsEndPoint, ct);
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                socket.Dispose();
                throw;
            }
        },
    })
    { BaseAddress = server, Timeout = timeout };
}
