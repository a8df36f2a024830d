/*
 * Draws one PNG with three plots side by side in time: earnings, map and species, each against
 * hours of play. Write goes through the policies in order, sorts that policy's rows by hour and
 * adds its lines to the three plots, then sets titles, ticks and limits and saves. Earnings are
 * turned into log10 values by Log and drawn on an ordinary linear axis, so LogTicks has to place
 * its labels in the same log units. The low and high gathered in the policy loop tell LogTicks
 * which range to label.
 */
using ScottPlot;
using Color = ScottPlot.Color;

namespace Tidecast.Sim;

/// <summary>
/// The chart: coins earned per minute over the hours of play (a log scale, the band from the 10th to the 90th
/// percentile of the runs), the map the players are on, and the species collected, one line per policy.
/// </summary>
public static class ChartOutput
{
    public const string File = "chart.png";

    public static string Write(string folder, IReadOnlyList<string> policies, IReadOnlyList<ChartRow> points, IReadOnlyList<string> mapNames, int speciesTotal)
    {
        Directory.CreateDirectory(folder);
        var multiplot = new Multiplot();
        multiplot.AddPlots(3);
        var coins = multiplot.GetPlot(0);
        var maps = multiplot.GetPlot(1);
        var species = multiplot.GetPlot(2);
        var palette = new ScottPlot.Palettes.Category10();
        // With no points the axis still gets a width of one hour, as Max would throw on an empty
        // list.
        double lastHour = points.Count > 0 ? points.Max(h => h.Hours) : 1;
        // Starting inverted means that low stays above high if no policy has rows, and the log
        // ticks are then left out.
        double low = double.MaxValue, high = double.MinValue;

        for (int p = 0; p < policies.Count; p++)
        {
            // The colour follows the policy's place in the list, so a policy skipped for having no
            // rows does not shift the colours of the others.
            var color = palette.GetColor(p);
            var rows = points.Where(h => h.Policy == policies[p]).OrderBy(h => h.Hours).ToList();
            if (rows.Count == 0) continue;
            var xs = rows.Select(h => h.Hours).ToArray();
            var lo = rows.Select(h => Log(h.EarnedP10)).ToArray();
            var hi = rows.Select(h => Log(h.EarnedP90)).ToArray();
            low = Math.Min(low, lo.Min());
            high = Math.Max(high, hi.Max());
            var band = coins.Add.FillY(xs, lo, hi);
            band.FillColor = color.WithAlpha(0.18);
            band.LineWidth = 0;
            Line(coins, xs, rows.Select(h => Log(h.EarnedPerMinute)).ToArray(), color, policies[p]);
            // Every player starts on the first map with an empty collection.
            Line(maps, Prepend(0, xs), Prepend(1, rows.Select(h => h.Map)), color, policies[p]);
            Line(species, Prepend(0, xs), Prepend(0, rows.Select(h => h.Species)), color, policies[p]);
        }

        coins.Title("Coins earned per minute of play, over the last hour (median of the runs; band: 10th to 90th percentile)");
        coins.XLabel("hours of play");
        coins.YLabel("coins per minute");
        if (low <= high) coins.Axes.Left.TickGenerator = LogTicks(low, high);
        coins.ShowLegend(Alignment.LowerRight);

        maps.Title("Map played (median of the runs)");
        maps.XLabel("hours of play");
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        // Map numbers start at 1 while the list starts at 0, so name i labels the height i + 1.
        for (int i = 0; i < mapNames.Count; i++) ticks.AddMajor(i + 1, mapNames[i]);
        maps.Axes.Left.TickGenerator = ticks;
        maps.Axes.SetLimitsY(0.6, mapNames.Count + 0.4);
        maps.ShowLegend(Alignment.LowerRight);

        species.Title($"Species caught (median of the runs; the collection holds {speciesTotal})");
        species.XLabel("hours of play");
        species.YLabel("species");
        species.Add.HorizontalLine(speciesTotal, 1, Colors.Gray, LinePattern.Dashed);
        species.Axes.SetLimitsY(0, speciesTotal * 1.08);
        species.ShowLegend(Alignment.LowerRight);

        foreach (var plot in new[] { coins, maps, species }) plot.Axes.SetLimitsX(0, lastHour * 1.02);
        string path = Path.Combine(folder, File);
        multiplot.SavePng(path, 1200, 1500);
        return path;
    }

    static void Line(Plot plot, double[] xs, double[] ys, Color color, string legend)
    {
        var line = plot.Add.Scatter(xs, ys, color);
        line.LegendText = legend;
        line.LineWidth = 2.5f;
        line.MarkerSize = 0;
    }

    static double[] Prepend(double first, IEnumerable<double> rest) => new[] { first }.Concat(rest).ToArray();

    /// <summary>
    /// Anything up to 1, zero and NaN included, lands on 0, which keeps minus infinity out of the
    /// plot; 1000 gives 3.
    /// </summary>
    static double Log(double v) => v > 1 ? Math.Log10(v) : 0;

    /// <summary>Ticks at 1, 2 and 5 times each power of ten in the range, on a log10 axis.</summary>
    static ScottPlot.TickGenerators.NumericManual LogTicks(double low, double high)
    {
        var ticks = new ScottPlot.TickGenerators.NumericManual();
        for (int k = (int)Math.Floor(low); k <= (int)Math.Ceiling(high); k++)
            foreach (double m in new[] { 1.0, 2.0, 5.0 })
            {
                double v = m * Math.Pow(10, k), y = Math.Log10(v);
                // Keeps ticks up to 0.35 outside the data. For low 2.5 and high 3.2 the limits are
                // 2.15 and 3.55, so 200, 500, 1000 and 2000 are labelled, while 100 (2.0) and 5000
                // (3.7) are dropped.
                if (y >= low - 0.35 && y <= high + 0.35) ticks.AddMajor(y, v.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
            }
        return ticks;
    }
}
