namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>Points the game in this process at a server (TIDECAST_SERVER_URL) for one test, and puts the variable back after.</summary>
public sealed class ServerAddressVariable : IDisposable
{
    public const string Collection = "the game against a server";
    const string Name = "TIDECAST_SERVER_URL";
    readonly string? before = Environment.GetEnvironmentVariable(Name);

    public ServerAddressVariable(Uri server) => Environment.SetEnvironmentVariable(Name, server.ToString());

    public void Dispose() => Environment.SetEnvironmentVariable(Name, before);
}

/// <summary>
/// The tests that run the game never run at the same time: they set the variable, and a window test must be the only
/// "Tidecast" window in the virtual screen, or its clicks could reach another test's game.
/// </summary>
[CollectionDefinition(ServerAddressVariable.Collection)]
public sealed class ServerAddressCollection;
