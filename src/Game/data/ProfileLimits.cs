using System.Globalization;

/// <summary>Where a loaded profile value must lie: on a row of its level table, or naming a record that exists.</summary>
static class ProfileLimits
{
    /// <summary>
    /// The level itself when its table has that row, otherwise the nearest row's level (the lower of two equally
    /// near). A table without numeric ids leaves the level as it is.
    /// </summary>
    public static long NearestLevel<T>(long level, List<T> rows, Func<T, string> id)
    {
        long best = level;
        Int128 bestDistance = Int128.MaxValue;
        foreach (var row in rows)
        {
            if (!long.TryParse(id(row), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long candidate)) continue;
            if (candidate == level) return level;
            var distance = Int128.Abs((Int128)candidate - level);
            if (distance < bestDistance || (distance == bestDistance && candidate < best))
            {
                best = candidate;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>The id when a record has it, otherwise the first record's (or the id itself when there is none).</summary>
    public static string Known<T>(string value, List<T> records, Func<T, string> id)
    {
        foreach (var record in records)
            if (id(record) == value) return value;
        return records.Count > 0 ? id(records[0]) : value;
    }
}
