namespace Tidecast.Server.Http;

/// <summary>What the request's log line adds to method, path and status: the player and why a request was refused.</summary>
public sealed class RequestNote
{
    public string? Player { get; set; }
    public string? Reason { get; set; }

    public static RequestNote For(HttpContext context)
    {
        var note = context.Features.Get<RequestNote>();
        if (note == null)
        {
            note = new RequestNote();
            context.Features.Set(note);
        }
        return note;
    }
}
