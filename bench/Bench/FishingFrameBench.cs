using System.Diagnostics;
using OviGame;
using Tidecast.Engine;

namespace Tidecast.Bench;

/// <summary>
/// The heaviest moment of a round, headless: the deepest line on the last map, a golden round just started at the
/// bottom, every fish near the hook awake. Measures the logic cost of a frame and the managed bytes it allocates,
/// once with the hook's trigger off (steady frames: everything moves, nothing is caught) and once with catches.
/// </summary>
public static class FishingFrameBench
{
    public readonly record struct Result(double MicrosPerFrame, double BytesPerFrame, double MicrosPerFrameCatching, double BytesPerFrameCatching,
        int Frames, int SeaFish, int ActiveFish);

    public static Result Run(int warmup = 120, int frames = 240)
    {
        // A first pass compiles every path, so neither figure pays for it.
        Measure(warmup, frames, catching: true, out _, out _);
        var steady = Measure(warmup, frames, catching: false, out int seaFish, out int active);
        var catching = Measure(warmup, frames, catching: true, out _, out _);
        return new Result(steady.Micros, steady.Bytes, catching.Micros, catching.Bytes, frames, seaFish, active);
    }

    static (double Micros, double Bytes) Measure(int warmup, int frames, bool catching, out int seaFish, out int activeFish)
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidecast-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var host = new HeadlessHost(seed: 11, data: new PersistentData(folder));
            var (fisherman, fishes, round) = PrepareHeaviestMoment(host.Runtime, host.Step);
            fishes.HookTransform.SceneObject.GetComponent<BoxTrigger>()!.Enabled = catching;

            for (int i = 0; i < warmup; i++) host.Step();
            seaFish = fishes.SeaFishList.Count;
            activeFish = 0;
            foreach (var f in fishes.SeaFishList) if (f.SceneObject.ActiveInHierarchy) activeFish++;

            GC.Collect();
            GC.WaitForPendingFinalizers();
            long bytes0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < frames; i++) host.Step();
            double micros = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000 / frames;
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
            if (fisherman.State != FishermanState.HookUpStart || round.GameStatus != GameStatus.GoldFish)
                throw new InvalidOperationException("the golden round ended during the measurement");
            return (micros, bytes / (double)frames);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Builds the fishing scene in <paramref name="runtime"/> and brings it to the heaviest moment: the deepest line of
    /// the last map, a golden round started at the bottom. <paramref name="step"/> runs one frame of the host.
    /// </summary>
    public static (FishermanController Fisherman, FishController Fishes, FishingSceneManager Round) PrepareHeaviestMoment(Runtime runtime, Action step)
    {
        GameResources.RegisterData(runtime.Resources);
        TavLocalizationTables.Register(runtime.Resources);
        runtime.MakeCurrent();
        GameData.Instance.Init();
        var profile = GameData.Instance.profileList[0];
        profile.MapId = "105";
        profile.Deepth = 600;
        profile.Capacity = 30;
        profile.GoldFish = GameData.Instance.globalConstDataList[0].catchedGoldFish - 1;

        var configuration = new OviGameData();
        FishingAssets.AddSpriteCollections(configuration);
        runtime.Resources.Register(OviGameData.ResourcePath, () => configuration);
        configuration.Init();
        TimeManager.Instance.timeStamp = 1_700_000_000;
        ClaimTimerHelper.Instance.Init();
        FishingAssets.Register(runtime);
        runtime.Scenes.LoadScene(FishingAssets.SceneName);
        step();

        // press the start button (through its own event, so a window's live mouse cannot get in the way)
        runtime.Find("FishingUI/tap_btn")!.GetComponent<Button>()!.OnClick.Invoke();
        step();
        var fisherman = FishermanController.Instance!;
        var fishes = FishController.Instance!;
        var round = FishingSceneManager.Instance!;
        for (int i = 0; fisherman.State != FishermanState.HookUpStart; i++)
        {
            if (i > 120 * 60) throw new InvalidOperationException("the hook never turned");
            step();
        }

        // A golden fish of the sea fills the golden counter: the golden round starts at the bottom.
        Fish? golden = null;
        foreach (var f in fishes.SeaFishList)
            if (f.IsGold && !f.isPooled && f.State == FishState.Swim) { golden = f; break; }
        if (golden == null) throw new InvalidOperationException("no golden fish in the sea");
        golden.SceneObject.SetActive(true);
        golden.Node.Position = fishes.HookTransform.Position;
        step();
        if (round.GameStatus != GameStatus.GoldFish) throw new InvalidOperationException("the golden round did not start");
        return (fisherman, fishes, round);
    }
}
