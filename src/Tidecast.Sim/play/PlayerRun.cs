using System.Diagnostics;

namespace Tidecast.Sim;

/// <summary>
/// One simulated player from the first launch on: sessions of play with breaks between them, on a data folder of
/// its own. During a break the game is closed and the trusted clock moves on, so the next launch refills the hooks
/// and offers the offline coins as it would for a real player.
/// </summary>
sealed class PlayerRun
{
    /// <summary>The trusted time of the first launch (Unix seconds).</summary>
    public const int InstallTime = 1_700_000_000;

    readonly string policyName;
    readonly int seed;
    readonly SimOptions options;
    readonly SoundClipSet clips;
    readonly string dataRoot;

    public PlayerRun(string policyName, int seed, SimOptions options, SoundClipSet clips, string dataRoot)
    {
        this.policyName = policyName;
        this.seed = seed;
        this.options = options;
        this.clips = clips;
        this.dataRoot = dataRoot;
    }

    public RunRecord Play()
    {
        var record = new RunRecord(policyName, seed);
        var recorder = new RunRecorder(record);
        string folder = Path.Combine(dataRoot, $"tidecast-sim-{policyName}-{seed}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        var clock = Stopwatch.StartNew();
        var bot = new Bot(options, UpgradePolicies.Create(policyName), recorder, seed, folder);
        double target = options.Hours * 3600, sessionSeconds = options.SessionMinutes * 60, breakSeconds = options.BreakMinutes * 60;
        double play = 0, calendar = 0;
        int session = 0;
        try
        {
            while (play < target - 1e-6)
            {
                var launch = new GameSession(folder, SessionSeed(seed, session), InstallTime + (int)calendar, clips, 1f / options.Fps);
                bot.PlaySession(launch, session, play, calendar, Math.Min(sessionSeconds, target - play));
                play += launch.Time;
                calendar += launch.Time;
                session++;
                record.Sessions = session;
                if (play < target - 1e-6) calendar += breakSeconds;
                else bot.EndRun(options.Hours);
            }
        }
        catch (SoakFailure failure)
        {
            record.Failure = failure;
        }
        finally
        {
            record.PlaySeconds = play;
            record.CalendarSeconds = calendar;
            record.WallSeconds = clock.Elapsed.TotalSeconds;
            TryDelete(folder);
        }
        return record;
    }

    /// <summary>Each launch draws from its own seed, made from the run's.</summary>
    public static int SessionSeed(int seed, int session) => unchecked(seed * 7919 + session * 104729 + 17);

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
