using System.Globalization;

namespace Tidecast.Sim;

/// <summary>What to simulate: how long, how many players, how they play, and where the results go.</summary>
public sealed class SimOptions
{
    public double Hours { get; set; } = 1;
    public int Runs { get; set; } = 4;
    public int Seed { get; set; } = 1;
    public List<string> Policies { get; set; } = new(UpgradePolicies.Names);
    /// <summary>The chance that the player watches the video a popup offers.</summary>
    public double VideoChance { get; set; } = 0.3;
    /// <summary>Taps a second on the boss wheel; by default the rate at which the game taps a held wheel.</summary>
    public double WheelRate { get; set; } = OviGame.HoldToTapWheel.TapsPerSecond;
    public double SessionMinutes { get; set; } = 20;
    public double BreakMinutes { get; set; } = 60;
    /// <summary>Frames a second while the hook is in the water; the game runs each as steps of at most 1/60 s, as the window does.</summary>
    public int Fps { get; set; } = 60;
    /// <summary>The frame time while the hook is out of the water (popups, ads, the reel-in, the home screen).</summary>
    public double IdleStep { get; set; } = 0.1;
    /// <summary>Game time a round may take from the cast back to the home screen before it counts as stuck.</summary>
    public double RoundLimitMinutes { get; set; } = 15;
    public int Threads { get; set; } = Environment.ProcessorCount;
    public string OutDir { get; set; } = "sim-out";
    public bool Quiet { get; set; }

    public const string Usage = """
        Tidecast balance simulator: bots play the real game headless and report what a player meets hour by hour.

        usage: Tidecast.Sim [options]
          --hours H            hours of play per run (default 1)
          --runs N             players per policy, each with its own seed (default 4)
          --seed S             seed of the first run; run k uses S + k (default 1)
          --policy NAMES       upgrade policies, comma-separated: cheapest, best-value, line-first, or all (default all)
          --video-chance P     chance of watching each offered video, 0 to 1 (default 0.3)
          --wheel-rate R       taps a second on the boss wheel (default 5)
          --session MIN        minutes of play per session (default 20)
          --break MIN          minutes away between sessions; the game is closed meanwhile (default 60)
          --fps N              frames a second while the hook is in the water (default 60); the game runs
                               every frame as steps of at most 1/60 s, as the window does
          --idle-step S        seconds per frame while the hook is out of the water (default 0.1, at most 0.25)
          --round-limit MIN    game minutes a round may take before it counts as stuck (default 15)
          --threads N          players run at once (default: the number of cores)
          --out DIR            folder for hours.csv, milestones.csv and chart.png (default sim-out)
          --quiet              print only the results
          --help               this text
        """;

    public bool ShowHelp { get; private set; }

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SimOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            switch (a)
            {
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--hours": o.Hours = Number(a, Next(), 0.01, 10_000); break;
                case "--runs": o.Runs = (int)Number(a, Next(), 1, 10_000, whole: true); break;
                case "--seed": o.Seed = (int)Number(a, Next(), int.MinValue / 2, int.MaxValue / 2, whole: true); break;
                case "--policy": o.Policies = UpgradePolicies.ParseList(Next()); break;
                case "--video-chance": o.VideoChance = Number(a, Next(), 0, 1); break;
                case "--wheel-rate": o.WheelRate = Number(a, Next(), 0, 30); break;
                case "--session": o.SessionMinutes = Number(a, Next(), 0.5, 24 * 60); break;
                case "--break": o.BreakMinutes = Number(a, Next(), 0, 30 * 24 * 60); break;
                case "--fps": o.Fps = (int)Number(a, Next(), 10, 240, whole: true); break;
                case "--idle-step": o.IdleStep = Number(a, Next(), 0.001, FrameStepper.DefaultMaxFrame); break;
                case "--round-limit": o.RoundLimitMinutes = Number(a, Next(), 0.5, 24 * 60); break;
                case "--threads": o.Threads = (int)Number(a, Next(), 1, 1024, whole: true); break;
                case "--out": o.OutDir = Next(); break;
                case "--quiet": o.Quiet = true; break;
                default: throw new ArgumentException($"unknown option '{a}' (see --help)");
            }
        }
        if (string.IsNullOrWhiteSpace(o.OutDir)) throw new ArgumentException("--out needs a folder");
        return o;
    }

    static double Number(string option, string text, double min, double max, bool whole = false)
    {
        // NaN has to be stopped here, because both range comparisons below are false for it. The
        // float style takes a sign and an exponent, so 1e3 is 1000, but no thousands separator, so
        // 1,000 is refused.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double v) || !double.IsFinite(v))
            throw new ArgumentException($"{option} takes a number, not '{text}'");
        // Keeps the callers' casts to int exact: 4.0 passes as 4, while 2.5 is refused instead of
        // being cut to 2.
        if (whole && v != Math.Floor(v)) throw new ArgumentException($"{option} takes a whole number, not '{text}'");
        if (v < min || v > max) throw new ArgumentException($"{option} must lie between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}");
        return v;
    }
}
