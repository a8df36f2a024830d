/*
 * Stands in for a web service in tests: a test sets answers by path, lets the game send its
 * requests, then inspects what arrived. The constructor starts Serve in the background, which
 * hands each incoming context to its own Handle task. Handlers and the test thread share two
 * things, the concurrent answer table and the request list, which is touched only under its lock.
 * Disposing stops the listener and with it the accept loop.
 */
using System.Collections.Concurrent;
using System.Net;
using Tidecast.Tests.Shared;

namespace Tidecast.Game.Tests.Support;

/// <summary>
/// A real HTTP server on the loopback that records every request whole (method, path, headers, body bytes) and answers
/// each path as the test set it: a status, a body and an optional delay. Unset paths answer 404.
/// </summary>
sealed class RecordingServer : IDisposable
{
    public sealed record Request(string Method, string Path, string? ContentType, string? Sign, byte[] Body, string? PlayerSecret = null)
    {
        public string Text => System.Text.Encoding.UTF8.GetString(Body);
    }

    readonly HttpListener listener;
    readonly ConcurrentDictionary<string, (int Status, string Body, int DelayMs, (string Name, string Value)[] Headers)> answers = new();
    readonly List<Request> requests = new();

    public RecordingServer()
    {
        listener = LoopbackListener.Start(out int port);
        Port = port;
        BaseUrl = $"http://127.0.0.1:{Port}/";
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    /// <summary>"http://127.0.0.1:PORT/".</summary>
    public string BaseUrl { get; }

    /// <summary>
    /// The path is matched against the URL's absolute path, so it starts with a slash and has no
    /// query. Setting a path again replaces its answer for later requests.
    /// </summary>
    public void Answer(string path, int status, string body, int delayMs = 0, params (string Name, string Value)[] headers)
        => answers[path] = (status, body, delayMs, headers);

    public List<Request> Requests
    {
        // Hands out a copy made under the lock, so a caller can enumerate it while handlers go on
        // adding; a list already taken does not grow.
        get { lock (requests) return requests.ToList(); }
    }

    public List<Request> To(string path) => Requests.Where(r => r.Path == path).ToList();

    /// <summary>Waits (wall clock, generously) until a request for the path has arrived; steps the host meanwhile.</summary>
    public Request WaitFor(string path, HeadlessHost host, int count = 1)
    {
        // The count runs from the server's start, not from this call: to wait for a second request
        // to the same path, pass 2, and the second one is returned.
        Assert.True(WallClock.StepUntil(host, () => To(path).Count >= count), $"no request for {path} arrived");
        return To(path)[count - 1];
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); } catch { return; }
            // Not awaited, so a delayed answer does not hold up the requests behind it.
            _ = Task.Run(() => Handle(ctx));
        }
    }

    async Task Handle(HttpListenerContext ctx)
    {
        try
        {
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            var path = ctx.Request.Url!.AbsolutePath;
            // Recorded before the delay and the answer, so WaitFor can return while the client is
            // still waiting for its response.
            lock (requests)
                requests.Add(new Request(ctx.Request.HttpMethod, path, ctx.Request.ContentType, ctx.Request.Headers["sign"], body.ToArray(),
                    ctx.Request.Headers["X-Player-Secret"]));
            var (status, text, delay, headers) = answers.TryGetValue(path, out var a) ? a : (404, "", 0, []);
            if (delay > 0) await Task.Delay(delay);
            ctx.Response.StatusCode = status;
            foreach (var (name, value) in headers) ctx.Response.Headers[name] = value;
            var bytes = System.Text.Encoding.UTF8.GetBytes(text);
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException or InvalidOperationException) { }
    }

    public void Dispose() => LoopbackListener.Stop(listener);
}
