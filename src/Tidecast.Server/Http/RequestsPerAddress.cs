using System.Net;

namespace Tidecast.Server.Http;

/// <summary>
/// Refuses a request (429) while its client address already has its share being served, so that clients that never
/// read their answers hold a bounded part of the server; the health probes are never refused.
/// </summary>
public sealed class RequestsPerAddress(RequestDelegate next, ServerSettings settings)
{
    readonly AddressCounts serving = new();

    public async Task InvokeAsync(HttpContext context)
    {
        if (settings.RequestsPerAddress <= 0 || GameApi.KindOf(context.Request.Path.Value) == GameApi.RouteKind.Probe)
        {
            await next(context);
            return;
        }
        var (count, now) = serving.Enter(context.Connection.RemoteIpAddress ?? IPAddress.None);
        try
        {
            if (now > settings.RequestsPerAddress)
            {
                RequestNote.For(context).Reason = "too many requests from this address at once";
                context.Response.StatusCode = 429;
                context.Response.Headers.RetryAfter = "1";
                return;
            }
            await next(context);
        }
        finally
        {
            count.Leave();
        }
    }
}
