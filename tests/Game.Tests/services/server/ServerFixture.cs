using OviGame;
using Tidecast.Game.Tests.Support;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.services.server;

/// <summary>
/// The small test tables with every game-server operation pointed at a real loopback server, the device id of the
/// ad facade, and the two server behaviours on a framework object, started.
/// </summary>
sealed class ServerFixture : IDisposable
{
    public static readonly string[] Operations = ["SubmitData", "ReadData", "ReadInvitationCode", "SubmitInvitationCode", "RecieveInvitationPay"];

    readonly TempDirectory dir = new();

    /// <summary>The NetworkData section with every operation at the server's path of the same name.</summary>
    public static string NetworkRows(RecordingServer server) => string.Join("\n", Operations.Select(op => op + "\t" + server.BaseUrl + op));

    public ServerFixture(string? networkRows = null)
    {
        Server = new RecordingServer();
        networkRows ??= NetworkRows(Server);
        var data = new GameDataHost(dir.Path, TestBundle.With(11, networkRows));
        Host = data.Host;
        data.Launch();
        Profile = GameData.Instance.profileList[0];
        _ = new TestAds();
        var framework = new SceneObject("OviFramework");
        Wrapper = framework.AddComponent<ServerWrapper>();
        // Long enough for a loopback answer on a loaded machine; the time-out's own test sets a short one.
        Wrapper.timeoutSeconds = 30f;
        Controller = framework.AddComponent<ServerController>();
        Host.Step();
    }

    public RecordingServer Server { get; }
    public HeadlessHost Host { get; }
    public Profile Profile { get; }
    public ServerWrapper Wrapper { get; }
    public ServerController Controller { get; }

    /// <summary>Steps frames until no request is on its way (wall clock, generously); the answers are handled by then.</summary>
    public void WaitUntilAnswered()
    {
        Assert.True(WallClock.StepUntil(Host, () => Wrapper.RequestsInFlight <= 0), "a request was never answered");
    }

    public void Dispose()
    {
        Server.Dispose();
        dir.Dispose();
    }
}
