namespace Tidecast.Sim.Tests;

/// <summary>The files a run leaves: the CSVs as the tables say, and a chart the plotting library really drew.</summary>
public sealed class OutputTests : IDisposable
{
    readonly TempDirectory temp = new();

    public void Dispose() => temp.Dispose();

    static RunRecord Run(string policy, int seed)
    {
        var r = new RunRecord(policy, seed);
        r.Hours.Add(new HourSample(1, 3, 5000, 2000.5, 340, 30, 471, "EGYPT", "Fishing Skiff, gold", 32, 72, 410, 15, 2, 1, 50));
        for (int k = 1; k <= 6; k++) r.Chart.Add(new ChartPoint(k / 6.0, 300 * k + seed, 1 + k / 2, 5 * k));
        r.Milestones["map JAPAN"] = 0.15;
        r.CalendarMilestones["map JAPAN"] = 0.15;
        return r;
    }

    [Fact]
    public void The_tables_and_the_chart_are_written()
    {
        var records = new[] { Run("cheapest", 1), Run("cheapest", 2), Run("line-first", 1) };
        var milestones = Summary.Milestones(records, ["map JAPAN", "map SYDNEY"]);
        CsvOutput.Write(temp.Path, Summary.Hours(records), milestones, records);
        string chart = ChartOutput.Write(temp.Path, ["cheapest", "line-first"], Summary.Chart(records), ["HAWAII", "JAPAN", "SYDNEY", "EGYPT"], 59);

        var hours = File.ReadAllLines(Path.Combine(temp.Path, CsvOutput.HoursFile));
        Assert.Equal(3, hours.Length);
        Assert.StartsWith("policy,hours,runs,", hours[0]);
        // A name with a comma is quoted; numbers use a dot whatever the machine's language.
        Assert.Equal("cheapest,1,2,3,5000,2000.5,2000.5,2000.5,340,30,471,EGYPT,\"Fishing Skiff, gold\",32,72,410,15,2,1,50", hours[1]);
        var marks = File.ReadAllLines(Path.Combine(temp.Path, CsvOutput.MilestonesFile));
        Assert.Contains("cheapest,map JAPAN,2,2,0.15,0.15,0.15,0.15", marks);
        // Not reached: empty cells, not NaN.
        Assert.Contains("cheapest,map SYDNEY,0,2,,,,", marks);
        Assert.Equal(4, File.ReadAllLines(Path.Combine(temp.Path, CsvOutput.RunsFile)).Length);

        var png = File.ReadAllBytes(chart);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // The picture's size from its header: 1200 by 1500.
        Assert.Equal(1200, png[16] << 24 | png[17] << 16 | png[18] << 8 | png[19]);
        Assert.Equal(1500, png[20] << 24 | png[21] << 16 | png[22] << 8 | png[23]);
        Assert.True(png.Length > 20_000, "the chart has content");
    }
}
