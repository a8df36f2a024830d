namespace Tidecast.Server.Http;

/// <summary>Refuses a client address that has used up its requests (429) before anything is read; health probes are never limited.</summary>
public sealed class AddressLimit(RequestDelegate next, RateLimits limits)
{
    public Task InvokeAsync(HttpContext context)
    {
        if (GameApi.KindOf(context.Request.Path.Value) == GameApi.RouteKind.Probe || limits.AllowAddress(context.Connection.RemoteIpAddress)) return next(context);
        RequestNote.For(context).Reason = "too many requests from this address";
        context.Response.StatusCode = 429;
        context.Response.Headers.RetryAfter = "1";
        return Task.CompletedTask;
    }
}
