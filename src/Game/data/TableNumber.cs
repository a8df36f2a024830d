using System.Globalization;

/// <summary>
/// The float rule that the game's table loader and the bundle tool share: a decimal number with "." as the point
/// that a 32-bit float can hold. NaN, the infinities and numbers beyond its range (1e39) are refused, since no
/// save file or snapshot could carry them on.
/// </summary>
public static class TableNumber
{
    public static bool TryParseFloat(string cell, out float value) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>Whether the text reads as a number but one no float can hold ("NaN", "Infinity", "1e39").</summary>
    public static bool IsOutOfRange(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && !float.IsFinite(value);
}
