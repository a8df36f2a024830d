using Tidecast.Engine;

namespace Tidecast.Server.Tests.Support;

/// <summary>A cloud snapshot made by the real game: its shipped tables booted headless over a fresh data folder.</summary>
public static class GameSnapshot
{
    public static string FreshInstall(string dataFolder)
    {
        var host = new HeadlessHost(data: new PersistentData(dataFolder));
        GameResources.RegisterData(host.Runtime.Resources);
        host.Runtime.MakeCurrent();
        GameData.Instance.Init();
        return GameData.Instance.ReadStorageJson();
    }
}
