namespace Tidecast.Server.Tests.Support;

/// <summary>A clock that always reads the same instant.</summary>
public sealed class FixedClock(long unixSeconds) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(unixSeconds);
}
