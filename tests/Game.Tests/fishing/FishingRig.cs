using OviGame;
using Tidecast.Game.Tests.Support;

namespace Tidecast.Game.Tests.fishing;

/// <summary>
/// A headless fishing scene on its own data folder: the tables (shipped or edited), the configuration asset with the
/// sprite collections, a fixed trusted time, the claim timers, stand-in popup templates, and the scene itself, started.
/// Steps run at a fixed 1/60 s.
/// </summary>
public sealed class FishingRig : IDisposable
{
    public const int StartTime = 1_700_000_000;
    public static readonly string[] PopupPaths = { "View/WinView", "View/FreeCoinView", "View/FreeStuffView" };

    readonly TempDirectory folder;

    public FishingRig(FishingTables? tables = null, int seed = 1234, bool popups = true, Action<Runtime>? beforeScene = null, float frameStep = 1f / 60f,
        string? dataFolder = null, Preferences? preferences = null)
    {
        folder = new TempDirectory();
        Host = new HeadlessHost(seed, frameStep, preferences: preferences, data: new PersistentData(dataFolder ?? folder.Path));
        var runtime = Host.Runtime;
        var bundle = (tables ?? new FishingTables()).Encrypt();
        runtime.Resources.RegisterText(GameData.BundlePath, () => bundle);
        TavLocalizationTables.Register(runtime.Resources);
        runtime.MakeCurrent();
        GameData.Instance.Init();

        var configuration = new OviGameData();
        FishingAssets.AddSpriteCollections(configuration);
        runtime.Resources.Register(OviGameData.ResourcePath, () => configuration);
        configuration.Init();

        TimeManager.Instance.timeStamp = StartTime;
        ClaimTimerHelper.Instance.Init();
        if (popups)
            foreach (var path in PopupPaths) RegisterStubScreen(runtime, path);
        Effects.Register(runtime.Resources);
        beforeScene?.Invoke(runtime);

        FishingAssets.Register(runtime);
        runtime.Scenes.LoadScene(FishingAssets.SceneName);
        Host.Step();
    }

    /// <summary>A screen that opens and waits: the test answers it (see <see cref="Answer"/>).</summary>
    public static void RegisterStubScreen(Runtime runtime, string path) => runtime.Resources.RegisterTemplate(path, () =>
    {
        var root = new SceneObject("screen");
        root.AddComponent<StubView>();
        return root;
    });

    sealed class StubView : BaseView { }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public FishingSceneManager Manager => FishingSceneManager.Instance!;
    public FishermanController Fisherman => FishermanController.Instance!;
    public FishController Fishes => FishController.Instance!;
    public Profile Profile => GameData.Instance.profileList[0];
    public GlobalConstData Gcd => GameData.Instance.globalConstDataList[0];
    public Node Hook => Fishes.HookTransform;

    public void Dispose()
    {
        folder.Dispose();
    }

    public SceneObject Hud(string path) => Runtime.Find("FishingUI/" + path) ?? throw new InvalidOperationException("no HUD node " + path);

    public T HudPart<T>(string path) where T : class => Hud(path).GetComponent<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    public string Text(string path) => HudPart<Label>(path).Text;

    public void Cast() => Host.TapNode("FishingUI/tap_btn");

    public bool RunUntil(Func<bool> condition, float seconds = 120f) => Host.RunUntil(condition, seconds);

    public void RunUntilState(FishermanState state, float seconds = 120f)
    {
        if (!RunUntil(() => Fisherman.State == state, seconds)) throw new TimeoutException($"the hook never reached {state}; it is {Fisherman.State}");
    }

    /// <summary>Parks every fish of the sea far below, where nothing meets it.</summary>
    public void ClearSea()
    {
        foreach (var fish in Fishes.SeaFishList)
            if (!fish.isPooled && fish.State == FishState.Swim)
            {
                fish.Node.LocalPosition = new Vector3(0, -5000, 0);
                fish.SceneObject.SetActive(false);
            }
    }

    /// <summary>A swimming fish of the sea, moved onto the hook: its trigger meets the hook's in the coming frame.</summary>
    public Fish PutOnHookPath(Func<Fish, bool>? which = null)
    {
        var fish = Fishes.SeaFishList.FirstOrDefault(f => !f.isPooled && f.State == FishState.Swim && !f.IsOutStage && (which == null || which(f)))
            ?? throw new InvalidOperationException("no such fish in the sea");
        fish.SceneObject.SetActive(true);
        fish.Node.Position = Hook.Position;
        return fish;
    }

    /// <summary>Casts, and once the hook rises puts a fish of that species alone on its path: the round catches just it.</summary>
    public void CatchOnly(string fishId)
    {
        Cast();
        RunUntilState(FishermanState.HookUpStart);
        ClearSea();
        PutOnHookPath(f => f.fishId == fishId);
        Host.Step();
    }

    /// <summary>The popup on top of the stack, answered: closed, and told whether the video was watched.</summary>
    public BaseContext Answer(bool watched)
    {
        var context = ContextManager.Instance.PeekOrNull() ?? throw new InvalidOperationException("no popup is open");
        ContextManager.Instance.Pop();
        switch (context)
        {
            case WinViewContext w: w.callback?.Invoke(watched); break;
            case FreeCoinViewContext c: c.callback?.Invoke(watched); break;
            case FreeStuffViewContext s: s.callback?.Invoke(watched); break;
            default: throw new InvalidOperationException("not a reward popup: " + context.GetType().Name);
        }
        return context;
    }

    public T AwaitPopup<T>(float seconds = 30f) where T : BaseContext
    {
        if (!RunUntil(() => ContextManager.Instance.PeekOrNull() is T, seconds))
            throw new TimeoutException($"no {typeof(T).Name} opened; top is {ContextManager.Instance.PeekOrNull()?.GetType().Name ?? "nothing"}");
        return (T)ContextManager.Instance.PeekOrNull()!;
    }
}
