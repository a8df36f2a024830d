namespace Tidecast.Engine;

/// <summary>Only web and mail addresses may be handed to the system's opener.</summary>
public static class UrlPolicy
{
    public static bool IsAllowed(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return uri.Scheme is "http" or "https" or "mailto";
    }
}
