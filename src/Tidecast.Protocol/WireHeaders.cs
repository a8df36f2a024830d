namespace Tidecast.Protocol;

/// <summary>The headers of a signed call besides its body.</summary>
public static class WireHeaders
{
    public const string Sign = "sign";
    public const string ContentType = "application/json;charset=utf-8";

    /// <summary>
    /// The player's secret: answered by the server on a player's first signed call, kept by the game and sent with
    /// every later call; a call for a player who has one and does not send it is refused (401).
    /// </summary>
    public const string PlayerSecret = "X-Player-Secret";
}
