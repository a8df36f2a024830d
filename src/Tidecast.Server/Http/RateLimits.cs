using System.Net;
using System.Threading.RateLimiting;

namespace Tidecast.Server.Http;

/// <summary>
/// Token buckets per client address (every request but the health probes) and per player (the signed calls, once the
/// body names the player). Held in this process: behind a load balancer each instance counts on its own.
/// </summary>
public sealed class RateLimits : IDisposable
{
    readonly PartitionedRateLimiter<IPAddress>? byAddress;
    readonly PartitionedRateLimiter<string>? byPlayer;

    public RateLimits(ServerSettings settings)
    {
        if (settings.AddressPerMinute > 0) byAddress = Buckets<IPAddress>(settings.AddressPerMinute);
        if (settings.PlayerPerMinute > 0) byPlayer = Buckets<string>(settings.PlayerPerMinute);
    }

    public bool AllowAddress(IPAddress? address) => Allow(byAddress, address ?? IPAddress.None);

    public bool AllowPlayer(string userId) => Allow(byPlayer, userId);

    // A bucket holds a minute's worth and refills a sixtieth of it every second.
    static PartitionedRateLimiter<T> Buckets<T>(int perMinute) where T : notnull => PartitionedRateLimiter.Create<T, T>(key =>
        RateLimitPartition.GetTokenBucketLimiter(key, _ => new TokenBucketRateLimiterOptions
        {
            TokenLimit = perMinute,
            TokensPerPeriod = Math.Max(1, perMinute / 60),
            ReplenishmentPeriod = TimeSpan.FromSeconds(perMinute >= 60 ? 1 : 60.0 / perMinute),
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
        byPlayer?.Dispose();
    }
}
