using System.Diagnostics;
using System.Globalization;
using System.Text;
using OviGame;
using Tidecast.Engine;

namespace Tidecast;

/// <summary>
/// Plays a short scripted session and writes what it cost (--resource-report PATH): the boot time (from the start of
/// the process to the first frame of the live scene drawn), the large-object
/// heap once the boot has settled, the bytes allocated per second while idling at the home screen and while one
/// round is played, and the peak resident memory over the whole run. Then the program quits.
/// </summary>
public sealed class ResourceReport : Behaviour
{
    const double SettleSeconds = 2, IdleSeconds = 5, AfterRoundSeconds = 3, RoundLimitSeconds = 90;

    enum Phase { Booting, FirstFrame, Settling, Idling, Casting, Playing, Finishing, Done }

    string path = "";
    bool playRound;
    [NotCloned] Func<Runtime, bool> isBooted = _ => false;
    Phase phase;
    double phaseStart, bootSeconds, idleRate, roundRate, roundSeconds;
    long phaseBytes, lohAfterBoot, committedAfterBoot, residentAfterBoot;
    [NotCloned] readonly Stopwatch clock = new();

    /// <summary>For the game: boot, idle at the home screen, play one round.</summary>
    public static void InstallForGame(string path) => Install(path, playRound: true,
        rt => rt.Scenes.ActiveScene.Name == "FishingScene" && rt.FindWithTag(UIManager.UIRootTag) != null);

    /// <summary>For the demo scene: boot and idle.</summary>
    public static void InstallForDemo(string path) => Install(path, playRound: false,
        rt => rt.Scenes.ActiveScene.Name == DemoScene.Name);

    static void Install(string path, bool playRound, Func<Runtime, bool> isBooted)
    {
        var o = new SceneObject("ResourceReport");
        var report = o.AddComponent<ResourceReport>();
        report.path = Path.GetFullPath(path);
        report.playRound = playRound;
        report.isBooted = isBooted;
        SceneObject.DontDestroyOnLoad(o);
    }

    protected override void Awake() => clock.Start();

    double Now => clock.Elapsed.TotalSeconds;
    double InPhase => Now - phaseStart;

    void Enter(Phase next)
    {
        phase = next;
        phaseStart = Now;
        phaseBytes = GC.GetTotalAllocatedBytes(precise: true);
    }

    double RateSincePhaseStart() => (GC.GetTotalAllocatedBytes(precise: true) - phaseBytes) / Math.Max(1e-3, InPhase);

    protected override void Update()
    {
        switch (phase)
        {
            case Phase.Booting when isBooted(Runtime):
                Enter(Phase.FirstFrame);
                break;
            case Phase.FirstFrame:
                // One frame of the live scene has been drawn (its pictures made): the player sees it.
                bootSeconds = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;
                Enter(Phase.Settling);
                break;
            case Phase.Settling when InPhase >= SettleSeconds:
                TakeBootSnapshot();
                Enter(Phase.Idling);
                break;
            case Phase.Idling when InPhase >= IdleSeconds:
                idleRate = RateSincePhaseStart();
                if (!playRound) Finish();
                else
                {
                    Enter(Phase.Casting);
                    Runtime.Find("FishingUI/tap_btn")?.GetComponent<Button>()?.OnClick.Invoke();
                }
                break;
            case Phase.Casting when FishermanController.Instance is { State: not FishermanState.Idle }:
                Enter(Phase.Playing);
                break;
            case Phase.Playing when FishermanController.Instance is null or { State: FishermanState.Shougou or FishermanState.Idle }
                                    || InPhase > RoundLimitSeconds:
                roundRate = RateSincePhaseStart();
                roundSeconds = InPhase;
                Enter(Phase.Finishing);
                break;
            case Phase.Casting when InPhase > RoundLimitSeconds:
            case Phase.Finishing when InPhase >= AfterRoundSeconds:
                Finish();
                break;
        }
    }

    /// <summary>
    /// The heap as the boot left it. A young-generation collection sweeps none of the large-object heap, so its
    /// figure afterwards is everything the boot left there, garbage included, as a counter tool would show it.
    /// </summary>
    void TakeBootSnapshot()
    {
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var info = GC.GetGCMemoryInfo(GCKind.Any);
        lohAfterBoot = info.GenerationInfo[3].SizeAfterBytes;
        committedAfterBoot = info.TotalCommittedBytes;
        residentAfterBoot = ProcessMemory.ResidentBytes();
    }

    void Finish()
    {
        phase = Phase.Done;
        var text = new StringBuilder();
        void Line(string key, double value) => text.Append(key).Append(' ').Append(value.ToString("0.###", CultureInfo.InvariantCulture)).Append('\n');
        Line("boot_seconds", bootSeconds);
        Line("peak_resident_bytes", ProcessMemory.PeakResidentBytes());
        Line("resident_after_boot_bytes", residentAfterBoot);
        Line("loh_after_boot_bytes", lohAfterBoot);
        Line("gc_committed_after_boot_bytes", committedAfterBoot);
        Line("allocated_per_second_idle", idleRate);
        if (playRound)
        {
            Line("allocated_per_second_round", roundRate);
            Line("round_seconds", roundSeconds);
        }
        AtomicFile.WriteAllText(path, text.ToString());
        Log.Info($"resource report written: {path}");
        Runtime.Platform.Quit();
    }
}
