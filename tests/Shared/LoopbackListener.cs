using System.Net;
using System.Net.Sockets;

namespace Tidecast.Tests.Shared;

/// <summary>HTTP listeners on free loopback ports, safe against the parallel tests that open and close ports too.</summary>
static class LoopbackListener
{
    /// <summary>A port nothing listens on right now (for refused connections, or to listen on).</summary>
    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    /// <summary>
    /// A started listener on a free port. A port found free can be taken by another test before the listener binds
    /// it, so a refused start tries another port.
    /// </summary>
    public static HttpListener Start(out int port)
    {
        for (int attempt = 1; ; attempt++)
        {
            port = FreePort();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
            }
        }
    }

    /// <summary>
    /// Stops a listener. The managed listener looks its port up again on close; when a parallel test has taken that
    /// port meanwhile, closing throws "address already in use" although this server is done.
    /// </summary>
    public static void Stop(HttpListener listener)
    {
        try { listener.Stop(); listener.Close(); }
        catch (HttpListenerException) { }
        catch (ObjectDisposedException) { }
    }
}
