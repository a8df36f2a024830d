/*
 * Builds the whole console report as one string: a summary of settings, speed, frames and checks
 * over the runs, then a section per policy with its hour and milestone tables. The rows arrive
 * already aggregated and are only filtered by policy name and formatted here, keeping the order
 * they came in. F, Clock and Coins turn numbers into cells in the invariant culture and show NaN,
 * the mark for no value, as a dash.
 */
using System.Text;

namespace Tidecast.Sim;

/// <summary>The printed results: how the runs were played, how fast, and per policy the hours and the milestones.</summary>
public static class Report
{
    public static string Text(SimOptions o, IReadOnlyList<RunRecord> records, IReadOnlyList<HourRow> hours, IReadOnlyList<MilestoneRow> marks,
        double wallSeconds, IReadOnlyList<FirstRoundRow>? firstRounds = null, long profitPerMinute = 0)
    {
        var sb = new StringBuilder();
        sb.Append(FormattableString.Invariant(
            $"Tidecast balance simulator: {o.Policies.Count} {(o.Policies.Count == 1 ? "policy" : "policies")} × {o.Runs} runs × {o.Hours:0.##} h of play\n"));
        sb.Append(FormattableString.Invariant(
            $"sessions of {o.SessionMinutes:0.#} min with {o.BreakMinutes:0.#} min breaks; videos watched {o.VideoChance:P0} of the time; wheel {o.WheelRate:0.#} taps/s; {o.Fps} fps in the water, {o.IdleStep:0.###} s frames out of it, each run as steps of at most 1/60 s\n"));
        // Speed is 0 for a run without wall time, so such runs are left out rather than shown as
        // the slowest; if none remain, DefaultIfEmpty makes the slowest and fastest 0 instead of
        // letting Min and Max throw.
        var speeds = records.Where(r => r.WallSeconds > 0).Select(r => r.Speed).ToList();
        double played = records.Sum(r => r.PlaySeconds);
        sb.Append(FormattableString.Invariant(
            $"speed: {Percentiles.Median(speeds):0} simulated s per wall s on one core (median of the runs; slowest {speeds.DefaultIfEmpty().Min():0}, fastest {speeds.DefaultIfEmpty().Max():0}); {played / 3600:0.#} h of play in {wallSeconds:0.0} s on {Math.Min(o.Threads, records.Count)} threads\n"));
        // With no frames at all the line is skipped, as its share would be 0/0. Adding 0.0 makes
        // that division floating point; between two longs it would drop the fraction. Frames per
        // wall second divide by the runs' summed wall time, not by the elapsed time passed in.
        long water = records.Sum(r => r.WaterFrames), idle = records.Sum(r => r.IdleFrames);
        if (water + idle > 0)
            sb.Append(FormattableString.Invariant(
                $"frames: {water / (water + idle + 0.0):P0} in the water at {o.Fps} fps ({water / o.Fps / Math.Max(1, played):P0} of the time), the rest {o.IdleStep:0.###} s apart; {(water + idle) / Math.Max(1e-9, records.Sum(r => r.WallSeconds)):0} frames per wall s\n"));

        int passed = records.Count(r => r.Failure == null);
        sb.Append(FormattableString.Invariant(
            $"soak checks: {passed} of {records.Count} runs passed every check ({records.Sum(r => r.Rounds)} rounds); {records.Sum(r => r.Warnings)} warnings logged\n"));

        foreach (var policy in o.Policies)
        {
            sb.Append('\n').Append("== ").Append(policy).Append(" (medians over the runs; earned/min with its 10th–90th percentile)\n");
            var t = new TextTable("hour", "calendar h", "coins", "earned/min", "p10–p90", "line", "cap", "offline", "map", "boat", "species",
                "rounds", "fish", "golden", "boss caught", "boss fled", "videos");
            foreach (var h in hours.Where(h => h.Policy == policy))
                t.Add(F(h.Hours, "0.##"), F(h.CalendarHours, "0.#"), Coins(h.Coins), F(h.EarnedPerMinute, "0"), $"{F(h.EarnedP10, "0")}–{F(h.EarnedP90, "0")}",
                    F(h.Line, "0") + "m", F(h.Capacity, "0"), F(h.Offline, "0") + "/min", h.Map, h.Boat, F(h.Species, "0"), F(h.Rounds, "0"), F(h.Fish, "0"),
                    F(h.GoldenRounds, "0.#"), F(h.BossesCaught, "0.#"), F(h.BossesFled, "0.#"), F(h.Videos, "0"));
            sb.Append(t);
            sb.Append('\n').Append("milestones (hours:minutes of play; calendar: since the first launch, breaks included)\n");
            var m = new TextTable("milestone", "reached", "median", "p10", "p90", "calendar");
            foreach (var r in marks.Where(r => r.Policy == policy))
                m.Add(r.Name, $"{r.Reached}/{r.Runs}", Clock(r.Median), Clock(r.P10), Clock(r.P90), Clock(r.CalendarMedian));
            sb.Append(m);
            // Without first-round rows the section ends here, so anything added further down the
            // loop body is skipped too.
            if (firstRounds == null) continue;
            sb.Append('\n').Append(FormattableString.Invariant(
                $"first rounds (coins a round paid before the golden hook and the videos; a minute of the profit bag pays {profitPerMinute})\n"));
            var f = new TextTable("round", "runs", "median", "p10", "p90", "above the bag");
            // AboveProfit is a fraction, shown as a percentage: 0.25 prints as 25 %.
            foreach (var r in firstRounds.Where(r => r.Policy == policy))
                f.Add(F(r.Round, "0"), F(r.Runs, "0"), F(r.Median, "0"), F(r.P10, "0"), F(r.P90, "0"), F(r.AboveProfit * 100, "0") + " %");
            sb.Append(f);
        }
        return sb.ToString();
    }

    static string F(double v, string format) => double.IsNaN(v) ? "–" : v.ToString(format, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Hours as h:mm; a dash when not reached.</summary>
    public static string Clock(double hours)
    {
        if (double.IsNaN(hours)) return "–";
        // Rounding to whole minutes before splitting carries into the hour: 1.995 h is 119.7
        // minutes, rounds to 120 and prints 2:00, never 1:60.
        long minutes = (long)Math.Round(hours * 60);
        return FormattableString.Invariant($"{minutes / 60}:{minutes % 60:00}");
    }

    static string Coins(double v)
    {
        if (double.IsNaN(v)) return "–";
        double a = Math.Abs(v);
        // The unit is chosen from the unrounded size, ignoring the sign: 9999 stays as it is,
        // 12345 becomes 12.3K and 2500000 becomes 2.5M, but 999960 is still below a million and
        // prints as 1000K.
        return a >= 1e9 ? F(v / 1e9, "0.##") + "B" : a >= 1e6 ? F(v / 1e6, "0.##") + "M" : a >= 1e4 ? F(v / 1e3, "0.#") + "K" : F(v, "0");
    }
}
