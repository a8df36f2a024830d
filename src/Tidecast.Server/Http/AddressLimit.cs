namespace Tidecast.Server.Http;

/// <summary>
/// Refuses a client address that has used up its requests to the open endpoints (429) before anything is read. The
/// signed calls are counted by the API (their refusals per address, their player once proven), the health probes never.
/// </summary>
public sealed class AddressLimit(RequestDelegate next, RateLimits limits)
{
    public Task InvokeAsync(HttpContext context)
    {
        if (GameApi.KindOf(context.Request.Path.Value) is GameApi.RouteKind.Probe or GameApi.RouteKind.Signed || limits.AllowAddress(context.Connection.RemoteIpAddress)) return next(context);
        RequestNote.For(context).Reason = "too many requests from this address";
        context.Response.StatusCode = 429;
        context.Response.Headers.RetryAfter = "1";
        return Task.CompletedTask;
    }
}
