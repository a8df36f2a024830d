using System.Collections.Concurrent;
using System.Net;

namespace Tidecast.Server.Http;

/// <summary>
/// How many of something (connections, requests being served) each client address holds now. A count is a shared
/// object changed without a lock, since many requests of one address come and go at once; counts back at nought are
/// let go of once there are many addresses.
/// </summary>
public sealed class AddressCounts
{
    const int PruneAbove = 10_000;

    readonly ConcurrentDictionary<IPAddress, Count> counts = new();

    public sealed class Count
    {
        int value;

        public int Enter() => Interlocked.Increment(ref value);

        public void Leave() => Interlocked.Decrement(ref value);

        public bool IsIdle => Volatile.Read(ref value) <= 0;
    }

    /// <summary>The address's count, one higher; leave it with <see cref="Count.Leave"/>.</summary>
    public (Count Count, int Now) Enter(IPAddress address)
    {
        if (address.IsIPv4MappedToIPv6) address = address.MapToIPv4();
        if (!counts.TryGetValue(address, out var count))
        {
            if (counts.Count > PruneAbove) Prune();
            count = counts.GetOrAdd(address, static _ => new Count());
        }
        return (count, count.Enter());
    }

    // A count let go of while a request still holds it only splits that address's count for a moment.
    void Prune()
    {
        foreach (var (address, count) in counts)
            if (count.IsIdle) counts.TryRemove(KeyValuePair.Create(address, count));
    }
}
