using OviGame;
using Tidecast.Game.Tests.Support;
using Tidecast.Game.Tests.ui;

namespace Tidecast.Game.Tests.screens;

/// <summary>
/// A fishing-scene stand-in for the popups: the tables and profile loaded from the small test bundle, the English
/// texts, the real view templates, and a UI root canvas. Frames are 1/50 s.
/// </summary>
public sealed class PopupFixture : IDisposable
{
    /// <summary>
    /// The popup tests run in the localization tests' collection, one at a time with them. Each fixture has its own
    /// host, and the language choice belongs to that runtime.
    /// </summary>
    public const string Collection = Tidecast.Game.Tests.Localization.LocalizationCollection.Name;

    readonly TempDirectory dir = new();

    public PopupFixture() : this(TestBundle.Build()) { }

    /// <summary>The same over another table bundle.</summary>
    public PopupFixture(string bundle)
    {
        var data = new GameDataHost(dir.Path, bundle);
        Host = data.Host;
        Host.FrameStep = 0.02f;
        TavLocalizationTables.Register(Host.Runtime.Resources);
        GameResources.RegisterViews(Host.Runtime.Resources);
        data.Launch();
        Profile = GameData.Instance.profileList[0];
        Root = new SceneObject("Canvas") { Tag = UIManager.UIRootTag };
        Root.AddComponent<Canvas>();
        UIManager.Instance.Init();
        Tones = TestAudio.Install(Host, TestAudio.UiTones);
        Ads = new TestAds();
    }

    public HeadlessHost Host { get; }
    public Profile Profile { get; }
    public SceneObject Root { get; }
    /// <summary>Tones as played, in batches every sixth frame.</summary>
    public List<string> Tones { get; }
    internal TestAds Ads { get; }
    public ContextManager Stack => ContextManager.Instance;

    public T View<T>(string path) where T : BaseView => UIManager.Instance.GetSingleUI(new UIType(path))!.GetComponent<T>()!;

    public SceneObject Node(string viewName, string path) => Root.Find(viewName + "/" + path) ?? throw new InvalidOperationException($"no {viewName}/{path}");

    public bool Shown(string viewName, string path) => Node(viewName, path).ActiveInHierarchy;

    public string Text(string viewName, string path) => Node(viewName, path).GetComponent<Label>()!.Text;

    /// <summary>Pushes a reward popup by a short name ("win", "newfish", "nohooks"...), reporting to <paramref name="report"/>.</summary>
    public BaseContext Open(string kind, Action<bool> report)
    {
        BaseContext context = kind switch
        {
            "win" => new WinViewContext(500, false, report),
            "newfish" => new FreeCoinViewContext(PopupViewType.NewFish, report) { newFishUnlockReward = 40 },
            "offline" => new FreeCoinViewContext(PopupViewType.OfflineCoins, report) { offlineCoinCount = 900 },
            "profit" => new FreeCoinViewContext(PopupViewType.ProfitCoins, report),
            "nohooks" => new FreeStuffViewContext(PopupViewType.NoHooks, report),
            "giftcoin" => new FreeStuffViewContext(PopupViewType.GiftCoin, report) { giftCoinCount = 70 },
            "goldenhook" => new FreeStuffViewContext(PopupViewType.GiftGoldenHooks, report),
            _ => throw new ArgumentException(kind),
        };
        Stack.Push(context);
        return context;
    }

    public void Tap(string viewName, string path) => Host.TapNode("Canvas/" + viewName + "/" + path);

    public void Dispose() => dir.Dispose();
}
