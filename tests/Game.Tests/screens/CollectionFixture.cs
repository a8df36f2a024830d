using OviGame;
using Tidecast.Game.Tests.fishing;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// The fish chart and the map screen over a bare UI root: the shipped tables (edited as a test needs), the English
/// texts, the configuration asset with the fish and boat pictures, and the real templates. Frames are 1/60 s.
/// </summary>
public sealed class CollectionFixture : IDisposable
{
    readonly TempDirectory dir = new();

    public CollectionFixture(FishingTables? tables = null)
    {
        FishingArt.Register();
        var data = new GameDataHost(dir.Path, (tables ?? new FishingTables()).Encrypt());
        Host = data.Host;
        TavLocalizationTables.Register(Host.Runtime.Resources);
        GameResources.RegisterViews(Host.Runtime.Resources);
        data.Launch();
        var configuration = new OviGameData();
        FishingAssets.AddSpriteCollections(configuration);
        Host.Runtime.Resources.Register(OviGameData.ResourcePath, () => configuration);
        configuration.Init();
        Root = new SceneObject("Canvas") { Tag = UIManager.UIRootTag };
        Root.AddComponent<Canvas>();
        UIManager.Instance.Init();
    }

    public HeadlessHost Host { get; }
    public SceneObject Root { get; }
    public Profile Profile => GameData.Instance.profileList[0];
    public ContextManager Stack => ContextManager.Instance;

    public SceneObject Node(string path) => Root.Find(path) ?? throw new InvalidOperationException($"no {path}");

    public T Part<T>(string path) where T : class => Node(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public string Text(string path) => Part<Label>(path).Text;

    public void Tap(string path) => Host.TapNode("Canvas/" + path);

    /// <summary>Opens the fish chart and waits for its bounce to end.</summary>
    public FishChartView OpenChart()
    {
        Stack.Push(new FishChartViewContext());
        Host.RunSeconds(0.4f);
        return Part<FishChartView>("FishChartView");
    }

    /// <summary>Opens the map screen, whose answer lands in the list, and waits for its islands to grow.</summary>
    public MapView OpenMap(List<string> answers)
    {
        Stack.Push(new MapViewContext(answers.Add));
        Host.RunSeconds(1.1f);
        return Part<MapView>("MapView");
    }

    public void Dispose() => dir.Dispose();
}
