namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>Points the game in this process at a server (TIDECAST_SERVER_URL) for one test, and puts the variable back after.</summary>
public sealed class ServerAddressVariable : IDisposable
{
    public const string Collection = "tests that set TIDECAST_SERVER_URL";
    const string Name = "TIDECAST_SERVER_URL";
    readonly string? before = Environment.GetEnvironmentVariable(Name);

    public ServerAddressVariable(Uri server) => Environment.SetEnvironmentVariable(Name, server.ToString());

    public void Dispose() => Environment.SetEnvironmentVariable(Name, before);
}

/// <summary>The tests that set the variable never run at the same time.</summary>
[CollectionDefinition(ServerAddressVariable.Collection)]
public sealed class ServerAddressCollection;
