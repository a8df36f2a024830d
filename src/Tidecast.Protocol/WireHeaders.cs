namespace Tidecast.Protocol;

/// <summary>The headers of a signed call besides its body.</summary>
public static class WireHeaders
{
    public const string Sign = "sign";
    public const string ContentType = "application/json;charset=utf-8";
}
