using System.Globalization;

namespace OviGame;

/// <summary>
/// The money and countdown texts the UI shows. Merge point: once <c>Utility</c> exists these two forward to
/// <c>Utility.FormatMoneyString</c> and <c>Utility.GetFormatTime</c>, whose rules they follow.
/// </summary>
public static class UiFormat
{
    static readonly (int MaxCut, int Cut, string Suffix)[] units =
    {
        (3, 3, "K"), (6, 6, "M"), (9, 9, "B"), (12, 12, "T"), (15, 15, "Q"), (18, 18, "S"),
    };

    /// <summary>
    /// The amount cut down to about <paramref name="maxLength"/> digits with a unit: (1234, 3) gives "1K",
    /// (1234567, 6, true) gives "1,234.5K". The value is cut, never rounded; a ".0" fraction is dropped.
    /// </summary>
    public static string Money(long num, int maxLength, bool withDecimal = false)
    {
        var s = num.ToString(CultureInfo.InvariantCulture);
        int excess = s.Length - maxLength;
        string fraction = "", suffix = "";
        if (excess > 0)
        {
            foreach (var unit in units)
            {
                if (excess > unit.MaxCut) continue;
                int keep = Math.Max(0, s.Length - unit.Cut);
                fraction = "." + s[keep];
                s = s[..keep];
                suffix = unit.Suffix;
                break;
            }
        }
        if (!withDecimal || fraction == ".0") fraction = "";
        // A sign alone (a negative amount cut to nothing) still reads as a number.
        long whole = s is "" or "-" ? 0 : long.Parse(s, CultureInfo.InvariantCulture);
        var grouped = whole.ToString("#,##0", CultureInfo.InvariantCulture);
        if (s == "-") grouped = "-" + grouped;
        return grouped + fraction + suffix;
    }

    /// <summary>Minutes and seconds as MM:SS; whole hours are not shown (3725 gives 02:05).</summary>
    public static string Time(int seconds)
    {
        int minutes = seconds % 3600 / 60;
        int rest = seconds % 60;
        return minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + rest.ToString("00", CultureInfo.InvariantCulture);
    }
}
