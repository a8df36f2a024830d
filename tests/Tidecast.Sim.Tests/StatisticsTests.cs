/*
 * Checks the percentile function first and then the summaries that apply it to run records. The
 * records are built by hand with few, round numbers, so each expected figure can be worked out on
 * paper. Rows are grouped by policy, and a line-first run beside the cheapest ones shows that the
 * groups do not mix.
 */
namespace Tidecast.Sim.Tests;

/// <summary>The percentiles over the runs and the summaries built on them.</summary>
public class StatisticsTests
{
    /// <summary>
    /// The values are sorted, and the rank is p/100 × (n − 1), counted from zero. For 10 and 20 at
    /// 90 the rank is 0.9, which gives 10 + 0.9 × 10 = 19; for eleven values at 10 it is exactly 1,
    /// the second value.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 7 }, 10, 7)]
    [InlineData(new double[] { 3, 1, 2 }, 50, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 50, 2.5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, 10, 2)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 }, 90, 10)]
    [InlineData(new double[] { 10, 20 }, 90, 19)]
    [InlineData(new double[] { 5, 9 }, 0, 5)]
    [InlineData(new double[] { 5, 9 }, 100, 9)]
    public void Percentiles_interpolate_between_closest_ranks(double[] values, double p, double expected)
        => Assert.Equal(expected, Percentiles.Of(values, p), 9);

    [Fact]
    public void No_values_have_no_percentile_and_out_of_range_is_refused()
    {
        Assert.True(double.IsNaN(Percentiles.Median(Array.Empty<double>())));
        Assert.Throws<ArgumentOutOfRangeException>(() => Percentiles.Of(new double[] { 1 }, 101));
    }

    [Theory]
    [InlineData(new[] { "JAPAN", "HAWAII", "JAPAN" }, "JAPAN")]
    [InlineData(new[] { "A", "B", "B", "A" }, "A")]
    [InlineData(new string[0], "")]
    public void The_most_common_value_wins_and_a_tie_goes_to_the_first_seen(string[] values, string expected)
        => Assert.Equal(expected, Summary.MostCommon(values));

    /// <summary>
    /// Builds a run with one sample per entry of coinsPerHour, earning a sixtieth of those coins
    /// per minute. A null japanAt leaves the milestone unreached; otherwise its calendar time is
    /// one hour after its played time, so the two cannot be confused.
    /// </summary>
    static RunRecord Run(string policy, int seed, double? japanAt, params long[] coinsPerHour)
    {
        var r = new RunRecord(policy, seed);
        for (int h = 0; h < coinsPerHour.Length; h++)
            r.Hours.Add(new HourSample(h + 1, h + 1.5, coinsPerHour[h], coinsPerHour[h] / 60.0, 100, 5, 10, "HAWAII", "Dinghy", 8, 50, 400, 1, 0, 0, 3));
        if (japanAt is { } t)
        {
            r.Milestones["map JAPAN"] = t;
            r.CalendarMilestones["map JAPAN"] = t + 1;
        }
        return r;
    }

    [Fact]
    public void The_first_rounds_take_percentiles_over_the_runs_that_played_them_and_count_those_above_the_bag()
    {
        RunRecord Rounds(string policy, params long[] paid)
        {
            var r = new RunRecord(policy, 1);
            r.SettledRounds.AddRange(paid);
            return r;
        }
        // With a profit of 60 per minute, round 1 of cheapest pays 40, 80 and 60: the median is 60
        // and just the 80 lies above, since an equal payout does not count, hence 1/3. Round 2 has
        // two runs, 100 and 61, both above, with median 80.5.
        var runs = new[] { Rounds("cheapest", 40, 100, 90), Rounds("cheapest", 80, 61), Rounds("cheapest", 60), Rounds("line-first", 5) };
        var rows = Summary.FirstRounds(runs, profitPerMinute: 60);
        var first = rows.Single(r => r.Policy == "cheapest" && r.Round == 1);
        Assert.Equal((3, 60.0), (first.Runs, first.Median));
        Assert.Equal(1 / 3.0, first.AboveProfit, 9);
        var second = rows.Single(r => r.Policy == "cheapest" && r.Round == 2);
        Assert.Equal((2, 80.5, 1.0), (second.Runs, second.Median, second.AboveProfit));
        Assert.Equal(1, rows.Single(r => r.Policy == "cheapest" && r.Round == 3).Runs);
        Assert.DoesNotContain(rows, r => r.Round == 4);
        Assert.Equal(0, rows.Single(r => r.Policy == "line-first").AboveProfit);
    }

    [Fact]
    public void Milestones_count_the_runs_that_reached_them_and_take_percentiles_over_those()
    {
        // The third cheapest run never reaches the map: it counts in Runs but not in the
        // percentiles. Over 0.1 and 0.3 the median is 0.2 and P10 is 0.1 + 0.1 × 0.2 = 0.12.
        var runs = new[] { Run("cheapest", 1, 0.1), Run("cheapest", 2, 0.3), Run("cheapest", 3, null), Run("line-first", 1, 0.2) };
        var rows = Summary.Milestones(runs, ["map JAPAN", "map SYDNEY"]);
        var japan = rows.Single(r => r.Policy == "cheapest" && r.Name == "map JAPAN");
        Assert.Equal((2, 3), (japan.Reached, japan.Runs));
        Assert.Equal(0.2, japan.Median, 9);
        Assert.Equal(0.12, japan.P10, 9);
        Assert.Equal(1.2, japan.CalendarMedian, 9);
        var sydney = rows.Single(r => r.Policy == "cheapest" && r.Name == "map SYDNEY");
        Assert.Equal(0, sydney.Reached);
        Assert.True(double.IsNaN(sydney.Median));
        Assert.Equal(0.2, rows.Single(r => r.Policy == "line-first" && r.Name == "map JAPAN").Median, 9);
    }

    [Fact]
    public void Hour_rows_take_the_median_of_the_runs_at_each_hour()
    {
        // The third run ends after one hour, so hour 2 rests on two runs: the median of 6000 and
        // 1200 is 3600, and that of 100 and 20 earned per minute is 60.
        var runs = new[] { Run("cheapest", 1, null, 600, 6000), Run("cheapest", 2, null, 1200, 1200), Run("cheapest", 3, null, 300) };
        var rows = Summary.Hours(runs);
        Assert.Equal([1.0, 2.0], rows.Select(r => r.Hours));
        Assert.Equal((3, 600.0), (rows[0].Runs, rows[0].Coins));
        Assert.Equal((2, 3600.0), (rows[1].Runs, rows[1].Coins));
        Assert.Equal(60, rows[1].EarnedPerMinute, 9);
    }
}
