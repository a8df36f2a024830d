using System.Net;
using Tidecast.Tests.Shared;

namespace Tidecast.Game.Tests.Support;

/// <summary>A real HTTP server on the loopback that answers every request the same way and records what it was asked.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener;
    public string Url { get; }
    public List<string> Requests { get; } = new();

    /// <param name="headers">Sent with every answer, such as a Location for a redirect.</param>
    public LoopbackServer(int status, string body, string path, int delayMs = 0, IReadOnlyDictionary<string, string>? headers = null)
    {
        listener = LoopbackListener.Start(out int port);
        Url = $"http://127.0.0.1:{port}{path}";
        _ = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try { ctx = await listener.GetContextAsync(); } catch { return; }
                lock (Requests) Requests.Add(ctx.Request.HttpMethod + " " + ctx.Request.Url!.AbsolutePath);
                if (delayMs > 0) await Task.Delay(delayMs);
                try
                {
                    ctx.Response.StatusCode = status;
                    foreach (var (name, value) in headers ?? new Dictionary<string, string>()) ctx.Response.Headers[name] = value;
                    var bytes = System.Text.Encoding.UTF8.GetBytes(body);
                    await ctx.Response.OutputStream.WriteAsync(bytes);
                    ctx.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            }
        });
    }

    /// <summary>A port nothing listens on right now (for refused connections).</summary>
    public static int FreePort() => LoopbackListener.FreePort();

    public void Dispose() => LoopbackListener.Stop(listener);
}
