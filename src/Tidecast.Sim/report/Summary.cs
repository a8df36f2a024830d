/*
 * Reduces the records of many simulated runs to table rows, one policy at a time. Chart, Hours,
 * FirstRounds and Milestones each group the records by policy, gather the comparable values of
 * that policy's runs, and pass them to Percentiles for the median and the 10th and 90th
 * percentiles. Hours also calls MostCommon for its text columns, which have no median. Policies
 * come out in the order in which they first appear in the records. Nothing is kept between calls,
 * and an empty record list gives an empty row list.
 */
namespace Tidecast.Sim;

/// <summary>One policy at one hour of play, over its runs: medians, and the spread of the coins earned.</summary>
public sealed record HourRow(string Policy, double Hours, int Runs, double CalendarHours, double Coins, double EarnedPerMinute,
    double EarnedP10, double EarnedP90, double Line, double Capacity, double Offline, string Map, string Boat, double Species,
    double Rounds, double Fish, double GoldenRounds, double BossesCaught, double BossesFled, double Videos);

/// <summary>When one policy's players reached a milestone, in hours of play (and since the first launch).</summary>
public sealed record MilestoneRow(string Policy, string Name, int Reached, int Runs, double Median, double P10, double P90,
    double CalendarMedian);

/// <summary>One policy's n-th round, over its runs: what it paid before any multiplier, and how often that beat a minute of the profit bag.</summary>
public sealed record FirstRoundRow(string Policy, int Round, int Runs, double Median, double P10, double P90, double AboveProfit);

/// <summary>One policy at one chart point, over its runs.</summary>
public sealed record ChartRow(string Policy, double Hours, int Runs, double EarnedPerMinute, double EarnedP10, double EarnedP90, double Map, double Species);

/// <summary>The runs of each policy brought together.</summary>
public static class Summary
{
    public static List<ChartRow> Chart(IReadOnlyList<RunRecord> records)
    {
        var rows = new List<ChartRow>();
        // Samples of different runs meet in one row only because their hours are rounded to two
        // decimals first: 9.9999 and 10.0041 both land on 10. Unrounded, tiny differences in play
        // time would split one chart point into several rows.
        foreach (var group in records.GroupBy(r => r.Policy))
            foreach (var at in group.SelectMany(r => r.Chart).GroupBy(c => Math.Round(c.Hours, 2)).OrderBy(g => g.Key))
            {
                var earned = at.Select(c => c.EarnedPerMinute).ToList();
                rows.Add(new ChartRow(group.Key, at.Key, earned.Count, Percentiles.Median(earned), Percentiles.Of(earned, 10), Percentiles.Of(earned, 90),
                    Percentiles.Median(at.Select(c => (double)c.Map).ToList()), Percentiles.Median(at.Select(c => (double)c.Species).ToList())));
            }
        return rows;
    }

    public static List<HourRow> Hours(IReadOnlyList<RunRecord> records)
    {
        var rows = new List<HourRow>();
        foreach (var group in records.GroupBy(r => r.Policy))
        {
            // A run with no sample at some hour is simply missing from that group, so the Runs
            // column can differ from row to row within a policy.
            var samples = group.SelectMany(r => r.Hours).GroupBy(h => Math.Round(h.Hours, 2)).OrderBy(g => g.Key);
            foreach (var at in samples)
            {
                var s = at.ToList();
                // Each column is reduced on its own, so a row describes no single run: its median
                // coins and its median fish may come from different players.
                List<double> Of(Func<HourSample, double> f) => s.Select(f).ToList();
                var earned = Of(h => h.EarnedPerMinute);
                rows.Add(new HourRow(group.Key, at.Key, s.Count, Percentiles.Median(Of(h => h.CalendarHours)), Percentiles.Median(Of(h => h.Coins)),
                    Percentiles.Median(earned), Percentiles.Of(earned, 10), Percentiles.Of(earned, 90),
                    Percentiles.Median(Of(h => h.Line)), Percentiles.Median(Of(h => h.Capacity)), Percentiles.Median(Of(h => h.Offline)),
                    MostCommon(s.Select(h => h.Map)), MostCommon(s.Select(h => h.Boat)), Percentiles.Median(Of(h => h.Species)),
                    Percentiles.Median(Of(h => h.Rounds)), Percentiles.Median(Of(h => h.Fish)), Percentiles.Median(Of(h => h.GoldenRounds)),
                    Percentiles.Median(Of(h => h.BossesCaught)), Percentiles.Median(Of(h => h.BossesFled)), Percentiles.Median(Of(h => h.Videos))));
            }
        }
        return rows;
    }

