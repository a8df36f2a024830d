namespace Tidecast.Sim;

/// <summary>Order statistics over the runs: the value below which a share of them lie, between closest ranks.</summary>
public static class Percentiles
{
    /// <summary>The <paramref name="p"/>-th percentile (0 to 100) by linear interpolation; NaN for no values.</summary>
    public static double Of(IReadOnlyList<double> values, double p)
    {
        if (values.Count == 0) return double.NaN;
        if (p < 0 || p > 100 || double.IsNaN(p)) throw new ArgumentOutOfRangeException(nameof(p), "a percentile lies between 0 and 100");
        var sorted = new double[values.Count];
        for (int i = 0; i < sorted.Length; i++) sorted[i] = values[i];
        Array.Sort(sorted);
        double rank = p / 100 * (sorted.Length - 1);
        int below = (int)Math.Floor(rank);
        int above = Math.Min(below + 1, sorted.Length - 1);
        return sorted[below] + (sorted[above] - sorted[below]) * (rank - below);
    }

    public static double Median(IReadOnlyList<double> values) => Of(values, 50);
}
