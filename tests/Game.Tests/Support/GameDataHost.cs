namespace Tidecast.Game.Tests.Support;

/// <summary>
/// A headless host over a persistent data folder, with a table bundle registered: the shipped one or one built
/// from the given sections. <see cref="Launch"/> boots the tables as a game start would.
/// </summary>
public sealed class GameDataHost
{
    public GameDataHost(string dataDirectory, string? bundleText = null)
    {
        Host = new HeadlessHost(data: new PersistentData(dataDirectory));
        DataDirectory = dataDirectory;
        if (bundleText == null) GameResources.RegisterData(Host.Runtime.Resources);
        else Host.Runtime.Resources.RegisterText(GameData.BundlePath, () => bundleText);
    }

    public HeadlessHost Host { get; }
    public string DataDirectory { get; }

    public GameData Launch()
    {
        Host.Runtime.MakeCurrent();
        GameData.Instance.Init();
        return GameData.Instance;
    }

    public string SaveFile(string name) => Path.Combine(DataDirectory, "json", name);

    public string ReadSave(string name) => File.ReadAllText(SaveFile(name));

    /// <summary>A fresh host on the same folder and bundle, launched: the next start of the game.</summary>
    public static GameData Relaunch(string dataDirectory, string? bundleText = null) => new GameDataHost(dataDirectory, bundleText).Launch();
}
