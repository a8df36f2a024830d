/*
 * Turns finished results into three CSV files in one folder. Write builds each table in memory, a
 * fixed header and then a line per row, and saves it before starting the next, so a failure at a
 * later file leaves the earlier ones already written. Line joins the cells and Cell decides how
 * each value is spelled, so number format and quoting are settled in one place for all three
 * tables.
 */
using System.Globalization;
using System.Text;

namespace Tidecast.Sim;

/// <summary>The results as CSV: the hour table and the milestones over the runs, and every run's own hours.</summary>
public static class CsvOutput
{
    public const string HoursFile = "hours.csv", MilestonesFile = "milestones.csv", RunsFile = "runs.csv";

    public static void Write(string folder, IReadOnlyList<HourRow> hours, IReadOnlyList<MilestoneRow> milestones, IReadOnlyList<RunRecord> records)
    {
        Directory.CreateDirectory(folder);
        // The header and the arguments passed to Line are matched by position only; a new column
        // must go in at the same place in both, or later values land under the wrong names.
        var h = new StringBuilder("policy,hours,runs,calendar_hours,coins,earned_per_minute,earned_p10,earned_p90,line,capacity,offline,map,boat,species,rounds,fish,golden_rounds,bosses_caught,bosses_fled,videos\n");
        foreach (var r in hours)
            Line(h, r.Policy, r.Hours, r.Runs, r.CalendarHours, r.Coins, r.EarnedPerMinute, r.EarnedP10, r.EarnedP90, r.Line, r.Capacity, r.Offline,
                r.Map, r.Boat, r.Species, r.Rounds, r.Fish, r.GoldenRounds, r.BossesCaught, r.BossesFled, r.Videos);
        Save(folder, HoursFile, h);

        var m = new StringBuilder("policy,milestone,reached,runs,median_hours,p10_hours,p90_hours,calendar_median_hours\n");
        foreach (var r in milestones) Line(m, r.Policy, r.Name, r.Reached, r.Runs, r.Median, r.P10, r.P90, r.CalendarMedian);
        Save(folder, MilestonesFile, m);

        var runs = new StringBuilder("policy,seed,hours,calendar_hours,coins,earned_per_minute,line,capacity,offline,map,boat,species,rounds,fish,golden_rounds,bosses_caught,bosses_fled,videos\n");
        // One line per run and hour, so a run that ended before its first hour was recorded adds
        // no line here.
        foreach (var rec in records)
            foreach (var s in rec.Hours)
                Line(runs, rec.Policy, rec.Seed, s.Hours, s.CalendarHours, s.Coins, s.EarnedPerMinute, s.Line, s.Capacity, s.Offline, s.Map, s.Boat,
                    s.Species, s.Rounds, s.Fish, s.GoldenRounds, s.BossesCaught, s.BossesFled, s.Videos);
        Save(folder, RunsFile, runs);
    }

    static void Line(StringBuilder sb, params object[] cells)
    {
        for (int i = 0; i < cells.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(Cell(cells[i]));
        }
        sb.Append('\n');
    }

    /// <summary>Numbers in the invariant culture (a not-reached milestone is empty); text quoted when it needs to be.</summary>
    public static string Cell(object value) => value switch
    {
        double d when double.IsNaN(d) => "",
        double d => d.ToString("0.####", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => Quote(value.ToString() ?? ""),
    };

    /// <summary>
    /// Inner quotes are doubled: a "b", c becomes "a ""b"", c", while text without a comma, quote
    /// or line break stays bare.
    /// </summary>
    static string Quote(string text)
        => text.IndexOfAny([',', '"', '\n', '\r']) < 0 ? text : "\"" + text.Replace("\"", "\"\"") + "\"";

    // Written whole and then moved into place, so an interrupted run never leaves half a file.
    static void Save(string folder, string name, StringBuilder text) => AtomicFile.WriteAllText(Path.Combine(folder, name), text.ToString());
}
