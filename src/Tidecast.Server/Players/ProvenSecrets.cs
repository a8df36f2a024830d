using System.Collections.Concurrent;

namespace Tidecast.Server.Players;

/// <summary>
/// The secret digests that proved to be their player's in this process, so that a call can be counted against its
/// player before it runs: a call whose digest is not here is not known to be the player's, and is counted only once
/// the store has granted it. Bounded: when full it starts over, which only delays some counting by a call.
/// </summary>
public sealed class ProvenSecrets(int capacity = 100_000)
{
    readonly ConcurrentDictionary<string, string> digests = new(StringComparer.Ordinal);

    public bool Holds(string userId, string digest) => digests.TryGetValue(userId, out var known) && known == digest;

    public void Remember(string userId, string digest)
    {
        if (digests.Count >= capacity) digests.Clear();
        digests[userId] = digest;
    }
}
