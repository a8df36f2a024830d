using OviGame;
using Tidecast.Engine;

namespace Tidecast.Server.Tests.EndToEnd;

/// <summary>
/// The real game headless over a data folder: its shipped tables, its ad facade (which computes the device id from
/// the folder's device identity, as the desktop does) and the framework's two server behaviours, ServerWrapper and
/// ServerController, aimed at a server through TIDECAST_SERVER_URL.
/// </summary>
sealed class GameClient
{
    readonly HeadlessHost host;

    public GameClient(string dataFolder)
    {
        var data = new PersistentData(dataFolder);
        host = new HeadlessHost(data: data, platform: new HeadlessPlatform { DeviceId = DeviceIdentity.LoadOrCreate(data) });
        GameResources.RegisterData(host.Runtime.Resources);
        host.Runtime.MakeCurrent();
        GameData.Instance.Init();
        PluginManager.Instance.Init(new PluginManagerConfig());
        var framework = new SceneObject("OviFramework");
        Wrapper = framework.AddComponent<ServerWrapper>();
        Controller = framework.AddComponent<ServerController>();
        host.Step();
    }

    public ServerWrapper Wrapper { get; }
    public ServerController Controller { get; }
    public Profile Profile => GameData.Instance.profileList[0];
    public string DeviceId => PluginManager.Instance.deviceId;

    /// <summary>Steps frames until the condition holds and no request is on its way (wall clock, generously).</summary>
    public void StepUntil(Func<bool> done)
    {
        var end = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!(done() && Wrapper.RequestsInFlight == 0))
        {
            Assert.True(DateTime.UtcNow < end, "the game's requests were never answered");
            host.Step();
            Thread.Sleep(2);
        }
    }
}
