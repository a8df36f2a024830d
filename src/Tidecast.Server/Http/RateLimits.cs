using System.Net;
using System.Threading.RateLimiting;

namespace Tidecast.Server.Http;

/// <summary>
/// Token buckets, so that no kind of traffic can use up another's: per client address for the open endpoints
/// (/times.php, /remote_config and paths the server does not serve), per client address for the signed calls refused
/// before their player was proven (bad sign, bad body, no or a wrong secret), per player for the calls that proved
/// to be the player's, and for the players one address may create in an hour. Players behind one address (a NAT, a
/// proxy) share only the first two. Held in this process: behind a load balancer each instance counts on its own.
/// </summary>
public sealed class RateLimits : IDisposable
{
    readonly PartitionedRateLimiter<IPAddress>? byAddress;
    readonly PartitionedRateLimiter<IPAddress>? refusedByAddress;
    readonly PartitionedRateLimiter<string>? byPlayer;
    readonly PartitionedRateLimiter<IPAddress>? newPlayers;

    public RateLimits(ServerSettings settings)
    {
        if (settings.AddressPerMinute > 0) byAddress = Buckets<IPAddress>(settings.AddressPerMinute, 60);
        if (settings.RefusedPerMinute > 0) refusedByAddress = Buckets<IPAddress>(settings.RefusedPerMinute, 60);
        if (settings.PlayerPerMinute > 0) byPlayer = Buckets<string>(settings.PlayerPerMinute, 60);
        if (settings.NewPlayersPerHour > 0) newPlayers = Buckets<IPAddress>(settings.NewPlayersPerHour, 3600);
    }

    public bool AllowAddress(IPAddress? address) => Allow(byAddress, address ?? IPAddress.None);

    /// <summary>Counts a refused signed call against its address; false once the address has had its share.</summary>
    public bool AllowRefusal(IPAddress? address) => Allow(refusedByAddress, address ?? IPAddress.None);

    public bool LimitsPlayers => byPlayer != null;

    public bool AllowPlayer(string userId) => Allow(byPlayer, userId);

    /// <summary>Takes one of the address's new players of the hour.</summary>
    public bool AllowNewPlayer(IPAddress? address) => Allow(newPlayers, address ?? IPAddress.None);

    // A bucket holds a window's worth and refills evenly over the window, a share every second or one token at a time.
    static PartitionedRateLimiter<T> Buckets<T>(int perWindow, int windowSeconds) where T : notnull => PartitionedRateLimiter.Create<T, T>(key =>
        RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perWindow,
            TokensPerPeriod = Math.Max(1, perWindow / windowSeconds),
            ReplenishmentPeriod = TimeSpan.FromSeconds(perWindow >= windowSeconds ? 1 : (double)windowSeconds / perWindow),
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    static bool Allow<T>(PartitionedRateLimiter<T>? limiter, T key) where T : notnull
    {
        if (limiter == null) return true;
        using var lease = limiter.AttemptAcquire(key);
        return lease.IsAcquired;
    }

    public void Dispose()
    {
        byAddress?.Dispose();
        refusedByAddress?.Dispose();
        byPlayer?.Dispose();
        newPlayers?.Dispose();
    }
}
