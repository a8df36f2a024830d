using System.Diagnostics;

namespace Tidecast.Server.Http;

/// <summary>
/// One log line per request: method, path, status, time taken, client address, the player and the reason for a
/// refusal. Never the key, the sign header or the body.
/// </summary>
public sealed partial class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        long start = Stopwatch.GetTimestamp();
        var note = RequestNote.For(context);
        try
        {
            await next(context);
        }
        finally
        {
            if (log.IsEnabled(LogLevel.Information))
                Line(log, context.Request.Method.Length <= 7 ? context.Request.Method : "?", PathOf(context),
                    context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted ? 499 : context.Response.StatusCode,
                    Stopwatch.GetElapsedTime(start).TotalMilliseconds,
                    context.Connection.RemoteIpAddress?.ToString() ?? "-", note.Player ?? "-", note.Reason ?? "");
        }
    }

    // A path the server does not serve is logged by its length only: it is the client's text.
    static string PathOf(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "";
        return GameApi.KindOf(path) != null ? path : $"(unknown path of {path.Length} characters)";
    }

    [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "{Method} {Path} {Status} {Milliseconds:0.0} ms {Address} {Player} {Reason}")]
    static partial void Line(ILogger log, string method, string path, int status, double milliseconds, string address, string player, string reason);
}