    /// <summary>The rounds a new player meets first.</summary>
    public static readonly int[] FirstRoundNumbers = [1, 2, 3, 4, 5, 10, 20, 30];

    public static List<FirstRoundRow> FirstRounds(IReadOnlyList<RunRecord> records, long profitPerMinute)
    {
        var rows = new List<FirstRoundRow>();
        foreach (var group in records.GroupBy(r => r.Policy))
            foreach (int n in FirstRoundNumbers)
            {
                // Round numbers count from 1 and the list from 0, hence n - 1. The length filter
                // guards that index: a run with 4 settled rounds counts for rounds 1 to 4 and is
                // left out of 5 and beyond.
                var paid = group.Where(r => r.SettledRounds.Count >= n).Select(r => (double)r.SettledRounds[n - 1]).ToList();
                if (paid.Count == 0) continue;
                // The last value is a share from 0 to 1, and a round that only equals the profit
                // does not count: payments of 50, 80, 90 and 100 against 80 give 2 / 4 = 0.5. The
                // cast keeps the division from being done in integers.
                rows.Add(new FirstRoundRow(group.Key, n, paid.Count, Percentiles.Median(paid), Percentiles.Of(paid, 10), Percentiles.Of(paid, 90),
                    paid.Count(p => p > profitPerMinute) / (double)paid.Count));
            }
        return rows;
    }

    public static List<MilestoneRow> Milestones(IReadOnlyList<RunRecord> records, IReadOnlyList<string> names)
    {
        var rows = new List<MilestoneRow>();
        foreach (var group in records.GroupBy(r => r.Policy))
        {
            var runs = group.ToList();
            foreach (var name in names)
            {
                // Runs that never reached the milestone are left out of the percentiles, so those
                // describe only the players who got there; read them beside Reached and Runs. A
                // name that no run reached still gets a row, with Reached 0 and empty lists handed
                // to Percentiles.
                var play = runs.Where(r => r.Milestones.ContainsKey(name)).Select(r => r.Milestones[name]).ToList();
                var calendar = runs.Where(r => r.CalendarMilestones.ContainsKey(name)).Select(r => r.CalendarMilestones[name]).ToList();
                rows.Add(new MilestoneRow(group.Key, name, play.Count, runs.Count, Percentiles.Median(play), Percentiles.Of(play, 10),
                    Percentiles.Of(play, 90), Percentiles.Median(calendar)));
            }
        }
        return rows;
    }

    /// <summary>The value most runs share; on a tie, the one seen first.</summary>
    public static string MostCommon(IEnumerable<string> values)
    {
        // The order of first appearance is kept in a list of its own because a Dictionary does not
        // promise one, and the tie rule depends on it.
        var order = new List<string>();
        var counts = new Dictionary<string, int>();
        foreach (var v in values)
        {
            if (!counts.ContainsKey(v)) order.Add(v);
            counts[v] = counts.GetValueOrDefault(v) + 1;
        }
        string best = "";
        int bestCount = 0;
        // The strict comparison lets the earlier value win a tie: for A, B, B, A both counts are
        // 2, A is met first, and B does not replace it.
        foreach (var v in order)
            if (counts[v] > bestCount)
            {
                best = v;
                bestCount = counts[v];
            }
        return best;
    }
}
