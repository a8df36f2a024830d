namespace OviGame;

/// <summary>
/// The services outside the game that the boot connects to: the time server, the ad network and the remote
/// configuration. Left empty, the boot uses the desktop ones and their settings; a host that plays without a network
/// (the balance simulator) puts its own here before the boot starts.
/// </summary>
public sealed class OutsideServices
{
    static readonly RuntimeSlot<OutsideServices> instance = new();

    public static OutsideServices Instance => instance.Value ??= new OutsideServices();

    /// <summary>Answers the trusted time in Unix seconds instead of the time server (null: the request failed).</summary>
    public Func<Task<int?>>? TrustedTime { get; set; }

    /// <summary>Makes the ad network instead of the desktop ad player with its environment settings.</summary>
    public Func<IAdNetwork>? AdNetwork { get; set; }

    /// <summary>Makes the remote configuration service instead of the HTTP one.</summary>
    public Func<IRemoteConfig>? RemoteConfig { get; set; }
}
