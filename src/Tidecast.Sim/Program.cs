/*
 * Runs the simulated players the options ask for, prints the balance report, and writes the tables
 * and the chart to the output folder. The records from SimRunner feed every summary, and the exit
 * code tells a script how it went: 0 for success or help, 1 for a failed run or unwritable
 * results, 2 for bad options.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tidecast.Sim;

public static class Program
{
    public static int Main(string[] args)
    {
        // Set before anything is parsed or printed; the default covers threads started later, the
        // second line this one.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        SimOptions options;
        try { options = SimOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine("tidecast-sim: " + e.Message);
            return 2;
        }
        // Reached only when all the options parsed, so a bad option next to --help still returns
        // 2.
        if (options.ShowHelp)
        {
            Console.WriteLine(SimOptions.Usage);
            return 0;
        }
        Log.ConsoleEnabled = false;
        var clock = Stopwatch.StartNew();
        var content = GameContent.Load();
        var records = SimRunner.Run(options, content, r =>
        {
            // Progress goes to the error stream, so redirected output holds only the results. 5400
            // s of play prints as 1.5 h.
            if (!options.Quiet)
                Console.Error.WriteLine(FormattableString.Invariant($"  {r.Policy} seed {r.Seed}: {r.PlaySeconds / 3600:0.##} h of play, {r.Rounds} rounds, {r.Speed:0} simulated s per s{(r.Failure != null ? " — FAILED" : "")}"));
        });
        // Taken before the summaries, so it covers loading and playing alone.
        double wall = clock.Elapsed.TotalSeconds;
        var hours = Summary.Hours(records);
        var milestones = Summary.Milestones(records, content.Milestones);
        Console.WriteLine(Report.Text(options, records, hours, milestones, wall, Summary.FirstRounds(records, content.ProfitPerMinute), content.ProfitPerMinute));
        // The report is already printed, so a folder that cannot be written does not lose it.
        try
        {
            CsvOutput.Write(options.OutDir, hours, milestones, records);
            string chart = ChartOutput.Write(options.OutDir, options.Policies, Summary.Chart(records), content.MapNames, content.SpeciesTotal);
            Console.WriteLine($"wrote {Path.Combine(options.OutDir, CsvOutput.HoursFile)}, {CsvOutput.MilestonesFile}, {CsvOutput.RunsFile} and {chart}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tidecast-sim: cannot write the results into '{options.OutDir}': {e.Message}");
            return 1;
        }
        var failures = records.Where(r => r.Failure != null).ToList();
        foreach (var r in failures)
        {
            Console.WriteLine("soak check failed: " + r.Failure!.Message);
            Console.WriteLine("  to play it again: dotnet run -c Release --project src/Tidecast.Sim -- " + r.Failure.Repeat(options));
        }
        return failures.Count > 0 ? 1 : 0;
    }
}
